using System.Numerics;
using System.Runtime.InteropServices;

namespace Trevost.Engine;

// Clipping and cut-outs are done on the triangles, which spares the window stencils, render targets and shaders.
public sealed partial class Painter
{
    const int EllipseSides = 64;
    const int MostCorners = EllipseSides + 32;

    /// <summary>Inside this share of its radius a hole is at its clearest.</summary>
    const float HoleCore = 0.55f;
    const float PiecesPerHoleRadius = 3;

    /// <summary>Half planes as (normal, offset); a point is kept where normal . point + offset is not negative.</summary>
    readonly List<Vector3> planes = [];
    readonly Vector2[] holes = new Vector2[FadeOverlay.MostHoles];
    Vertex[] polygon = new Vertex[MostCorners];
    Vertex[] spare = new Vertex[MostCorners];
    int holeCount;
    float holeRadius;
    float holeAlpha;

    /// <summary>A mark to hand to <see cref="Unclip"/>, which lifts the clips made since.</summary>
    internal int ClipMark => planes.Count;

    internal void Unclip(int mark) => planes.RemoveRange(mark, planes.Count - mark);

    /// <summary>Keeps only what lies on the left of the line from one point of the current space to another.</summary>
    internal void ClipLeftOf(Vec2 from, Vec2 to)
    {
        var start = ToPicture(from.X, from.Y);
        var along = ToPicture(to.X, to.Y) - start;
        var normal = new Vector2(-along.Y, along.X) * MathF.CopySign(1, toPicture.GetDeterminant());
        planes.Add(new Vector3(normal, -Vector2.Dot(normal, start)));
    }

    internal void ClipTo(Rect area)
    {
        var (topLeft, bottomRight) = (new Vec2(area.XMin, area.YMax), new Vec2(area.XMax, area.YMin));
        ClipLeftOf(area.Min, bottomRight);
        ClipLeftOf(bottomRight, area.Max);
        ClipLeftOf(area.Max, topLeft);
        ClipLeftOf(topLeft, area.Min);
    }

    internal void ClipToEllipse(Rect area)
    {
        Vec2 Rim(int side) => area.Center + Vec2.Scale(Vec2.FromAngle(side * 360f / EllipseSides), area.Size / 2);
        for (var side = 0; side < EllipseSides; side++) ClipLeftOf(Rim(side), Rim(side + 1));
    }

    /// <summary>Fades what is drawn from now on round the overlay's holes; null ends that.</summary>
    internal void CutOut(FadeOverlay? overlay)
    {
        holeCount = 0;
        if (overlay == null || !overlay.Enabled || overlay.Radius <= 0) return;

        holeCount = Math.Min(overlay.HoleCount, holes.Length);
        holeRadius = overlay.Radius * WorldToPicture.M11;
        holeAlpha = overlay.Alpha;
        for (var i = 0; i < holeCount; i++) holes[i] = WorldToPicture.Apply(overlay.Hole(i)).AsVector();
    }

    /// <summary>Halves a triangle near a hole until its corners are close enough to carry the fade.</summary>
    void AddFaded(Texture texture, in Vertex a, in Vertex b, in Vertex c)
    {
        var ab = Vector2.DistanceSquared(a.Position, b.Position);
        var bc = Vector2.DistanceSquared(b.Position, c.Position);
        var ca = Vector2.DistanceSquared(c.Position, a.Position);
        var piece = MathF.Max(holeRadius / PiecesPerHoleRadius, 2);
        if (!(MathF.Max(ab, MathF.Max(bc, ca)) > piece * piece) || !TouchesHole(a.Position, b.Position, c.Position))
        {
            AddClipped(texture, Faded(a), Faded(b), Faded(c));
        }
        else if (ab >= bc && ab >= ca)
        {
            var middle = Vertex.Lerp(a, b, 0.5f);
            AddFaded(texture, a, middle, c);
            AddFaded(texture, middle, b, c);
        }
        else
        {
            AddFaded(texture, b, c, a);
        }
    }

    bool TouchesHole(Vector2 a, Vector2 b, Vector2 c)
    {
        var (min, max) = (Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c)));
        foreach (var hole in holes.AsSpan(0, holeCount))
        {
            if (Vector2.Distance(hole, Vector2.Clamp(hole, min, max)) < holeRadius) return true;
        }
        return false;
    }

    Vertex Faded(in Vertex corner)
    {
        var nearest = holeRadius;
        foreach (var hole in holes.AsSpan(0, holeCount)) nearest = MathF.Min(nearest, Vector2.Distance(hole, corner.Position));
        var alpha = Maths.SmoothStep(holeAlpha, 1, Maths.InverseLerp(holeRadius * HoleCore, holeRadius, nearest));
        return corner with { Color = corner.Color * alpha };
    }

    void AddClipped(Texture texture, in Vertex a, in Vertex b, in Vertex c)
    {
        var min = Vector2.Min(a.Position, Vector2.Min(b.Position, c.Position));
        var max = Vector2.Max(a.Position, Vector2.Max(b.Position, c.Position));
        if (!(max.X > 0 && max.Y > 0 && min.X < Target.Width && min.Y < Target.Height)) return;

        // Most triangles lie wholly inside every clip, and cutting would hand them back as they came.
        if (IsInsideAllPlanes(a.Position, b.Position, c.Position))
        {
            Target.Add(texture, Filter, a, b, c, min, max);
            return;
        }
        (polygon[0], polygon[1], polygon[2]) = (a, b, c);
        var count = 3;
        for (var i = 0; i < planes.Count && count >= 3; i++) count = CutPolygon(count, planes[i]);
        for (var i = 2; i < count; i++) Target.Add(texture, Filter, polygon[0], polygon[i - 1], polygon[i]);
    }

    bool IsInsideAllPlanes(Vector2 a, Vector2 b, Vector2 c)
    {
        foreach (var plane in CollectionsMarshal.AsSpan(planes))
        {
            if (!(Vector3.Dot(plane, new Vector3(a, 1)) >= 0
                && Vector3.Dot(plane, new Vector3(b, 1)) >= 0
                && Vector3.Dot(plane, new Vector3(c, 1)) >= 0)) return false;
        }
        return true;
    }

    int CutPolygon(int count, Vector3 plane)
    {
        var kept = 0;
        var previous = count - 1;
        var before = Vector3.Dot(plane, new Vector3(polygon[previous].Position, 1));
        for (var i = 0; i < count && kept < MostCorners - 1; previous = i++)
        {
            var here = Vector3.Dot(plane, new Vector3(polygon[i].Position, 1));
            if (before < 0 != here < 0) spare[kept++] = Vertex.Lerp(polygon[previous], polygon[i], before / (before - here));
            if (here >= 0) spare[kept++] = polygon[i];
            before = here;
        }
        (polygon, spare) = (spare, polygon);
        return kept;
    }
}
