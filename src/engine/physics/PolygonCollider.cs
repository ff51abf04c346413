namespace Trevost.Engine;

/// <summary>A filled outline with any number of corners; it need not be convex.</summary>
[Shorthand(nameof(Points))]
public sealed class PolygonCollider : Collider
{
    [Authored]
    public Vec2[] Points { get; set => Change(ref field, value); } = [];

    internal override void Place(Figure figure) => figure.Place(Node, Points, Offset, 0, filled: true);
}
