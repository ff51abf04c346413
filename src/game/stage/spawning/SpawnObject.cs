namespace Trevost.Game;

/// <summary>Brings units onto the field: once, in timed batches, or by waking units placed with it.</summary>
public sealed partial class SpawnObject : Component
{
    [Flags]
    public enum Option
    {
        /// <summary>The place in the batch picks the source, which then comes with its rate as a chance.</summary>
        FixedIndexSrc = 1,
        KeepFirstMove = 2,
        /// <summary>The sources are placed units, each used once.</summary>
        CreatedSrc = 4,
        /// <summary>Brings a hidden child back instead of making a unit.</summary>
        ChildRespawn = 8,
        /// <summary>Brings out the listed children one by one.</summary>
        StartAllList = 16,
        /// <summary>Starts when it hears a noise.</summary>
        CheckSound = 32,
        CallParent = 64,
        /// <summary>The unit's index picks its start spec and path.</summary>
        FixedMoveIndex = 128,
        /// <summary>Wakes the listed children where they stand.</summary>
        OnlyActive = 256,
        /// <summary>Sends units to the end spec nearest the caller.</summary>
        MoveNearPosition = 512,
        /// <summary>Sends units along the path that begins nearest the caller.</summary>
        MoveNearWayPoint = 1024,
        /// <summary>Irregulars: they wait while no other enemy lives and never hold up a kill-all objective.</summary>
        Guerrilla = 2048,
        Survival = 4096,
    }

    const float HiddenRetrySeconds = 5f;
    const float SingleBatchBelow = 0.001f;

    public Option option;
    public LegionType legionType = LegionType.Enemy;
    /// <summary>Running. Placed off, the spawner waits for an event, a skill or a noise.</summary>
    public bool isOn = true;
    public bool isEnd;
    /// <summary>Seconds from <see cref="Run"/> to the first creation.</summary>
    public float beginTime;
    /// <summary>Seconds from <see cref="Run"/> to a timed stop; 0 for none.</summary>
    public float endTime;
    /// <summary>Where units appear, relative to the spawner.</summary>
    public Pos2Info[] posStart = [];
    /// <summary>Where they go first, relative to the spawner.</summary>
    public Pos2Info[] posEnds = [];
    /// <summary>Batches come this many seconds apart, plus up to one more; 0 makes a single batch.</summary>
    public float delay = 0.1f;
    /// <summary>The longest gap between the units of a single batch.</summary>
    public float createOnceInterval = 0.2f;
    /// <summary>Attempts before the spawner stops; 0 for no limit.</summary>
    public int createLimit = 10;
    public int createCountOnce = 1;
    /// <summary>The most living children at a time; 0 for no cap.</summary>
    public int keepCount;
    public Node? spawnEffect;
    public SpawnInfo[] spawnInfos = [];
    /// <summary>A valid index forces that source.</summary>
    public int testSelectIndex = -1;
    /// <summary>Seconds after which a created unit is removed; 0 for never.</summary>
    public float enemyLifeTime;
    public UnitGroup? unitGroup;
    public WayPoint[] wayPoints = [];
    public List<Character> listChild = [];

    /// <summary>The unit that called this spawner in.</summary>
    [RunTime] public Character? parent;
    [RunTime] public int createCount;

    Animator? animator;
    int createOrderIndex;
    bool hasRun;

    /// <summary>For content: adds to the options that a template has set, instead of replacing them.</summary>
    [Authored(Copied = false)] public Option Also { set => option |= value; }

    [Authored(Copied = false)] public Option Without { set => option &= ~value; }

    public bool IsOn => isOn;
    public bool IsEnd => isEnd;

    bool IsAtLimit => createLimit != 0 && createCount >= createLimit;

    public bool IsOption(Option type) => (option & type) == type;
    public bool IsLegionType(LegionType type) => legionType == type;
    public void SetLegionType(LegionType type) => legionType = type;
    public void SetParent(Character? caller) => parent = caller;
    public void SetBeginTime(float seconds) => beginTime = seconds;
    public void SetCreateLimit(int count) => createLimit = count;
    public void SetCreateCountOnce(int count) => createCountOnce = count;
    public void Freeze(bool isFreeze) => Enabled = !isFreeze;

    protected override void OnStart()
    {
        animator = Get<Animator>();
        RunIfPlacedOn();
        GameManager.instance.currentStage.AddSpawn(this);
    }

