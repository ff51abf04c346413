/*
 * Carries out the actions that start, count, clear or cancel objectives, begin and end scenes, and
 * swap the main stage for a child stage and back. Objectives and scenes are found on the nodes in
 * objects, and an event without a first object acts on the game state instead of a scene. Both
 * stage swaps hold Game.isPlayInit true while they clear bullets, switch maps and place the squad,
 * and lower it at the end.
 */
namespace Trevost.Game;

// Actions on objectives, scenes and the stage being played.
public sealed partial class PlayEvent
{
    /// <summary>Waiting and settled objectives are hidden, so these are the ones in play.</summary>
    IEnumerable<StageObjective> ShownObjectives() => objects.Carrying<StageObjective>().Where(objective => objective.ActiveSelf);

    void StartObjectives()
    {
        // Objectives already started or settled are passed over, so running the event again does
        // not restart them.
        foreach (StageObjective objective in objects.Carrying<StageObjective>())
        {
            if (objective.IsWaiting) Game.CreateObjective(objective);
        }
    }

    void CountObjectives()
    {
        // ShownObjectives filters as the loop goes, so an objective hidden by an earlier step of
        // this loop is skipped.
        foreach (StageObjective objective in ShownObjectives()) objective.ClearObjective(StageObjective.NoTarget);
    }

    void ClearObjectives()
    {
        foreach (StageObjective objective in ShownObjectives())
        {
            if (objective.IsWaiting) Game.CreateObjective(objective);
            Game.ClearObjective(objective);
        }
    }

    void MarkTargetDone()
    {
        if (targetObject == null || FirstObject == null) return;

        StageObjective objective = FirstObject.Require<StageObjective>();
        objective.CheckObjectiveIndexClear(objective.objectiveType, targetObject);
    }

    void CancelObjectives()
    {
        // Hidden objectives that still wait are cancelled too, unlike in counting and clearing,
        // which take the shown ones.
        foreach (StageObjective objective in objects.Carrying<StageObjective>().Where(objective => !objective.isClear))
        {
            objective.Cancel();
            UIManager.instance.panelStageObjective.CancelObjective(objective);
        }
    }

    void BeginScene()
    {
        if (FirstObject == null)
        {
            Game.SetStateUnlessEnded(GameState.SceneEvent);
            return;
        }

        SceneEvent? scene = FirstObject.Get<SceneEvent>();
        if (scene == null || scene.isRun) return;

        scene.SetActive(true);
        scene.Run();
    }

    void EndScene()
    {
        // Undoes the state change that BeginScene makes without an object; an ended mission keeps
        // its state.
        if (FirstObject == null) Game.SetStateUnlessEnded(GameState.Play);
    }

    void EnterChildStage()
    {
        Game.isPlayInit = true;
        Stage? child = Game.mainStage.CreateChildStage(iValue);
        // Without a child stage the main one stays shown and the squad stays put, but the flag is
        // still lowered below.
        if (child != null)
        {
            Game.mainStage.ClearBullet();
            ShowMainStage(false);
            Arrive(child.startPoint);
        }
        Game.isPlayInit = false;
    }

    void ReturnToMainStage()
    {
        if (Game.currentStage == Game.mainStage) return;

        Game.isPlayInit = true;
        // Must come before SetStage, while currentStage still refers to the child.
        Game.currentStage.SetActive(false);
        Game.currentStage.ClearBullet();
        Game.SetStage(Game.mainStage);
        ShowMainStage(true);
        Arrive(FirstObjectOrSelf);
        Game.isPlayInit = false;
    }

    static void ShowMainStage(bool isShown)
    {
        // The main stage's node stays active; its map and the stage component are what get
        // switched.
        Stage main = Game.mainStage;
        if (main.mainMap != null) main.mainMap.SetActive(isShown);
        main.Enabled = isShown;
    }

    void Arrive(Node point)
    {
        Game.InitSquadStartPosition(point.Position, v3Value);
        Game.UpdateLight(Game.GetCurrentPlayCharacter(), false);
    }
}
