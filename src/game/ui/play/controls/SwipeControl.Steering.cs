namespace Trevost.Game;

// Four spaces meet here: screen pixels, the reference pixels that the pad is laid out in, the UI camera's world, and the field.
public sealed partial class SwipeControl
{
    const float UnitsPerPixel = 0.01f;
    const float JoystickSpeed = 0.02f;
    const float EasingPerSensitivity = 0.1f;

    /// <summary>Field units of weapon range per reference pixel of pad height, at a range rate of 1.</summary>
    const float RangePerPixel = 0.1f;

    /// <summary>Below this range rate the knob stands for a point within the weapon's range, not for the screen.</summary>
    const float ShortRangeRate = 0.5f;

    static readonly Vec2 ReferenceScreen = new(640f, 360f);

    /// <summary>A press this many screen pixels from the last one leaves the cursor where it is.</summary>
    public float deadZoneDistance;

    [RunTime] public float rangeRate = 1f;

    /// <summary>The last touch point, or the point that stands for the cursor: the middle of the dead zone.</summary>
    Vec2 prePt;

    /// <summary>The field offset kept between finger and cursor after a press in the dead zone.</summary>
    Vec2 movePt;
    bool isDeadZone;

    Vec2 HalfSize => rectTransform.Size * 0.5f;
    Vec2 KnobOffset => imgCurrent != null ? imgCurrent.LocalPosition.XY : Vec2.Zero;
    bool IsJoystick => IsType(SwipeType.Shoot) && Options.IsAimControlType(AimControlType.Joystick);
    bool IsSwipe => IsType(SwipeType.Shoot) && Options.IsAimControlType(AimControlType.Swipe);

    /// <summary>The pad moves the cursor by steps instead of putting it at a point.</summary>
    bool IsRelative => !isVirtual && (IsJoystick || IsSwipe);

    static Vec2 ScreenSize => new(Screen.Width, Screen.Height);
    static Vec2 LetterboxShift => Options.resolutionMatch * (Game.gameCamera.GetViewScale() * UnitsPerPixel);

    public float GetRangeRate() => rangeRate;

    public void UpdateRangeRate(float distance) =>
        rangeRate = isVirtual ? 1f : distance / (rectTransform.Size.Y * RangePerPixel);

    public void ResetRangeRage() => rangeRate = 1f;

    public float GetStickPosRateX() => StickRate(KnobOffset.X, HalfSize.X);

    public float GetStickPosRateY() => StickRate(KnobOffset.Y, HalfSize.Y);

    public float GetStickPosRate() => StickRate(KnobOffset.Length, HalfSize.Y);

    float StickRate(float offset, float radius) => imgCurrent != null ? MathF.Min(offset / radius, 1f) : 1f;

    /// <summary>One steering step with the finger at a screen point.</summary>
    public void OnDowning(Vec2 point)
    {
        if (!IsOption(Option.WorldTouch)) lastControl = this;

        fp = lp = ToField(isVirtual ? ClampInto(point, new Rect(0, 0, Screen.Width, Screen.Height)) : FollowWithKnob(point));
        if (IsOption(Option.WorldTouch)) TapField(fp);
        else if (searchPoint != null) Aim(searchPoint, fp);
    }

    /// <summary>Moves the knob after the finger and gives the screen point that the finger stands for.</summary>
    Vec2 FollowWithKnob(Vec2 finger)
    {
        bool isUnbounded = IsJoystick && rangeRate < 1f;
        if (!isUnbounded) finger = ClampInto(finger, rectTouch);
        if (imgCurrent != null) MoveKnob(imgCurrent.Node, finger);

        var aim = IsOption(Option.TouchSizeByUI) ? PadToScreen(finger) : finger;
        return isUnbounded ? aim : ClampInto(aim, new Rect(0, 0, Screen.Width, Screen.Height));
    }

    void MoveKnob(Node knob, Vec2 finger)
    {
        var before = knob.Position.XY;
        PlaceAt(knob, ToUiWorld(finger));

        if (IsJoystick) StepCursor(JoystickStep(knob));
        else if (IsSwipe) StepCursor((knob.Position.XY - before) * Options.aimControlSensitive);
        else if (IsOption(Option.CircleRange) && rangeRate < 1f) KeepKnobInCircle(knob);
    }

    Vec2 JoystickStep(Node knob)
    {
        KeepKnobInCircle(knob);
        float radius = HalfSize.Y;
        float deadZone = radius * Options.stickDeadZon;
        float push = (KnobOffset.Length - deadZone) * radius / (radius - deadZone);
        return push > 0 ? KnobOffset.Normalized * (push * Time.Delta * JoystickSpeed * Options.aimControlSensitive) : Vec2.Zero;
    }

    void KeepKnobInCircle(Node knob) => knob.LocalPosition = Vec2.ClampLength(KnobOffset, HalfSize.Y);

