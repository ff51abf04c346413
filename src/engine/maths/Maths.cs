using System.Globalization;

namespace Trevost.Engine;

/// <summary>Scalar helpers. Angles are in degrees.</summary>
public static class Maths
{
    public const float DegToRad = MathF.PI / 180;
    public const float RadToDeg = 180 / MathF.PI;

    /// <summary>Lengths below this count as zero.</summary>
    public const float Tiny = 1e-5f;

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, accepts crossed limits.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;
    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;
    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    /// <summary>Clamped, and exactly <paramref name="b"/> at 1.</summary>
    public static float Lerp(float a, float b, float t) => t >= 1 ? b : t <= 0 ? a : a + (b - a) * t;
    public static float InverseLerp(float a, float b, float value) => a == b ? 0 : Clamp01((value - a) / (b - a));
    public static float LerpAngle(float a, float b, float t) => a + DeltaAngle(a, b) * Clamp01(t);

    /// <summary>The shortest turn between two angles, in -180..180.</summary>
    public static float DeltaAngle(float from, float to) => Repeat(to - from, 360) is var turn && turn > 180 ? turn - 360 : turn;

    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + Sign(to - from) * maxStep;

    public static float Repeat(float value, float length) => Clamp(value - MathF.Floor(value / length) * length, 0, length);

    public static float SmoothStep(float a, float b, float t)
    {
        t = Clamp01(t);
        return Lerp(a, b, t * t * (3 - 2 * t));
    }

    /// <summary>1 or -1; zero counts as positive.</summary>
    public static float Sign(float value) => value < 0 ? -1 : 1;
    public static int RoundToInt(float value) => (int)MathF.Round(value);
    public static int FloorToInt(float value) => (int)MathF.Floor(value);
    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    /// <summary>The angle of the rotation whose quaternion is (0, 0, z, 1) before it is normalised.</summary>
    public static float AngleOfQuaternionZ(float z) => 2 * MathF.Atan(z) * RadToDeg;

    /// <summary>The value to seven significant digits, which hides binary rounding.</summary>
    public static string Text(this float value) => value.ToString("G7", CultureInfo.InvariantCulture);
}
