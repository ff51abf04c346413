namespace Trevost.Game;

/// <summary>The one cursor of the battlefield: soldiers look and fire toward it, and it may hold a target.</summary>
public sealed partial class GameCursor : GameWidget
{
    /// <summary>The <see cref="SwipeControl.id"/> values that the cursor tells apart.</summary>
    public const int SearchPadId = 2, ShootPadId = 3;

    const float RestingAlpha = 0.5f;
    const float TargetViewMargin = 0.1f;

    /// <summary>The aim point, a child of the cursor.</summary>
    public Node point = null!;

    /// <summary>The area round the aim point in which targets are looked for.</summary>
    public Vec2 searchSize;
    public bool isMove;

    /// <summary>Seconds for which the cursor follows a tapped target.</summary>
    public float targetDelayMax = 10f;

    /// <summary>The part of the cursor that lies on the field, and the part that is drawn on the screen.</summary>
    public Node fieldUICursor = null!, uiCursor = null!;
    public Image imgSearch = null!;
    public LineRenderer targetLine = null!;
    public TargetLock targetLock = null!;

    /// <summary>Marks on the place where the unit was sent and on the held target.</summary>
    public Node markTouchMove = null!, markTouchAttack = null!;

    [RunTime] public ObjectBase? target;
    [RunTime] public bool isOn = true;

    float targetDelay;

    public bool IsMove => isMove;
    public bool IsOn => isOn;
    public bool IsTarget => target != null;

    public ObjectBase? GetTarget() => target;

    public Vec2 GetPoint() => point.Position;

    public Vec3 GetPosition() => Position;

    public void SetPosition(Vec2 position) => Node.Position = position;

    public void SetLerpPosition(Vec2 position, float t) => SetPosition(Vec2.Lerp(Position, position, t));

    protected override void OnCreate()
    {
        imgShootReady.SetActive(false);
        fieldUICircle.SetActive(false);
        sniperCam.SetActive(false);
        sniperCamUI.SetActive(false);
        uiSurpportArtilleryInfo.SetActive(false);
        targetLine.SetActive(false);
        targetLine.Enabled = true;
        HideMarks();
    }

    protected override void OnUpdate()
    {
        if (target != null) FollowTarget(target.GetCenter());
        if (IsCursorType(CursorType.Transport))
            SetSearchImage(Game.CheckVehicleLandingArea(Position, Options.checkLandingCircle) ? spTransportO : spTransportX);
    }

    protected override void OnLateUpdate()
    {
        var unit = Game.GetCurrentPlayCharacter();
        if (unit == null || !targetLine.IsRunning) return;

        var weapon = unit.IsVehicle() ? null : unit.NowWeapon();
        targetLine.Points.Clear();
        targetLine.Points.Add(weapon != null ? weapon.GetGunPoint() : (Vec3)unit.GetCenter());
        targetLine.Points.Add(IsCursorType(CursorType.Sniper) ? sniperCam.Position : Position);
    }

    /// <summary>A stage has been loaded.</summary>
    public void Init()
    {
        SetActive(true);
        imgSearch.SetOpacity(RestingAlpha);
        padShoot.SetSprite(Art.GetSpritePadShoot(DefaultPadIcon));
        targetLock.ClearTarget();
        targetLine.SetActive(true);
    }

    public void EndPlay()
    {
        targetLock.ClearTarget();
        targetLock.SetActive(false);
        SetActive(false);
    }

    public void SetOn(bool on)
    {
        if (isOn == on) return;

        isOn = on;
        fieldUICursor.SetActive(on);
        uiCursor.SetActive(on);
        targetLine.SetActive(on);
    }

    public void SetTarget(ObjectBase? obj)
    {
        var sharedReticle = ObjectManager.instance.targetLock;
        if (IsTarget && sharedReticle.ActiveSelf) sharedReticle.ReleaseTarget();

        if (obj == null)
        {
            ClearTarget();
            return;
        }
        target = obj;
        targetDelay = targetDelayMax;
        JumpTo(obj.GetCenter());
        MarkTouchAttack(obj.GetCenter());
    }

    public void ClearTarget()
    {
        target = null;
        MarkTouchAttackClear();
    }

    /// <summary>Drops the target if it is this unit, and tells whether it was.</summary>
    public bool CheckTargetClear(ObjectBase character)
    {
        if (!IsTarget || target != character) return false;

        ClearTarget();
        return true;
    }

    void FollowTarget(Vec2 centre)
    {
        markTouchAttack.Position = centre;
        if (Options.IsPlayOption(GameOption.PlayOption.PlayerAuto))
        {
            JumpTo(centre);
            return;
        }
        if (targetDelay <= 0) return;

        targetDelay -= Time.Delta;
        JumpTo(centre);
        if (targetDelay < 0 || !Game.gameCamera.IsInCamera(centre, TargetViewMargin)) Game.ClearTarget();
    }

    void JumpTo(Vec2 position)
    {
        SetPosition(position);
        Game.touchPadShoot.SetFocusPos2(position);
    }

    public void MarkTouchAttack(Vec2 position)
    {
        ShowMark(markTouchAttack, position);
        ShowFreeAim();
    }

    public void MarkTouchAttackClear() => markTouchAttack.SetActive(false);

    public void MarkTouchMove(Vec2 position)
    {
        ShowMark(markTouchMove, position);
        if (IsTarget) return;

        if (Options.IsControlMode(ControlMode.Character)) imgSearch.SetActive(false);
        targetLine.Enabled = false;
    }

    public void MarkTouchMoveClear() => markTouchMove.SetActive(false);

    /// <summary>Walking by the stick overrides whatever was tapped.</summary>
    public void OnStickMove()
    {
        HideMarks();
        if (!imgSearch.ActiveSelf) ShowFreeAim();
    }

    public void OnDefaultCursor()
    {
        imgSearch.SetActive(true);
        targetLine.Enabled = true;
    }

    /// <summary>A gun that only fires straight ahead gets the line but no sight.</summary>
    void ShowFreeAim()
    {
        if (!IsWeaponOption(GunOption.ShootFixedPos)) imgSearch.SetActive(true);
        targetLine.Enabled = true;
    }

    void HideMarks()
    {
        MarkTouchMoveClear();
        MarkTouchAttackClear();
    }

    static void ShowMark(Node mark, Vec2 position)
    {
        mark.Position = position;
        mark.LocalScale = Vec3.One * Game.gameCamera.GetViewScale();
        mark.SetActive(true);
    }

    static bool IsWeaponOption(GunOption option)
    {
        var unit = Game.GetCurrentPlayCharacter();
        var weapon = unit != null ? unit.NowWeapon() : null;
        return weapon != null && weapon.IsOption(option);
    }
}
