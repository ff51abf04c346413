using static Trevost.Game.StageObjective;

namespace Trevost.Game;

// What the content check asks of a stage: each rule stands for a way in which a mission would stall.
public sealed partial class Stage
{
    const float SizeTolerance = 0.001f;

    public override IEnumerable<string> FindProblems()
    {
        // Without a mission it is a base for other stages to fill in.
        if (ID == 0) return [];

        PlayEvent[] events = OwnParts<PlayEvent>();
        return
        [
            .. LayoutProblems(),
            .. OwnParts<StageObjective>().SelectMany(objective => Named(objective, ObjectiveProblems(objective, events))),
            .. OwnParts<ObjectBase>().SelectMany(target => Named(target, TargetProblems(target))),
            .. OwnParts<SpawnObject>().SelectMany(spawner => Named(spawner, SpawnerProblems(spawner, events))),
            .. events.SelectMany(step => Named(step, EventProblems(step, events))),
            .. from scene in OwnParts<SceneEvent>()
               where !scene.IsOption(SceneEvent.Option.Play) && scene.outPosition.Count == 0
               select $"{scene.Name}: a cut-scene needs an outPosition, or camera and squad stay frozen",
        ];
    }

    IEnumerable<string> LayoutProblems()
    {
        Vec2 spare = (showMapEnd - showMapStart) * tileSize - KTGizmo.ViewSize;
        if (MathF.Min(spare.X, spare.Y) < -SizeTolerance) yield return "showMapStart to showMapEnd must cover at least a screen";
        if (mapLimitEnd.X <= mapLimitStart.X || mapLimitEnd.Y <= mapLimitStart.Y)
            yield return "mapLimitEnd must lie right of and above mapLimitStart";

        bool isSurvival = IsOption(Option.SurvivalMode);
        if (isSurvival != IsClearType(ClearType.SurvivalMode) || (isSurvival && survivalMode == null))
            yield return "a survival stage needs SurvivalMode as both clearType and stageOption, and a survivalMode";

        foreach (Stage child in childStage.Present())
        {
            if (!child.IsOption(Option.Child) || child.ID != ID)
                yield return $"{child.Name}: give it the option Child and ID {ID}";
            if (mainMap != null && child.Node.IsUnder(mainMap)) yield return $"{child.Name}: move it out of mainMap";
            if (stageObjectives.Except(child.stageObjectives).Any())
                yield return $"{child.Name}: list the parent's objectives in its stageObjectives too";
        }
    }

    IEnumerable<string> ObjectiveProblems(StageObjective objective, PlayEvent[] events)
    {
        if (!stageObjectives.Contains(objective)) yield return "list it in stageObjectives";
        if (objective.isOn && (objective.prevObjective.Count > 0 || IsNamedBy(events, PlayEvent.Type.RunObjective, objective)))
            yield return "it starts later, so set isOn to false";
        if (IsNamedBy(events, PlayEvent.Type.CountObjective, objective) && objective is { checkCountMax: 0, objects: [] })
            yield return "events count it, so give it a checkCountMax";
        if (objective.clearEvents.Present().Any(step => !step.IsCheckTargetType(PlayEvent.TargetType.None)))
            yield return "its clear events never run unless their checkTargetType is None";

        if (objective.IsOrderType(OrderType.Primary))
        {
            if (CanFail(objective) && !objective.IsOption(StageObjective.Option.MissionFail))
                yield return "a primary objective that can fail needs the option MissionFail";
            if (objective.IsObjectiveType(ObjectiveType.Rescue) && !objective.IsOption(StageObjective.Option.CountOneClear))
                yield return "a rescue that a death opens again never clears; make it secondary or add CountOneClear";
        }

        if (!HearsOfDeaths(objective)) yield break;

        foreach (ObjectBase target in objective.objects.Carrying<ObjectBase>())
        {
            if (!ReportsOf(target).Contains(objective)) yield return $"add it to the checkObjective of {target.Name}";
        }
    }

    static IEnumerable<string> TargetProblems(ObjectBase target) =>
        from objective in ReportsOf(target).Present()
        where !objective.objects.Contains(target.Node)
        select $"it reports to {objective.Name}, so add it to that objective's objects";

