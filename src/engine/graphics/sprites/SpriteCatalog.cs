using System.Text.Json;

namespace Trevost.Engine;

/// <summary>Every baked sprite by name. The index is read at first use, and each page when it is first drawn.</summary>
public static class SpriteCatalog
{
    static readonly Dictionary<string, Sprite[]> Numbered = [];
    static readonly Lazy<Dictionary<string, Sprite>> sprites = new(() => Read(ContentPaths.Baked));

    public static IReadOnlyCollection<string> Names => Sprites.Keys;

    static Dictionary<string, Sprite> Sprites => sprites.Value;

    /// <summary>Reads the index on another thread; whoever needs it sooner waits for that reading.</summary>
    public static Task ReadAhead() => Task.Run(() => sprites.Value);

    public static Sprite? Find(string name) => Sprites.GetValueOrDefault(name);

    /// <summary>The sprites name-0, name-1 and so on; empty when there is no name-0.</summary>
    public static Sprite[] Frames(string name)
    {
        if (Numbered.TryGetValue(name, out var known)) return known;

        var frames = new List<Sprite>();
        while (Find($"{name}-{frames.Count}") is { } frame) frames.Add(frame);
        return Numbered[name] = [.. frames];
    }

    static Dictionary<string, Sprite> Read(string folder)
    {
        var path = Path.Combine(folder, "sprites.json");
        if (!File.Exists(path)) return [];

        var index = JsonSerializer.Deserialize<Index>(File.ReadAllBytes(path), JsonSerializerOptions.Web)!;
        var tiling = index.Sprites.Values.Where(entry => entry.Tile).Select(entry => entry.Page).ToHashSet();
        var pages = index.Pages
            .Select((file, page) => new Lazy<Texture>(() => Texture.Open(Path.Combine(folder, file), tiling.Contains(page))))
            .ToArray();
        return index.Sprites.ToDictionary(pair => pair.Key, pair => pair.Value.ToSprite(pair.Key, pages));
    }

    sealed record Index(string[] Pages, Dictionary<string, Entry> Sprites);

    sealed record Entry(
        int Page, float X, float Y, float W, float H, float PivotX, float PivotY, float Ppu,
        float FullX, float FullY, float FullW, float FullH, float[]? Border, bool Tile)
    {
        public Sprite ToSprite(string name, Lazy<Texture>[] pages) => new()
        {
            Name = name,
            Page = pages[Page],
            Source = new Rect(X, Y, W, H),
            Frame = FullW > 0 ? new Rect(FullX, FullY, FullW, FullH) : new Rect(0, 0, W, H),
            Pivot = new Vec2(PivotX, PivotY),
            PixelsPerUnit = Ppu,
            Border = Insets.From(Border ?? []),
            Tiles = Tile,
        };
    }
}
