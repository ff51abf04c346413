namespace Trevost.Engine;

/// <summary>A disc. Under an uneven scale it follows the larger axis.</summary>
[Shorthand(nameof(Radius))]
public sealed class CircleCollider : Collider
{
    [Authored]
    public float Radius { get; set => Change(ref field, value); } = 0.5f;

    internal override void Place(Figure figure) => figure.Place(Node, [], Offset, Radius, filled: false);
}
