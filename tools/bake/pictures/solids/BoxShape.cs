/*
 * Measures distance to a box whose sides lean linearly with height, with the edges rounded.
 */
namespace Trevost.Bake;

/// <summary>A rounded box whose top may be a fraction of its base in length and width.</summary>
public sealed class BoxShape : Shape
{
    readonly Vector3 middle, slope, steepness;
    readonly float round;

    public BoxShape(Vector3 half, float round, Vector2 top)
    {
        var upper = half * new Vector3(top.X, 1, top.Y);
        Half = Vector3.Max(half, upper);
        middle = (half + upper) / 2;
        // Change in half-size per unit of height: 4 at the base and 2 at the top, over a height of
        // 4, gives -0.5.
        slope = (upper - half) / (2 * half.Y);
        // Turns a gap measured along an axis into one at right angles to the leaning side.
        steepness = Vector3.One / Vector3.SquareRoot(Vector3.One + slope * slope);
        this.round = Math.Min(round, Math.Min(half.X, Math.Min(half.Y, half.Z)));
    }

    public override float Distance(Vector3 point)
    {
        var offset = (Vector3.Abs(point) - middle - slope * point.Y) * steepness + new Vector3(round);
        float inside = float.MinNative(float.MaxNative(offset.X, float.MaxNative(offset.Y, offset.Z)), 0);
        return Vector3.MaxNative(offset, Vector3.Zero).Length() + inside - round;
    }

    /// <summary>
    /// Half and steepness follow from these values, so they need no hashing.
    /// </summary>
    public override void AddTo(ContentHash hash) => hash.Add("box").Add(middle).Add(slope).Add(round);
}
