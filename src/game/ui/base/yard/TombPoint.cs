namespace Trevost.Game;

/// <summary>A place for a tomb in the yard.</summary>
public sealed class TombPoint
{
    /// <summary>In world units from the centre of the screen.</summary>
    public Vec2 pos;

    public TombPoint() { }
    public TombPoint(Vec2 position) => pos = position;
}
