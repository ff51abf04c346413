namespace Trevost.Game;

public abstract partial class Character
{
    /// <summary>Tells the scripted events and objectives that watch this unit of its death.</summary>
    public void DieEvent()
    {
        if (IsPlayer()) return;

        CheckPlayEvent(PlayEvent.RunType.DieCharacter, Node);
        CheckObjective(StageObjective.ObjectiveType.Destroy);
        if (IsLegionType(LegionType.Enemy))
        {
            CheckObjective(StageObjective.ObjectiveType.KillEnemy);
        }
        else
        {
            CheckObjective(StageObjective.ObjectiveType.SurviveEndAlly);
            CheckPlayEvent(PlayEvent.RunType.DieAlly, Node);
            CheckObjective(StageObjective.ObjectiveType.Escort);
            CheckObjectiveCancel(StageObjective.ObjectiveType.Rescue);
            CheckObjectiveCancel(StageObjective.ObjectiveType.RescuePrison);
        }
        CheckEventTargetList();
    }

    /// <summary>Runs this unit's events of a run type. True when any ran.</summary>
    public bool CheckPlayEvent(PlayEvent.RunType runType, Node? obj) => PlayEvent.Dispatch(playEvents, runType, obj);

    /// <summary>Runs the events that were waiting for a list of units to die, if this one was the last.</summary>
    public void CheckEventTargetList()
    {
        foreach (var playEvent in playEvents)
        {
            if (playEvent == null || playEvent.isRun || playEvent.IsRunType(PlayEvent.RunType.DieCharacter)) continue;
            if (playEvent.CheckClearTargetList(Node)) playEvent.Run();
        }
    }

    /// <summary>Reports this unit to its objectives of a type. They answer to the controller, so always false.</summary>
    public bool CheckObjective(StageObjective.ObjectiveType type)
    {
        foreach (var objective in checkObjective)
        {
            if (IsWatching(objective, type)) objective.Check(this);
        }
        return false;
    }

    /// <summary>As <see cref="CheckObjective"/>, for objectives that this unit's loss calls off.</summary>
    public bool CheckObjectiveCancel(StageObjective.ObjectiveType type)
    {
        foreach (var objective in checkObjective)
        {
            if (IsWatching(objective, type)) objective.CheckCancel(this);
        }
        return false;
    }

    /// <summary>Tells the rescues that counted this unit that he was left behind and has to be picked up again.</summary>
    public void CheckObjectiveLeftBehind()
    {
        foreach (var objective in checkObjective)
        {
            if (IsWatching(objective, StageObjective.ObjectiveType.Rescue)) objective.CheckLeftBehind(this);
        }
    }

    static bool IsWatching(StageObjective objective, StageObjective.ObjectiveType type) =>
        objective != null && objective.isOn && objective.IsObjectiveType(type);
}
