namespace Trevost.Game;

/// <summary>Shapes for the stage designer's map, built from straight lines in the outline's current colour.</summary>
public static class KTGizmo
{
    /// <summary>What the camera shows of the field at normal zoom.</summary>
    public static readonly Vec2 ViewSize = new(6.4f, 3.6f);

    const float CrossLength = 0.1f;
    /// <summary>A sector whose direction is shorter than this is drawn along +x.</summary>
    const float NoDirection = 0.000000000000001f;

    /// <summary>An axis-aligned rectangle, edge by edge: bottom, left, top, right.</summary>
    public static void DrawRect(this Outline draw, Rect rect)
    {
        Vec2 topLeft = new(rect.XMin, rect.YMax), bottomRight = new(rect.XMax, rect.YMin);
        draw.Line(rect.Min, bottomRight);
        draw.Line(rect.Min, topLeft);
        draw.Line(topLeft, rect.Max);
        draw.Line(bottomRight, rect.Max);
    }

    /// <summary>The rectangle round a centre, edge by edge from the top: top, bottom, left, right.</summary>
    public static void DrawRect(this Outline draw, Vec2 center, Vec2 size)
    {
        Vec2 half = size / 2f;
        Vec2 topLeft = center + new Vec2(-half.X, half.Y), topRight = center + half;
        Vec2 bottomLeft = center - half, bottomRight = center + new Vec2(half.X, -half.Y);
        draw.Line(topLeft, topRight);
        draw.Line(bottomLeft, bottomRight);
        draw.Line(topLeft, bottomLeft);
        draw.Line(topRight, bottomRight);
    }

    public static void DrawCircle(this Outline draw, Vec2 center, float radius, int count = 20) =>
        DrawArc(draw, center, radius, 0f, 360f, count);

    public static void DrawCrossLine(this Outline draw, Vec2 center, float length)
    {
        draw.Line(center + Vec2.Down * length, center + Vec2.Up * length);
        draw.Line(center + Vec2.Left * length, center + Vec2.Right * length);
    }

    public static void DrawCircularSector(this Outline draw, Vec2 center, Vec2 direction, float radius, float angle, int count)
    {
        if (radius < 0f) return;

        float heading = direction.Length < NoDirection ? 0f : direction.Heading;
        float from = heading + angle / 2f;
        draw.Line(center, center + Vec2.FromAngle(from - angle) * radius);
        draw.Line(center, center + Vec2.FromAngle(from) * radius);
        DrawArc(draw, center, radius, from, -angle, Math.Max(count, 1));
    }

    /// <summary>The shape of a position spec; the kinds that depend on a unit have none.</summary>
    public static void DrawPosition(this Outline draw, PosType type, Vec2 center, Vec2 size)
    {
        switch (type is PosType.Rect or PosType.Circle && size == Vec2.Zero ? PosType.Point : type)
        {
            case PosType.Point: draw.DrawCrossLine(center, CrossLength); break;
            case PosType.Circle: draw.DrawCircle(center, size.X); break;
            case PosType.Rect: draw.DrawRect(center, size * 2f); break;
        }
    }

    /// <summary>A part of the script by its name, with the trigger boxes on its node.</summary>
    public static void DrawNamed(this Outline draw, Component part)
    {
        foreach (BoxCollider box in part.Node.GetAll<BoxCollider>()) draw.DrawRect(part.Position.XY + box.Offset, box.Size);
        draw.Label(part.Position, part.Name);
    }

    static void DrawArc(Outline draw, Vec2 center, float radius, float from, float sweep, int count)
    {
        for (int i = 0; i < count; i++) draw.Line(Corner(i), Corner(i + 1));

        Vec2 Corner(int index) => center + Vec2.FromAngle(from + sweep * index / count) * radius;
    }
}
