namespace Trevost.Game;

/// <summary>A touch pad. It follows one finger, steers the field cursor and reports presses to the current weapon.</summary>
[Order(-50)]
public sealed partial class SwipeControl : GameWidget
{
    public enum SwipeType { Screen, Search, Shoot, Grenade, Rocket, Knife }

    public enum Event { Down, Up, Click }

    public delegate void TouchCallBack(Event touchEvent);

    [Flags]
    public enum Option
    {
        None = 0,
        /// <summary>The pad is a small picture of the whole screen.</summary>
        TouchSizeByUI = 1,
        /// <summary>The pad floats: a press moves it under the finger.</summary>
        MoveBase = 2,
        UpEvent = 4,
        DownEvent = 8,
        /// <summary>Every tracked frame is reported to the controller.</summary>
        DragEvent = 16,
        UpDelay = 32,
        /// <summary>A press is a tap on the battlefield.</summary>
        WorldTouch = 64,
        /// <summary>A plain button: no tracking and no steering.</summary>
        Hold = 128,
        Click = 256,
        /// <summary>The cursor eases toward the finger instead of jumping.</summary>
        Shoot = 512,
        /// <summary>The knob stays inside the pad's circle.</summary>
        CircleRange = 1024,
        Minimum = 2048,
        TypeSearch = 4096,
        /// <summary>Stays disabled while a skill has the aim.</summary>
        NormalOnly = 8192,
    }

    const int NoFinger = -1;

    public SwipeType swipeType;
    public Option option;

    /// <summary>How the cursor knows this pad; see <see cref="GameCursor.SearchPadId"/>.</summary>
    public int id = -1;

    /// <summary>The pad's base and its knob.</summary>
    public Image? imgTouch, imgCurrent;
    public GameCursor? searchPoint;
    public Vec2 sizeMin, sizeMax;

    /// <summary>Seconds after a press during which a release still counts as a click.</summary>
    public float checkClickDelay = 0.2f;

    [RunTime] public TouchCallBack? touchCallBack;
    [RunTime] public bool isDown;
    [RunTime] public bool isOnHideShowObject;

    int fingerID = NoFinger;
    bool isDrag, checkClick, isStartInit;

    /// <summary>The press comes from a key or mouse button, which aims straight at the pointer.</summary>
    bool isVirtual;

    /// <summary>The pad in screen pixels.</summary>
    Rect rectTouch;
    Vec3 basePosition;

    public bool IsOn => fingerID != NoFinger;
    public bool IsDown => isDown;
    public bool IsUpDelay => false;
    public bool IsVirtual => isVirtual;

    /// <summary>The node that a finger hits.</summary>
    public Node Widget => imgTouch != null ? imgTouch.Node : Node;

    /// <summary>Shown, enabled and not covered.</summary>
    public bool IsInReach => Enabled && Engine.Ui.IsReachable(Widget);

    public bool AcceptsPress =>
        IsPlaying && CheckGroup() && !Options.IsPlayOption(GameOption.PlayOption.HoldCursor | GameOption.PlayOption.LockControl);

    UiRect rectTransform => Node.Rect;
    static bool IsPlaying => Game.IsState(GameState.Play);

    public bool IsType(SwipeType type) => swipeType == type;

    /// <summary>True only when every given bit is set.</summary>
    public bool IsOption(Option bits) => (option & bits) == bits;

    public void AddOption(Option bits) => option |= bits;

    public void RemoveOption(Option bits) => option &= ~bits;

    public void SetEventCallback(TouchCallBack? callback) => touchCallBack = callback;

    protected override void OnStart() => CaptureRestingLook();

    protected override void OnScreenResize() => MeasureOnScreen();

    protected override void OnUpdate()
    {
        if (isMove) TrackTouchAreas();
        if (isDown) OnDragTouch();
    }

    void CaptureRestingLook()
    {
        if (isStartInit) return;

        isStartInit = true;
        if (imgCurrent != null) orgColorBase = imgCurrent.Color;
        if (imgTouch != null) orgColorBack = imgTouch.Color;
        basePosition = LocalPosition;
        MeasureOnScreen();
    }

    void MeasureOnScreen()
    {
        rectTouch = RectTransformToScreenSpace(rectTransform);
        rectArea.Clear();
        foreach (var area in touchArea) rectArea.Add(RectTransformToScreenSpace(area.Rect));
    }

    public static Rect RectTransformToScreenSpace(UiRect rect) => rect.ScreenRect;

