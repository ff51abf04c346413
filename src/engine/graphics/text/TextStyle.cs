namespace Trevost.Engine;

/// <summary>The ink of a text. Outline width and shadow drop are in the same units as its size.</summary>
readonly record struct TextStyle(Color Color, float Outline, Color OutlineColor, float Shadow = 0, bool Bold = false)
{
    public static readonly Color DarkInk = Color.FromBytes(18, 22, 14, 230);
    public static readonly Color LightInk = Color.FromBytes(242, 236, 216);
}
