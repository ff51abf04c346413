/*
 * Prepares a vehicle for the stage, keeps it in the stage's lists and takes it out again, and
 * offers virtual hooks that subclasses fill in. OnCreate fetches components and data, then OnStart
 * runs StartInit, unless a move order has already done so. StartInit resets options, buffs, stats,
 * guns and AI in an order that matters, joins a stage list and finally adds PlayOption.StartInit,
 * which marks the vehicle as ready. While there is a driver, questions about side, squad and
 * player control go to him; without one, legionType decides the side.
 */
namespace Trevost.Game;

/// <summary>A machine that a squad or the computer drives. One with a driver fights on the driver's side.</summary>
public abstract partial class Vehicle : Character
{
    /// <summary>Jeeps count as tanks.</summary>
    public enum VehicleType { Tank, Helicopter }

    /// <summary>The kind of main weapon, for display.</summary>
    public enum WeaponType { Sabot, MachineGun, Missle, Max }

    /// <summary>The sprite body, mirrored and turned to the facing.</summary>
    public Node? body;
    public Body? rigid;

    /// <summary>Hurts what the vehicle runs into.</summary>
    public Bullet? bodyBullet;
    public SoundEffect? moveSound;
    public SoundEffect? idleSound;

    /// <summary>Played when a squad boards.</summary>
    public SoundClip? sndOn;

    /// <summary>The icon of its skill, and how many uses are left.</summary>
    public Sprite? spSkill;
    public int skillCount = 10;

    /// <summary>
    /// DropPassenger clears this, after which the vehicle's own legionType counts again.
    /// </summary>
    [RunTime] public Character? driver;
    [RunTime] public VehicleAI? vehicleAI;

    public int SkillCount => skillCount;

    protected static GameManager Controller => GameManager.instance;
    protected static GameOption Options => GameOption.instance;
    protected static GameCursor Cursor => Controller.searchPoint;

    /// <summary>
    /// A parked vehicle has no sight cone switched on and its engine is not heard by listeners,
    /// whether it stands on the ground or is in the air.
    /// </summary>
    protected bool IsParked => IsState(State.InActive, State.InActiveAir);

    protected override void OnCreate()
    {
        animator = Get<Animator>();
        vehicleAI = Get<VehicleAI>();
        characterData = DataManager.instance.GetCharacterDataByID(dataID);
        if (navMeshAgent != null) navMeshAgent.AvoidancePriority = ObjectManager.instance.GetNavAgentPriorityVehicle();
        // Troops listed in a template never pass through AddPassenger, so they are hidden here.
        foreach (var passenger in listPassenger) passenger.SetActive(false);
    }

    protected override void OnStart() => StartInitOnce();

    /// <summary>A vehicle that dies, is destroyed or is hidden has left the field, and is offered to nobody.</summary>
    protected override void OnDisable()
    {
        if (vehicleAI != null) vehicleAI.ClearTarget();
        ClearUI();
        // When the game closes, the manager may be gone or being torn down before this vehicle, so
        // it is tested before anything is asked of it.
        if (Controller != null && !Controller.isDestroy && IsWaitVehicle()) Controller.ClearWaitVehicle();
    }

    protected override void OnDestroy()
    {
        if (sliderRepair != null) sliderRepair.Node.Destroy();
        if (isLeaving && Controller != null && !Controller.isDestroy) RemoveList();
    }

    /// <summary>Readies the vehicle for a life on the stage: at its start, and again when it respawns.</summary>
    public override void StartInit()
    {
        eMosType = KTGlobal.GetMosToEMos(mosType);
        base.StartInit();
        InitPlayOption();
        ResetSkillOption();
        ResetBuff();
        characterData = DataManager.instance.GetCharacterDataByID(dataID);
        // Has to follow ResetBuff, which would otherwise wipe the damage buff that enemy rates may
        // add. Hit points and speed start again from characterData, so the rates do not pile up
        // over several respawns.
        InitStat();
        InitFieldType();

        SetFieldEffect(false);
        if (tailEffect != null) tailEffect.Stop();
        if (aniEffInvicible != null) aniEffInvicible.SetActive(false);
        StartEngine();

        nowTrigger = ""; // a respawn has rebound the animator
        // A look direction close to zero length gives no usable angle, so the vehicle then faces
        // down the screen.
        SetDefaultDirection(lookDir.LengthSquared < LeastDirectionSquared ? Vec2.Down : lookDir);
        basePosition = Position;
        // Read after SetDefaultDirection, so that it records the corrected direction and not a
        // zero one.
        baseDirection = lookDir;
        AddObjectList();

        // Comes after InitStat, which may have emptied the weapons array; guns taken away there
        // are not initialised.
        foreach (var gun in SlotGuns) gun.Init();
        if (vehicleAI != null) vehicleAI.StartInit();
        UpdateFullMark();
        UpdateLamp(state);
        if (IsLegionType(LegionType.Enemy)) Controller.CheckObjectiveCancel(StageObjective.ObjectiveType.KillAllEnemies, null);
        // Reads the armour levels of the base weapon and the AI, so both are initialised first.
        UpdateAttackArmorLevel();
        // Added last, because StartInitOnce and the outline drawing take it to mean that all the
        // steps above are done.
        AddPlayOption(PlayOption.StartInit);
    }

