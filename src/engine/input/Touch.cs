namespace Trevost.Engine;

/// <summary>A finger on the screen in this frame. Points are pixels from the lower left.</summary>
public readonly record struct Touch(int FingerId, Vec2 Position, Vec2 Delta, TouchPhase Phase);
