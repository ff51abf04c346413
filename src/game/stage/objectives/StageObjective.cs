namespace Trevost.Game;

/// <summary>One task of a mission. It waits, runs, and is then cleared, failed or cancelled; the last two are final.</summary>
public sealed partial class StageObjective : Component
{
    /// <summary>Counts progress without marking any target done.</summary>
    public const int NoTarget = -1;

    /// <summary>The row of the objective table; below 0, <see cref="title"/> is used as it stands.</summary>
    public int id = -1;
    public OrderType orderType;
    public ObjectiveType objectiveType;
    public string title = "";
    public Option option;
    /// <summary>Started. Placed off, the objective waits for those before it or for a play event.</summary>
    public bool isOn = true;
    /// <summary>Clearing this objective wins the mission.</summary>
    public bool isClearMission;
    /// <summary>The targets.</summary>
    public List<Node> objects = [];
    /// <summary>The count needed; 0 for every target.</summary>
    public int checkCountMax;
    /// <summary>How near the player has to come to a rescue target or a prison.</summary>
    public float posRadius = 0.5f;
    /// <summary>Seconds of the countdown, or to survive.</summary>
    public float fValue;
    /// <summary>The count needed at the end, with <see cref="Option.ClearCheckCount"/>.</summary>
    public int iValue;
    /// <summary>The objective starts when all of these are clear.</summary>
    public List<StageObjective> prevObjective = [];

    /// <summary>Run when the objective starts.</summary>
    public List<PlayEvent> runEvent = [];
    public List<PlayEvent> clearEvents = [];
    public List<PlayEvent> failEvents = [];
    /// <summary>Run for each target that is done, with that target handed down.</summary>
    public PlayEvent? clearObjectEvent;

    [RunTime] public MissionObjectiveData? data;
    [RunTime] public bool isClear, isFailed, isCancel;
    [RunTime] public int checkObjectCount;
    /// <summary>Targets lost.</summary>
    [RunTime] public int dieCount;
    public readonly List<Node> listMarkField = [];

    /// <summary>For content: adds to the options that a template has set, instead of replacing them.</summary>
    [Authored(Copied = false)] public Option Also { set => option |= value; }

    [Authored(Copied = false)] public Option Without { set => option &= ~value; }

    /// <summary>The game time at which its countdown runs out.</summary>
    float deadline;

    public bool IsOn => isOn;
    public int CheckObjectCount => checkObjectCount;
    public int DieCount => dieCount;
    public bool IsTestObjective => id < 0;

    /// <summary>Started and not yet settled.</summary>
    public new bool IsRunning => isOn && !isClear && !IsClosed;
    /// <summary>Not started, but may still be.</summary>
    public bool IsWaiting => !isOn && !IsClosed;
    /// <summary>Failed or cancelled: nothing changes it any more.</summary>
    public bool IsClosed => isFailed || isCancel;

    public bool CanFail => IsOption(Option.TimeCountDown) || objectiveType switch
    {
        ObjectiveType.Escort or ObjectiveType.SurviveEndPlayer or ObjectiveType.SurviveEndPlayerAll => true,
        ObjectiveType.SurviveEndAlly => !IsOption(Option.ClearCheckCount),
        _ => false,
    };

    static GameManager Game => GameManager.instance;
    static PanelStageObjective Panel => UIManager.instance.panelStageObjective;

    public bool IsOption(Option type) => (option & type) != 0;
    public ObjectiveType GetObjectiveType() => objectiveType;
    public bool IsObjectiveType(ObjectiveType type) => objectiveType == type;
    public bool IsOrderType(OrderType type) => orderType == type;
    public int GetObjectListCount() => objects.Count;

    /// <summary>Starts the objective; go through <see cref="GameManager.CreateObjective"/>, which also lists it.</summary>
    public void Init()
    {
        data = IsTestObjective ? null : DataManager.instance.GetMissionObjectiveData(id);
        if (data != null) title = data.title[GameOption.instance.langType];

        InitCounts();
        isOn = true;
        SetActive(true);
        if (objectiveType is ObjectiveType.Goal or ObjectiveType.Escort) CreateMarks();
        RunEvent();
        if (!IsOption(Option.TimeCountDown)) return;

        deadline = Time.Now + fValue;
        UIManager.instance.panelPlay.TimeCountDownOn(fValue);
        StopRoutine(nameof(CrtFail));

        // A survivor's clock runs out in his favour, even if a cut-scene holds the good news back.
        if (objectiveType != ObjectiveType.SurviveTime) StartRoutine(CrtFail());
    }

    public void RunEvent() => PlayEvent.RunAll(runEvent);

    public IEnumerator<Wait> CrtFail()
    {
        yield return Wait.Seconds(fValue);
        if (!Game.IsMissionDecided) Fail();
    }

    public void SetClear(bool clear)
    {
        if (isClear == clear) return;

        isClear = clear;
        if (!clear)
        {
            Panel.UnClearObjective(this);
            return;
        }

        foreach (PlayEvent reward in clearEvents.Present())
        {
            if (reward.CheckTargetType(Node)) reward.Run();
        }

        if (isClearMission || IsOption(Option.MissionClear)) Game.MissionClear();
        listMarkField.SetAllActive(false);
        StopCountdown();
        Panel.ClearObjective(this);
    }

    public void Fail()
    {
        isFailed = true;
        Log.Info($"{Time.Frame} : Mission Failed : {Name}");
        SetActive(false);
        Panel.CancelObjective(this);
        StopCountdown();
        if (IsOption(Option.MissionFail)) Game.GoState(GameState.Over);
        PlayEvent.RunAll(failEvents);
    }

    /// <summary>Withdraws the objective; the caller updates its row.</summary>
    public void Cancel()
    {
        Log.Info($"{Time.Frame} : Objective Cancel : {Name}");
        if (IsRunning) StopCountdown();
        isCancel = true;
        SetActive(false);
        listMarkField.SetAllActive(false);
    }

    void StopCountdown()
    {
        if (!IsOption(Option.TimeCountDown)) return;

        UIManager.instance.panelPlay.TimeCountDownOff();
        StopRoutine(nameof(CrtFail));

        // There is one clock, which goes back to any other objective that is still running against time.
        var other = Game.currentStage.stageObjectives.Present()
            .FirstOrDefault(objective => objective != this && objective.IsRunning && objective.deadline > Time.Now);
        if (other != null) UIManager.instance.panelPlay.TimeCountDownOn(other.deadline - Time.Now);
    }

    void CreateMarks()
    {
        if (!IsOption(Option.CheckOne))
        {
            CreateMark(Position);
            return;
        }

        foreach (Collider area in Node.GetAll<Collider>())
        {
            Vec2 center = Position.XY + area.Offset;
            Log.Info("Goal Mark Position : " + center);
            CreateMark(center);
        }
    }

    void CreateMark(Vec3 position)
    {
        Node mark = ResourceManager.instance.pfFieldMark.Copy(position, 0f, Node);
        mark.Require<SpriteRenderer>().Sprite = ResourceManager.instance.spEacapePoint;
        listMarkField.Add(mark);
    }

    protected override void OnDrawOutline(Outline draw)
    {
        draw.Color = Color.Yellow;
        if (Get<Collider>() != null) draw.DrawNamed(this);
        foreach (Node target in objects.Present()) draw.Label(target.Position, Name);
        if (objectiveType == ObjectiveType.Goal) draw.DrawCircle(Position, posRadius);
        if (!IsRescue) return;

        foreach (Node target in objects.Present()) draw.DrawCircle(target.Position, posRadius);
    }
}
