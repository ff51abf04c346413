/*
 * Runs one soldier from binding to removal, with his stats and gun handling living in the other
 * halves of the class. SetData comes first: it stores the record that InitStat reads and puts the
 * gun in his hands, and Init then turns that record into mission stats and hit points. After that,
 * OnUpdate hands each frame to the movement and action steps that his state allows. SetLeader and
 * SetSquadderIndex decide how much weight and avoidance priority he has in the squad, and
 * OnDestroy takes him out of the game manager.
 */
namespace Trevost.Game;

/// <summary>One of the player's soldiers: the leader under control, a member in the chain, or a guard in another squad.</summary>
public sealed partial class Player : Character
{
    // Men nearer the front are heavier and give way less, so the chain never shoves its leader about.
    const float LeaderMass = 256f, FirstMemberMass = 128f;
    const int LeaderPriority = 70, FirstMemberPriority = 65, PriorityStep = 2;

    /// <summary>The rank badge, shown over the controlled leader.</summary>
    public SpriteRenderer? sprClass;
    public Animator? aniEffInvicible;
    public Body? rigid2D;
    public MoveAerial? moveAerial;

    [RunTime] public string characterName = "";
    [RunTime] public SquadderInfo unitInfo = new();
    [RunTime] public SquadderDieInfo? unitDieInfo;

    /// <summary>His entry in the battle roster.</summary>
    [RunTime] public UISquadder? uiUnit;
    [RunTime] public Squad? squad;
    /// <summary>
    /// Kept apart from the squad reference: SetSquad and SetSquadIndex each change only their own
    /// field. A medic copies his own index onto the soldier he revives.
    /// </summary>
    [RunTime] public int squadIndex;

    /// <summary>His place in the march order.</summary>
    [RunTime] public int memberIndex;
    [RunTime] public SkillMessage? skillMessage;

    public string CharacterName { get => characterName; set => characterName = value; }
    public UISquadder? UnitUI { get => uiUnit; set => uiUnit = value; }
    public int SquadIndex => squadIndex;
    public int MemberIndex => memberIndex;

    static GameManager Controller => GameManager.instance;
    static GameOption Options => GameOption.instance;
    static GameCursor Cursor => Controller.searchPoint;

    bool IsInControlledSquad => Controller.IsCurrentSquad(squad);
    /// <summary>
    /// Not normalised, so its length is the distance to the cursor; Init normalises it before using
    /// it as a look direction.
    /// </summary>
    Vec2 ToCursor => Cursor.GetPoint() - Position.XY;

    protected override void OnCreate()
    {
        animator = Get<Animator>();
        mosBase = Get<MosBase>();
        // Only a first lookup by dataID; SetData replaces it with the entry for the record's
        // mosID.
        characterData = DataManager.instance.GetCharacterDataByID(dataID);
        if (moveAerial != null) moveAerial.extraCallBack = MoveAerialEvent;
    }

    protected override void OnUpdate()
    {
        if (Time.Scale < KTMath.F_TINY) return;

        RigidStop();
        isHasPath = HasNavPath();
        // A state without a case here, such as Revival, gets no movement or action from this
        // method. Attack acts without walking, while ForceMove and EventMove walk without acting.
        switch (state)
        {
            case State.Idle or State.Move or State.Crawl or State.SquadJoin:
                UpdateMove();
                UpdateAction();
                break;
            case State.Attack:
                UpdateAction();
                break;
            case State.Sliding:
                UpdateSliding();
                break;
            case State.ForceMove or State.EventMove:
                UpdateMove();
                break;
            case State.SceneEvent:
                UpdateMoveScene();
                break;
        }
    }

    protected override void OnDestroy()
    {
        CloseUnitMessage();
        if (sliderRevive != null) sliderRevive.Node.Destroy();
        // The game manager may already be gone at teardown, so only the clean-up that does not
        // need it stands above this check.
        if (Controller == null) return;

        // A skill gun on loan hangs from his gunPivot, so it must go back to the armoury before
        // his node takes it along.
        if (HoldsSharedGun && !Controller.isDestroy) RescueSharedGun();
        Controller.DelPlayer(this);
    }

    /// <summary>Binds the soldier to his record in the profile and arms him.</summary>
    public void SetData(SquadderInfo info, bool isShowWeapon)
    {
        unitInfo = info;
        characterData = DataManager.instance.GetCharacterDataByID(info.mosID);
        characterName = DataManager.instance.GetCharacterCreateProfile().GetName(info.nameIndex);
        // If no template is found for the record's gun, SetWeapon returns early and whatever he
        // holds stays in his hands.
        SetWeapon(info, isShowWeapon);
        mosType = (MosType)info.mosID;
        eMosType = KTGlobal.GetMosToEMos(mosType);
    }

