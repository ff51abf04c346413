/*
 * Moves a content rectangle behind a fixed window. Drags, glides and the wheel end in the Offset
 * setter, which clamps to Range and skips axes that are switched off. Drag moves the content at
 * once, while Turn only adds speed, which OnAnimate spends and damps before it reports a changed
 * offset. Arrange clamps the position again and keeps the thumb in step.
 */
namespace Trevost.Engine;

/// <summary>A window on a larger rectangle, moved by dragging or the wheel. It clips drawing and clicks.</summary>
[ContentName("Scroll")]
public sealed class ScrollView : UiLayout
{
    const float PixelsPerNotch = 48;

    /// <summary>The share of a glide's speed that is lost, per second, and the speed at which it ends.</summary>
    const float Friction = 9, RestingSpeed = 2;

    const float ThumbWidth = 2, ShortestThumb = 12;

    public bool Horizontal;
    public bool Vertical = true;
    public Color ThumbColor = TextStyle.LightInk.WithAlpha(0.45f);
    public Signal<Vec2> onScrolled = new();

    Image? thumb;
    Vec2 reported;
    Vec2 draggedThisFrame;
    bool isDragged;

    /// <summary>What is scrolled; the first child unless another is named.</summary>
    [Authored]
    public UiRect Content { get => field != null || Node.ChildCount == 0 ? field! : Node.Children[0].Get<UiRect>()!; set; }

    /// <summary>Of the content, in reference pixels a second.</summary>
    public Vec2 Velocity { get; set; }

    /// <summary>From 0 to 1 on each axis; (0, 1) shows the top left.</summary>
    public Vec2 NormalizedPosition
    {
        get
        {
            var (offset, range) = (Offset, Range);
            // An axis with nothing to scroll reads as its start, 0 across and 1 down, which also
            // avoids dividing by zero.
            return new Vec2(range.X > 0 ? offset.X / range.X : 0, range.Y > 0 ? 1 - offset.Y / range.Y : 1);
        }
        set
        {
            // Range depends on the content's size, so the layout is brought up to date before the
            // share is turned into an offset.
            Rebuild(Content.Node);
            Offset = Vec2.Scale(new Vec2(value.X, 1 - value.Y), Range);
        }
    }

    /// <summary>How far the window is from the content's top left, rightwards and downwards.</summary>
    public Vec2 Offset
    {
        get
        {
            var (view, content) = (Node.Rect.LocalRect, ContentArea);
            return new Vec2(view.XMin - content.XMin, content.YMax - view.YMax);
        }
        set
        {
            var step = Vec2.Min(Vec2.Max(value, Vec2.Zero), Range) - Offset;
            // Looking further right means moving the content left, so only X changes sign. A
            // window 100 high on content 300 high has a range of 200, so a wanted offset of 250
            // ends at 200.
            step = new Vec2(Horizontal ? -step.X : 0, Vertical ? step.Y : 0);
            if (step.Length > 0.01f) Content.LocalPosition += step;
        }
    }

    internal bool CanScroll => Enabled && Content != null && ((Horizontal && Range.X > 0) || (Vertical && Range.Y > 0));

    Vec2 Range => Vec2.Max(ContentArea.Size - Node.Rect.Size, Vec2.Zero);

    Rect ContentArea
    {
        get
        {
            var (area, scale) = (Content.LocalRect, Content.Node.LocalScale.XY);
            // Named content may sit deeper in the tree, where its local position is not in this
            // node's space.
            var pivot = Content.Node.Parent == Node ? Content.LocalPosition : Node.ToLocal(Content.Position);
            return new Rect(pivot.XY + Vec2.Scale(area.Min, scale), Vec2.Scale(area.Size, scale));
        }
    }

    public void StopMovement() => Velocity = Vec2.Zero;

    internal void Drag(PointerEvent pointer)
    {
        isDragged = true;
        draggedThisFrame = Node.Rect.ScreenToLocal(pointer.Position) - Node.Rect.ScreenToLocal(pointer.Position - pointer.Delta);
        Slide(draggedThisFrame);
    }

    internal void EndDrag() => isDragged = false;

    internal void Turn(float notches)
    {
        // Speed decays at the rate Friction, so a glide covers about its starting speed divided by
        // Friction. Multiplying by it here makes one notch travel roughly PixelsPerNotch.
        if (CanScroll) Velocity += (Vertical && Range.Y > 0 ? Vec2.Down : Vec2.Right) * (notches * PixelsPerNotch * Friction);
    }

    protected override void OnAnimate()
    {
        if (Content == null) return;

        // Drag has already moved the content, so this only learns the speed for the glide after
        // release. A pointer held still counts as zero and halves the speed each time, so a pause
        // before letting go leaves little glide.
        if (isDragged) Velocity = Vec2.Lerp(Velocity, draggedThisFrame / Time.UnscaledDelta, 0.5f);
        else if (Velocity.Length < RestingSpeed) Velocity = Vec2.Zero;
        else
        {
            Slide(Velocity * Time.UnscaledDelta);
            Velocity *= MathF.Exp(-Friction * Time.UnscaledDelta);
        }
        draggedThisFrame = Vec2.Zero;

        if (Offset == reported) return;

        reported = Offset;
        onScrolled.Raise(NormalizedPosition);
    }

    protected override void OnDisable() => (isDragged, Velocity) = (false, Vec2.Zero);

    protected override void Arrange()
    {
        if (Content == null) return;

        // A step of zero still runs the clamp, which pulls the content back after it or the window
        // has changed size.
        Slide(Vec2.Zero);
        if (CanScroll && thumb == null && IsRunning && ThumbColor.A > 0) thumb = MakeThumb();
        if (thumb == null) return;

        thumb.Enabled = CanScroll;
        if (CanScroll) thumb.Rect.Cover(ThumbArea());
    }

    void Slide(Vec2 step) => Offset += new Vec2(-step.X, step.Y);

    Image MakeThumb()
    {
        // A copy of a live scroll view brings the original's thumb with it.
        var node = Node.Find("thumb");
        var image = node != null ? node.Require<Image>() : new Node("thumb", Node).Add<Image>();
        (image.Color, image.BlocksPointer) = (ThumbColor, false);
        return image;
    }

    Rect ThumbArea()
    {
        var (view, share) = (Node.Rect.LocalRect, NormalizedPosition);
        // Never less than the view, so the thumb is no longer than its track. A view of 100 on
        // content of 300 gives a thumb of about 33.
        var content = view.Size + Range;
        var width = MathF.Max(ShortestThumb, view.Width * view.Width / content.X);
        var height = MathF.Max(ShortestThumb, view.Height * view.Height / content.Y);
        return Vertical && Range.Y > 0
            ? new Rect(view.XMax - ThumbWidth, view.Y + (view.Height - height) * share.Y, ThumbWidth, height)
            : new Rect(view.X + (view.Width - width) * share.X, view.Y, width, ThumbWidth);
    }
}
