/*
 * Gives the signed distance to an upright drum by reducing each point to its radius and height,
 * then joining the sloped wall and the flat ends through Corner. The constructor works out the
 * wall's slope and the bounding box once, and Distance only reads them.
 */
namespace Trevost.Bake;

/// <summary>An upright cylinder or cone, round or with flat sides.</summary>
public sealed class DrumShape : Shape
{
    readonly float middle, slope, steepness, round;
    readonly int sides;

    public DrumShape(float bottom, float top, float halfHeight, float round, int sides)
    {
        // A flat-sided drum is widest at its corners: six sides of radius 1 reach 1 / cos(30°) =
        // 1.155.
        float reach = Math.Max(bottom, top) / (sides > 2 ? float.CosPi(1f / sides) : 1);
        Half = new Vector3(reach, halfHeight, reach);
        middle = (bottom + top) / 2;
        slope = (top - bottom) / (2 * halfHeight);
        steepness = 1 / MathF.Sqrt(1 + slope * slope);
        this.round = Math.Min(round, Math.Min(middle, halfHeight));
        this.sides = sides;
    }

    public override float Distance(Vector3 point)
    {
        float radius = MathF.Sqrt(point.X * point.X + point.Z * point.Z);
        // Folds the angle into one side's wedge and measures straight out to that side, so one
        // faces +Z.
        if (sides > 2) radius *= MathF.Cos(MathF.IEEERemainder(MathF.Atan2(point.X, point.Z), MathF.Tau / sides));
        return Corner((radius - middle - slope * point.Y) * steepness, Math.Abs(point.Y) - Half.Y, round);
    }

    public override void AddTo(ContentHash hash) => hash.Add("drum").Add(Half).Add(middle).Add(slope).Add(round).Add(sides);
}
