namespace Trevost.Engine;

/// <summary>The one random source of the rules, so that a run can be repeated from its seed.</summary>
public static class Rng
{
    static Random source = new(0);

    public static void Seed(int seed) => source = new Random(seed);

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => source.Next((1 << 24) + 1) / (float)(1 << 24);

    public static Vec2 InsideUnitCircle => Vec2.FromAngle(Range(0f, 360f)) * MathF.Sqrt(Value);

    /// <summary>Never gives <paramref name="end"/>, unless both ends are equal.</summary>
    public static int Range(int start, int end) => start <= end ? source.Next(start, end) : source.Next(end, start) + 1;

    /// <summary>Includes both ends.</summary>
    public static float Range(float start, float end) => Maths.Lerp(start, end, Value);
}
