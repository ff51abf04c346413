/*
 * Estimates the distance to an ellipsoid from the point scaled to a unit ball, divided by how fast
 * that scaled length changes.
 */
namespace Trevost.Bake;

/// <summary>A ball, with its own radius along each axis.</summary>
public sealed class BallShape : Shape
{
    public BallShape(Vector3 radius) => Half = radius;

    public override float Distance(Vector3 point)
    {
        var scaled = point / Half;
        float length = scaled.Length();
        // At the centre the quotient would be 0 / 0, so minus the y radius is returned.
        return length < 1e-4f ? -Half.Y : length * (length - 1) / (scaled / Half).Length();
    }

    public override void AddTo(ContentHash hash) => hash.Add("ball").Add(Half);
}
