namespace Trevost.Game;

/// <summary>Something on the map that can be destroyed: a crate, a bunker, a gun site, a radar, a watch tower.</summary>
public sealed partial class MapObject : ObjectBase
{
    const float HpWithoutRow = 100f;

    /// <summary>The row of the map object table.</summary>
    public int dataID = -1;
    public SpriteSlider? sliderHP;
    /// <summary>The crew, whose own shots pass through the object and who go down with it.</summary>
    public Character[] child = [];
    /// <summary>Stopped when the object is destroyed.</summary>
    public SpawnObject? spawnObject;
    public PlayEvent[] playEvents = [];
    /// <summary>The objectives that are told of its destruction.</summary>
    public StageObjective[] checkObjective = [];
    /// <summary>Replaced by the floor of any terrain area that the object stands on.</summary>
    public int floor;

    [RunTime] public MapObjectData? data;
    [RunTime] public MapObjectType mapObjectType;
    [RunTime] public int armorLevel;
    /// <summary>The chance, in percent, that a shot flies past.</summary>
    [RunTime] public int bulletPassRate;

    SpriteRenderer? spr;

    public MapObjectType MapObjectType => mapObjectType;
    public int ArmorLevel => armorLevel;
    public int DataID => dataID;
    public int BulletPassRate => bulletPassRate;

    bool IsTargetable => data?.targeting ?? false;

    public override bool IsObjectType(ObjectType type) => type == ObjectType.MapObject;
    public override ObjectType GetObjectType() => ObjectType.MapObject;
    public override Node? GetSightBlock() => Node;
    public override int GetArmorLevel() => data?.armorLevel ?? armorLevel;
    public override int GetFloor() => floor;
    public void SetFloor(int level) => floor = level;
    public int GetKillPoint() => data?.killPoint ?? 0;
    public int GetMedalPoint() => data?.medalPoint ?? 0;

    /// <summary>The units that content puts under it are its crew.</summary>
    protected override void OnAssembled()
    {
        child = [.. child.Union(Node.Children.Carrying<Character>())];
        foreach (Character crew in child) crew.AddOption(Option.Child | Option.HoldPosition);
    }

    protected override void OnCreate()
    {
        animator = Get<Animator>();
        spr = Get<SpriteRenderer>();
        if (dataID > 0) data = DataManager.instance.GetMapObjectDataByID(dataID);
        InitStat();

        foreach (Character crew in child.Present())
        {
            crew.parentObject = Node;
            if (IsState(State.InActive)) crew.SetActive(false);
        }

        if (colDestroyOff == null || !IsOption(Option.ColliderDelay)) return;

        // A wreck appears on top of whoever stood by; they get time to walk out of it.
        SetBlocking(false);
        RestartCall(OnCollider, GameOption.instance.wreckageCollisionDelay);
    }

    protected override void OnStart()
    {
        if (IsTargetable) GameManager.instance.currentStage.AddTargetingObject(this);

        StateField? ground = StateField.At(Position);
        if (ground != null) floor = ground.GetFloor();
    }

    public void InitStat()
    {
        if (data == null)
        {
            Log.Error($"Null Map Object Data : {Name} , data Id : {dataID}");
            InitHP(HpWithoutRow);
            return;
        }

        InitHP(data.hp);
        mapObjectType = data.mapObjectType;
        armorLevel = data.armorLevel;
        bulletPassRate = data.passRate;
    }

    public override void GoState(State newState)
    {
        bool wakes = newState == State.Idle && IsState(State.InActive, State.InActiveAir);
        SetState(newState);

        if (newState == State.Die) Collapse();
        if (!wakes) return;

        foreach (Character crew in child.Present()) crew.SetActive(true);
    }

    public override void UpdateHPUI()
    {
        if (sliderHP == null) return;

        if (hp <= 0f) sliderHP.SetActive(false);
        else sliderHP.SetValue(hp, hpMax);
    }

    public override void UpdateWallTile() => UpdateOstacles(false);

    public void UpdateOstacles(bool isOn)
    {
        foreach (WalkObstacle obstacle in Node.GetAllInChildren<WalkObstacle>(includeHidden: true)) obstacle.Enabled = isOn;
    }

    public void OnCollider() => SetBlocking(!IsDie());

    void SetBlocking(bool isBlocking)
    {
        if (colDestroyOff == null) return;

        colDestroyOff.Enabled = isBlocking;
        UpdateOstacles(isBlocking);
    }

    public bool CheckPlayEvent(PlayEvent.RunType runType, Node? obj) => PlayEvent.Dispatch(playEvents, runType, obj);

    /// <summary>Reports to the started objectives of a kind. Always false, as for a unit.</summary>
    public bool CheckObjective(StageObjective.ObjectiveType type)
    {
        foreach (StageObjective objective in checkObjective.Present())
        {
            if (objective.IsOn && objective.IsObjectiveType(type)) objective.Check(this);
        }
        return false;
    }
}
