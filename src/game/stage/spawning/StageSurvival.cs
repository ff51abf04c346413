namespace Trevost.Game;

/// <summary>Drives survival mode: announces each level, fills the spawner with its wave and reports the wave cleared.</summary>
public sealed class StageSurvival : Component
{
    const float RingUpdateSeconds = 1f;

    public SpawnObject enemySpawns = null!;
    /// <summary>Seconds from a level's announcement to its first enemy.</summary>
    public float startDelay = 1.5f;
    /// <summary>The ring round the player in which enemies appear.</summary>
    public float spawnMinDis = 4f, spawnMaxDis = 7f;
    /// <summary>The start point to use; a random one when this names none.</summary>
    public int startPointFixed = -1;
    public Node[] startPoints = [];
    public ItemRegen[] regenItems = [];

    [RunTime] public int startLevel;
    [RunTime] public int currentLevel;
    /// <summary>The last level cleared in this run; 0 before the first.</summary>
    [RunTime] public int clearLevel;
    [RunTime] public SurvivalData? levelData;
    [RunTime] public Stage currentStage = null!;
    /// <summary>The size of the current wave.</summary>
    [RunTime] public int enemyCount;
    /// <summary>The gold that had been collected when this level began.</summary>
    [RunTime] public int preStageGold;

    public int PreStageGold { get => preStageGold; set => preStageGold = value; }

    public void Init(Stage stage, int level)
    {
        currentStage = stage;
        Node? fixedPoint = startPoints.ElementAtOrDefault(startPointFixed);
        if (fixedPoint != null) stage.startPoint = fixedPoint;
        else if (startPoints.Length > 0) stage.startPoint = startPoints[Rng.Range(0, startPoints.Length)];

        startLevel = level;
        clearLevel = 0;
        preStageGold = 0;
        currentLevel = level;
        if (level == 1) GameOption.instance.AddPlayOption(GameOption.PlayOption.FirstSurvivalLevel);

        CancelCall(RunLevel);
        UIManager.instance.panelSurvival.Init(this);
        BeginLevel(level);
    }

    public void BeginLevel(int level)
    {
        currentLevel = level;
        UIManager.instance.panelPlay.SetMissionText($"LEVEL : {level:00}");
        UIManager.instance.panelSurvival.BeginLevel(level);
        foreach (ItemRegen regen in regenItems.Present()) regen.Regen();
        RestartCall(RunLevel, startDelay);
    }

    public void RunLevel()
    {
        levelData = DataManager.instance.GetSurvivalLevelData(currentLevel);
        if (levelData == null) return;

        Log.Info("Run Survival : " + currentLevel);
        GameOption.instance.RemovePlayOption(GameOption.PlayOption.FinishTime);
        InitSpawnPosition();

        int[] unitIds = [.. levelData.listUnits.SelectMany(unit => Enumerable.Repeat(unit.id, unit.count))];
        enemyCount = unitIds.Length;
        enemySpawns.InitSpawnInfo(enemyCount);
        for (int i = 0; i < enemyCount; i++)
            enemySpawns.SetSpawnInfo(i, CharacterManager.instance.GetCharacterPrefab(unitIds[i]));
        enemySpawns.RunSurvival(enemyCount);

        SoundManager.instance.MusicPlayDefault(levelData.bgm, true);
        RestartCall(UpdateSpawnPosition, RingUpdateSeconds);
    }

    public void InitSpawnPosition()
    {
        Vec2 center = currentLevel < 2 ? currentStage.startPoint.Position.XY : GameManager.instance.GetCurrentPosition();
        enemySpawns.InitSurvival(center - enemySpawns.Position.XY, spawnMinDis, spawnMaxDis);
    }

    public void UpdateSpawnPosition()
    {
        if (enemySpawns.IsEnd || GameManager.instance.IsMissionEnded) return;

        InitSpawnPosition();
        RestartCall(UpdateSpawnPosition, RingUpdateSeconds);
    }

    public void WaveClear()
    {
        GameManager game = GameManager.instance;
        if (GameOption.instance.IsPlayOption(GameOption.PlayOption.FinishTime)) return;
        // A grenade can kill the last enemy after the last soldier has fallen.
        if (game.IsState(GameState.WaveClear) || game.IsMissionEnded) return;

        clearLevel = currentLevel;
        GameOption.instance.AddPlayOption(GameOption.PlayOption.FinishTime);
        UIManager.instance.panelSurvival.WaveClear(currentLevel);
    }

    public void NextLevel()
    {
        GameManager.instance.SetState(GameState.Play);
        BeginLevel(currentLevel + 1);
    }
}
