namespace Trevost.Engine;

// The short way to write a rectangle in content: anchor, at, size and margin, in any order.
public sealed partial class UiRect
{
    Vec2 writtenAt;
    Vec2 writtenSize;
    Insets margin;

    /// <summary>What <c>at</c> and <c>margin</c> have added to the position so far.</summary>
    Vec2 appliedOffset;

    bool isAnchorWritten;

    /// <summary>Sets both anchors and puts the pivot on the same side.</summary>
    [Authored(Copied = false)]
    public Anchor Anchor
    {
        set
        {
            isAnchorWritten = true;
            var (across, up) = ((value - Anchor.FillLeft) / 2f, 1 - (value - Anchor.FillTop) / 2f);
            (AnchorMin, AnchorMax) = value switch
            {
                Anchor.Fill => (Vec2.Zero, Vec2.One),
                >= Anchor.FillLeft => (new Vec2(across, 0), new Vec2(across, 1)),
                >= Anchor.FillTop => (new Vec2(0, up), new Vec2(1, up)),
                _ => (((Align)value).Share(), ((Align)value).Share()),
            };
            Pivot = (anchorMin + anchorMax) / 2;
            ApplyWritten();
        }
    }

    [Authored(Copied = false), ContentName("at")]
    public Vec2 WrittenAt
    {
        set
        {
            writtenAt = value;
            CentreUnlessAnchored();
        }
    }

    /// <summary>Ignored along an axis that is stretched.</summary>
    [Authored(Copied = false), ContentName("size")]
    public Vec2 WrittenSize
    {
        set
        {
            writtenSize = value;
            CentreUnlessAnchored();
        }
    }

    /// <summary>The gap to the sides that it is anchored to: one number, [sides, ends] or [left, top, right, bottom].</summary>
    [Authored(Copied = false)]
    public float[] Margin
    {
        set
        {
            margin = Insets.From(value);
            ApplyWritten();
        }
    }

    void CentreUnlessAnchored()
    {
        if (!isAnchorWritten && anchorMin == Vec2.Zero && anchorMax == Vec2.One) AnchorMin = AnchorMax = Vec2.One / 2;
        ApplyWritten();
    }

    void ApplyWritten()
    {
        SizeDelta = new Vec2(
            anchorMin.X == anchorMax.X ? writtenSize.X : -margin.Total.X,
            anchorMin.Y == anchorMax.Y ? writtenSize.Y : -margin.Total.Y);
        var offset = writtenAt + new Vec2(
            float.Lerp(margin.Left, -margin.Right, pivot.X), float.Lerp(margin.Bottom, -margin.Top, pivot.Y));
        AnchoredPosition += offset - appliedOffset;
        appliedOffset = offset;
    }
}