    IEnumerable<string> SpawnerProblems(SpawnObject spawner, PlayEvent[] events)
    {
        if (spawner.posEnds.Length == 0) yield return "give it an end spec in posEnds";
        if (spawner.posStart.Length == 0 && !spawner.IsOption(SpawnObject.Option.OnlyActive))
            yield return "give it a start spec in posStart";

        bool walksPaths = spawner.IsOption(SpawnObject.Option.MoveNearWayPoint)
            || spawner.posEnds.Any(end => end.IsPosType(PosType.WayPoint));
        if (walksPaths && spawner.wayPoints.Length == 0) yield return "its units walk a path, so give it wayPoints";

        bool startsLater = spawner == spawnSignalman
            || spawner.IsOption(SpawnObject.Option.CheckSound)
            || spawner.IsOption(SpawnObject.Option.Survival)
            || IsNamedBy(events, PlayEvent.Type.SpawnRun, spawner)
            || OwnParts<GuerrillaRun>().Any(guerrillas => guerrillas.guerrillaSpawns.Contains(spawner));
        if (spawner.isOn && startsLater) yield return "it starts later, so set isOn to false";
    }

    static IEnumerable<string> EventProblems(PlayEvent step, PlayEvent[] events)
    {
        if (step.eventType is PlayEvent.Type.HoldArea or PlayEvent.Type.DropNPC && step.IsOption(PlayEvent.Option.OnceRun))
            yield return "it has to stay shown and be able to run again, so take OnceRun out of its option";
        if (step.IsRunType(PlayEvent.RunType.Area) && step.Get<Collider>() == null) yield return "an Area event needs a collider";

        bool needsPlace = step.eventType == PlayEvent.Type.SetPosition
            || (step.eventType == PlayEvent.Type.MoveCharacter && step.IsOption(PlayEvent.MoveToObject));
        if (needsPlace && step.objects.Count == 0) yield return "name the point or path to go to in objects";

        if (!step.IsOption(PlayEvent.Option.RunPlayEvent) || Chain(step).Any(ReturnsControl)) yield break;

        // The end may also come from an event that a path, an area or a scene sets off.
        IEnumerable<PlayEvent> chained = events.Where(other => other.IsOption(PlayEvent.Option.RunPlayEvent)).SelectMany(Chain);
        if (!events.Except(chained).Any(ReturnsControl)) yield return "it takes control away, and no EndPlayEvent gives it back";

        static bool ReturnsControl(PlayEvent later) =>
            later.IsOption(PlayEvent.Option.EndPlayEvent) || later.eventType is PlayEvent.Type.SceneEvent
                or PlayEvent.Type.SceneEventEnd or PlayEvent.Type.ClearMission or PlayEvent.Type.FailMission;
    }

    /// <summary>An event and all that follow from it.</summary>
    static List<PlayEvent> Chain(PlayEvent first)
    {
        List<PlayEvent> chain = [first];
        for (int i = 0; i < chain.Count; i++)
            chain.AddRange(chain[i].childEvent.Union(chain[i].endEvent).Except(chain).Present());
        return chain;
    }

    static bool CanFail(StageObjective objective) =>
        objective.IsOption(StageObjective.Option.TimeCountDown) || objective.objectiveType switch
        {
            ObjectiveType.Escort or ObjectiveType.SurviveEndPlayer or ObjectiveType.SurviveEndPlayerAll => true,
            ObjectiveType.SurviveEndAlly => !objective.IsOption(StageObjective.Option.ClearCheckCount),
            _ => false,
        };

    static bool HearsOfDeaths(StageObjective objective) =>
        objective.objectiveType is ObjectiveType.Destroy or ObjectiveType.KillEnemy or ObjectiveType.SurviveEndAlly
            or ObjectiveType.Escort or ObjectiveType.Rescue;

    static IEnumerable<StageObjective?> ReportsOf(ObjectBase target) => target switch
    {
        Character unit => unit.checkObjective,
        MapObject thing => thing.checkObjective,
        _ => [],
    };

    static bool IsNamedBy(PlayEvent[] events, PlayEvent.Type action, Component part) =>
        events.Any(step => step.eventType == action && step.objects.Contains(part.Node));

    static IEnumerable<string> Named(Component part, IEnumerable<string> problems) =>
        problems.Select(problem => $"{part.Name}: {problem}");

    /// <summary>The stage's components of a type, leaving those of its child stages to them.</summary>
    T[] OwnParts<T>() where T : Component =>
        [.. Node.GetAllInChildren<T>(includeHidden: true).Where(part => part.GetInParent<Stage>() == this)];
}
