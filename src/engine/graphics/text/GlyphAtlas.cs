namespace Trevost.Engine;

/// <summary>Glyphs rendered at the size that they have on the screen, packed on shelves as they are first needed.</summary>
static class GlyphAtlas
{
    const int Side = 1024;
    const int MostPages = 3;
    const int LargestSize = 192;

    /// <summary>Glyphs are rendered twice as wide, so they stay sharp and evenly spaced between whole pixels.</summary>
    const int Oversampling = 2;

    static readonly Dictionary<(Glyph, int Size, int Spread, Filter), Cell> Cells = [];
    static readonly List<Texture> Pages = [];
    static int page, shelfX, shelfY, shelfHeight;

    /// <summary>Starts afresh once too many sizes have piled up. Called between pictures, when no cell is in use.</summary>
    public static void MakeRoom()
    {
        if (page < MostPages) return;

        Cells.Clear();
        foreach (var texture in Pages)
        {
            Array.Clear(texture.Pixels);
            texture.Changed(0, Side);
        }
        page = shelfX = shelfY = shelfHeight = 0;
    }

    /// <param name="pixelsPerEm">The size of the text on the screen.</param>
    /// <param name="spread">How many ems to fatten the glyph by, for outlines and bold.</param>
    /// <param name="filter">
    /// How the glyph will be read. One read pixel by pixel is rendered one texel to a pixel, as the point filter would
    /// otherwise drop every other column of the wider rendering.
    /// </param>
    public static Cell Find(Glyph glyph, float pixelsPerEm, float spread, Filter filter = Filter.Smooth)
    {
        const int ExactUpTo = 48, CoarseStep = 8, SpreadSteps = 4;
        var size = Math.Clamp(Maths.RoundToInt(pixelsPerEm), 2, LargestSize);
        if (size > ExactUpTo) size = (size + CoarseStep - 1) / CoarseStep * CoarseStep;

        var key = (glyph, size, Maths.RoundToInt(spread * size * SpreadSteps), filter);
        if (Cells.TryGetValue(key, out var cell)) return cell;

        var across = filter == Filter.Point ? 1 : Oversampling;
        return Cells[key] = Render(glyph, size, (float)key.Item3 / SpreadSteps, across);
    }

    /// <param name="across">Texels to a pixel across.</param>
    static Cell Render(Glyph glyph, int size, float spread, int across)
    {
        var margin = Maths.CeilToInt(spread) + 1;
        var em = new Vec2(size * across, size);
        var (coverage, width, height, left, top) = glyph.Face.Render(glyph.Index, em, margin * across, margin);
        if (spread > 0) coverage = Fatten(coverage, width, spread, across);

        var texture = Reserve(width, height);
        for (var i = 0; i < coverage.Length; i++)
        {
            var at = (shelfY + i / width) * Side + shelfX + i % width;
            texture.Pixels.AsSpan(at * Texture.Channels, Texture.Channels).Fill(coverage[i]);
        }
        texture.Changed(shelfY, shelfY + height);

        var uv = new Rect((float)shelfX / Side, (float)shelfY / Side, (float)width / Side, (float)height / Side);
        shelfX += width;
        return new Cell(texture, uv, new Rect(left / em.X, -(top + height) / em.Y, width / em.X, height / em.Y));
    }

    static Texture Reserve(int width, int height)
    {
        if (shelfX + width > Side) (shelfX, shelfY, shelfHeight) = (0, shelfY + shelfHeight, 0);
        if (shelfY + height > Side) (page, shelfX, shelfY, shelfHeight) = (page + 1, 0, 0, 0);
        if (page == Pages.Count) Pages.Add(new Texture(Side, Side, new byte[Side * Side * Texture.Channels]));

        shelfHeight = Math.Max(shelfHeight, height);
        return Pages[page];
    }

    /// <summary>Stamps the glyph at every offset within a disc, keeping the most coverage.</summary>
    static byte[] Fatten(byte[] coverage, int width, float radius, int across)
    {
        var fat = new byte[coverage.Length];
        var reach = Maths.CeilToInt(radius);
        for (var y = -reach; y <= reach; y++)
        {
            for (var x = -reach * across; x <= reach * across; x++)
            {
                var weight = (int)(256 * Maths.Clamp01(radius + 1 - new Vec2((float)x / across, y).Length));
                var shift = y * width + x;
                for (var i = Math.Max(0, -shift); weight > 0 && i < coverage.Length - Math.Max(0, shift); i++)
                {
                    fat[i + shift] = Math.Max(fat[i + shift], (byte)(coverage[i] * weight >> 8));
                }
            }
        }
        return fat;
    }

    /// <summary>A rendered glyph; its box is in ems from the pen, y up.</summary>
    public readonly record struct Cell(Texture Page, Rect Uv, Rect Box);
}