    /// <summary>Moves the cursor by a step, kept on screen, and carries it along with the unit.</summary>
    void StepCursor(Vec2 step)
    {
        if (searchPoint == null) return;

        var to = searchPoint.GetPosition().XY + step;
        if (step != Vec2.Zero)
        {
            Vec2 onScreen = Camera.Main.WorldToScreen(to);
            var overshoot = onScreen - ClampInto(onScreen, new Rect(0, 0, Screen.Width, Screen.Height));
            to -= Vec2.Scale(overshoot, Ratio(ReferenceScreen, ScreenSize)) * UnitsPerPixel;
        }

        var unit = Game.GetCurrentPlayCharacter();
        searchPoint.SetPosition(unit != null ? to + (Vec2)unit.moveResult : to);
    }

    static void TapField(Vec2 point)
    {
        if (Options.IsUIMode(UIMode.Normal) && Game.SearchTargetByPoint(point)) Game.gameCamera.ResetUpdateDelay();
    }

    void Aim(GameCursor cursor, Vec2 point)
    {
        if (!isVirtual) point = KeepPressOffset(cursor, IsOption(Option.MoveBase) ? point + LetterboxShift : point);

        cursor.OnDefaultCursor();
        if (!IsRelative)
        {
            bool isEased = IsOption(Option.Shoot) && !isVirtual;
            cursor.SetLerpPosition(point, isEased ? EasingPerSensitivity * Options.aimControlSensitive : 1f);
        }
        Game.gameCamera.ResetUpdateDelay();
        if (!isDrag) Game.ClearTarget();
    }

    void TestDeadZone(Vec2 press)
    {
        isDeadZone = Vec2.Distance(prePt, press) < deadZoneDistance
            && Game.gameCamera.IsInCamera(Game.searchPoint.GetPosition(), 0f);
        if (!isDeadZone) movePt = Vec2.Zero;
        prePt = press;
    }

    Vec2 KeepPressOffset(GameCursor cursor, Vec2 point)
    {
        if (isDeadZone) movePt = point - cursor.GetPosition().XY;
        isDeadZone = false;
        return point - movePt;
    }

    /// <summary>Floats the pad so that the knob is under the finger and the cursor has no reason to jump.</summary>
    void PlaceFloatingBase(Vec2 press)
    {
        var finger = ToUiWorld(press);
        if (IsRelative || imgCurrent == null)
        {
            PlaceAt(Node, finger);
            if (imgCurrent != null) imgCurrent.Node.LocalPosition = Vec3.Zero;
        }
        else
        {
            SetCurrentImagePos(Game.GetSearchPos() - LetterboxShift);
            PlaceAt(Node, finger - (IsAimingWithinRange() ? AimAsKnobOffset() : imgCurrent.Position.XY - Position.XY));
            PlaceAt(imgCurrent.Node, finger);
        }
        MeasureOnScreen();
    }

    bool IsAimingWithinRange() =>
        rangeRate < ShortRangeRate
        && Options.IsAimControlType(AimControlType.Default)
        && !Options.IsDebugOption(GameOption.DebugOption.ShootTouchRateOff);

    /// <summary>Where the aim lies within the weapon's range, as an offset from the pad's centre in the UI world.</summary>
    Vec2 AimAsKnobOffset()
    {
        float range = rangeRate * rectTransform.Size.Y * RangePerPixel;
        var share = (Game.GetSearchPos() - (Vec2)Game.GetCurrentCenterPosition()) / range;
        return ClampInto(share, new Rect(-1, -1, 2, 2)) * (HalfSize.Y * UnitsPerPixel * Ui.controlUISize);
    }

    /// <summary>Puts the knob on the pad point that stands for a field point.</summary>
    public void SetCurrentImagePos(Vec2 focus)
    {
        if (imgCurrent == null) return;

        prePt = FieldToPad(focus, Ui.controlUISize);
        PlaceAt(imgCurrent.Node, ToUiWorld(prePt));
    }

    /// <summary>Moves the dead zone onto the pad point that stands for a field point.</summary>
    public void SetFocusPos2(Vec2 focus)
    {
        if (imgCurrent != null) prePt = FieldToPad(focus, 1f);
    }

    Vec2 PadToScreen(Vec2 point) =>
        Vec2.Scale(point - rectTouch.Min, Ratio(ReferenceScreen, rectTransform.Size * Ui.controlUISize));

    Vec2 FieldToPad(Vec2 point, float padScale) =>
        rectTouch.Min + Vec2.Scale(Camera.Main.WorldToScreen(point), Ratio(rectTransform.Size * padScale, ReferenceScreen));

    static Vec2 ToField(Vec2 screenPoint) => Camera.Main.ScreenToWorld(screenPoint);

    static Vec2 ToUiWorld(Vec2 screenPoint) => Camera.Ui.ScreenToWorld(screenPoint);

    static void PlaceAt(Node node, Vec2 point) => node.Position = new Vec3(point.X, point.Y, node.Position.Z);

    static Vec2 Ratio(Vec2 a, Vec2 b) => new(a.X / b.X, a.Y / b.Y);

    static Vec2 ClampInto(Vec2 point, Rect area) =>
        new(Maths.Clamp(point.X, area.XMin, area.XMax), Maths.Clamp(point.Y, area.YMin, area.YMax));
}
