namespace Trevost.Engine;

/// <summary>A smooth closed curve through some local points; it follows its node's placement and scale.</summary>
[Shorthand(nameof(Points))]
public sealed class SplinePath : Component
{
    public Vec2[] Points = [];

    /// <summary>The world point at a share of the way round, from 0 to 1.</summary>
    public Vec3 PointAt(float share)
    {
        if (Points.Length == 0) return Position;

        float along = Maths.Repeat(share, 1) * Points.Length;
        int index = (int)along;
        float t = along - index;
        Vec2 before = At(index - 1), from = At(index), to = At(index + 1), after = At(index + 2);

        // Catmull-Rom
        var bend = 2 * before - 5 * from + 4 * to - after + t * (3 * (from - to) + after - before);
        return Node.ToWorld(from + t / 2 * (to - before + t * bend));
    }

    Vec2 At(int index) => Points[(index + Points.Length) % Points.Length];
}
