namespace Trevost.Game;

/// <summary>Keeps a world object or a widget on a followed object, allowing for the camera's zoom.</summary>
public sealed class FollowPosition : Component
{
    /// <summary>What to follow, and whether to grow with the zoom.</summary>
    [Flags]
    public enum Option { UpdateFrame = 1, ViewScalePos = 2, GameScale = 4, FollowCusor = 8, FollowPlayer = 16 }

    public Option option;

    /// <summary>False pins the element at <see cref="basePos"/>.</summary>
    public bool isUpdateFrame = true;
    public bool isViewScale = true;
    public Node? followObject;

    /// <summary>An object whose position is taken off after placing.</summary>
    public Node? subPosition;

    /// <summary>Set for a widget, which is placed through the screen. It is anchored at the lower left.</summary>
    public UiRect? rectTr;

    /// <summary>The offset from the followed object.</summary>
    public Vec3 basePos;

    /// <summary>The axes on which the element keeps its own coordinate.</summary>
    public KTDefine.Bool3 isFixed;

    Vec3 originalScale = Vec3.One;

    float Zoom => isViewScale ? GameManager.instance.GetViewScale() : 1f;

    /// <summary>True when all of the given bits are set.</summary>
    public bool IsOption(Option type) => (option & type) == type;

    protected override void OnCreate() => originalScale = Node.LocalScale;

    // Not on creation: the controller may be created after this.
    protected override void OnStart()
    {
        if (IsOption(Option.FollowCusor) && GameManager.instance != null) followObject = GameManager.instance.searchPoint.Node;
    }

    protected override void OnLateUpdate()
    {
        if (isUpdateFrame)
        {
            UpdatePosition();
            return;
        }

        Node.Position = basePos;
        SubtractOffset();
    }

    public void UpdatePosition()
    {
        var game = GameManager.instance;
        if (game == null) return;

        if (IsOption(Option.FollowPlayer))
        {
            var unit = game.GetCurrentPlayCharacter();
            if (unit == null || unit.IsDie())
            {
                Node.Destroy();
                return;
            }
            followObject = unit.Node;
        }

        if (followObject != null && rectTr != null) PlaceOnScreen(rectTr, followObject.Position);
        else if (followObject != null) Node.Position = KeepFixedAxes(followObject.Position / Zoom, Position) + basePos;
        if (IsOption(Option.GameScale)) Node.LocalScale = originalScale * game.GetViewScale();
        SubtractOffset();
    }

    void PlaceOnScreen(UiRect rect, Vec3 followed)
    {
        Vec2 pixel = Camera.Main.WorldToScreen(followed + basePos);
        var place = Vec2.Scale(new Vec2(pixel.X / Screen.Width, pixel.Y / Screen.Height), Canvas.Reference.Size);
        rect.AnchoredPosition = KeepFixedAxes(place - GameOption.instance.resolutionMatch, rect.AnchoredPosition);
    }

    Vec3 KeepFixedAxes(Vec3 wanted, Vec3 own) =>
        new(isFixed.x ? own.X : wanted.X, isFixed.y ? own.Y : wanted.Y, isFixed.z ? own.Z : wanted.Z);

    void SubtractOffset()
    {
        if (subPosition != null) Node.Position -= subPosition.Position.XY / Zoom;
    }
}
