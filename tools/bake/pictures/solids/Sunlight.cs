namespace Trevost.Bake;

/// <summary>A model as the sun sees it, which tells what lies in shadow.</summary>
public sealed class Sunlight
{
    const float LargestMap = 1800;

    /// <summary>A scene's floor shades nothing, and would spread the map thin.</summary>
    const float FloorHeight = 0.1f;

    readonly View view;

    public Sunlight(List<Solid> solids, Shot shot, float samplesPerUnit)
    {
        var casters = solids.FindAll(solid => solid.Surface.IsCrisp && solid.Corners().Any(corner => corner.Y > FloorHeight));
        var right = Vector3.Normalize(Vector3.Cross(shot.Sun, Vector3.UnitZ));
        var (min, max) = new View(default, -shot.Sun, right, 1)
            .Extent(casters.SelectMany(solid => solid.Corners()).Append(default));
        var size = max - min;
        float scale = Math.Min(samplesPerUnit, LargestMap / Math.Max(size.X, size.Y));
        view = new View(default, -shot.Sun, right, scale);
        view.Capture(casters, (int)(size.X * scale) + 2, (int)(size.Y * scale) + 2, -min * scale, shot.Has(Shot.Choices.Floor));
    }

    /// <summary>How much of the sun reaches a point, from 0 to 1.</summary>
    public float Reaching(Vector3 point, Vector3 normal)
    {
        var seen = view.Project(point + normal * (2.2f / view.Scale));
        float depth = seen.Z - 1.5f / view.Scale;
        float left = MathF.Floor(seen.X - 0.5f), top = MathF.Floor(seen.Y - 0.5f);
        float across = seen.X - 0.5f - left;
        int x = (int)left, y = (int)top;
        return float.Lerp(
            float.Lerp(Lit(x, y, depth), Lit(x + 1, y, depth), across),
            float.Lerp(Lit(x, y + 1, depth), Lit(x + 1, y + 1, depth), across), seen.Y - 0.5f - top);
    }

    float Lit(int x, int y, float depth) =>
        (uint)x >= view.Width || (uint)y >= view.Height || view.Depths[y * view.Width + x] >= depth ? 1 : 0;
}
