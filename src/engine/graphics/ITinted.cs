namespace Trevost.Engine;

/// <summary>Anything with a colour that a tween or a clip can change: a sprite, an image, a text or a line.</summary>
public interface ITinted
{
    Node Node { get; }
    Color Color { get; set; }
}
