/*
 * Runs a ground vehicle frame by frame: OnUpdate lets the current state decide whether the hull
 * drives, the turret works, or both. Driving comes from Vehicle.UpdateMove and runs first, so the
 * aiming that follows sees this frame's isMove and moveResult. UpdateAction then chooses between
 * the player's controls and the AI, and both steer the turret through TurnTurret. GoState does the
 * work of entering a state before storing it, though some requests end in another state or are
 * refused.
 */
namespace Trevost.Game;

/// <summary>A ground vehicle with a turret and a smoke screen: every tank, and every jeep too.</summary>
public sealed class Tank : Vehicle
{
    const float PausedTimeScale = 0.0001f;

    public FieldFog? skillFog;

    public override ETargetType GetTargetType() => ETargetType.Vehicle;
    public override bool IsTargetType(ETargetType type) => (type & ETargetType.Vehicle) != 0;
    public override bool IsVehicleType(VehicleType type) => type == VehicleType.Tank;

    protected override void OnUpdate()
    {
        if (Time.Scale <= PausedTimeScale) return;

        // Clears last frame's velocity, so the body moves on only if the driving step sets it
        // again.
        RigidStop();
        isHasPath = HasNavPath();
        CheckInMap();
        // Must be taken before UpdateMove, because CancelMove puts the vehicle back here.
        prePos = Position;
        if (IsPlayOption(PlayOption.SearchMine)) SearchMine();

        switch (state)
        {
            case State.Idle or State.Move or State.Chase or State.EventMove:
                UpdateMove();
                UpdateAction();
                break;
            case State.ForceMove or State.ChaseBack:
                UpdateMove();
                break;
            case State.HoldPoisition:
                UpdateAction();
                break;
        }
    }

    /// <summary>The entry work still sees the state being left.</summary>
    public override void GoState(State newState)
    {
        switch (newState)
        {
            case State.InActive:
                Park();
                break;
            case State.Idle:
                if (IsOption(Option.KeepFirstMove | Option.ReturnPosition) && !IsTarget() && !IsToMove()) UpdatePath();
                break;
            case State.HoldPoisition:
                if (navMeshAgent != null) navMeshAgent.Speed = 0f; // the driving step sets it again
                break;
            case State.Die:
                SetDie();
                break;
            case State.GetOn:
                if (sndOn != null && !Controller.isPlayInit) SoundManager.instance.PlayClip3D(sndOn, Position);
                // The nested call stores Idle, and the return below keeps GetOn from overwriting
                // it.
                GoState(State.Idle);
                Init();
                return;
            case State.GetOff:
                Controller.OnVehicleGetOff();
                // The switch has already branched, so Park doesn't run from here; only the lamp
                // and the stored state follow InActive.
                newState = State.InActive;
                break;
            case State.Transport:
                HangUnderCarrier();
                break;
            case State.Wreckage:
                // With a driver aboard the change is refused, and state and lamp stay as they
                // were.
                if (driver != null) return;
                Scrap();
                break;
        }
        UpdateLamp(newState);
        state = newState;
    }

    public override void UpdateAction()
    {
        if (IsCurrentVehicle() && !IsPlayerAuto) UpdateActionPlayer();
        else UpdateActionAI();
    }

    public void UpdateActionPlayer()
    {
        if (isMove) Controller.currentStage.CheckInFogs(this);

        var shootPad = Controller.touchPadShoot;
        bool isAiming = SwipeControl.LastControl();
        if (!isAiming)
        {
            if (Cursor.isOn) Cursor.SetOn(false);
            if (isMove) SetLookAim(false);
        }
        else if (nowWeapon != null && IsCannon(nowWeapon))
        {
            Cursor.targetLock.SimpleTargetTracking(this, nowWeapon);
        }

        if (isAiming || shootPad.isDown || shootPad.IsUpDelay || Cursor.IsTarget) CarryAimAlong();
        if (!SwipeControl.LastControl(SwipeControl.Option.TypeSearch)) TurnTurretTo(GetSearchPos());
        // A false Options.isShoot counts as a released trigger, so WorkTrigger still runs and can
        // stop the gun. While the AI has a target, the trigger is left alone.
        if (IsPlayOption(PlayOption.WeaponEnable) && !IsTarget()) WorkTrigger(shootPad.isDown && Options.isShoot);
    }

