/*
 * Gives the signed distance to a polygon in the XY plane extruded along Z. Distance finds the
 * nearest edge and the side the point is on, then joins that with the two end faces through
 * Corner.
 */
namespace Trevost.Bake;

/// <summary>A side view, given as any polygon, made solid across its width.</summary>
public sealed class PrismShape : Shape
{
    const float Bevel = 0.35f;

    readonly Vector2[] corners;

    /// <summary>
    /// Needs at least one corner. The array is kept, not copied, so it must not change afterwards.
    /// </summary>
    public PrismShape(Vector2[] corners, float halfWidth)
    {
        this.corners = corners;
        Vector2 min = corners.Aggregate(Vector2.Min), max = corners.Aggregate(Vector2.Max);
        Center = new Vector3((min + max) / 2, 0);
        Half = new Vector3((max - min) / 2, halfWidth);
    }

    public override float Distance(Vector3 point)
    {
        float nearest = float.MaxValue;
        bool inside = false;
        var previous = corners[^1];
        foreach (var corner in corners)
        {
            Vector2 edge = previous - corner, offset = point.AsVector2() - corner;
            // The tiny addend avoids 0 / 0 when two neighbouring corners coincide.
            float along = Math.Clamp(Vector2.Dot(offset, edge) / (edge.LengthSquared() + 1e-9f), 0, 1);
            nearest = float.MinNative(nearest, (offset - edge * along).LengthSquared());
            // Flips for each edge crossed towards +X; an odd count means inside.
            if (corner.Y > point.Y != previous.Y > point.Y && offset.X < edge.X * offset.Y / edge.Y) inside = !inside;
            previous = corner;
        }
        return Corner(MathF.Sqrt(nearest) * (inside ? -1 : 1), Math.Abs(point.Z) - Half.Z, Math.Min(Bevel, Half.Z / 2));
    }

    public override void AddTo(ContentHash hash) => hash.Add("prism").Add(Half).AddAll<Vector2>(corners);
}
