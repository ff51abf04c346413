using static Trevost.Game.StageObjective;

namespace Trevost.Game;

// Starting and clearing objectives, and deciding from them that the mission is won.
public sealed partial class GameManager
{
    /// <summary>Reports count only during the fight: a stage that is being torn down loses its enemies too.</summary>
    bool TakesObjectiveReports => !isDestroy && !isClearStage && IsFieldLive;

    /// <summary>Starts the objectives that run from the beginning, and hides the others.</summary>
    public void InitObjective()
    {
        bool hasObjectives = !currentStage.IsOption(Stage.Option.SurvivalMode);
        uiManager.panelStageObjective.Open(hasObjectives);
        if (!hasObjectives) return;

        // Sorted first: the start events of one objective may start another.
        ILookup<bool, StageObjective> byRunning = currentStage.stageObjectives.Present().ToLookup(entry => entry.IsRunning);
        foreach (StageObjective objective in byRunning[false]) objective.SetActive(false);
        foreach (StageObjective objective in byRunning[true]) CreateObjective(objective);
    }

    public void CreateObjective(StageObjective objective)
    {
        objective.Init();
        uiManager.panelStageObjective.CreateObjective(objective);
        if (!isPlayInit) objective.CheckCurrent();
        if (!objective.IsObjectiveType(ObjectiveType.SurviveTime)) return;

        RestartCall(ClearSurvive, objective.fValue);
        currentStage.SurviveObjective = objective;
    }

    /// <summary>Clears an objective, then wins the mission or starts the objectives that waited for it.</summary>
    public void ClearObjective(StageObjective objective)
    {
        if (objective.IsClosed) return;

        objective.SetClear(true);
        objective.SetActive(false);
        if (CheckMissionClearAll()) return;

        foreach (StageObjective next in currentStage.stageObjectives.Present())
        {
            bool isUnlocked = next.prevObjective.Count > 0 && next.prevObjective.Present().All(previous => previous.isClear);
            if (next.IsWaiting && isUnlocked) CreateObjective(next);
        }
    }

    public void UnClearMission(StageObjective objective) => objective.SetClear(false);

    /// <summary>Whether every primary objective is settled, which wins a mission that its objectives decide.</summary>
    public bool CheckMissionClearAll()
    {
        StageObjective[] objectives = currentStage.stageObjectives.Present();
        if (objectives.Length == 0) return false;
        if (objectives.Any(entry => entry.IsOrderType(OrderType.Primary) && !entry.isClear && !entry.IsClosed)) return false;

        if (currentStage.IsClearType(Stage.ClearType.Objective)) MissionClear();
        return true;
    }

    /// <summary>Something happened that may have met the objectives of a kind.</summary>
    public void CheckObjective(ObjectiveType type, Node? obj = null)
    {
        if (!TakesObjectiveReports) return;

        if (type == ObjectiveType.SurviveTime) ClearSurviveObjective();
        if (type != ObjectiveType.KillAllEnemies || currentStage.IsClearType(Stage.ClearType.SurvivalMode)) return;

        foreach (StageObjective objective in ObjectivesOf(type))
        {
            if (objective.IsRunning && CheckKillAllEnemies()) ClearObjective(objective);
        }
    }

    /// <summary>Something happened that may open the cleared objectives of a kind again.</summary>
    public void CheckObjectiveCancel(ObjectiveType type, Node? obj = null)
    {
        if (!TakesObjectiveReports) return;

        foreach (StageObjective objective in ObjectivesOf(type).Where(entry => entry.isClear && entry.isOn && !entry.IsClosed))
        {
            if (type == ObjectiveType.KillAllEnemies && !CheckKillAllEnemies()) objective.SetClear(false);
            if (type is not (ObjectiveType.Rescue or ObjectiveType.RescuePrison)) continue;
            if (!objective.objects.Carrying<Character>().Any(unit => unit.IsDie())) continue;

            objective.SetClear(false);
            return;
        }
    }

    /// <summary>Whether no regular enemy is left on the field and no spawner is about to bring one.</summary>
    public bool CheckKillAllEnemies()
    {
        Stage stage = currentStage;
        if (stage.listEnemy.Exists(MustDie) || stage.listChildEnemy.Exists(MustDie)) return false;
        return !stage.listEnemyVehicle.Exists(MustDie) && !stage.listEnemySpawn.Exists(IsSending);

        static bool MustDie(Character unit) =>
            unit != null && !unit.IsDie() && unit.ActiveSelf
            && !unit.IsOption(ObjectBase.Option.EventUnit | ObjectBase.Option.Guerrilla);

        static bool IsSending(SpawnObject spawner) =>
            spawner != null && spawner.ActiveSelf && spawner.IsOn && !spawner.IsOption(SpawnObject.Option.Guerrilla);
    }

    /// <summary>The time to survive is up; during a cut-scene the news waits for play to resume.</summary>
    public void ClearSurvive()
    {
        if (IsState(GameState.SceneEvent)) RestartCall(ClearSurvive, 0f);
        else CheckObjective(ObjectiveType.SurviveTime);
    }

    void ClearSurviveObjective()
    {
        // The clock runs on while the squad is inside a child stage.
        Stage owner = currentStage.SurviveObjective != null ? currentStage : mainStage;
        StageObjective? objective = owner.SurviveObjective;
        if (objective == null) return;

        // Forgotten first: clearing it may start the next one.
        owner.SurviveObjective = null;
        ClearObjective(objective);
    }

    /// <summary>Settles the objectives that can only be judged when the mission is won.</summary>
    public void ObjectvieGameClearCheck()
    {
        foreach (StageObjective objective in mainStage.stageObjectives.Present().Where(entry => entry.IsRunning))
        {
            if (IsMetAtEnd(objective)) objective.SetClear(true);
            if (objective.IsOption(Option.FriendShip)) AddFriendship(objective.CheckObjectCount);
        }
    }

    bool IsMetAtEnd(StageObjective objective) => objective.objectiveType switch
    {
        ObjectiveType.SurviveEndPlayer or ObjectiveType.SurviveEndAlly => true,
        ObjectiveType.SurviveEndPlayerAll => listStageDie.Count == 0,
        _ => objective.IsOption(Option.ClearCheckCount) && objective.CheckObjectCount >= objective.iValue,
    };

    IEnumerable<StageObjective> ObjectivesOf(ObjectiveType type) =>
        currentStage.stageObjectives.Present().Where(objective => objective.IsObjectiveType(type));
}