    /// <summary>Only the turret: the firing belongs to the AI's attack run.</summary>
    public void UpdateActionAI()
    {
        if (baseWeapon == null || vehicleAI == null) return;

        if (!vehicleAI.IsTarget())
        {
            TurnTurret(lookDir);
            return;
        }

        if (isMove && IsCurrentVehicle()) CarryAimAlong();
        else if (isMove) vehicleAI.SetAimMove(LastStep());
        TurnTurretTo(vehicleAI.GetTargetPos());
    }

    /// <summary>Lays a smoke screen.</summary>
    public override bool RunSkill()
    {
        if (skillFog == null) return false;

        base.RunSkill();
        var fog = skillFog.Copy(GetCenter());
        fog.legionType = LegionType.Player;
        fog.SetActive(true);
        Controller.currentStage.AddFieldFog(fog, LegionType.Player);
        Controller.currentStage.ClearTargetInEnemy(this);
        return true;
    }

    static bool IsCannon(Gun gun) => gun.IsWeaponType(Game.WeaponType.Heat) || gun.IsWeaponType(Game.WeaponType.Sabot);

    /// <summary>
    /// An agent with a path gives the step by its velocity: 2 units a second over 0.02 seconds is
    /// 0.04. Otherwise the step is the one that MeasureStep left in moveResult.
    /// </summary>
    Vec2 LastStep() => navMeshAgent != null && navMeshAgent.HasPath ? navMeshAgent.Velocity * Time.Delta : moveResult.XY;

    void WorkTrigger(bool isPulled)
    {
        var slot = GetCurrentGunInfo();
        if (slot == null || slot.gun == null || !slot.IsOption(GunSystemOption.ShootNormal)) return;

        // A pulled trigger fires only once the turret reports its aim ready; until then ShootOff
        // is called, just as on release. Without a baseWeapon there is no waiting.
        if (isPulled && (baseWeapon == null || baseWeapon.IsAimReady())) slot.gun.ShootOn();
        else slot.gun.ShootOff();
    }

    /// <summary>Keeps the aim marker at the same place on the screen as hull or camera moves.</summary>
    void CarryAimAlong()
    {
        if (!HoldsFixedPosWeapon) Controller.SetAimingMove(isMove ? moveResult : Controller.gameCamera.move);
    }

    void TurnTurret(Vec2 dir)
    {
        if (baseWeapon != null) baseWeapon.UpdateAimRotation(dir, rotationSpeed);
    }

    /// <summary>The turret sits above the hull's middle: measured from the hull, the aim would settle that far above the point.</summary>
    void TurnTurretTo(Vec2 point)
    {
        // With the turret at (0, 1) and the point at (5, 1) the direction is (5, 0); taken from a
        // hull at (0, 0) it would be (5, 1), and the turret's line would pass one unit above the
        // point.
        if (baseWeapon != null) TurnTurret(point - baseWeapon.Position.XY);
    }

    void Park()
    {
        SetSolid(true);
        NavAgentOn(true);
        // MoveStop still sees the old state, so it may start the idle sound or even enter
        // Watching; StopEngine therefore follows it, and GoState stores InActive at the end.
        MoveStop();
        StopEngine();
        if (nowWeapon != null) nowWeapon.ShootOff();
        if (baseWeapon != null) baseWeapon.StopGunSound();
        if (fieldCollider != null) fieldCollider.SetActive(true);
    }

    /// <summary>A hull in mid-air must neither shove the men below it nor offer itself to be boarded.</summary>
    void SetSolid(bool isSolid)
    {
        var hull = Get<Collider>();
        if (hull != null) hull.Enabled = isSolid;
    }

    void HangUnderCarrier()
    {
        SetSolid(false);
        // This is relative to the parent, so the vehicle must already be attached to its carrier.
        Node.LocalPosition = Vec3.Zero;
        NavAgentOn(false);
        SetSortingLayer("CharacterAir");
        StopEngine();
        if (fieldCollider != null) fieldCollider.SetActive(false);
    }

    void Scrap()
    {
        if (IsLegionType(LegionType.Enemy)) Controller.CleartTargetInPlayer(this);
        else if (IsLegionType(LegionType.Player)) Controller.currentStage.ClearTargetInEnemy(this);
        LeaveBehind(pfWreckage);
        SetDestroy(0f);
    }
}
