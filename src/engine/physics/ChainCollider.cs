namespace Trevost.Engine;

/// <summary>A line of some thickness through points: a wall, a fence, or with two points a capsule.</summary>
[Shorthand(nameof(Points))]
public sealed class ChainCollider : Collider
{
    [Authored]
    public Vec2[] Points
    {
        get;
        set
        {
            field = value;
            Reshape();
        }
    } = [];

    /// <summary>Half the thickness.</summary>
    [Authored]
    public float Radius
    {
        get;
        set
        {
            field = value;
            Reshape();
        }
    } = 0.05f;

    internal override void Place(Figure figure) => figure.Place(Node, Points, Offset, Radius, filled: false);
}
