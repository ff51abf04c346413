namespace Trevost.Engine;

/// <summary>Collects the lines and labels that components draw for a stage's map. Players never see them.</summary>
public sealed class Outline
{
    const int CircleSegments = 32;
    const float IconRadius = 0.06f;

    public Color Color { get; set; } = Color.White;
    public List<(Vec2 From, Vec2 To, Color Color)> Lines { get; } = [];
    public List<(Vec2 At, string Text, Color Color)> Labels { get; } = [];

    /// <summary>Asks every component under a node, hidden ones too.</summary>
    public static Outline Of(Node root)
    {
        var outline = new Outline();
        foreach (var component in root.GetAllInChildren<Component>(includeHidden: true))
        {
            outline.Color = Color.White;
            component.DrawOutline(outline);
        }
        return outline;
    }

    public void Line(Vec2 from, Vec2 to) => Lines.Add((from, to, Color));
    public void Label(Vec2 at, string text) => Labels.Add((at, text, Color));

    /// <summary>A small mark: a ring for an icon whose name begins with "circle", otherwise a square.</summary>
    public void Icon(Vec2 at, string name)
    {
        if (name.StartsWith("circle")) Circle(at, IconRadius);
        else Box(at, Vec2.One * (2 * IconRadius));
    }

    public void Circle(Vec2 center, float radius)
    {
        const float Step = 360f / CircleSegments;
        for (int i = 0; i < CircleSegments; i++)
        {
            Line(center + Vec2.FromAngle(i * Step) * radius, center + Vec2.FromAngle((i + 1) * Step) * radius);
        }
    }

    public void Box(Vec2 center, Vec2 size)
    {
        var box = Rect.FromCenter(center, size);
        ReadOnlySpan<Vec2> corners = [box.Min, new(box.XMax, box.YMin), box.Max, new(box.XMin, box.YMax)];
        for (int i = 0; i < corners.Length; i++) Line(corners[i], corners[(i + 1) % corners.Length]);
    }
}
