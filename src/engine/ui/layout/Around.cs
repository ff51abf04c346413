namespace Trevost.Engine;

/// <summary>Keeps its rectangle round other widgets, wherever in the scene they are. With none shown it stays put.</summary>
[Shorthand(nameof(Targets))]
public sealed class Around : UiLayout
{
    public Node[] Targets = [];
    public float Padding = 2;

    protected override void Arrange()
    {
        var parent = Node.Parent;
        if (parent == null) return;

        var (min, max) = (Vec2.One * float.MaxValue, Vec2.One * float.MinValue);
        foreach (var target in Targets)
        {
            if (!target.ActiveInScene) continue;

            var area = target.Rect.WorldRect;
            (min, max) = (Vec2.Min(min, area.Min), Vec2.Max(max, area.Max));
        }
        if (min.X > max.X) return;

        var air = Vec2.One * Padding;
        Node.Rect.Cover(Rect.FromMinMax(parent.ToLocal(min).XY - air, parent.ToLocal(max).XY + air));
    }
}
