/*
 * Does componentwise arithmetic on three floats, with lengths, distances and normalising all
 * resting on the dot product. Conversions to and from Vec2 need no cast. Equality comes in two
 * kinds, near for the operators and exact for Equals and hashing.
 */
namespace Trevost.Engine;

/// <summary>A point in the plane with a depth; the cameras look along +z.</summary>
public struct Vec3(float x, float y, float z = 0) : IEquatable<Vec3>
{
    public float X = x;
    public float Y = y;
    public float Z = z;

    public static Vec3 Zero => default;
    public static Vec3 One => new(1, 1, 1);
    public static Vec3 Up => new(0, 1);
    public static Vec3 Down => new(0, -1);
    public static Vec3 Left => new(-1, 0);
    public static Vec3 Right => new(1, 0);

    public readonly Vec2 XY => new(X, Y);
    public readonly float LengthSquared => Dot(this, this);
    public readonly float Length => MathF.Sqrt(LengthSquared);

    /// <summary>The direction at length 1; zero stays zero.</summary>
    public readonly Vec3 Normalized => Length is var length && length > Maths.Tiny ? this / length : Zero;

    public static float Dot(Vec3 a, Vec3 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z;
    public static float Distance(Vec3 a, Vec3 b) => (a - b).Length;
    public static Vec3 Scale(Vec3 a, Vec3 b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z);

    public static Vec3 Lerp(Vec3 a, Vec3 b, float t) =>
        new(Maths.Lerp(a.X, b.X, t), Maths.Lerp(a.Y, b.Y, t), Maths.Lerp(a.Z, b.Z, t));

    public static implicit operator Vec3(Vec2 v) => new(v.X, v.Y);
    /// <summary>
    /// Drops Z silently, so a distance taken through Vec2 ignores depth.
    /// </summary>
    public static implicit operator Vec2(Vec3 v) => v.XY;

    public static Vec3 operator +(Vec3 a, Vec3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);
    /// <summary>
    /// The Vec2 is lifted to Z 0, which keeps the depth of a: (1, 2, 3) + (1, 1) gives (2, 3, 3).
    /// </summary>
    public static Vec3 operator +(Vec3 a, Vec2 b) => a + (Vec3)b;
    public static Vec3 operator -(Vec3 a, Vec3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);
    public static Vec3 operator -(Vec3 a, Vec2 b) => a - (Vec3)b;
    public static Vec3 operator *(Vec3 v, float s) => new(v.X * s, v.Y * s, v.Z * s);
    /// <summary>
    /// A zero divisor yields infinities or NaN rather than an exception, so Normalized checks the
    /// length first.
    /// </summary>
    public static Vec3 operator /(Vec3 v, float s) => new(v.X / s, v.Y / s, v.Z / s);
    /// <summary>
    /// True when the points lie less than Maths.Tiny apart; comparing squares spares the root.
    /// </summary>
    public static bool operator ==(Vec3 a, Vec3 b) => (a - b).LengthSquared < Maths.Tiny * Maths.Tiny;
    public static bool operator !=(Vec3 a, Vec3 b) => !(a == b);

    /// <summary>
    /// Exact, because hashed collections need equal values to share a hash code, which a tolerance
    /// could not promise.
    /// </summary>
    public readonly bool Equals(Vec3 other) => X == other.X && Y == other.Y && Z == other.Z;
    public override readonly bool Equals(object? obj) => obj is Vec3 other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z);
    public override readonly string ToString() => $"({X:F2}, {Y:F2}, {Z:F2})";
}
