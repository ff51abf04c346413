namespace Trevost.Game;

/// <summary>A placed point, circle or rectangle. The node's scale is its radius (x) or its half sizes.</summary>
public sealed class PointInfo : Component
{
    public PosType posType = PosType.Point;

    public Vec2 GetTypePosition(Character? enemy) => posType switch
    {
        PosType.Rect or PosType.Circle or PosType.Point => Position.XY + PositionRules.Scatter(posType, Node.LocalScale),
        PosType.Player when enemy != null => PositionRules.NearPlayer(enemy.GetObjectSize()),
        _ => Vec2.Zero,
    };

    protected override void OnDrawOutline(Outline draw)
    {
        draw.Color = Color.Green;
        draw.DrawPosition(posType, Position, Node.LocalScale);
    }
}