    // Waits out a cut-scene: a spawner that is on but never runs would hold up a kill-all objective for good.
    void RunIfPlacedOn()
    {
        if (!isOn || isEnd || hasRun) return;

        if (GameManager.instance.IsFieldLive) Run();
        else RestartCall(RunIfPlacedOn, 0f);
    }

    public void Run()
    {
        isOn = hasRun = Enabled = true;

        if (beginTime > 0f) StartRoutine(CrtPlayLater());
        else Play();

        if (endTime > 0f) StartRoutine(CrtStopLater());
    }

    public void Play()
    {
        if (!ActiveInScene)
        {
            RestartCall(Play, HiddenRetrySeconds);
            return;
        }

        isEnd = false;
        BeginCreating();
        if (legionType == LegionType.Enemy && !IsOption(Option.Guerrilla))
            GameManager.instance.CheckObjectiveCancel(StageObjective.ObjectiveType.KillAllEnemies, null);
    }

    public void Stop()
    {
        StopRoutine(nameof(CrtPlayLater));
        CancelCall(Play);
        CancelCall(CreateOnce);
        CancelCall(CreateStartAll);
        if (!ActiveInScene)
        {
            RestartCall(Stop, HiddenRetrySeconds);
            return;
        }

        StopRoutine(nameof(SpawnEnemyLoop));
        isOn = false;
        isEnd = true;
        GameManager.instance.CheckObjective(StageObjective.ObjectiveType.KillAllEnemies, null);
    }

    /// <summary>A noise was made; an idle spawner that listens starts once the sound has travelled to it.</summary>
    public void SetSoundSearchTargetDelay(Vec3 posSound, float rangeSound)
    {
        if (rangeSound > Vec3.Distance(Position, posSound)) StartRoutine(CrtHear(posSound, rangeSound));
    }

    void BeginCreating()
    {
        createOrderIndex = 0;
        if (IsOption(Option.StartAllList))
        {
            CreateStartAll();
            if (delay <= 0f) return;

            Log.Info("Start Spawn 1 : " + Name);
            StartRoutine(SpawnEnemyLoop());
        }
        else if (delay < SingleBatchBelow) CreateOnce();
        else StartRoutine(SpawnEnemyLoop());
    }

    void CreateStartAll()
    {
        if (createOrderIndex >= listChild.Count) return;

        Character child = listChild[createOrderIndex];
        if (child != null && !child.IsDie())
        {
            child.SetActive(true);
            createCount++;
            SetSpawnData(child, createOrderIndex);
        }

        createOrderIndex++;
        if (IsAtLimit || createOrderIndex >= listChild.Count) Stop();
        else RestartCall(CreateStartAll, Rng.Range(0f, createOnceInterval));
    }

    void CreateOnce()
    {
        bool canCreate = GameOption.instance.IsSpawnEnemy() && createOrderIndex < createCountOnce;
        if (canCreate) CreateEnemy(createOrderIndex++);

        if (canCreate && createOrderIndex < createCountOnce) RestartCall(CreateOnce, Rng.Range(0f, createOnceInterval));
        else Stop();
    }

    IEnumerator<Wait> SpawnEnemyLoop()
    {
        yield return Wait.Seconds(Rng.Range(0f, 1f));
        while (true)
        {
            int batch = CanSendBatch() ? createCountOnce : 0;
            for (int i = 0; i < batch; i++)
            {
                CreateEnemy(i);
                if (!IsAtLimit) continue;

                Stop();
                yield break;
            }
            yield return Wait.Seconds(Rng.Range(delay, delay + 1f));
        }
    }

    bool CanSendBatch() =>
        GameOption.instance.IsSpawnEnemy() && (!IsOption(Option.Guerrilla) || GameManager.instance.currentStage.IsEnemyLive());

    IEnumerator<Wait> CrtPlayLater()
    {
        yield return Wait.Seconds(beginTime);
        Play();
    }

    IEnumerator<Wait> CrtStopLater()
    {
        yield return Wait.Seconds(endTime);
        Stop();
    }

    IEnumerator<Wait> CrtHear(Vec3 posSound, float rangeSound)
    {
        float distance = Vec3.Distance(Position, posSound);
        yield return Wait.Seconds(distance * GameOption.instance.soundActionDelayRate);
        if (IsRunning && !isOn && !isEnd && IsOption(Option.CheckSound) && rangeSound > distance) Run();
    }
}
