namespace Trevost.Engine;

/// <summary>Sizes its rectangle to the label on or under its node.</summary>
[Shorthand(nameof(Fit))]
public sealed class FitText : UiLayout
{
    public Axes Fit = Axes.Both;

    /// <summary>Added to the width and the height.</summary>
    public Vec2 Padding;

    /// <summary>A text wider than this wraps.</summary>
    public float MaxWidth = float.MaxValue;

    /// <summary>A text taller than this shrinks.</summary>
    public float MaxHeight = float.MaxValue;

    [Flags]
    public enum Axes
    {
        Width = 1,
        Height = 2,
        Both = Width | Height,
    }

    protected override void Arrange()
    {
        var (label, rect) = (GetInChildren<Label>(), Node.Rect);
        if (label == null) return;

        if ((Fit & Axes.Width) != 0) rect.Size = rect.Size with { X = MathF.Min(label.PreferredWidth + Padding.X, MaxWidth) };
        if ((Fit & Axes.Height) != 0)
            rect.Size = rect.Size with { Y = MathF.Min(label.PreferredHeight + Padding.Y, MaxHeight) };
    }
}
