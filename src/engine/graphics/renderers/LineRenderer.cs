using System.Runtime.InteropServices;

namespace Trevost.Engine;

/// <summary>A line through a list of points.</summary>
[ContentName("Line")]
public sealed class LineRenderer : Renderer
{
    static readonly List<Vec2> Flat = [];

    public List<Vec3> Points = [];

    /// <summary>In world units, whatever the node's scale.</summary>
    public float Width = 0.02f;

    public Color StartColor = Color.White;
    public Color EndColor = Color.White;

    /// <summary>Whether the points are in the world rather than in the node's own space.</summary>
    public bool WorldSpace;

    public bool Loop;
    public Sprite? Sprite;

    public override Rect Bounds
    {
        get
        {
            var bounds = Rect.FromCenter(Points.Count > 0 ? WorldPoint(0) : Position, Vec2.Zero);
            for (var i = 1; i < Points.Count; i++) bounds = bounds.Including(WorldPoint(i));
            return bounds.Grown(Width);
        }
    }

    protected override void Draw(Painter painter)
    {
        Flat.Clear();
        for (var i = 0; i < Points.Count; i++) Flat.Add(WorldPoint(i));
        painter.UseWorldSpace();
        var stroke = new Stroke(Width, Width, StartColor * Color, EndColor * Color, Loop, Sprite);
        painter.Line(CollectionsMarshal.AsSpan(Flat), stroke);
    }

    Vec2 WorldPoint(int index) => WorldSpace ? Points[index].XY : Node.Matrix.Apply(Points[index].XY);
}
