/*
 * Records where the node has been, oldest point first, and draws the record as one line in the
 * world. OnLateUpdate drops expired points and adds the current position, and Draw and Bounds read
 * what is left.
 */
using System.Runtime.InteropServices;

namespace Trevost.Engine;

/// <summary>A fading streak behind a moving node.</summary>
public sealed class Trail : Renderer
{
    /// <summary>How long a piece of the streak lasts.</summary>
    public float Seconds = 0.3f;

    public float Width = 0.04f;
    public float EndWidth;
    public Color EndColor = Color.White.WithAlpha(0);
    public Sprite? Sprite;
    public bool Emitting = true;

    readonly List<Vec2> points = [];
    /// <summary>
    /// Runs parallel to points, so both lists must gain and lose entries together.
    /// </summary>
    readonly List<float> births = [];

    public Trail() => LayerIndex = SortingLayers.Effect;

    public override Rect Bounds
    {
        get
        {
            var bounds = Rect.FromCenter(Position, Vec2.Zero);
            foreach (var point in points) bounds = bounds.Including(point);
            return bounds.Grown(Width);
        }
    }

    public void Clear()
    {
        points.Clear();
        births.Clear();
    }

    protected override void OnLateUpdate()
    {
        const float ShortestStep = 0.01f;
        // The oldest come first, so this can stop at the first fresh one. It runs before the
        // Emitting check, so a stopped trail still fades.
        while (births.Count > 0 && Time.Now - births[0] > Seconds)
        {
            points.RemoveAt(0);
            births.RemoveAt(0);
        }
        if (!Emitting || (points.Count > 0 && Vec2.Distance(points[^1], Position) < ShortestStep)) return;

        points.Add(Position);
        births.Add(Time.Now);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Otherwise a node enabled again elsewhere could draw a streak from its old place.
        Clear();
    }

    protected override void Draw(Painter painter)
    {
        painter.UseWorldSpace();
        // The line starts at the oldest point, so the end width and colour go first.
        painter.Line(CollectionsMarshal.AsSpan(points), new Stroke(EndWidth, Width, EndColor * Color, Color, false, Sprite));
    }
}
