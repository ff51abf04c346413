/*
 * Describes a rectangle by corner and size, and derives its edges, centre and combinations from
 * those four numbers. Nothing makes the size positive: FromMinMax with crossed corners gives a
 * negative width or height, and Contains is then false for every point.
 */
namespace Trevost.Engine;

/// <summary>An upright rectangle given by its lower left corner and its size.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vec2 min, Vec2 size) : this(min.X, min.Y, size.X, size.Y) { }

    public readonly float XMin => X;
    public readonly float YMin => Y;
    public readonly float XMax => X + Width;
    public readonly float YMax => Y + Height;
    public readonly Vec2 Min => new(X, Y);
    public readonly Vec2 Max => new(XMax, YMax);
    public readonly Vec2 Size => new(Width, Height);
    public readonly Vec2 Center => Min + Size / 2;

    public static Rect FromMinMax(Vec2 min, Vec2 max) => new(min, max - min);
    public static Rect FromMinMax(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);
    public static Rect FromCenter(Vec2 center, Vec2 size) => new(center - size / 2, size);

    /// <summary>The smallest rectangle round some points; there must be at least one.</summary>
    public static Rect Around(ReadOnlySpan<Vec2> points)
    {
        // Starting from a real point keeps the origin out of the result; an empty span throws
        // here.
        Vec2 min = points[0], max = points[0];
        foreach (var point in points)
        {
            min = Vec2.Min(min, point);
            max = Vec2.Max(max, point);
        }
        return FromMinMax(min, max);
    }

    /// <summary>
    /// The lower and left edges are inside, the upper and right ones outside, so of two rectangles
    /// side by side just one claims a point on their shared edge.
    /// </summary>
    public readonly bool Contains(Vec2 p) => p.X >= X && p.X < XMax && p.Y >= Y && p.Y < YMax;
    /// <summary>
    /// Unlike Contains, counts touching edges as overlapping.
    /// </summary>
    public readonly bool Overlaps(Rect other) => other.XMax >= X && other.X <= XMax && other.YMax >= Y && other.Y <= YMax;
    /// <summary>
    /// The margin goes on all four sides: 10 by 10 at (0, 0) grown by 2 is 14 by 14 at (-2, -2).
    /// </summary>
    public readonly Rect Grown(float margin) => new(X - margin, Y - margin, Width + 2 * margin, Height + 2 * margin);
    public readonly Rect Union(Rect other) => FromMinMax(Vec2.Min(Min, other.Min), Vec2.Max(Max, other.Max));

    public override readonly string ToString() => $"(x:{X:F2}, y:{Y:F2}, width:{Width:F2}, height:{Height:F2})";
}
