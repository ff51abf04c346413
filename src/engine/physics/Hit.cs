namespace Trevost.Engine;

/// <summary>Where a cast met a collider. Ask <see cref="Found"/> before reading the rest.</summary>
public readonly record struct Hit(Collider Collider, Vec2 Point, Vec2 Normal, float Distance)
{
    public bool Found => Collider is not null;
    public Node Node => Collider.Node;
}