    public void InitPlay()
    {
        if (isStartInit) Node.LocalPosition = basePosition;
    }

    public void OnDown(PointerEvent press)
    {
        InvokeReleaseCancel();
        if (press.Button != PointerButton.Primary || !AcceptsPress) return;

        isVirtual = press.IsVirtual;
        if (isVirtual) ResetRangeRage();
        if (IsOption(Option.Click)) OpenClickWindow();
        InvokeRelease();
        if (!IsOption(Option.WorldTouch)) TakeOverAim();
        if (!Game.searchPoint.IsOn) WithdrawOffers();

        // The controls may have been rescaled, or the pad put back, since it was last measured.
        MeasureOnScreen();
        TestDeadZone(press.Position);
        DisableGroup();
        touchCallBack?.Invoke(Event.Down);
        if (searchPoint != null) searchPoint.TouchDown(id);
        if (!IsOption(Option.Hold)) BeginTracking(press);
    }

    void OpenClickWindow()
    {
        checkClick = true;
        RestartCall(CheckClickCancel, Time.Scale > 0 ? checkClickDelay / Time.Scale : checkClickDelay);
    }

    void TakeOverAim()
    {
        var vehicle = Game.currentVehicle;
        if (vehicle != null && vehicle.IsPlayOption(ObjectBase.PlayOption.PlayerAuto)) vehicle.ClearCursorTarget();
        lastControl = this;
    }

    /// <summary>The cursor is off while a merge or a vehicle is on offer; touching a pad turns the offer down.</summary>
    void WithdrawOffers()
    {
        if (Options.IsUIMode(UIMode.Normal) && !IsOption(Option.WorldTouch)) Game.searchPoint.SetOn(true);
        Game.ClearSquadMerge();
        Game.ClearWaitVehicle();
    }

    void BeginTracking(PointerEvent press)
    {
        fingerID = press.PointerId;
        if (IsOption(Option.MoveBase) && !isVirtual) PlaceFloatingBase(press.Position);
        else OnDowning(press.Position);

        // A tap on the field acts on the press alone.
        if (IsOption(Option.WorldTouch) && !Game.IsUserSetting(FlagSetting.StickOnly)) return;

        isDown = true;
        SetGroup(true);
    }

    public void OnUp(PointerEvent release)
    {
        InvokeRelease();
        if (release.Button != PointerButton.Primary) return;

        ClearDown();
        EnableGroup();
        touchCallBack?.Invoke(Event.Up);
        if (searchPoint != null) searchPoint.TouchUp(id);
    }

    public void OnClick(PointerEvent click)
    {
        if (click.Button == PointerButton.Primary && checkClick) touchCallBack?.Invoke(Event.Click);
    }

    public void CheckClickCancel() => checkClick = false;

    public void OnDrag(PointerEvent drag)
    {
        if (drag.Button != PointerButton.Primary || IsOption(Option.WorldTouch) || !IsPlaying) return;
        if (Options.IsPlayOption(GameOption.PlayOption.LockControl)) return;

        if (drag.PointerId != fingerID)
        {
            ClearDown();
            return;
        }
        isDown = true;
        SetGroup(true);
        OnDowning(drag.Position);
    }

    /// <summary>Steers by the tracked finger, and lets go when that finger is gone.</summary>
    public void OnDragTouch()
    {
        if (IsOption(Option.WorldTouch) || !IsPlaying) return;

        isDown = isDrag = true;
        for (int i = 0; i < Input.Touches.Count; i++)
        {
            var touch = Input.Touches[i];
            if (touch.FingerId != fingerID) continue;

            OnDowning(touch.Position);
            prePt = touch.Position;
            if (IsOption(Option.DragEvent)) Game.TouchDragEvent(swipeType, touch.Position);
            return;
        }
        ClearDown();
    }

    public void ClearDown()
    {
        ResetFinger();
        isDown = isDrag = false;
        SetGroup(false);
        if (!IsOption(Option.MoveBase)) return;

        if (imgCurrent != null) imgCurrent.Rect.AnchoredPosition = Vec2.Zero;
        InitPlay();
    }

    public void ResetFinger() => fingerID = NoFinger;

    public void OnMinimun() => Resize(sizeMin);

    public void OnMaximun() => Resize(sizeMax);

    /// <summary>A pad that was given no such size keeps the one it has.</summary>
    void Resize(Vec2 size)
    {
        if (size != Vec2.Zero) rectTransform.SizeDelta = size;
        MeasureOnScreen();
    }
}
