/*
 * Finds the nearest point on the line between two ends and subtracts the radius blended for that
 * spot. The box uses the larger radius at both ends.
 */
namespace Trevost.Bake;

/// <summary>A capsule between two points, with a radius at each.</summary>
public sealed class RodShape : Shape
{
    readonly Vector3 from, reach;
    readonly float startRadius, endRadius;

    public RodShape(Vector3 from, Vector3 to, float startRadius, float endRadius)
    {
        (this.from, reach, this.startRadius, this.endRadius) = (from, to - from, startRadius, endRadius);
        Center = (from + to) / 2;
        Half = Vector3.Abs(reach) / 2 + new Vector3(Math.Max(startRadius, endRadius));
    }

    public override float Distance(Vector3 point)
    {
        // Clamping rounds off the ends. If both ends coincide, this gives 0 and the shape is a
        // ball of the start radius.
        float along = Math.Clamp(Vector3.Dot(point - from, reach) / (reach.LengthSquared() + 1e-9f), 0, 1);
        return (point - from - reach * along).Length() - float.Lerp(startRadius, endRadius, along);
    }

    public override void AddTo(ContentHash hash) => hash.Add("rod").Add(from).Add(reach).Add(startRadius).Add(endRadius);
}
