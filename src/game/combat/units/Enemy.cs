namespace Trevost.Game;

/// <summary>Drives every unit on foot that the player does not: enemies, allies, followers, civilians and animals.</summary>
public partial class Enemy : Character
{
    const float LongestSearchPeriod = 0.1f;
    const float NoDirectionSqr = 0.001f;

    public Body? rigid;
    /// <summary>The height of a slide or a death fling.</summary>
    public MoveAerial? moveAerial;
    public Gun? nowWeapon;
    public float shadowPosY;

    bool isPrepared;

    static GameManager Manager => GameManager.instance;
    static GameOption Options => GameOption.instance;
    static bool IsStory => Options.IsPlayType(PlayType.Story);

    bool CanWalk => IsEStateType(EStateType.Walk);
    bool IsMobile => CanWalk && !IsOption(Option.HoldPosition);
    bool IsDormant => IsState(State.InActive, State.InActiveAir);
    bool IsInDeepWater => IsFieldType(FieldType.WaterDeep);

    /// <summary>The share of a wait that the unit's quickness leaves.</summary>
    float DelayRate => 1 - GetBuff(BuffType.ACTION_DELAY);

    protected override void OnCreate() => Prepare();

    protected override void OnStart()
    {
        if (!IsPlayOption(PlayOption.StartInit)) StartInit();
    }

    protected override void OnEnable() => engagement.Track(target);

    /// <summary>A unit that is hidden or destroyed has left the fight; one that is only frozen has not.</summary>
    protected override void OnDisable()
    {
        if (Enabled) engagement.End();
    }

    protected override void OnDestroy()
    {
        if (Manager != null && Manager.IsState(GameState.Play, GameState.PlayEvent) && IsUnitMessage()) CloseUnitMessage();
    }

    /// <summary>One-time set-up. A spawner may start a unit that has never been shown.</summary>
    void Prepare()
    {
        if (isPrepared) return;

        isPrepared = true;
        if (animator == null) animator = Get<Animator>();
        if (rigid == null) rigid = Get<Body>();
        characterData = DataManager.instance.GetCharacterDataByID(dataID);

        if (navMeshAgent != null)
        {
            navMeshAgent.Enabled = false;
            navMeshAgent.AvoidancePriority = ObjectManager.instance.GetNavAgentPriority();
        }

        // Unequal masses let two units that meet head-on push past each other.
        if (rigid != null) rigid.Mass = Rng.Range(1, 3);
        if (moveAerial != null) moveAerial.SetCallback(MoveAerialEvent);
        if (!IsMobile) moveType = MoveType.None;
        if (shadow != null) shadowPosY = shadow.LocalPosition.Y;
        foreach (var item in dropItems)
            if (item != null) item.SetActive(false);
    }

    /// <summary>Sets the unit up for a life on the field; also for its next one, when it respawns.</summary>
    public override void StartInit()
    {
        Prepare();
        if (IsPlayOption(PlayOption.StartInit)) CancelCalls();      // the timers of its last life
        if (IsDie()) EnableCollider(true);
        ResetBuff();
        base.StartInit();
        InitPlayOption();
        ResetSkillOption();
        InitStat();
        Init();
        if (moveAerial != null) moveAerial.Init();
        RigidStop();
        InitAttacks();
        InitPose();
        AddObjectList();
        InitSightMesh();
        InitWeapon();

        if (IsLegionType(LegionType.Enemy))
        {
            if (Options.IsPlayType(PlayType.Survival)) AddOption(Option.ChasePlayer);
            Manager.CheckObjectiveCancel(StageObjective.ObjectiveType.KillAllEnemies, null);
        }

        if (wayPoint != null && onWayPoint) RunWayPoint(State.Move);
        basePosition = Position;
        baseDirection = lookDir;
        UpdateAttackArmorLevel();
        AddPlayOption(PlayOption.StartInit);
        StartTimers();
    }

    void InitPose()
    {
        if (shadow != null)
        {
            shadow.LocalPosition = new Vec3(0, shadowPosY, 0);
            shadow.SetActive(true);
        }

        SetLookDir(lookDir.LengthSquared < NoDirectionSqr ? Vec2.Down : lookDir);
        if (!IsState(State.HoldPoisition)) delayRandomDir = delayRandomDirMax;
        if (IsState(State.Watching)) AddPlayOption(PlayOption.Watching);
    }

    void InitWeapon()
    {
        if (nowWeapon == null) return;

        nowWeapon.InitData();
        nowWeapon.Init();
        nowWeapon.UpdateAiming(lookDir);
        aim = 100 - nowWeapon.aim;
    }

    /// <summary>Each timer starts at a random phase, so that units set up together do not think together.</summary>
    void StartTimers()
    {
        if (IsOption(Option.ChasePlayer)) RestartCall(UpdateChasePlayer, Rng.Value);
        else if (IsOption(Option.TargetSearchChase) && IsLeader()) RestartCall(UpdateChaseEnemy, Rng.Value);

        updateTargetDelay = Rng.Range(0f, LongestSearchPeriod);
        RestartCall(UpdateTargetDelay, updateTargetDelay);
        if (IsEStateType(EStateType.Crawl)) RestartRepeating(CheckGrenade, GrenadeCheckSeconds, GrenadeCheckSeconds);
        checkDelay = Rng.Range(0f, 2f) + checkDelayDefault;
    }

    public override void AddObjectList() => Manager.currentStage.AddEnemy(this);

    public override void SetDestroy(float delay)
    {
        LeaveStage();
        Node.Destroy(delay);
    }

    void LeaveStage()
    {
        engagement.End();
        if (unitGroup != null) unitGroup.RemoveMember(this);
        if (Manager.currentStage != null) Manager.currentStage.DelEnemy(this);
    }

    public void RigidStop()
    {
        if (rigid != null) rigid.Velocity = Vec2.Zero;
    }

    public override ETargetType GetTargetType() => ETargetType.Character;
    public override bool IsTargetType(ETargetType type) => (type & ETargetType.Character) != 0;
    public override MoveAerial? GetMoveAerial() => moveAerial;
    public override float GetHeight() => moveAerial != null ? moveAerial.GetHeight() : 0;
    public override bool IsAerial() => moveAerial != null && moveAerial.IsOn;
    public override Gun? NowWeapon() => nowWeapon;

    public override void SetWeaponActive(bool isActive)
    {
        ShowWeapon(nowWeapon, isActive);
        foreach (var entry in attackinfo) ShowWeapon(entry.gun, isActive);
    }

    static void ShowWeapon(Gun? gun, bool isActive)
    {
        if (gun == null) return;

        gun.ShootOff();
        gun.SetActive(isActive);
    }

    public override void EnableCollider(bool isEnable)
    {
        var collider = Get<Collider>();
        if (collider != null) collider.Enabled = isEnable;
    }

    public void WeaponTrigger(string trigger)
    {
        if (nowWeapon != null) nowWeapon.AnimationTrigger(trigger);
    }

    public void SetAttack(bool isAttack)
    {
        if (isAttack) AddOption(Option.Attack);
        else RemoveOption(Option.Attack);
    }

    // Events that clips may raise, for which this class has no work.
    public bool CheckMove() => false;
    public void InitPosition() { }
    public void InitPositionZ() { }
    public void StartSpawn() { }
    public void UpdatePathRepeat() { }
    public void AttackEnd() { }

    void Trace(string what)
    {
        if (checkTempLog) Log.Info($"{Time.Frame} : {what} : {Name}");
    }
}