    /// <summary>
    /// The defaults of these hooks do nothing, or answer as a ground vehicle without height would.
    /// </summary>
    public virtual void ClearUI() { }
    public virtual bool IsVehicleType(VehicleType type) => false;
    public virtual VehicleType GetVehicleType() => VehicleType.Tank;
    public virtual void InitFieldType() { }
    public virtual void UpdateAction() { }
    public virtual void TouchDown(int id) { }
    public virtual void TouchUp(int id) { }
    public virtual float GetMaxHeight() => 0f;
    public virtual void SetTargetHeight(float height) { }
    public virtual float GetTargetHeight() => 0f;

    public virtual bool RunSkill()
    {
        skillCount--;
        return true;
    }

    public Character? GetOwner() => driver;
    public void SetOwner(Character? owner) => driver = owner;
    public VehicleAI? GetVehicleAI() => vehicleAI;
    public Sprite? GetSkillImage() => spSkill;
    public override bool IsVehicle() => true;
    public override bool IsPlayer() => driver != null && driver.IsPlayer();
    public override Node? GetSightBlock() => Node;
    public override Squad? GetSquad() => driver != null ? driver.GetSquad() : null;
    /// <summary>
    /// Without a driver there is no squad, and -1 says so.
    /// </summary>
    public override int GetSquadIndex() => driver != null ? driver.GetSquadIndex() : -1;
    /// <summary>
    /// The driver's side overrides the vehicle's own: with legionType NPC and a driver who answers
    /// true to Player, the vehicle does too.
    /// </summary>
    public override bool IsLegionType(LegionType type) => driver != null ? driver.IsLegionType(type) : legionType == type;

    public override void SetLegionType(LegionType type)
    {
        legionType = type;
        if (type is LegionType.NPC or LegionType.Animal) Node.Layer = KTDefine.layerNPC;
        if (type is not (LegionType.Player or LegionType.Enemy)) return;

        Node.Layer = type == LegionType.Player ? KTDefine.layerVehiclePlayer : KTDefine.layerVehicleEnemy;
        // The ramming bullet takes the hull's new layer, or it would go on colliding as the former
        // side.
        if (bodyBullet != null) bodyBullet.Node.Layer = Node.Layer;
    }

    /// <summary>Joins the stage's list for its side, unless it is cargo or belongs to a scene.</summary>
    public override void AddObjectList()
    {
        // Cargo and scene units are left out of the lists altogether. For the rest, side is tested
        // before state, so a parked enemy goes to the enemy list and not among the waiting
        // vehicles.
        if (IsState(State.Transport) || IsOption(Option.SceneEvent)) return;

        var stage = Controller.currentStage;
        if (IsLegionType(LegionType.Enemy)) stage.AddEnemyVehicle(this);
        else if (IsLegionType(LegionType.NPC)) stage.AddNPCVehicle(this);
        else if (IsState(State.InActive)) stage.AddWaitVehicle(this);
        else stage.AddPlayerVehicle(this);
    }

    public void RemoveList()
    {
        var stage = Controller.currentStage;
        if (stage == null) return;

        // A player vehicle may be in either of two lists, and its state may have changed since it
        // was added. The player list is therefore tried first, and the waiting list if that one
        // did not hold it.
        if (IsLegionType(LegionType.Enemy)) stage.RemoveEnemyVehicle(this);
        else if (IsLegionType(LegionType.NPC)) stage.RemoveNPCVehicle(this);
        else if (IsLegionType(LegionType.Player) && !stage.RemovePlayerVehicle(this)) stage.RemoveWaitVehicle(this);
    }

    public override void SetDestroy(float delay)
    {
        // Leaves the lists at once, although the node lives on for the delay, so the stage does
        // not count a wreck.
        RemoveList();
        Node.Destroy(delay);
    }

    void StartInitOnce()
    {
        // Both OnStart and SetToMove come through here; whichever is first does the work, and the
        // other finds the option set.
        if (!IsPlayOption(PlayOption.StartInit)) StartInit();
    }

    void StartEngine()
    {
        // Cargo is silent, and so is a vehicle parked on the ground. One that is inactive but in
        // the air keeps its engine sound.
        if (IsState(State.Transport) || (IsState(State.InActive) && !IsFieldType(FieldType.Air))) return;
        if (idleSound != null) idleSound.Play();
    }

    protected void StopEngine()
    {
        if (idleSound != null) idleSound.Stop();
        if (moveSound != null) moveSound.Stop();
    }
}
