namespace Trevost.Engine;

/// <summary>A contact as one side sees it: the collider is the other's, and the normal points away from that one.</summary>
public readonly record struct Collision(Collider Collider, Vec2 Point, Vec2 Normal, Vec2 RelativeVelocity)
{
    public Node Node => Collider.Node;
}
