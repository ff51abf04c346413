using System.Runtime.CompilerServices;

namespace Trevost.Engine;

/// <summary>Points joined by straight lines, open or closed. A closed one runs anticlockwise.</summary>
public sealed class Polyline(Vec2[] points, bool closed)
{
    const float LongestMitre = 2;

    /// <summary>A curve strays at most about this far from the straight line between two of its points.</summary>
    const float WidestSwing = 0.5f;

    public Vec2[] Points => points;
    public bool Closed => closed;
    public int EdgeCount => closed ? points.Length : points.Length - 1;

    public float Length => Enumerable.Range(0, EdgeCount).Sum(edge => Vec2.Distance(this[edge], this[edge + 1]));

    /// <summary>Indices past either end wrap round a closed line and stop at the end of an open one.</summary>
    public Vec2 this[int index] =>
        points[closed ? (index + points.Length) % points.Length : Math.Clamp(index, 0, points.Length - 1)];

    /// <summary>Drops repeated points, and turns a clockwise loop round.</summary>
    public static Polyline Tidy(IEnumerable<Vec2> source, bool closed)
    {
        var points = new List<Vec2>();
        foreach (var point in source.Where(point => points.Count == 0 || point != points[^1])) points.Add(point);
        if (closed && points.Count > 1 && points[0] == points[^1]) points.RemoveAt(points.Count - 1);
        if (closed && points.Select((point, i) => Vec2.Cross(point, points[(i + 1) % points.Count])).Sum() < 0) points.Reverse();
        return new Polyline([.. points], closed);
    }

    /// <summary>The step from a point to a parallel line one unit to the right, which for a loop is outside.</summary>
    public Vec2 Outward(int index)
    {
        Vec2 before = (this[index] - this[index - 1]).Normalized, after = (this[index + 1] - this[index]).Normalized;
        var along = (before + after).Normalized;
        return -along.Perpendicular / Math.Max(Math.Max(Vec2.Dot(along, before), Vec2.Dot(along, after)), 1 / LongestMitre);
    }

    /// <summary>The same line with points about a step apart, curving through the old ones if smooth.</summary>
    public Polyline Divided(float step, bool smooth)
    {
        var divided = new List<Vec2>();
        for (int edge = 0; edge < EdgeCount; edge++)
        {
            Vec2 from = this[edge], to = this[edge + 1];
            float length = Vec2.Distance(from, to);
            Vec2 leave = smooth ? from + Handle(edge, length) : Vec2.Lerp(from, to, 1 / 3f);
            Vec2 arrive = smooth ? to - Handle(edge + 1, length) : Vec2.Lerp(from, to, 2 / 3f);
            int count = Maths.CeilToInt(length / step);
            for (int i = 0; i < count; i++)
            {
                float t = (float)i / count, rest = 1 - t;
                divided.Add(rest * rest * (rest * from + 3 * t * leave) + t * t * (3 * rest * arrive + t * to));
            }
        }
        if (!closed) divided.Add(points[^1]);
        return new Polyline([.. divided], closed);
    }

    // These three and the tests of Shape and Ground that call them are compiled optimised from the first call: a
    // stage's scatter asks them of long edges many thousands of times while it is built, before tiered compilation has
    // had a quiet moment to catch up.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float DistanceTo(Vec2 point)
    {
        float nearest = float.MaxValue;
        for (int edge = 0; edge < EdgeCount; edge++)
        {
            Vec2 offset = point - points[edge], reach = this[edge + 1] - points[edge];
            float along = Maths.Clamp01(Vec2.Dot(offset, reach) / (reach.LengthSquared + Maths.Tiny));
            nearest = Math.Min(nearest, (offset - reach * along).LengthSquared);
        }
        return MathF.Sqrt(nearest);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Encloses(Vec2 point)
    {
        bool inside = false;
        for (int edge = 0; edge < points.Length; edge++)
        {
            Vec2 a = points[edge], b = this[edge + 1];
            if (a.Y > point.Y != b.Y > point.Y && point.X < a.X + (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y)) inside = !inside;
        }
        return inside;
    }

    /// <summary>Fills a loop by clipping its ears: three indices to a triangle.</summary>
    public int[] Triangulate()
    {
        var left = Enumerable.Range(0, points.Length).ToList();
        var triangles = new List<int>();
        for (int at = 0, misses = 0; left.Count > 2; at = (at + 1) % left.Count)
        {
            int a = left[(at + left.Count - 1) % left.Count], b = left[at], c = left[(at + 1) % left.Count];

            // A loop that crosses itself runs out of ears; clipping anyway brings it to an end.
            if (!IsEar(a, b, c, left) && ++misses <= left.Count) continue;

            triangles.AddRange([a, b, c]);
            left.RemoveAt(at);
            misses = 0;
        }
        return [.. triangles];
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    bool IsEar(int a, int b, int c, List<int> corners)
    {
        if (Side(a, b, c) < 0) return false;

        foreach (int other in corners)
        {
            if (other == a || other == b || other == c) continue;
            if (Side(a, b, other) >= 0 && Side(b, c, other) >= 0 && Side(c, a, other) >= 0) return false;
        }
        return true;
    }

    float Side(int from, int to, int point) => Vec2.Cross(points[to] - points[from], points[point] - points[from]);

    /// <summary>Kept short by a short edge and at a sharp turn, so that the curve does not swing wide.</summary>
    Vec2 Handle(int index, float edgeLength)
    {
        Vec2 before = this[index] - this[index - 1], after = this[index + 1] - this[index];
        float shorter = Math.Min(before.Length, after.Length);
        float length = Math.Min(edgeLength, 2 * shorter) * 0.37f;
        float sharpness = MathF.Sin(Vec2.Angle(before, after) / 2 * Maths.DegToRad);
        return (before.Normalized + after.Normalized).Normalized * Math.Min(length, WidestSwing / (sharpness + Maths.Tiny));
    }
}
