/*
 * Sums the widths of the items that ChildLayout.Arrange gathered, then places them at a running x.
 */
namespace Trevost.Engine;

/// <summary>Lines its children up from left to right; each keeps its own size.</summary>
[ContentName("Row"), Shorthand(nameof(Spacing))]
public sealed class RowLayout : ChildLayout
{
    public float Spacing;

    public RowLayout() => Align = Align.Left;

    private protected override void PlaceItems()
    {
        // Three items have two gaps; Max keeps an empty row from getting a length of -Spacing.
        var length = Spacing * Math.Max(0, Items.Count - 1);
        foreach (var item in Items) length += SizeOf(item).X;
        FitTo(new Vec2(length, 0), across: true);

        // Must follow FitTo, which may resize the rectangle that Aligned measures.
        var x = Aligned(new Vec2(length, 0)).X;
        foreach (var item in Items)
        {
            item.MoveCornerTo(new Vec2(x, Aligned(SizeOf(item)).Y));
            x += SizeOf(item).X + Spacing;
        }
    }
}