    /// <summary>Readies the soldier for play, at the start of a mission and again at each revival.</summary>
    public override void Init()
    {
        ShowBadge(false);
        if (sprClass != null) sprClass.Sprite = ResourceManager.instance.GetSpriteRank(GetRank());
        // Options are set up before InitStat because InitStat adds some of its own, such as
        // Silencer for a fitted accessory.
        ResetSkillOption();
        InitPlayOption();
        RigidStop();
        InitStat();
        // Converts the sums in place, so it must run exactly once after each InitStat. Before
        // clamping, a raw speed of 120 becomes 1.2 and a raw reload of 30 becomes 10 - 3 = 7
        // seconds; a second pass would convert those results again.
        InitStatMissionPlay();
        base.Init();
        InitHP(hpMax);
        InitUI();
        HideInvincibleEffect();

        LookAlong(ToCursor.Normalized);
        // Copies aim, reload, silence and magazine into the gun, so it has to follow the
        // conversion above.
        InitGun();
        AimWeaponAlongLook();

        if (CanUseComandoGhost)
        {
            AddPlayOption(PlayOption.ReadyComandoGhost);
            RunComandoGhost();
        }
        MoveStop();
        GoState(State.Idle);
        UpdateAttackArmorLevel();
        // Comes after InitHP(hpMax) because it sets the hit points again with the bonus: at level
        // 4, 100 becomes 100 * (1 + 0.05 * 4) = 120.
        if (Options.IsPlayType(PlayType.Survival)) ApplySurvivalUpgrades();
        AddPlayOption(PlayOption.StartInit);
    }

    public override bool IsPlayer() => true;
    public override string GetName() => characterName;
    public override int GetRank() => unitInfo.rank;
    public SquadderInfo GetUnitInfo() => unitInfo;
    public SquadderDieInfo? GetUnitDieInfo() => unitDieInfo;
    public void SetUnitDieInfo(SquadderDieInfo? info) => unitDieInfo = info;
    public override void SetSkillMessage(SkillMessage? message) => skillMessage = message;
    public override bool IsSkillMessage() => skillMessage != null;

    public void InitUI()
    {
        if (uiUnit != null) uiUnit.SetName(characterName);
    }

    public override void InitHP(float value)
    {
        base.InitHP(value);
        if (uiUnit != null) uiUnit.SetHP(1f);
    }

    public override void UpdateHPUI()
    {
        if (uiUnit != null) uiUnit.SetHP(GetHPRate());
    }

    /// <summary>
    /// The amount is ignored: the roster bar is redrawn from GetHPRate, so hp must already be
    /// lowered when this is called.
    /// </summary>
    public override void DamageResult(int damage) => UpdateHPUI();

    public void SetSquad(Squad? newSquad) => squad = newSquad;
    public override Squad? GetSquad() => squad;
    public override void SetSquadIndex(int index) => squadIndex = index;
    public override int GetSquadIndex() => squadIndex;
    public override bool IsLeader() => squad != null && squad.leader == this;
    public override bool IsSquadder() => squad != null && squad.leader != this;

    public void SetSquadderIndex(int index)
    {
        memberIndex = index;
        // Mass halves and priority drops by 2 with each place: index 0 gets 128 and 65, index 1
        // gets 64 and 63, index 2 gets 32 and 61.
        SetRightOfWay(FirstMemberMass / (1 << index), FirstMemberPriority - PriorityStep * index);
    }

    /// <summary>Gives or takes the marks of the controlled soldier. Called on every member of a squad that is taken.</summary>
    public void SetLeader(bool isLeader, bool isWaitSquad)
    {
        target = null; // from now on the player picks the targets
        // Passing false does not clear squad.leader, so the old leader stays in place until
        // another member is called with true.
        if (isLeader && squad != null) squad.leader = this;
        MoveStop();
        ShowBadge(isLeader);
        if (uiUnit != null) uiUnit.SetControl(isLeader);

        if (!isLeader)
        {
            // Gives a former leader the weight and priority of his place in the march again,
            // instead of 256 and 70.
            SetSquadderIndex(memberIndex);
            foreach (var skill in listSkill) skill.UnSelect();
            return;
        }

        Controller.gameCamera.SetPositionObject(0, Node);
        if (IsState(State.SquadJoin)) GoState(State.Idle);
        UpdateCrawlUI();
        SetRightOfWay(LeaderMass, LeaderPriority);
        foreach (var skill in listSkill) skill.Select();
        UpdateLookLeader();
    }

    void SetRightOfWay(float mass, int priority)
    {
        if (rigid2D != null) rigid2D.Mass = mass;
        if (navMeshAgent != null) navMeshAgent.AvoidancePriority = priority;
    }

    void ShowBadge(bool isShown)
    {
        if (sprClass != null) sprClass.SetActive(isShown);
    }
}
