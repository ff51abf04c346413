namespace Trevost.Engine;

/// <summary>A widget that answers the pointer. It lights up when hovered, darkens when pressed and greys when disabled.</summary>
[Requires<UiRect>]
public abstract class Control : Component, IPointerTarget
{
    public bool Interactable = true;

    /// <summary>Keys that click it, as long as it is shown, enabled and not covered.</summary>
    [ContentName("key")] public Key[] Keys = [];

    /// <summary>Shown in place of the image's own sprite in that state.</summary>
    public Sprite? HoverSprite, PressedSprite, DisabledSprite;

    /// <summary>Tints for the control and everything on it.</summary>
    public Color PressedTint = new(0.72f, 0.72f, 0.72f), DisabledTint = new(0.6f, 0.6f, 0.6f);

    /// <summary>How much the image lights up under the pointer.</summary>
    public float Glow = 0.3f;

    /// <summary>Raised before the control acts on a click, so that a style can give every control its sound.</summary>
    public Signal onUsed = new();

    bool isHovered;

    /// <summary>The control's face; the image on its own node unless another is named.</summary>
    [Authored]
    public Image? Image { get => field != null ? field : Get<Image>(); set; }

    public UiRect Rect => Node.Rect;
    public bool IsPressed { get; private set; }
    public virtual bool KeepsDrag => false;

    /// <summary>Interactable itself, and in no group that is not.</summary>
    public bool IsUsable
    {
        get
        {
            for (var node = Node; node != null; node = node.Parent)
            {
                if (node.Get<UiGroup>() is { Enabled: true, Interactable: false }) return false;
            }
            return Interactable && Enabled;
        }
    }

    /// <summary>Templates, and trees that are still being loaded or copied, raise no events.</summary>
    private protected bool IsLive => !Node.Root.IsLoose;

    private protected virtual Sprite? RestingSprite => null;

    void IPointerTarget.OnPointerEnter(PointerEvent pointer) => isHovered = true;

    void IPointerTarget.OnPointerExit(PointerEvent pointer) => isHovered = false;

    void IPointerTarget.OnPointerDown(PointerEvent pointer)
    {
        IsPressed = IsUsable;
        if (IsPressed) OnHeld(pointer);
    }

    void IPointerTarget.OnPointerDrag(PointerEvent pointer)
    {
        if (IsPressed && IsUsable) OnHeld(pointer);
    }

    void IPointerTarget.OnPointerUp(PointerEvent pointer) => IsPressed = false;

    void IPointerTarget.OnPointerClick(PointerEvent pointer)
    {
        if (!IsUsable) return;

        onUsed.Raise();
        OnClicked();
    }

    /// <summary>Dresses the image for the present state and gives the tint that goes with it.</summary>
    internal Color ShowState()
    {
        var (sprite, tint, glow) =
            !IsUsable ? (DisabledSprite, DisabledTint, 0)
            : IsPressed ? (PressedSprite, PressedTint, 0)
            : isHovered ? (RestingSprite == null ? HoverSprite : null, Color.White, Glow)
            : (null, Color.White, 0);

        var image = Image;
        if (image != null) (image.StateSprite, image.Glow) = (sprite ?? RestingSprite, sprite == null ? glow : 0);
        return sprite == null ? tint : Color.White;
    }

    protected override void OnDisable() => IsPressed = false;

    /// <summary>When it is pressed, and at each drag after that.</summary>
    protected virtual void OnHeld(PointerEvent pointer) { }

    protected virtual void OnClicked() { }
}
