/*
 * Draws sprites with captions and pivots into PNG sheets. Preview picks the sprites by name and
 * WriteAll makes a sheet for each family; both hand their jobs to Write. Write fetches the
 * pictures in parallel, places them all in a first pass to learn the sheet's size, and draws them
 * in a second. Jobs, pictures, captions and places share one index, so their order must stay the
 * same.
 */
using System.IO.Enumeration;
using SkiaSharp;

namespace Trevost.Bake;

/// <summary>Lays sprites out on grass green with their names, for a person to judge. A red dot marks each pivot.</summary>
public static class ContactSheet
{
    const int SheetWidth = 1800;
    const int Gap = 8;
    const int CaptionHeight = 14;
    static readonly SKColor Background = new(0x7d, 0x9c, 0x52);
    static readonly string[] FontFolders = ["/usr/share/fonts", "/System/Library/Fonts", @"C:\Windows\Fonts"];
    static readonly string[] FontFiles = ["NanumGothic.ttf", "DejaVuSans.ttf", "Arial.ttf", "arial.ttf"];

    public static void Preview(BakeContext context, string prefixes, string file, float zoom)
    {
        // "a,b" becomes a* and b*, matched without regard to case. An empty prefix becomes * and
        // matches every name.
        string[] patterns = [.. prefixes.Split(',').Select(prefix => prefix + "*")];
        var jobs =
            PictureCatalog.Read(context, name => patterns.Any(pattern => FileSystemName.MatchesSimpleExpression(pattern, name)));
        // Thrown as a content mistake, so the program prints it as one line and returns 1.
        if (jobs.Count == 0) throw new BakeException("content", 0, $"no sprite's name starts with '{prefixes}'");

        Write(context, jobs, file, zoom);
    }

    public static void WriteAll(BakeContext context, string folder)
    {
        // A slash in a family's name would make a subfolder, so "a/b" is written as a-b.png.
        foreach (var family in PictureCatalog.Read(context, _ => true).GroupBy(job => job.Family))
            Write(context, [.. family], Path.Combine(folder, family.Key.Replace('/', '-') + ".png"), 1);
    }

    static void Write(BakeContext context, List<PictureJob> jobs, string file, float zoom)
    {
        var pictures = BakeContext.InParallel("sprites", jobs, job => job.Fetch(context.Cache));
        using var font = new SKFont(FindTypeface(), 10);
        // Keeps what follows the last slash; without one, LastIndexOf gives -1 and the whole name
        // stays.
        string[] captions = [.. jobs.Select(job => job.Name[(job.Name.LastIndexOf('/') + 1)..])];
        var places = new SKRect[jobs.Count];
        float x = Gap, y = Gap, bottom = 0, right = 0;
        foreach (var (index, picture) in pictures.Index())
        {
            // A cell is as wide as the wider of picture and caption, so that long names do not run
            // into the next sprite.
            float width = Math.Max(picture.Width * zoom, font.MeasureText(captions[index]));
            // The first test keeps a sprite wider than the sheet from leaving an empty row above
            // it; the sheet then grows past SheetWidth through right. As bottom is the lowest edge
            // so far plus the gap, a new row clears the tallest sprite above.
            if (x > Gap && x + width > SheetWidth) (x, y) = (Gap, bottom);
            places[index] = SKRect.Create(x, y + CaptionHeight, picture.Width * zoom, picture.Height * zoom);
            x += MathF.Ceiling(width) + Gap;
            (right, bottom) = (Math.Max(right, x), Math.Max(bottom, MathF.Ceiling(places[index].Bottom) + Gap));
        }

        using var surface = SKSurface.Create(new SKImageInfo((int)right, (int)bottom));
        using var ink = new SKPaint { Color = SKColors.Black, IsAntialias = true };
        using var red = new SKPaint { Color = SKColors.Red };
        surface.Canvas.Clear(Background);
        foreach (var (index, picture) in pictures.Index())
        {
            var place = places[index];
            // Pivots count in unscaled pixels from the picture's top left corner, so they grow
            // with the zoom, while the dot stays 2 by 2.
            var pivot = picture.Layout.Pivot * zoom;
            using var image = picture.ToImage();
            surface.Canvas.DrawImage(image, place, new SKSamplingOptions(SKFilterMode.Linear));
            surface.Canvas.DrawText(captions[index], place.Left, place.Top - 3, SKTextAlign.Left, font, ink);
            surface.Canvas.DrawRect(place.Left + pivot.X - 1, place.Top + pivot.Y - 1, 2, 2, red);
        }
        using var sheet = surface.Snapshot();
        using var png = sheet.Encode();
        BakeCache.WriteAtomically(file, png.ToArray());
        Console.WriteLine($"{file}: {jobs.Count} sprites");
    }

    static SKTypeface FindTypeface()
    {
        var search = new EnumerationOptions { RecurseSubdirectories = true };
        // The search is lazy and stops at the first hit: folders in their order, then names in
        // theirs. With no hit, Skia's default typeface is used.
        string? file = FontFolders.Where(Directory.Exists)
            .SelectMany(folder => FontFiles.SelectMany(name => Directory.EnumerateFiles(folder, name, search)))
            .FirstOrDefault();
        return file == null ? SKTypeface.Default : SKTypeface.FromFile(file);
    }
}
