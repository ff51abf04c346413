namespace Trevost.Engine;

/// <summary>A rectangle round its offset, which turns with its node.</summary>
[Shorthand(nameof(Size))]
public sealed class BoxCollider : Collider
{
    [Authored]
    public Vec2 Size { get; set => Change(ref field, value); } = Vec2.One;

    internal override void Place(Figure figure) => figure.PlaceBox(Node, Size, Offset);
}
