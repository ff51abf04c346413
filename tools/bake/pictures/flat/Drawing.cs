/*
 * Cuts an SVG file into self-contained documents, one for each sprite. Jobs parses the file, and
 * Job wraps a symbol's shapes in the root's own attributes and adds the file's styles and whatever
 * Borrowed finds. The resulting text and the layout make the job's key, so an edit reaches only
 * the sprites whose text or layout it alters. Draw renders that text later, when the job is asked
 * for its picture.
 */
using System.Runtime.InteropServices;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Trevost.Bake;

/// <summary>SVG files to sprites: one for each top-level symbol, or one for the whole file if it has none.</summary>
public static class Drawing
{
    static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    static readonly string[] FrameAttributes = ["id", "viewBox", "width", "height", "data-pivot", "data-border", "data-density"];

    public static IEnumerable<PictureJob> Jobs(string file, string text)
    {
        var root = Parse(file, text);
        // Takes the path between the folder and the extension: content/art/ui/icons.svg gives
        // ui/icons.
        string name = file[(PictureCatalog.DrawingFolder.Length + 1)..^".svg".Length];
        var symbols = root.Elements(Svg + "symbol").ToList();
        if (symbols.Count == 0) return [Job(file, name, root, root, [])];

        string folder = (string?)root.Attribute("data-folder") ?? name;
        var byId = root.Descendants().Where(element => element.Attribute("id") != null)
            .ToLookup(element => element.Attribute("id")!.Value);
        // A symbol without an id gets a name that ends in a slash, which Job turns into an error
        // at the symbol's line.
        return symbols.Select(symbol => Job(file, $"{folder}/{(string?)symbol.Attribute("id")}", root, symbol,
            [.. root.Descendants(Svg + "style"), .. Borrowed(file, symbol, byId)]));
    }

    static XElement Parse(string file, string text)
    {
        try
        {
            var root = XElement.Parse(text, LoadOptions.SetLineInfo);
            // Moving every element into the SVG namespace lets the lookups by Svg + name work on
            // files that declare no namespace.
            foreach (var element in root.DescendantsAndSelf()) element.Name = Svg + element.Name.LocalName;
            return root;
        }
        catch (XmlException mistake)
        {
            throw new BakeException(file, mistake.LineNumber, mistake.Message);
        }
    }

    /// <summary>All that a symbol refers to. Taking only that keeps one icon's edit from re-baking its whole file.</summary>
    static List<XElement> Borrowed(string file, XElement symbol, ILookup<string, XElement> byId)
    {
        List<XElement> found = [symbol];
        // The list grows while it is scanned, so references inside borrowed elements are followed
        // too; a foreach would throw on the first addition.
        for (int index = 0; index < found.Count; index++)
        {
            foreach (var attribute in found[index].DescendantsAndSelf().Attributes())
            {
                if (attribute.Name.LocalName != "href" && !attribute.Value.StartsWith("url(#", StringComparison.Ordinal))
                    continue;

                // Both forms lead to the bare id: #leaf and url(#leaf) give leaf.
                string id = attribute.Value[(attribute.Value.IndexOf('#') + 1)..].TrimEnd(')');
                var target = byId[id].FirstOrDefault()
                    ?? throw new BakeException(file, LineOf(attribute), $"nothing has the id '{id}'");
                // A target that lies inside an element already found comes along with it. The
                // check also ends circular references.
                if (!found.Exists(holder => target.AncestorsAndSelf().Contains(holder))) found.Add(target);
            }
        }
        // The symbol itself is skipped because Job draws it as the body. A borrowed symbol becomes
        // a group that keeps its id, so references to it still resolve.
        return [.. found.Skip(1)
            .Select(element => element.Name.LocalName == "symbol" ? AsGroup(element, keepId: true) : element)];
    }

    static XElement AsGroup(XElement element, bool keepId = false) => new(Svg + "g", element.Elements(),
        element.Attributes()
            .Where(attribute => !attribute.IsNamespaceDeclaration && !FrameAttributes.Contains(attribute.Name.LocalName)),
        keepId ? element.Attribute("id") : null);

