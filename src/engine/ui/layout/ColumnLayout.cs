namespace Trevost.Engine;

/// <summary>Stacks its children from the top down; each keeps its own size.</summary>
[ContentName("Column"), Shorthand(nameof(Spacing))]
public sealed class ColumnLayout : ChildLayout
{
    public float Spacing;

    /// <summary>Whether the rectangle is as wide as its widest child.</summary>
    public bool FitWidth;

    public ColumnLayout() => Align = Align.Top;

    private protected override void PlaceItems()
    {
        var length = Spacing * Math.Max(0, Items.Count - 1);
        foreach (var item in Items) length += SizeOf(item).Y;
        FitTo(new Vec2(0, length), across: false);
        if (FitWidth) FitToWidest();

        var y = Aligned(new Vec2(0, length)).YMax;
        foreach (var item in Items)
        {
            y -= SizeOf(item).Y;
            item.MoveCornerTo(new Vec2(Aligned(SizeOf(item)).X, y));
            y -= Spacing;
        }
    }

    void FitToWidest()
    {
        var widest = 0f;
        foreach (var item in Items) widest = MathF.Max(widest, SizeOf(item).X);
        Node.Rect.Size = Node.Rect.Size with { X = widest + Insets.From(Padding).Total.X };
    }
}
