namespace Trevost.Engine;

/// <summary>A character's shape in a typeface, and how many ems it moves the pen.</summary>
sealed class Glyph(Typeface face, int index, float advance)
{
    public Typeface Face => face;
    public int Index => index;
    public float Advance => advance;

    /// <summary>Whether this is the box that stands for a character that no font has.</summary>
    public bool IsMissing => index == 0;
}
