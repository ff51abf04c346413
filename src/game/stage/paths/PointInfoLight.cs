/*
 * Turns an authored spec into a world position relative to the base its caller passes in; types
 * other than Rect, Circle, Point and Player give that base back unchanged.
 */
namespace Trevost.Game;

/// <summary>One position spec of a <see cref="PointGroup"/>.</summary>
[Shorthand(nameof(pos))]
public sealed class PointInfoLight
{
    /// <summary>Offset from the group.</summary>
    public Vec2 pos;
    /// <summary>A rectangle's half sizes, or a circle's radius in x.</summary>
    public Vec2 size;
    public PosType posType;

    public PointInfoLight() { }
    public PointInfoLight(PosType type, Vec2 offset, Vec2 extent) => (posType, pos, size) = (type, offset, extent);

    public bool IsPosType(PosType type) => posType == type;

    public Vec2 GetTypePosition(Vec2 posBase) => posType switch
    {
        PosType.Rect or PosType.Circle => DrawOffWalls(posBase + pos),
        PosType.Point => posBase + pos,
        PosType.Player => PositionRules.NearPlayer(PositionRules.DefaultClearance),
        _ => posBase,
    };

    /// <summary>
    /// Redraws up to five times until the spot is clear of walls. When all five are blocked the
    /// last draw is returned, so the result may still touch a wall.
    /// </summary>
    Vec2 DrawOffWalls(Vec2 center)
    {
        Vec2 point = center;
        for (int i = 0; i < PositionRules.Tries; i++)
        {
            point = center + PositionRules.Scatter(posType, size);
            if (PositionRules.IsClearOfWalls(point, PositionRules.DefaultClearance)) break;
        }
        return point;
    }
}
