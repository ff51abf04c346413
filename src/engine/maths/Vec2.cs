/*
 * Supplies the plane's vector arithmetic, with angles in degrees except where a parameter says
 * radians. Directions are turned by multiplying with a unit vector, which FromAngle makes from an
 * angle. There are two kinds of equality: the == operator allows a tiny distance, while Equals and
 * the hash code compare exactly.
 */
namespace Trevost.Engine;

/// <summary>A point or direction in the plane; y points up.</summary>
public struct Vec2(float x, float y) : IEquatable<Vec2>
{
    public float X = x;
    public float Y = y;

    public static Vec2 Zero => default;
    public static Vec2 One => new(1, 1);
    public static Vec2 Up => new(0, 1);
    public static Vec2 Down => new(0, -1);
    public static Vec2 Left => new(-1, 0);
    public static Vec2 Right => new(1, 0);

    public readonly float LengthSquared => X * X + Y * Y;
    public readonly float Length => MathF.Sqrt(LengthSquared);

    /// <summary>The direction at length 1; zero stays zero.</summary>
    public readonly Vec2 Normalized => Length is var length && length > Maths.Tiny ? this / length : Zero;

    /// <summary>Degrees anticlockwise from +x, in -180..180.</summary>
    public readonly float Heading => MathF.Atan2(Y, X) * Maths.RadToDeg;

    /// <summary>A quarter turn anticlockwise.</summary>
    public readonly Vec2 Perpendicular => new(-Y, X);

    public readonly Vec2 Rotated(float degrees) => Rotated(FromAngle(degrees));

    /// <summary>Turns by the angle of the unit vector <paramref name="turn"/>.</summary>
    public readonly Vec2 Rotated(Vec2 turn) => new(X * turn.X - Y * turn.Y, X * turn.Y + Y * turn.X);

    public static Vec2 FromAngle(float degrees)
    {
        if (degrees == 0) return Right;

        // Working in half turns keeps quarter turns exact: 90 degrees gives (0, 1), with no
        // residue from a rounded pi.
        var (sin, cos) = float.SinCosPi(degrees / 180f);
        return new(cos, sin);
    }

    public static float Dot(Vec2 a, Vec2 b) => a.X * b.X + a.Y * b.Y;
    /// <summary>
    /// Positive when b lies anticlockwise of a, which gives SignedAngle its sign.
    /// </summary>
    public static float Cross(Vec2 a, Vec2 b) => a.X * b.Y - a.Y * b.X;
    public static float Distance(Vec2 a, Vec2 b) => (a - b).Length;
    public static Vec2 Scale(Vec2 a, Vec2 b) => new(a.X * b.X, a.Y * b.Y);
    public static Vec2 Min(Vec2 a, Vec2 b) => new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y));
    public static Vec2 Max(Vec2 a, Vec2 b) => new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    public static Vec2 Lerp(Vec2 a, Vec2 b, float t) => new(Maths.Lerp(a.X, b.X, t), Maths.Lerp(a.Y, b.Y, t));
    /// <summary>
    /// Compares squares, so a vector within the limit needs no square root and comes back
    /// unchanged.
    /// </summary>
    public static Vec2 ClampLength(Vec2 v, float max) => v.LengthSquared > max * max ? v.Normalized * max : v;

    /// <summary>
    /// The distance check prevents overshooting, and also covers equal points, which have no
    /// direction to move in.
    /// </summary>
    public static Vec2 MoveTowards(Vec2 from, Vec2 to, float maxStep) =>
        Distance(from, to) <= maxStep ? to : from + (to - from).Normalized * maxStep;

    /// <summary>The angle between two directions, 0..180 degrees.</summary>
    public static float Angle(Vec2 a, Vec2 b) => MathF.Abs(SignedAngle(a, b));

    /// <summary>Degrees anticlockwise from one direction to another; 0 when either is zero.</summary>
    public static float SignedAngle(Vec2 from, Vec2 to) =>
        from.LengthSquared * to.LengthSquared == 0 ? 0 : MathF.Atan2(Cross(from, to), Dot(from, to)) * Maths.RadToDeg;

    /// <summary>Turns towards a direction by a limited angle, also when the two are opposite.</summary>
    public static Vec2 RotateTowards(Vec2 from, Vec2 to, float maxRadians, float maxLengthChange = 0)
    {
        // A zero vector has no heading to turn from or to, so only a straight move is left; with
        // the default length change of 0 that returns the start.
        if (from == Zero || to == Zero) return MoveTowards(from, to, maxLengthChange);

        // Direction and length change separately. From (2, 0) towards (0, 4) with pi/4 radians and
        // a length change of 1, the angle of 90 is limited to 45 and the length goes from 2 to 3.
        float turn = Maths.MoveTowards(0, SignedAngle(from, to), maxRadians * Maths.RadToDeg);
        return from.Normalized.Rotated(turn) * Maths.MoveTowards(from.Length, to.Length, maxLengthChange);
    }

    public static Vec2 operator +(Vec2 a, Vec2 b) => new(a.X + b.X, a.Y + b.Y);
    public static Vec2 operator -(Vec2 a, Vec2 b) => new(a.X - b.X, a.Y - b.Y);
    public static Vec2 operator -(Vec2 v) => new(-v.X, -v.Y);
    public static Vec2 operator *(Vec2 v, float s) => new(v.X * s, v.Y * s);
    public static Vec2 operator *(float s, Vec2 v) => v * s;
    public static Vec2 operator /(Vec2 v, float s) => new(v.X / s, v.Y / s);
    /// <summary>
    /// Compares the squared distance with the squared tolerance. This is not transitive: a chain of
    /// neighbours can each be equal while its ends are not.
    /// </summary>
    public static bool operator ==(Vec2 a, Vec2 b) => (a - b).LengthSquared < Maths.Tiny * Maths.Tiny;
    public static bool operator !=(Vec2 a, Vec2 b) => !(a == b);

    /// <summary>
    /// Exact, unlike ==, because equal values must share a hash code. Dictionaries and sets
    /// therefore keep apart two points that == calls equal.
    /// </summary>
    public readonly bool Equals(Vec2 other) => X == other.X && Y == other.Y;
    public override readonly bool Equals(object? obj) => obj is Vec2 other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(X, Y);
    public override readonly string ToString() => $"({X:F2}, {Y:F2})";
}
