namespace Trevost.Bake;

/// <summary>A distance field in a solid's own space, within the box <see cref="Center"/> ± <see cref="Half"/>.</summary>
public abstract class Shape
{
    public Vector3 Center { get; protected init; }
    public Vector3 Half { get; protected init; }

    /// <summary>Negative inside. It may fall short of the true distance but must not exceed it.</summary>
    public abstract float Distance(Vector3 point);

    public abstract void AddTo(ContentHash hash);

    /// <summary>The distance to the overlap of two fields that meet at a right angle, with the edge rounded.</summary>
    protected static float Corner(float a, float b, float round)
    {
        var offset = new Vector2(a + round, b + round);
        return Vector2.Max(offset, Vector2.Zero).Length() + float.MinNative(float.MaxNative(offset.X, offset.Y), 0) - round;
    }
}
