namespace Trevost.Engine;

/// <summary>A press, drag, release or click. Points are screen pixels from the lower left.</summary>
public sealed class PointerEvent
{
    public int PointerId { get; init; }
    public Vec2 Position { get; set; }
    public Vec2 Delta { get; set; }
    public Vec2 PressPosition { get; init; }
    public PointerButton Button { get; init; }

    /// <summary>Whether a key or a mouse button is standing in for a finger on this widget.</summary>
    public bool IsVirtual { get; init; }
}
