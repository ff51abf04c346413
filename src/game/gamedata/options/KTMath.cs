namespace Trevost.Game;

/// <summary>A float tolerance and line geometry.</summary>
public static class KTMath
{
    public const float F_TINY = 0.00001f;

    public static bool EqualF(float value1, float value2) => MathF.Abs(value1 - value2) < F_TINY;

    /// <summary>Where the endless lines p1-p2 and p3-p4 cross. Parallel lines give false and leave the point as it was.</summary>
    public static bool LineIntersection(Vec2 p1, Vec2 p2, Vec2 p3, Vec2 p4, ref Vec2 intersection)
    {
        bool isFirstVertical = p1.X == p2.X;
        bool isSecondVertical = p3.X == p4.X;
        if (isFirstVertical && isSecondVertical) return false;

        if (isFirstVertical)
        {
            intersection = PointAt(p1.X, p3, Slope(p3, p4));
            return true;
        }

        float m1 = Slope(p1, p2);
        if (isSecondVertical)
        {
            intersection = PointAt(p3.X, p1, m1);
            return true;
        }

        float m2 = Slope(p3, p4);
        if (m1 == m2) return false;

        intersection = PointAt((p1.X * m1 + (p3.Y - p3.X * m2) - p1.Y) / (m1 - m2), p1, m1);
        return true;
    }

    static float Slope(Vec2 from, Vec2 to) => (to.Y - from.Y) / (to.X - from.X);

    static Vec2 PointAt(float x, Vec2 through, float slope) => new(x, through.Y + slope * (x - through.X));
}
