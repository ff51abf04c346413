namespace Trevost.Game;

public abstract partial class Character
{
    /// <summary>How many lines make up the arc of a drawn sector.</summary>
    protected const int SectorLines = 16;

    const float CornerMarkRadius = 0.03f;
    const float AheadRayLength = 0.5f;

    /// <summary>Draws the agent's path for the map tool, the leg being walked in red.</summary>
    protected void DrawPath(Outline draw)
    {
        if (navMeshAgent == null || !navMeshAgent.HasPath) return;

        Vec2 from = Position;
        draw.Color = Color.Red;
        foreach (var corner in navMeshAgent.Corners)
        {
            draw.Line(from, corner);
            draw.Circle(corner, CornerMarkRadius);
            draw.Color = Color.Blue;
            from = corner;
        }
    }

    protected void DrawAhead(Outline draw)
    {
        if (navMeshAgent == null) return;

        draw.Color = Color.Yellow;
        draw.Line(Position, Position + navMeshAgent.Node.Up * AheadRayLength);
    }
}
