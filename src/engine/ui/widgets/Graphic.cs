namespace Trevost.Engine;

/// <summary>Something drawn in a widget's rectangle.</summary>
[Requires<UiRect>]
public abstract class Graphic : Component, ITinted
{
    /// <summary>Whether the pointer stops here, however faint it is.</summary>
    [ContentName("blocks")] public bool BlocksPointer;

    /// <summary>Lets the mouse through, so that only a <see cref="VirtualFinger"/> can press it.</summary>
    public bool TouchOnly;

    public Blend Blend;

    [Authored] public Color Color { get; set; } = Color.White;

    public UiRect Rect => Node.Rect;

    internal void Paint(Painter painter, Color tint)
    {
        painter.UseSpaceOf(Node);
        painter.Tint = tint;
        painter.Blend = Blend;
        Draw(painter, Rect.LocalRect);
    }

    /// <summary>Draws it; the painter comes set to the node's own space.</summary>
    protected abstract void Draw(Painter painter, Rect area);
}
