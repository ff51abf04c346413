namespace Trevost.Bake;

/// <summary>Repeatable randomness: the same arguments always give the same value, from 0 to 1.</summary>
public static class Noise
{
    public static float Random(int x, int y = 0, int z = 0)
    {
        uint bits = (uint)x * 0x9e3779b1 + (uint)y * 0x85ebca77 + (uint)z * 0xc2b2ae3d + 0x27d4eb2f;
        bits = (bits ^ bits >> 16) * 0x7feb352d;
        bits = (bits ^ bits >> 15) * 0x846ca68b;
        return ((bits ^ bits >> 16) >> 8) / (float)(1 << 24);
    }

    /// <summary>Smooth noise in space, with bumps about one unit apart.</summary>
    public static float Smooth(Vector3 point)
    {
        int x = (int)MathF.Floor(point.X), y = (int)MathF.Floor(point.Y), z = (int)MathF.Floor(point.Z);
        float u = Ease(point.X - x), v = Ease(point.Y - y);
        return float.Lerp(Slice(z), Slice(z + 1), Ease(point.Z - z));

        float Slice(int depth) => float.Lerp(
            float.Lerp(Random(x, y, depth), Random(x + 1, y, depth), u),
            float.Lerp(Random(x, y + 1, depth), Random(x + 1, y + 1, depth), u), v);
    }

    /// <summary>Layered noise that repeats seamlessly as both coordinates pass 1.</summary>
    public static float Tiling(Vector2 point, int columns, int rows, int octaves, int seed)
    {
        float sum = 0, total = 0, weight = 1;
        for (int octave = 0; octave < octaves; octave++, weight /= 2)
        {
            sum += weight * Slopes(point, columns << octave, rows << octave, seed * 16 + octave);
            total += weight;
        }
        return 0.5f + sum / total;
    }

    /// <summary>A random slope at each grid point hides the grid better than a random height does.</summary>
    static float Slopes(Vector2 point, int columns, int rows, int seed)
    {
        var scaled = point * new Vector2(columns, rows);
        int x = (int)MathF.Floor(scaled.X), y = (int)MathF.Floor(scaled.Y);
        float u = Ease(scaled.X - x);
        return float.Lerp(
            float.Lerp(Corner(x, y), Corner(x + 1, y), u),
            float.Lerp(Corner(x, y + 1), Corner(x + 1, y + 1), u),
            Ease(scaled.Y - y));

        float Corner(int column, int row) =>
            (Random(column % columns, row % rows, seed) * 2 - 1) * (scaled.X - column)
            + (Random(column % columns, row % rows, ~seed) * 2 - 1) * (scaled.Y - row);
    }

    /// <summary>0 below the edge and 1 above it, blended over the given half width.</summary>
    public static float Step(float edge, float softness, float value) =>
        Ease(Math.Clamp((value - edge) / (2 * softness) + 0.5f, 0, 1));

    static float Ease(float t) => t * t * (3 - 2 * t);
}
