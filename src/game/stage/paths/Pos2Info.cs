namespace Trevost.Game;

/// <summary>A spawner's position spec. With only <see cref="pos"/> given it is that exact point.</summary>
[Shorthand(nameof(pos))]
public sealed class Pos2Info
{
    public PosType posType;
    /// <summary>Offset from the spawner.</summary>
    public Vec2 pos;
    /// <summary>A rectangle's half sizes, or a circle's radius in x.</summary>
    public Vec2 size;
    public PointInfo? pInfo;

    public Pos2Info() { }
    public Pos2Info(PosType type, Vec2 offset, Vec2 extent) => (posType, pos, size) = (type, offset, extent);

    public bool IsPosType(PosType type) => posType == type;
}
