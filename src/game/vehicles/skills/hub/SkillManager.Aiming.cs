namespace Trevost.Game;

// What is shown while a weapon pad is held: the range circle, the impact marker, the blocked line and the cancel zone.
public sealed partial class SkillManager
{
    const float CircleStepDegrees = 5f;
    const float IdleCancelAlpha = 0.2f;

    /// <summary>Below this range rate a pad is too small to point with, and its knob aims like a stick.</summary>
    const float StickAimRangeRate = 0.5f;

    public CircularSectorMeshRenderer circleRange = null!;

    /// <summary>Shown on the soldier; bringing the aim back onto it calls the throw off.</summary>
    public SpriteRenderer rangeCancel = null!;

    /// <summary>The radius of the cancel zone.</summary>
    public float rangeSize = 0.46f;
    public Node explosionRange = null!;
    public Node cursorSearch = null!;

    /// <summary>Marks where the line of fire is blocked.</summary>
    public Node rayCollision = null!;

    /// <summary>The weapon of the pad that was pressed last.</summary>
    [RunTime] public WeaponType subWeaponType;

    protected override void OnUpdate()
    {
        // A shouldered missile has no turret to lag behind, so its ready mark stays on the cursor.
        if (Options.IsUIMode(UIMode.SkillMissile)) Game.SetAimingPos(Game.GetSearchPos());
        if (!Game.IsState(GameState.Play) || !Game.CheckTouch()) return;

        var unit = Game.GetCurrentPlayCharacter();
        if (unit == null) return;

        if (circleRange.ActiveSelf) UpdateAim(unit);
        if (!rangeCancel.ActiveSelf) return;

        rangeCancel.Position = unit.Position;
        rangeCancel.Color = rangeCancel.Color.WithAlpha(IsShootCancelRange() ? 1f : IdleCancelAlpha);
    }

    void UpdateAim(Character unit)
    {
        var center = Game.GetCurrentCenterPosition();
        var offset = Game.GetSearchPos() - center;
        var reach = circleRange.radius;
        var pad = SwipeControl.lastControl;
        if (pad != null && AimsLikeAStick(pad))
            Game.SetSearchPos(center + new Vec2(pad.GetStickPosRateX(), pad.GetStickPosRateY()) * reach, true);
        else if (offset.Length > reach)
            Game.SetSearchPos(center + offset.Normalized * reach, true);

        explosionRange.Position = Game.GetSearchPos();
        if (subWeaponType is not (WeaponType.Knife or WeaponType.Rocket)) return;

        var isBlocked = Game.LinecastFloor(MosType.ROCKETMAN, unit.GetFloor(), center, explosionRange.Position, 0f, rayCollision);
        rayCollision.SetActive(isBlocked);
    }

    static bool AimsLikeAStick(SwipeControl pad) =>
        pad.GetRangeRate() < StickAimRangeRate
        && Options.IsAimControlType(AimControlType.Default)
        && !Options.IsDebugOption(GameOption.DebugOption.ShootTouchRateOff);

    public bool IsShootCancelRange() =>
        (Game.searchPoint.Position - rangeCancel.Position).XY.LengthSquared < rangeSize * rangeSize;

    public void OnCircleRange(SwipeControl? swipeControl, Node tr, float dis, float degree)
    {
        circleRange.SetBasePos(tr);
        circleRange.OnCircle(dis, degree);
        if (swipeControl != null) swipeControl.UpdateRangeRate(dis);
    }

    public void OnSubGrenade() => BeginThrow(WeaponType.Grenade, Game.touchPadGrenade, gunSubGrenade);

    public void OnSubRocket() => BeginThrow(WeaponType.Rocket, Game.touchPadRocket, gunSkillMissile);

    void BeginThrow(WeaponType type, SwipeControl pad, Gun rangeOf)
    {
        var unit = Game.GetCurrentPlayCharacter();
        if (unit == null) return;

        ShowThrowAids(pad, unit, rangeOf);
        explosionRange.SetActive(true);
        TakeOverFromShootPad(type);
    }

    public void OnKnife()
    {
        var unit = Game.GetCurrentPlayCharacter();
        if (unit != null && unit.mosBase is Specialist) ShowThrowAids(Game.touchPadKnife, unit, gunSkillKnife);
        TakeOverFromShootPad(WeaponType.Knife);
    }

    void ShowThrowAids(SwipeControl pad, Character unit, Gun rangeOf)
    {
        OnCircleRange(pad, unit.Node, rangeOf.AttackRange(), CircleStepDegrees);
        rangeCancel.Position = unit.Position;
        rangeCancel.SetActive(true);
        cursorSearch.SetActive(false);
    }

    void TakeOverFromShootPad(WeaponType type)
    {
        subWeaponType = type;
        Game.touchPadShoot.ClearReleaseDelay();
    }

    public void OnShootNormal()
    {
        var unit = Game.GetCurrentPlayCharacter();
        if (unit == null || unit.NowWeapon() == null || !Options.IsUIMode(UIMode.Normal)) return;

        subWeaponType = WeaponType.Unknown;
        OnCircleRange(Game.touchPadShoot, unit.GetCenterTransform(), unit.GetResultWeaponRange(), CircleStepDegrees);
    }

    /// <summary>Hides the aiming aids.</summary>
    public void ReleaseSubWeaponDown(SwipeControl? swipeControl)
    {
        circleRange.SetActive(false);
        explosionRange.SetActive(false);
        rayCollision.SetActive(false);
        rangeCancel.SetActive(false);
        if (swipeControl != null) swipeControl.ResetRangeRage();
    }
}
