using System.Runtime.CompilerServices;

namespace Trevost.Engine;

/// <summary>
/// An area, or a line with a width. The node's picture, collider and scatter all follow it, so they cannot
/// disagree.
/// </summary>
[Shorthand(nameof(Points))]
public sealed class Shape : Component
{
    const float Step = 0.15f;
    const int CapPoints = 4;

    public Vec2[] Points = [];

    /// <summary>Above 0, the points are a line of this width; at 0 they are the corners of an area.</summary>
    public float Width;

    /// <summary>In place of points: a rectangle round the node or, if smooth, an oval.</summary>
    public Vec2 Size;

    /// <summary>Joins a line's end to its start.</summary>
    public bool Loop;

    /// <summary>Curves through the points instead of turning at them.</summary>
    public bool Smooth = true;

    /// <summary>How far the line wanders to either side.</summary>
    public float Wander;

    Rect? bounds;

    public bool IsLine => Width > 0;

    /// <summary>False for a shape with too few points, which is simply left out: a style's template has none.</summary>
    public bool Exists => Corners.Points.Length >= (IsLine ? 2 : 3);

    /// <summary>The middle of a line or the edge of an area, in the node's space.</summary>
    public Polyline Spine => field ??= Smooth || Wander > 0 ? Wandering(Corners.Divided(Step, Smooth)) : Corners;

    /// <summary>The edge. That of a line goes up its right side and back down its left, in matching pairs of points.</summary>
    public Polyline Edge => field ??= IsLine ? EdgeOfLine() : Spine;

    public Rect Bounds => bounds ??= Rect.Around(Edge.Points);

    Polyline Corners => field ??= Polyline.Tidy(Points.Length > 0 ? Points : SizedCorners(), Loop || !IsLine);

    /// <summary>Whether a point of the world is inside, or within a margin of the edge.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Covers(Vec2 worldPoint, float margin = 0)
    {
        Vec2 point = Node.ToLocal(worldPoint);
        if (!Exists || !Bounds.Grown(margin).Contains(point)) return false;

        return IsLine ? Spine.DistanceTo(point) <= Width / 2 + margin : Spine.Encloses(point) || Spine.DistanceTo(point) < margin;
    }

    public override IEnumerable<string> FindProblems()
    {
        if (Points.Length > 0 && !Exists) yield return "a Shape needs three different points, or two and a width";
    }

    IEnumerable<Vec2> SizedCorners()
    {
        Vec2[] unit = Smooth
            ? [.. Enumerable.Range(0, 8).Select(i => Vec2.FromAngle(i * 45))]
            : [new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)];
        return unit.Select(corner => Vec2.Scale(corner, Size / 2));
    }

    /// <summary>The waves depend on the place alone, so a loop closes without a step.</summary>
    Polyline Wandering(Polyline line) => new([.. line.Points.Select((point, i) =>
    {
        var place = point + LocalPosition.XY;
        float wave = MathF.Sin(place.X * 2.9f + 2 * MathF.Sin(place.Y * 2.1f)) * 0.6f
            + MathF.Sin(place.Y * 5.3f + place.X * 4.1f + MathF.Sin(place.X * 1.7f)) * 0.4f;
        return point + line.Outward(i) * (wave * Wander);
    })], line.Closed);

    Polyline EdgeOfLine()
    {
        float half = Width / 2;
        var pairs = Enumerable.Range(0, Spine.EdgeCount + 1).Select(i => (Middle: Spine[i], Side: Spine.Outward(i) * half))
            .ToList();
        if (Smooth && !Spine.Closed)
        {
            var (first, last) = (pairs[0], pairs[^1]);
            for (int i = 1; i <= CapPoints; i++)
            {
                var turn = Vec2.FromAngle(90 * i / (CapPoints + 0.5f));
                pairs.Insert(0, (first.Middle - first.Side.Perpendicular * turn.Y, first.Side * turn.X));
                pairs.Add((last.Middle + last.Side.Perpendicular * turn.Y, last.Side * turn.X));
            }
        }
        var back = pairs.Select(pair => pair.Middle - pair.Side).Reverse();
        return new Polyline([.. pairs.Select(pair => pair.Middle + pair.Side), .. back], closed: true);
    }
}
