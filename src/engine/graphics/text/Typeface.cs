using static StbTrueTypeSharp.StbTrueType;

namespace Trevost.Engine;

/// <summary>One font file. Measures are in ems, so they do not depend on the size of the window.</summary>
sealed unsafe class Typeface
{
    readonly stbtt_fontinfo font;
    readonly float emsPerUnit;

    public Typeface(string path)
    {
        var data = File.ReadAllBytes(path);
        const int SmallestHeader = 16;
        fixed (byte* start = data)
        {
            var offset = data.Length < SmallestHeader ? -1 : stbtt_GetFontOffsetForIndex(start, 0);
            font = (offset < 0 ? null : CreateFont(data, offset))
                ?? throw new FontMissingException($"{path} is not a TrueType font; name another in the 'font' setting.");
        }
        emsPerUnit = stbtt_ScaleForMappingEmToPixels(font, 1);
    }

    /// <summary>The glyph for a character, or null. Some fonts map characters to blank glyphs; those do not count.</summary>
    public Glyph? Find(char letter)
    {
        var index = stbtt_FindGlyphIndex(font, letter);
        return index == 0 || (!char.IsWhiteSpace(letter) && stbtt_IsGlyphEmpty(font, index) != 0) ? null : GlyphAt(index);
    }

    public Glyph GlyphAt(int index)
    {
        int advance, bearing;
        stbtt_GetGlyphHMetrics(font, index, &advance, &bearing);
        return new Glyph(this, index, advance * emsPerUnit);
    }

    /// <summary>A glyph's coverage with an empty margin; Left and Top place it from the pen, y down.</summary>
    public (byte[] Coverage, int Width, int Height, int Left, int Top) Render(
        int index, Vec2 pixelsPerEm, int marginX, int marginY)
    {
        var scale = pixelsPerEm * emsPerUnit;
        int left, top, right, bottom;
        stbtt_GetGlyphBitmapBox(font, index, scale.X, scale.Y, &left, &top, &right, &bottom);
        var (width, height) = (right - left + 2 * marginX, bottom - top + 2 * marginY);
        var coverage = new byte[width * height];
        fixed (byte* corner = &coverage[marginY * width + marginX])
        {
            stbtt_MakeGlyphBitmap(font, corner, right - left, bottom - top, width, scale.X, scale.Y, index);
        }
        return (coverage, width, height, left - marginX, top - marginY);
    }
}