    static PictureJob Job(string file, string name, XElement root, XElement source, List<XElement> definitions)
    {
        if (name.EndsWith('/')) throw new BakeException(file, LineOf(source), "a symbol needs an id");

        float[] box = Numbers("viewBox", 4) ?? throw new BakeException(file, LineOf(source), $"'{name}' needs a viewBox");
        float density = Numbers("data-density", 1)?[0] ?? SpriteLayout.DefaultDensity;
        int width = (int)MathF.Round(box[2] * density), height = (int)MathF.Round(box[3] * density);
        // The test follows the rounding, so a viewBox 0.1 wide at density 3 counts as empty: 0.3
        // rounds to 0.
        if (width < 1 || height < 1) throw new BakeException(file, LineOf(source), $"'{name}' has an empty viewBox");

        // The pivot is given in viewBox coordinates: with a viewBox of 10 10 20 20 and density 3,
        // a pivot of 20 25 lands on pixel (30, 45). Without one it is the centre, (30, 30).
        var pivot = Numbers("data-pivot", 2) is [var x, var y]
            ? new Vector2(x - box[0], y - box[1]) * density
            : new Vector2(width, height) / 2;
        var border = Numbers("data-border", 4) is { } sides ? Vector4.Round(new Vector4(sides) * density) : default;
        var layout = new SpriteLayout(pivot, density * SpriteLayout.ReferencePixelsPerUnit, 0, 0, width, height, border);

        var body = AsGroup(root);
        // Only the children are replaced, so the symbol still inherits the root's fill and other
        // attributes. Nodes that already have a parent are copied when added, which leaves the
        // parsed file intact for its other symbols.
        if (source != root) body.ReplaceNodes(AsGroup(source));
        string svg = new XElement(Svg + "svg", new XAttribute("viewBox", string.Join(' ', box)), new XAttribute("width", width),
            new XAttribute("height", height), new XElement(Svg + "defs", definitions), body)
                .ToString(SaveOptions.DisableFormatting);
        return new PictureJob(name, file, LineOf(source), new ContentHash().Add(svg).Add(layout).Finish(), () =>
            Draw(svg, layout) ?? throw new BakeException(file, LineOf(source), $"'{name}' draws nothing inside its viewBox"));

        float[]? Numbers(string attribute, int count)
        {
            // The symbol's own attribute wins over the root's, so the root can set defaults for
            // the whole file.
            if ((string?)(source.Attribute(attribute) ?? root.Attribute(attribute)) is not { } text) return null;

            string[] parts = text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == count && parts.All(part => float.TryParse(part, out _)))
                return Array.ConvertAll(parts, float.Parse);

            throw new BakeException(file, LineOf(source), $"{attribute} needs {count} numbers");
        }
    }

    static Picture? Draw(string svg, SpriteLayout layout)
    {
        using var document = new SKSvg();
        if (document.FromSvg(svg) is not { } drawing) return null;

        var info = new SKImageInfo(layout.FullWidth, layout.FullHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        using var straight = new SKBitmap(info.WithAlphaType(SKAlphaType.Unpremul));
        surface.Canvas.DrawPicture(drawing);
        // The canvas holds premultiplied colour; this read converts it to the straight alpha that
        // Picture expects.
        surface.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes, 0, 0);
        var picture = new Picture(info.Width, info.Height) { Layout = layout };
        MemoryMarshal.Cast<byte, uint>(straight.GetPixelSpan()).CopyTo(picture.Pixels);
        if (picture.Pixels.All(Picture.IsClear)) return null;

        // A border is measured from the picture's edges, and Trimmed would move those edges
        // without adjusting it, so a sprite with a border keeps its full frame.
        return layout.Border == default ? picture.Trimmed() : picture;
    }

    static int LineOf(IXmlLineInfo node) => node.LineNumber;
}
