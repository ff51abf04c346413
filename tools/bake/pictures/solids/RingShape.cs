/*
 * Measures a torus around the Y axis; the tube's centre line lies at Half.X - Half.Y, so Half
 * alone defines the ring.
 */
namespace Trevost.Bake;

/// <summary>A ring lying flat.</summary>
public sealed class RingShape : Shape
{
    public RingShape(float radius, float thickness) => Half = new Vector3(radius + thickness, thickness, radius + thickness);

    public override float Distance(Vector3 point) =>
        new Vector2(MathF.Sqrt(point.X * point.X + point.Z * point.Z) - (Half.X - Half.Y), point.Y).Length() - Half.Y;

    public override void AddTo(ContentHash hash) => hash.Add("ring").Add(Half);
}
