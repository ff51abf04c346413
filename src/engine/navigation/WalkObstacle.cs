namespace Trevost.Engine;

/// <summary>A box that paths go round while it is enabled, although it stops nobody: a parked vehicle, say.</summary>
[Shorthand(nameof(Size))]
public sealed class WalkObstacle : Component
{
    /// <summary>How far the node may drift before the area is cut anew.</summary>
    const float Slack = 0.1f;

    public Vec2 Size = Vec2.One;
    public Vec2 Offset;

    readonly Figure figure = new();
    Vec2 cutAt;

    protected override void OnEnable() => Cut();

    protected override void OnDisable() => Navigation.Notice(this, null);

    protected override void OnLateUpdate()
    {
        if (Vec2.Distance(Position, cutAt) > Slack) Cut();
    }

    void Cut()
    {
        cutAt = Position;
        figure.PlaceBox(Node, Size, Offset);
        Navigation.Notice(this, figure);
    }
}
