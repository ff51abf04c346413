/*
 * Bakes in two cached layers: single pictures, and atlases that each hold one family of them. Run
 * groups the jobs into families, draws the pictures that missing atlases need, packs or loads each
 * atlas, then writes the pages and the index. The index pairs jobs with atlas places by position,
 * so a family's jobs and its atlas's places must keep the same order.
 */
using System.Text.Json;

namespace Trevost.Bake;

/// <summary>Models, drawings and textures to atlas pages and their index, sprites.json.</summary>
public sealed class PictureStep : IBakeStep
{
    public string Name => "pictures";
    public string[] Inputs => [PictureCatalog.ModelFolder, PictureCatalog.DrawingFolder];

    public void Run(BakeContext context)
    {
        var cache = context.Cache;
        // A tiling texture gets a family of its own, and the prefix keeps it apart from shared
        // atlases: ground/grass/dry goes to atlas-ground-grass, or to tile-ground-grass-dry if it
        // tiles.
        var families = PictureCatalog.Read(context, _ => true)
            .GroupBy(job => job.Tiles ? "tile/" + job.Name : "atlas/" + job.Family)
            .Select(group => new Family(group.Key.Replace('/', '-'), [.. group]))
            .ToList();

        // Drawing sprite by sprite first spreads one large family over all cores.
        var missing = families.Where(family => cache.Find(family.Key) == null).SelectMany(family => family.Jobs);
        // Jobs with equal keys share one cache entry, so only one of them is drawn.
        var toDraw = missing.DistinctBy(job => job.Key).Where(job => cache.Find(job.Key) == null).ToList();
        // This call is made to fill the cache, from which the packing below fetches the pictures
        // again; the widths it returns are dropped.
        BakeContext.InParallel("sprites", toDraw, job => job.Fetch(cache).Width);
        var atlases = BakeContext.InParallel("atlases", families, family => Atlas.FromBytes(cache.GetOrMake(family.Key, () =>
            Atlas.Pack([.. family.Jobs.Select(job => job.Fetch(cache))], family.Jobs[0].Tiles).ToBytes())));

        context.Write("sprites.json", WritePagesAndIndex(context, families, atlases));
    }

    static byte[] WritePagesAndIndex(BakeContext context, List<Family> families, Atlas[] atlases)
    {
        var pages = new List<string>();
        var sprites = new MemoryStream();
        // The writer must be disposed before the bytes are read, since it holds back output until
        // then.
        using (var json = new Utf8JsonWriter(sprites))
        {
            json.WriteStartObject();
            json.WriteStartObject("sprites");
            foreach (var (family, atlas) in families.Zip(atlases))
            {
                // pages.Count is still the number of the family's first page here, so the sprites
                // must be written before its pages are added: after two earlier pages, place.Page
                // 1 becomes page 3.
                foreach (var (job, place) in family.Jobs.Zip(atlas.Places)) WriteSprite(json, job, place, pages.Count);
                foreach (var (number, page) in atlas.Pages.Index())
                {
                    pages.Add($"{family.Name}.{number}.page");
                    context.Write(pages[^1], page);
                }
            }
            json.WriteEndObject();
            json.WriteStartArray("pages");
            pages.ForEach(json.WriteStringValue);
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return sprites.ToArray();
    }

    static void WriteSprite(Utf8JsonWriter json, PictureJob job, Atlas.Place place, int firstPage)
    {
        var layout = place.Layout;
        (string, float)[] numbers =
        [
            ("page", firstPage + place.Page), ("x", place.X), ("y", place.Y), ("w", place.Width), ("h", place.Height),
            ("pivotX", layout.Pivot.X), ("pivotY", layout.Pivot.Y), ("ppu", layout.PixelsPerUnit),
            ("fullX", layout.FullX), ("fullY", layout.FullY), ("fullW", layout.FullWidth), ("fullH", layout.FullHeight),
        ];
        json.WriteStartObject(job.Name);
        foreach (var (name, number) in numbers) json.WriteNumber(name, number);
        json.WriteStartArray("border");
        for (int side = 0; side < 4; side++) json.WriteNumberValue(layout.Border[side]);
        json.WriteEndArray();
        if (job.Tiles) json.WriteBoolean("tile", true);
        json.WriteEndObject();
    }

    sealed record Family(string Name, List<PictureJob> Jobs)
    {
        /// <summary>
        /// Takes in the key of each job, so one changed sprite repacks its own family and leaves
        /// the other atlases cached.
        /// </summary>
        public string Key { get; } = Jobs.Aggregate(new ContentHash().Add(Name), (hash, job) => hash.Add(job.Key)).Finish();
    }
}
