namespace Trevost.Engine;

/// <summary>
/// A widget's rectangle, in reference pixels. Its pivot is the node's origin, so moving the node moves it too.
/// Until it is told otherwise it fills its parent.
/// </summary>
[ContentName("Rect"), Shorthand(nameof(Anchor))]
public sealed partial class UiRect : Component
{
    Vec2 anchorMin = Vec2.Zero;
    Vec2 anchorMax = Vec2.One;
    Vec2 pivot = Vec2.One / 2;
    Vec2 sizeDelta;

    /// <summary>The point of the parent that <see cref="AnchoredPosition"/> counts from, as last worked out.</summary>
    Vec2 origin;

    /// <summary>The lower left anchor, as shares of the parent's width and height.</summary>
    [Authored]
    public Vec2 AnchorMin { get => anchorMin; set => Change(ref anchorMin, value); }

    [Authored]
    public Vec2 AnchorMax { get => anchorMax; set => Change(ref anchorMax, value); }

    [Authored]
    public Vec2 Pivot { get => pivot; set => Change(ref pivot, value); }

    /// <summary>How much larger it is than the space between its anchors: its size, unless it is stretched.</summary>
    [Authored]
    public Vec2 SizeDelta { get => sizeDelta; set => Change(ref sizeDelta, value); }

    /// <summary>From the anchors to the pivot.</summary>
    [Authored]
    public Vec2 AnchoredPosition
    {
        get => LocalPosition.XY - origin;
        set
        {
            origin = FindOrigin();
            LocalPosition = new Vec3(origin.X + value.X, origin.Y + value.Y, LocalPosition.Z);
        }
    }

    public Vec2 Size
    {
        get => AnchorSpan + sizeDelta;
        set => SizeDelta = value - AnchorSpan;
    }

    public Rect LocalRect
    {
        get
        {
            var size = Size;
            return new Rect(-Vec2.Scale(size, pivot), size);
        }
    }

    public Rect WorldRect => Node.Matrix.Apply(LocalRect);

    /// <summary>In screen pixels from the lower left.</summary>
    public Rect ScreenRect
    {
        get
        {
            var (world, camera) = (WorldRect, Camera.Ui);
            return Rect.FromMinMax(camera.WorldToScreen(world.Min), camera.WorldToScreen(world.Max));
        }
    }

    /// <summary>The rectangle of the nearest ancestor that has one; the screen if none has.</summary>
    internal Rect ParentArea
    {
        get
        {
            var parent = Node.Parent == null ? null : Node.Parent.GetInParent<UiRect>();
            return parent != null ? parent.LocalRect : Canvas.Reference;
        }
    }

    Vec2 AnchorSpan => anchorMin.Equals(anchorMax) ? Vec2.Zero : Vec2.Scale(ParentArea.Size, anchorMax - anchorMin);

    /// <summary>A screen point in this rectangle's own space.</summary>
    public Vec2 ScreenToLocal(Vec2 screenPoint) => Node.ToLocal(Camera.Ui.ScreenToWorld(screenPoint));

    /// <summary>Keeps the rectangles at and under a node at their anchors, after its parent or its size has changed.</summary>
    internal static void FollowAnchors(Node node)
    {
        var rect = node.Get<UiRect>();
        if (rect != null && !rect.FindOrigin().Equals(rect.origin)) rect.AnchoredPosition = rect.AnchoredPosition;
        for (var i = 0; i < node.ChildCount; i++) FollowAnchors(node.Children[i]);
    }

    /// <summary>Moves it so that it covers a rectangle of its parent's space, whatever its anchors.</summary>
    internal void Cover(Rect area)
    {
        if (Size != area.Size) Size = area.Size;
        MoveCornerTo(area.Min);
    }

    internal void MoveCornerTo(Vec2 lowerLeft)
    {
        var point = lowerLeft + Vec2.Scale(Vec2.Scale(Size, Node.LocalScale), pivot);
        LocalPosition = new Vec3(point.X, point.Y, LocalPosition.Z);
    }

    // An ancestor that has no rectangle may have been moved to another parent.
    protected override void OnEnable() => AnchoredPosition = AnchoredPosition;

    Vec2 FindOrigin() => ParentArea.At(anchorMin + Vec2.Scale(anchorMax - anchorMin, pivot));

    void Change(ref Vec2 member, Vec2 value)
    {
        if (member.Equals(value)) return;

        member = value;
        FollowAnchors(Node);
    }
}
