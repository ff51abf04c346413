namespace Trevost.Engine;

/// <summary>A line of some thickness through points: a wall, a fence, or with two points a capsule.</summary>
[Shorthand(nameof(Points))]
public sealed class ChainCollider : Collider
{
    [Authored]
    public Vec2[] Points { get; set => Change(ref field, value); } = [];

    /// <summary>Half the thickness.</summary>
    [Authored]
    public float Radius { get; set => Change(ref field, value); } = 0.05f;

    internal override void Place(Figure figure) => figure.Place(Node, Points, Offset, Radius, filled: false);
}
