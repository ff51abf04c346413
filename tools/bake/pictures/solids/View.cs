namespace Trevost.Bake;

/// <summary>A camera and a grid of samples, with the nearest solid at each. Depth is measured from the point looked at.</summary>
public sealed class View
{
    readonly Vector3 target, right, up;
    readonly float lens;

    /// <summary>Samples to a model unit.</summary>
    public float Scale { get; }

    public Vector3 Forward { get; }
    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Where the point looked at falls on the grid.</summary>
    public Vector2 Center { get; private set; }

    public float[] Depths { get; private set; } = [];
    public Solid?[] Solids { get; private set; } = [];

    /// <summary>A lens of 0 gives parallel rays; otherwise it is the eye's distance from the target.</summary>
    public View(Vector3 target, Vector3 forward, Vector3 right, float scale, float lens = 0)
    {
        (this.target, Forward, this.right, Scale, this.lens) = (target, forward, right, scale, lens);
        up = Vector3.Cross(right, forward);
    }

    /// <summary>The grid position of a point, and its depth.</summary>
    public Vector3 Project(Vector3 point)
    {
        var offset = point - target;
        float depth = Vector3.Dot(offset, Forward);
        float scale = lens > 0 ? Scale * lens / Math.Max(lens + depth, 0.01f) : Scale;
        return new Vector3(Center + new Vector2(Vector3.Dot(offset, right), -Vector3.Dot(offset, up)) * scale, depth);
    }

    public (Vector2 Min, Vector2 Max) Extent(IEnumerable<Vector3> points)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var point in points)
        {
            var projected = Project(point).AsVector2();
            (min, max) = (Vector2.Min(min, projected), Vector2.Max(max, projected));
        }
        return (min, max);
    }

    public (Vector3 Origin, Vector3 Direction) Ray(int x, int y)
    {
        var offset = (right * (x + 0.5f - Center.X) - up * (y + 0.5f - Center.Y)) / Scale;
        return (target + offset, lens > 0 ? Forward + offset / lens : Forward);
    }

    /// <summary>Each solid is traced alone and only inside its own bounds, so cost follows the area covered.</summary>
    public void Capture(IEnumerable<Solid> solids, int width, int height, Vector2 center, bool stopAtGround)
    {
        (Width, Height, Center) = (width, height, center);
        Solids = new Solid?[width * height];
        Depths = new float[width * height];
        Array.Fill(Depths, float.MaxValue);
        foreach (var solid in solids.OrderBy(solid => solid.Corners().Min(corner => Project(corner).Z)))
            Draw(solid, stopAtGround);
    }

    void Draw(Solid solid, bool stopAtGround)
    {
        var (min, max) = Extent(solid.Corners());
        var last = new Vector2(Width - 1, Height - 1);
        (min, max) = (Vector2.Clamp(min, Vector2.Zero, last), Vector2.Clamp(max, Vector2.Zero, last));
        var toLocal = solid.ToLocal;
        float near = lens > 0 ? -lens : float.MinValue;
        for (int y = (int)min.Y; y <= max.Y; y++)
        {
            for (int x = (int)min.X; x <= max.X; x++)
            {
                var (origin, direction) = Ray(x, y);
                int index = y * Width + x;
                float far = Depths[index];
                if (stopAtGround && direction.Y < 0) far = float.MinNative(far, -origin.Y / direction.Y);
                (origin, direction) = (Vector3.Transform(origin, toLocal), Vector3.TransformNormal(direction, toLocal));
                if (solid.Trace(origin, direction, near, far) is { } depth) (Depths[index], Solids[index]) = (depth, solid);
            }
        }
    }
}
