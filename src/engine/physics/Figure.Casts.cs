/*
 * Sweeps a point or circle along a straight line and finds where it first meets a figure's
 * surface. Growing the figure by the circle's radius turns the sweep into a ray against round
 * corners and shifted edges. Each corner or edge test gets the best distance so far and replaces
 * it, with its normal, only on an entry no farther along.
 */
namespace Trevost.Engine;

sealed partial class Figure
{
    /// <summary>Like <see cref="Cast"/>, but a circle that touches from the start meets the figure there.</summary>
    public bool Meets(Vec2 from, Vec2 direction, float length, float radius, out float distance, out Vec2 normal)
    {
        (distance, normal) = (0, Vec2.Zero);
        // With radius 0 the start is never measured, so a point that already lies within goes on
        // to the cast.
        bool touches = radius > 0 && Clearance(from, radius, out normal) <= radius;
        return touches || Cast(from, direction, length, radius, out distance, out normal);
    }

    /// <summary>Sweeps a circle, or with radius 0 a point, along a unit direction to where it first touches.</summary>
    public bool Cast(Vec2 from, Vec2 direction, float length, float radius, out float distance, out Vec2 normal)
    {
        (distance, normal) = (length, Vec2.Zero);
        float thickness = Radius + radius;
        // Only edge groups whose bounds touch this box are tested, so it must cover the full
        // thickness around the path.
        var swept = Rect.Around([from, from + direction * length]).Grown(thickness + Maths.Tiny);
        // Each edge below tests only its end, which leaves out the first point. A lone point has
        // no edges and is met here.
        if (thickness > 0) CastAtCorner(points[0], thickness, from, direction, ref distance, ref normal);

        for (int group = 0; group < groups.Length; group++)
        {
            if (!groups[group].Overlaps(swept)) continue;

            var (first, end) = EdgesOf(group);
            for (int edge = first; edge < end; edge++)
            {
                CastAtEdge(points[edge], EndOf(edge), thickness, from, direction, ref distance, ref normal);
                if (thickness > 0) CastAtCorner(EndOf(edge), thickness, from, direction, ref distance, ref normal);
            }
        }
        // Distance and normal change together, so a normal still at zero means nothing was met.
        return normal != Vec2.Zero;
    }

    static void CastAtCorner(Vec2 corner, float radius, Vec2 from, Vec2 direction, ref float distance, ref Vec2 normal)
    {
        var toCorner = corner - from;
        float aside = Vec2.Cross(direction, toCorner);
        if (MathF.Abs(aside) > radius) return;

        // Half the chord is taken off the distance to the point abreast of the corner: radius 1,
        // corner 5 ahead and 0.6 aside gives 5 - 0.8 = 4.2.
        float entry = Vec2.Dot(toCorner, direction) - MathF.Sqrt(radius * radius - aside * aside);
        if (entry >= 0 && entry <= distance) (distance, normal) = (entry, (direction * entry - toCorner) / radius);
    }

    static void CastAtEdge(Vec2 a, Vec2 b, float radius, Vec2 from, Vec2 direction, ref float distance, ref Vec2 normal)
    {
        var along = b - a;
        var facing = along.Perpendicular.Normalized;
        // The normal is turned against the motion, so an edge can be met from either side.
        if (Vec2.Dot(facing, direction) > 0) facing = -facing;

        float closing = -Vec2.Dot(facing, direction);
        // Motion nearly along the edge would divide by almost nothing below.
        if (closing < Maths.Tiny) return;

        float entry = (Vec2.Dot(from - a, facing) - radius) / closing;
        if (entry < 0 || entry > distance) return;

        float share = Vec2.Dot(from + direction * entry - a, along) / along.LengthSquared;
        if (share is >= -Maths.Tiny and <= 1 + Maths.Tiny) (distance, normal) = (entry, facing);
    }
}
