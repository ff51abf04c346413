namespace Trevost.Game;

/// <summary>A set of spots placed round one node, such as the places where enemies shelter from artillery.</summary>
public sealed class PointGroup : Component
{
    public PointInfoLight[] points = [];

    protected override void OnDrawOutline(Outline draw)
    {
        draw.Color = Color.Magenta;
        foreach (PointInfoLight point in points) draw.DrawPosition(point.posType, Position.XY + point.pos, point.size);
    }
}
