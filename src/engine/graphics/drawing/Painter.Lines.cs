/*
 * Turns a run of points into a band of quads in the current space. Line measures the run, then
 * walks it segment by segment, with JointAt giving each point its sideways direction, half width
 * and colour. Plain strokes become four-vertex cross-sections joined by PlainSegment, while
 * strokes with a sprite go to TexturedSegment. Both end in Quad, so clips and hole fades apply to
 * them.
 */
using System.Numerics;

namespace Trevost.Engine;

public sealed partial class Painter
{
    /// <summary>Corners sharper than this mitre allows are drawn a little thin rather than with a spike.</summary>
    const float LongestMitre = 2;

    /// <summary>A band along the points, its width and colour changing evenly from the first to the last.</summary>
    public void Line(ReadOnlySpan<Vec2> points, in Stroke stroke)
    {
        if (points.Length < 2 || PixelsPerUnit <= 0) return;

        var segments = stroke.Loop ? points.Length : points.Length - 1;
        var length = 0f;
        for (var i = 0; i < segments; i++) length += Vec2.Distance(points[i], points[(i + 1) % points.Length]);
        // JointAt divides by this length, so points that all coincide must stop here.
        if (length <= 0) return;

        // A plain line's cross-section at a joint ends one segment and starts the next; the two take turns in here.
        Span<Vertex> sections = stackalloc Vertex[8];
        // Offset, 0 or 4, of the half that holds the segment's first section; the next section
        // overwrites the other half.
        var start = 0;
        var from = JointAt(points, 0, stroke, 0, length);
        if (stroke.Sprite == null) CrossSection(from, sections[..4]);
        for (var i = 1; i <= segments; i++)
        {
            var index = i % points.Length;
            // A loop comes back to index 0 at the full length, so this joint takes the end width
            // and colour where the first took the start ones.
            var to = JointAt(points, index, stroke, from.Distance + Vec2.Distance(from.Point, points[index]), length);
            if (stroke.Sprite == null)
            {
                CrossSection(to, sections.Slice(4 - start, 4));
                PlainSegment(sections.Slice(start, 4), sections.Slice(4 - start, 4));
                start = 4 - start;
            }
            else TexturedSegment(from, to, stroke.Sprite, length);
            from = to;
        }
    }

    static Joint JointAt(ReadOnlySpan<Vec2> points, int index, in Stroke stroke, float distance, float length)
    {
        var (point, last) = (points[index], points.Length - 1);
        var incoming = index > 0 || stroke.Loop ? (point - points[index > 0 ? index - 1 : last]).Normalized : Vec2.Zero;
        var outgoing = index < last || stroke.Loop ? (points[index < last ? index + 1 : 0] - point).Normalized : Vec2.Zero;
        var along = (incoming + outgoing).Normalized;
        // The cosine of half the turn; dividing by it keeps the band's width through the corner. A
        // right angle gives 0.71, so Side is 1.41 long. At an open end one dot product is zero,
        // and the larger counts.
        var cosine = MathF.Max(Vec2.Dot(along, incoming), Vec2.Dot(along, outgoing));
        var share = distance / length;
        return new Joint(
            point, along.Perpendicular / MathF.Max(cosine, 1 / LongestMitre), distance,
            Maths.Lerp(stroke.StartWidth, stroke.EndWidth, share) / 2, Color.Lerp(stroke.StartColor, stroke.EndColor, share));
    }

    /// <summary>A solid core between two fringes, each a pixel wide, that smooth its edges.</summary>
    void PlainSegment(ReadOnlySpan<Vertex> start, ReadOnlySpan<Vertex> end)
    {
        for (var i = 0; i < 3; i++) Quad(Texture.White, start[i], end[i], end[i + 1], start[i + 1]);
    }

    void CrossSection(in Joint joint, Span<Vertex> into)
    {
        var pixel = 1 / PixelsPerUnit;
        // Half a pixel inside the true edge, so the fringe straddles it: a half width of 2 pixels
        // gives a core of 1.5 and an outer edge at 2.5.
        var core = MathF.Max(joint.HalfWidth - pixel / 2, 0);
        var clear = Ink(Color.Clear);
        // Below one pixel wide the core has no width left, so opacity stands in for it: half a
        // pixel wide draws at half alpha.
        var ink = Ink(joint.Color.WithAlpha(joint.Color.A * MathF.Min(1, 2 * joint.HalfWidth / pixel)));
        into[0] = Edge(joint.Point + joint.Side * (core + pixel), clear);
        into[1] = Edge(joint.Point + joint.Side * core, ink);
        into[2] = Edge(joint.Point - joint.Side * core, ink);
        into[3] = Edge(joint.Point - joint.Side * (core + pixel), clear);
    }

    Vertex Edge(Vec2 point, Vector4 ink) => new(ToPicture(point.X, point.Y), Vector2.Zero, ink);

    void TexturedSegment(in Joint from, in Joint to, Sprite sprite, float length)
    {
        var uv = UvOf(sprite);
        // A tiling sprite repeats every Size.X units along the line; another is stretched once
        // over the whole length.
        var span = sprite.Tiles ? sprite.Size.X : length;
        var (start, end) = (uv.X + uv.Width * from.Distance / span, uv.X + uv.Width * to.Distance / span);
        Quad(
            sprite.Page.Value,
            Corner(from.Point + from.Side * from.HalfWidth, from.Color, new Vec2(start, uv.YMin)),
            Corner(to.Point + to.Side * to.HalfWidth, to.Color, new Vec2(end, uv.YMin)),
            Corner(to.Point - to.Side * to.HalfWidth, to.Color, new Vec2(end, uv.YMax)),
            Corner(from.Point - from.Side * from.HalfWidth, from.Color, new Vec2(start, uv.YMax)));
    }

    readonly record struct Joint(Vec2 Point, Vec2 Side, float Distance, float HalfWidth, Color Color);
}
