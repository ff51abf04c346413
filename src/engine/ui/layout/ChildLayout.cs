namespace Trevost.Engine;

/// <summary>Places the shown children in sibling order.</summary>
public abstract class ChildLayout : UiLayout
{
    /// <summary>One number, [sides, ends] or [left, top, right, bottom].</summary>
    public float[] Padding = [];

    /// <summary>Where the children gather when there is room to spare.</summary>
    public Align Align = Align.TopLeft;

    /// <summary>Whether the rectangle takes the length of its children. The content of a scroll view always does.</summary>
    public bool Fit;

    private protected List<UiRect> Items { get; } = [];
    private protected Rect Inner => Insets.From(Padding).Shrink(Node.Rect.LocalRect);

    protected sealed override void Arrange()
    {
        Items.Clear();
        for (var i = 0; i < Node.ChildCount; i++)
        {
            var child = Node.Children[i];
            var rect = child.Get<UiRect>();
            if (rect != null && child.ActiveSelf && !child.IsDoomed && child.Get<Unplaced>() == null) Items.Add(rect);
        }
        PlaceItems();
    }

    private protected abstract void PlaceItems();

    /// <summary>Takes the length of the children along one axis, if it should.</summary>
    private protected void FitTo(Vec2 block, bool across)
    {
        var scroller = GetInParent<ScrollView>();
        if (!Fit && (scroller == null || scroller.Content != Node.Rect)) return;

        var (size, wanted) = (Node.Rect.Size, block + Insets.From(Padding).Total);
        wanted = across ? size with { X = wanted.X } : size with { Y = wanted.Y };
        if (wanted != size) Node.Rect.Size = wanted;
    }

    /// <summary>Where a block of children of this size goes.</summary>
    private protected Rect Aligned(Vec2 block) => new(Inner.Min + Vec2.Scale(Inner.Size - block, Align.Share()), block);

    private protected static Vec2 SizeOf(UiRect item) => Vec2.Scale(item.Size, item.Node.LocalScale);
}
