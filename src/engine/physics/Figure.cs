namespace Trevost.Engine;

/// <summary>
/// The one shape of the physics, in world space: a run of points, thickened by a radius.
/// One point is a circle, an open run a chain of capsules, and a closed run a filled polygon, convex or not.
/// </summary>
sealed partial class Figure
{
    /// <summary>Edges are tested in groups with their own bounds, so that a long shoreline costs little.</summary>
    const int EdgesPerGroup = 12;

    Vec2[] points = [];
    Rect[] groups = [];

    public float Radius { get; private set; }
    public bool IsFilled { get; private set; }
    public Rect Bounds { get; private set; }
    public ReadOnlySpan<Vec2> Points => points;
    public bool IsCircle => points.Length == 1;
    public int EdgeCount => IsFilled ? points.Length : points.Length - 1;

    /// <summary>Places local points, shifted by an offset, where a node stands. No points count as one at the offset.</summary>
    public void Place(Node node, ReadOnlySpan<Vec2> local, Vec2 offset, float radius, bool filled)
    {
        int count = Math.Max(local.Length, 1);
        if (points.Length != count) points = new Vec2[count];
        for (int i = 0; i < count; i++) points[i] = node.ToWorld(local.IsEmpty ? offset : local[i] + offset);

        var scale = node.WorldScale;
        Radius = radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        IsFilled = filled && count >= 3;
        Bounds = Rect.Around(points).Grown(Radius);

        int groupCount = (EdgeCount + EdgesPerGroup - 1) / EdgesPerGroup;
        if (groups.Length != groupCount) groups = new Rect[groupCount];
        for (int group = 0; group < groupCount; group++)
        {
            var (first, end) = EdgesOf(group);
            groups[group] = Rect.Around(points.AsSpan(first, end - first)).Union(new Rect(EndOf(end - 1), Vec2.Zero));
        }
    }

    public void PlaceBox(Node node, Vec2 size, Vec2 offset)
    {
        var half = size / 2;
        Place(node, [-half, new(half.X, -half.Y), half, new(-half.X, half.Y)], offset, 0, filled: true);
    }

    public Vec2 EndOf(int edge) => points[edge + 1 == points.Length ? 0 : edge + 1];

    public bool Contains(Vec2 point) => Bounds.Grown(Maths.Tiny).Contains(point) && Clearance(point, 0, out _) <= 0;

    /// <summary>
    /// How far a point is outside the surface, negative within, and the direction that leads out.
    /// Anything beyond <paramref name="reach"/> may be reported as infinity.
    /// </summary>
    public float Clearance(Vec2 point, float reach, out Vec2 outward)
    {
        bool inside = Encloses(point);
        var nearest = points[0];
        float best = (point - nearest).LengthSquared;
        var near = new Rect(point, Vec2.Zero).Grown(reach + Radius);
        for (int group = 0; group < groups.Length; group++)
        {
            if (!inside && !groups[group].Overlaps(near)) continue;

            var (first, end) = EdgesOf(group);
            for (int edge = first; edge < end; edge++)
            {
                var candidate = NearestOnSegment(point, points[edge], EndOf(edge));
                float squared = (point - candidate).LengthSquared;
                if (squared < best) (best, nearest) = (squared, candidate);
            }
        }

        float distance = MathF.Sqrt(best) * (inside ? -1 : 1);
        outward = MathF.Abs(distance) > Maths.Tiny ? (point - nearest) / distance : AwayFromMiddle(point);
        return distance - Radius;
    }

    /// <summary>The gap between two figures, negative when they overlap; the normal points from the other to this one.</summary>
    public float GapTo(Figure other, float reach, out Vec2 normal, out Vec2 point)
    {
        float gap = CornerGap(other, reach, out normal, out point);
        if (IsCircle) return gap;

        float reverse = other.CornerGap(this, reach, out var reverseNormal, out var reversePoint);
        if (reverse < gap || other.IsCircle) (gap, normal, point) = (reverse, -reverseNormal, reversePoint);
        return gap > 0 && !other.IsCircle && Crosses(other) ? 0 : gap;
    }

    public static Vec2 NearestOnSegment(Vec2 point, Vec2 a, Vec2 b)
    {
        var along = b - a;
        return along.LengthSquared == 0 ? a : a + along * Maths.Clamp01(Vec2.Dot(point - a, along) / along.LengthSquared);
    }

    /// <summary>Whether the point lies within the closed run of points.</summary>
    public bool Encloses(Vec2 point)
    {
        if (!IsFilled) return false;

        bool inside = false;
        for (int group = 0; group < groups.Length; group++)
        {
            var box = groups[group];
            if (point.Y < box.YMin - Maths.Tiny || point.Y > box.YMax + Maths.Tiny || point.X > box.XMax) continue;

            var (first, end) = EdgesOf(group);
            for (int edge = first; edge < end; edge++)
            {
                Vec2 a = points[edge], b = EndOf(edge);
                inside ^= a.Y > point.Y != b.Y > point.Y && point.X < a.X + (point.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X);
            }
        }
        return inside;
    }

    float CornerGap(Figure other, float reach, out Vec2 normal, out Vec2 point)
    {
        float gap = float.PositiveInfinity;
        (normal, point) = (Vec2.Up, points[0]);
        var near = other.Bounds.Grown(Radius + reach + Maths.Tiny);
        foreach (var corner in points)
        {
            if (!near.Contains(corner)) continue;

            float clearance = other.Clearance(corner, Radius + reach, out var outward);
            if (clearance - Radius < gap) (gap, normal, point) = (clearance - Radius, outward, corner - outward * clearance);
        }
        return gap;
    }

    bool Crosses(Figure other)
    {
        for (int edge = 0; edge < EdgeCount; edge++)
        {
            var along = EndOf(edge) - points[edge];
            if (other.Cast(points[edge], along.Normalized, along.Length, 0, out _, out _)) return true;
        }
        return false;
    }

    Vec2 AwayFromMiddle(Vec2 point) => point == Bounds.Center ? Vec2.Right : (point - Bounds.Center).Normalized;

    (int First, int End) EdgesOf(int group) => (group * EdgesPerGroup, Math.Min(EdgeCount, (group + 1) * EdgesPerGroup));
}
