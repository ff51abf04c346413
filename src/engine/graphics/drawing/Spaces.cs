using System.Numerics;

namespace Trevost.Engine;

/// <summary>Carries points and rectangles from one space to another.</summary>
static class Spaces
{
    public static Vector2 AsVector(this Vec2 point) => new(point.X, point.Y);

    public static Vec2 Apply(this in Matrix3x2 m, Vec2 p) =>
        new(p.X * m.M11 + p.Y * m.M21 + m.M31, p.X * m.M12 + p.Y * m.M22 + m.M32);

    /// <summary>The upright box round a transformed rectangle.</summary>
    public static Rect Apply(this in Matrix3x2 m, Rect area) => Rect.FromCenter(
        m.Apply(area.Center),
        new Vec2(
            MathF.Abs(area.Width * m.M11) + MathF.Abs(area.Height * m.M21),
            MathF.Abs(area.Width * m.M12) + MathF.Abs(area.Height * m.M22)));

    /// <summary>The part that two rectangles share; it has no area when they lie apart.</summary>
    public static Rect Intersection(this Rect a, Rect b)
    {
        var (left, bottom) = (MathF.Max(a.XMin, b.XMin), MathF.Max(a.YMin, b.YMin));
        var (right, top) = (MathF.Min(a.XMax, b.XMax), MathF.Min(a.YMax, b.YMax));
        return new Rect(left, bottom, MathF.Max(0, right - left), MathF.Max(0, top - bottom));
    }

    public static Rect Including(this Rect area, Vec2 point) => Rect.FromMinMax(
        new Vec2(MathF.Min(area.XMin, point.X), MathF.Min(area.YMin, point.Y)),
        new Vec2(MathF.Max(area.XMax, point.X), MathF.Max(area.YMax, point.Y)));

    /// <summary>The point at given shares of a rectangle's width and height.</summary>
    public static Vec2 At(this Rect area, Vec2 share) => area.Min + Vec2.Scale(area.Size, share);

    /// <summary>The reverse of <see cref="At"/>.</summary>
    public static Vec2 ShareOf(this Rect area, Vec2 point) =>
        new((point.X - area.X) / area.Width, (point.Y - area.Y) / area.Height);
}
