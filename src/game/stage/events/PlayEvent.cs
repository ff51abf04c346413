namespace Trevost.Game;

/// <summary>One step of a mission's script: a trigger, an action on some targets, and the events that follow it.</summary>
public sealed partial class PlayEvent : Component
{
    const int RangeOutlineSegments = 50;

    public RunType runType;
    public Type eventType;

    /// <summary>When it runs, if it stands under an objective.</summary>
    public Cue cue;
    /// <summary>Who may set the event off.</summary>
    public TargetType checkTargetType;
    /// <summary>Whom the action concerns.</summary>
    public TargetType targetType;
    public Option option = Option.OnceRun;

    /// <summary>Seconds until the event hides itself, with <see cref="Option.LifeTime"/>.</summary>
    public float lifeTime;
    /// <summary>Seconds from being set off to the action.</summary>
    public float beginDelay;
    /// <summary>Seconds from the action to the end.</summary>
    public float endDelay;
    /// <summary>Seconds from the end until control returns, with <see cref="Option.EndPlayEvent"/>.</summary>
    public float playEventEndDelay = 1f;
    /// <summary>The longest random wait of each target, in seconds.</summary>
    public float targetActionDelay;

    /// <summary>What set the event off, or what a parent event or an objective handed down.</summary>
    public Node? targetObject;
    /// <summary>For the list checks, which strike entries out as they come.</summary>
    public List<Node?> checkTargetList = [];
    public List<Character> targetCharacters = [];
    /// <summary>The points, paths, objectives or devices that the action uses.</summary>
    public List<Node> objects = [];

    // What these mean depends on the action.
    public ObjectBase.State newState;
    public LegionType legionType;
    public ObjectBase.Option objectOption;
    public SoundClip? clip;
    public bool bValue = true;
    public int iValue;
    /// <summary>For a <see cref="RunType.Detect"/> event this is also its range.</summary>
    public float fValue;
    public string strValue = "";
    public Vec3 v3Value;

    /// <summary>Shown just before the action.</summary>
    public List<Node> activeObject = [];
    /// <summary>Hidden just before the action.</summary>
    public List<Node> deActiveObject = [];
    /// <summary>Run right after the action.</summary>
    public List<PlayEvent> childEvent = [];
    /// <summary>Run at the end, or when the action's dialogue closes or its hold bar fills.</summary>
    public List<PlayEvent> endEvent = [];

    [RunTime] public bool isRun;
    [RunTime] public int clearCount;

    /// <summary>For content: adds to the options that a template has set, instead of replacing them.</summary>
    [Authored(Copied = false)] public Option Also { set => option |= value; }

    [Authored(Copied = false)] public Option Without { set => option &= ~value; }

    public bool IsRun => isRun;
    public int ClearCount => clearCount;
    public Node? TargetObject { set => targetObject = value; }

    static GameManager Game => GameManager.instance;

    public bool IsOption(Option type) => (option & type) != 0;
    public bool IsRunType(RunType type) => runType == type;
    public RunType GetRunType() => runType;
    public bool IsCheckTargetType(TargetType type) => checkTargetType == type;

    /// <summary>Whether the event does the given thing to the given part of the stage.</summary>
    public bool Names(Type action, Component part) => eventType == action && objects.Contains(part.Node);

    public void DeActive() => SetActive(false);
    public void SetActiveTrue() => SetActive(true);
    public void SetActiveFalse() => SetActive(false);

    protected override void OnStart()
    {
        if (runType == RunType.Delay) Run();
        if (IsOption(Option.LifeTime) && lifeTime > 0f) RestartCall(DeActive, lifeTime);
    }

    /// <summary>Sets the event off, whatever its trigger.</summary>
    public void Run()
    {
        isRun = true;
        if (beginDelay > 0f) RestartCall(RunEvent, beginDelay);
        else RunEvent();
    }

    public IEnumerator<Wait> CRunEvent(float delay)
    {
        yield return Wait.Seconds(delay);
        RunEvent();
    }

    /// <summary>Performs the action and starts the child events.</summary>
    public void RunEvent()
    {
        if (Game.IsMissionEnded) return;

        PanelMap map = UIManager.instance.panelMap;
        if (map.ActiveSelf) map.Open(false);
        activeObject.SetAllActive(true);
        deActiveObject.SetAllActive(false);

        if (IsOption(Option.RunPlayEvent)) StopUnits(ControlledUnit());
        Perform();
        if (IsOption(Option.RunPlayEvent)) Game.SetStateUnlessEnded(GameState.PlayEvent);

        foreach (PlayEvent child in childEvent.Present())
        {
            child.targetObject = targetObject;
            child.Run();
        }

        if (endDelay > 0f) RestartCall(End, endDelay);
        else End();
    }

    public void End()
    {
        if (IsOption(Option.EndEvent)) UndoAction();
        if (IsOption(Option.EndPlayEvent)) ReturnControl();
        if (eventType != Type.Dialogue) RunAll(endEvent.Present().Where(next => next.runType != RunType.EndCallback));
        if (!isRun) return;

        if (IsOption(Option.EndTrigger)) Require<Animator>().SetTrigger("end");
        else if (IsOption(Option.OnceRun)) SetActive(false);
    }

    /// <summary>The action's dialogue has closed, or its hold bar is full.</summary>
    public void EndEventCallback()
    {
        RunAll(endEvent.Present().Where(next => eventType == Type.Dialogue || next.runType == RunType.EndCallback));
        if (eventType == Type.HoldArea) SetActive(false);
    }

    /// <summary>Runs each event that still exists, in order.</summary>
    public static void RunAll(IEnumerable<PlayEvent?> events)
    {
        foreach (PlayEvent next in events.Present()) next.Run();
    }

    void ReturnControl()
    {
        if (playEventEndDelay > 0f) Game.RestartCall(Game.EndPlayEvent, playEventEndDelay);
        else Game.EndPlayEvent();
    }

    /// <summary>For the stage designer: logs the settings that are up for review.</summary>
    public void TestLog()
    {
        if (eventType == Type.RunSiren) Report(Log.Info, eventType);
        if (eventType is Type.TargetPlayer or Type.OnTutorial or Type.NoDamage) Report(Log.Error, eventType);
        if (newState == ObjectBase.State.Abort) Report(Log.Error, newState);
        if (IsOption(Option.XRunEvent)) Report(Log.Error, Option.XRunEvent);
        if (IsOption(Option.ForceMove)) Report(Log.Error, Option.ForceMove);
        if (runType is RunType.DieAlly or RunType.KillCount) Report(Log.Error, runType);

        void Report(Action<string> log, Enum setting) => log($"Check {setting} : {Name}");
    }

    protected override void OnDrawOutline(Outline draw)
    {
        draw.Color = Color.Cyan;
        if (runType == RunType.Area) draw.DrawNamed(this);
        if (HasRange)
        {
            draw.Color = Color.Green;
            draw.DrawCircle(Position, fValue, RangeOutlineSegments);
        }

        if (eventType == Type.ZoomCamera) draw.DrawRect(Position, KTGizmo.ViewSize * fValue);
    }
}
