namespace Trevost.Game;

/// <summary>A path for computer-driven units and vehicles, with what they do at its end.</summary>
public sealed class WayPoint : Component
{
    [Flags]
    public enum Option { GoalDestroy = 1, Loop = 2, GoalIdle = 4, GoalTargetPlayer = 8, GoalDeActive = 16, GoalLandIdle = 32 }

    public Option option = Option.GoalIdle;
    public List<WPoint> wPoints = [];

    public bool IsOption(Option type) => (option & type) == type;
    public int GetCount() => wPoints.Count;

    /// <summary>The world position that a walker heads for to reach the given point.</summary>
    public Vec2 GetPos(int index, Character? owner)
    {
        if (index >= wPoints.Count) return Position.XY;

        WPoint point = wPoints[index];
        Vec2 goal = point.IsEvent(WPoint.Event.ParentAround) && owner != null && owner.callParent != null
            ? owner.callParent.GetCenter()
            : Position.XY + point.GetTypePosition(owner, Position);
        if (point.IsEvent(WPoint.Event.AddHeight) && owner != null) goal.Y += owner.GetHeight() + owner.GetCorrectHeight();
        return goal;
    }

    /// <summary>The point at which to rejoin the path; a walker already heading past the nearest one keeps going.</summary>
    public int GetNearIndex(float x, float y, int currentIndex)
    {
        int nearest = PositionRules.NearestIndex(wPoints.Select(point => Position.XY + point.pos), new Vec2(x, y));
        return currentIndex == nearest + 1 ? currentIndex : nearest;
    }

    protected override void OnDrawOutline(Outline draw)
    {
        draw.Color = Color.Yellow;
        Vec2 from = Position.XY + (IsOption(Option.Loop) && wPoints.Count > 0 ? wPoints[^1].pos : Vec2.Zero);
        foreach (WPoint point in wPoints)
        {
            Vec2 to = Position.XY + point.pos;
            draw.Line(from, to);
            if (point.IsEvent(WPoint.Event.PosCircle)) draw.DrawCircle(to, point.scale);
            from = to;
        }
    }
}
