/*
 * Links a root stage once it is assembled, and checks stage content for setups that would leave a
 * mission stuck. FindProblems gathers messages about the layout and about this stage's own
 * objectives, targets, spawners, events and cut-scenes, and Named puts the part's name before most
 * of them. Events are collected from the outermost stage, because one in another room may count an
 * objective or give control back here. The checks only read the stage and return text.
 */
using static Trevost.Game.StageObjective;

namespace Trevost.Game;

// What loading makes of a stage file, and what the content check asks of it: each rule is a way for a mission to stall.
public sealed partial class Stage
{
    /// <summary>
    /// Absorbs float rounding, so a stage exactly one screen in size is not reported for a spare of
    /// a hair below zero.
    /// </summary>
    const float SizeTolerance = 0.001f;

    protected override void OnAssembled()
    {
        // Only the root runs the linker; a child stage is skipped.
        if (!IsOption(Option.Child)) new StageLinker(this).Link();
    }

    public override IEnumerable<string> FindProblems()
    {
        // Without a mission it is a base for other stages to fill in.
        if (ID == 0) return [];

        // When the root node carries no Stage, this stage serves as its own root.
        Stage root = Node.Root.Get<Stage>() is Stage outer ? outer : this;
        PlayEvent[] events = [.. root.Node.GetAllInChildren<PlayEvent>(includeHidden: true)];
        return
        [
            .. LayoutProblems(),
            .. OwnParts<StageObjective>().SelectMany(objective => Named(objective, ObjectiveProblems(objective, events))),
            .. OwnParts<MapObject>().SelectMany(target => Named(target, TargetProblems(target))),
            .. OwnParts<SpawnObject>().SelectMany(spawner => Named(spawner, SpawnerProblems(spawner))),
            .. OwnParts<PlayEvent>().SelectMany(step => Named(step, EventProblems(step, events))),
            .. from scene in OwnParts<SceneEvent>()
               where !scene.IsOption(SceneEvent.Option.Play) && scene.outPosition.Count == 0
               select $"{scene.Name}: a cut-scene needs an outPosition, or camera and squad stay frozen",
        ];
    }

    IEnumerable<string> LayoutProblems()
    {
        // What is left of the visible map after one screen. A span of 20 by 10 tiles of 0.32 is
        // 6.4 by 3.2, so the spare is 0 by -0.4; the smaller value lies below the tolerance and is
        // reported.
        Vec2 spare = (showMapEnd - showMapStart) * tileSize - KTGizmo.ViewSize;
        if (MathF.Min(spare.X, spare.Y) < -SizeTolerance) yield return "the stage must be larger than a screen, 6.4 by 3.6";
        if (mapLimitEnd.X <= mapLimitStart.X || mapLimitEnd.Y <= mapLimitStart.Y)
            yield return "mapLimitEnd must lie right of and above mapLimitStart";

        bool isSurvival = IsOption(Option.SurvivalMode);
        // The first test catches option and clear type disagreeing in either direction, the second
        // a survival stage without its script, for which Init would start no waves.
        if (isSurvival != IsClearType(ClearType.SurvivalMode) || (isSurvival && survivalMode == null))
            yield return "a survival stage needs SurvivalMode as both clearType and stageOption, and a survivalMode";

        foreach (Stage child in childStage.Present())
        {
            if (!child.IsOption(Option.Child)) yield return $"{child.Name}: give it the option Child";
            if (mainMap != null && child.Node.IsUnder(mainMap)) yield return $"{child.Name}: move it out of mainMap";
        }
    }

    IEnumerable<string> ObjectiveProblems(StageObjective objective, PlayEvent[] events)
    {
        // An objective can progress through CountObjective events instead of targets, so a counted
        // one may have no targets as long as it has a count.
        bool isCounted = events.Any(step => step.Names(PlayEvent.Type.CountObjective, objective));
        if (isCounted && objective is { checkCountMax: 0, objects: [] }) yield return "events count it, so give it a count";
        if (objective.clearEvents.Present().Any(step => !step.IsCheckTargetType(PlayEvent.TargetType.None)))
            yield return "its clear events never run unless their checkTargetType is None";
        if (NeedsTargets(objective) && objective.objects.Count == 0 && !isCounted) yield return "give it targets";
        // The remaining rules concern winning the mission, which hangs on primary objectives.
        if (!objective.IsOrderType(OrderType.Primary)) yield break;

        if (objective.IsObjectiveType(ObjectiveType.Rescue) && !objective.IsOption(StageObjective.Option.CountOneClear))
            yield return "a rescue that a death opens again never clears; make it secondary or add CountOneClear";
        if (events.Any(step => step.Names(PlayEvent.Type.CancelObjective, objective)) && !HasOtherPrimary(objective))
            yield return "only a clear wins the mission, so its last open primary objective must not be cancelled";
        if (objective.IsObjectiveType(ObjectiveType.KillAllEnemies) && !HasOtherPrimary(objective) && EnemiesMayLeave())
            yield return "an enemy who leaves by a path's end or a gate could be the last, and then nothing clears it";
    }

    /// <summary>
    /// With ClearType.Event an event can win the mission, so that counts as another way out even
    /// without a second primary objective.
    /// </summary>
    bool HasOtherPrimary(StageObjective objective) =>
        IsClearType(ClearType.Event) || stageObjectives.Any(other => other != objective && other.IsOrderType(OrderType.Primary));

    /// <summary>
    /// Checks the paths of placed enemies and of enemy spawners, then the gates. Either goal flag
    /// on a path is enough, since masking with both leaves a non-zero value.
    /// </summary>
    bool EnemiesMayLeave()
    {
        IEnumerable<WayPoint?> paths = OwnParts<Enemy>().Where(unit => unit.IsLegionType(LegionType.Enemy))
            .Select(unit => unit.wayPoint)
            .Concat(OwnParts<SpawnObject>().Where(spawner => spawner.IsLegionType(LegionType.Enemy))
                .SelectMany(spawner => spawner.wayPoints));
        return paths.Present().Any(path => (path.option & (WayPoint.Option.GoalDestroy | WayPoint.Option.GoalDeActive)) != 0)
            || OwnParts<Gate>().Any(gate => gate.targetType == Gate.TargetType.Enemy && gate.IsOption(Gate.Option.DeActive));
    }

    /// <summary>
    /// The link must hold from both ends: the target names the objective, and the objective must
    /// list the target's node and not be of the KillEnemy type.
    /// </summary>
    static IEnumerable<string> TargetProblems(MapObject target) =>
        from objective in target.checkObjective.Present()
        where !objective.objects.Contains(target.Node) || objective.IsObjectiveType(ObjectiveType.KillEnemy)
        select $"it can only report to a Destroy objective that has it as a target, which {objective.Name} is not";

    static IEnumerable<string> SpawnerProblems(SpawnObject spawner)
    {
        if (spawner.posEnds.Length == 0) yield return "give it an end spec in posEnds";
        if (spawner.posStart.Length == 0 && !spawner.IsOption(SpawnObject.Option.OnlyActive))
            yield return "give it a start spec in posStart";
        // Own units and child entries are added up, so one of either is enough. A spawner with the
        // Survival option may have none.
        if (spawner.spawnInfos.Length + spawner.listChild.Count == 0 && !spawner.IsOption(SpawnObject.Option.Survival))
            yield return "give it units to bring";

        bool walksPaths = spawner.IsOption(SpawnObject.Option.MoveNearWayPoint)
            || spawner.posEnds.Any(end => end.IsPosType(PosType.WayPoint));
        if (walksPaths && spawner.wayPoints.Length == 0) yield return "its units walk a path, so put one under it";
    }

    static IEnumerable<string> EventProblems(PlayEvent step, PlayEvent[] events)
    {
        // Both event types are tested for OnceRun, since the "or" belongs to the type pattern and
        // not to the whole condition.
        if (step.eventType is PlayEvent.Type.HoldArea or PlayEvent.Type.DropNPC && step.IsOption(PlayEvent.Option.OnceRun))
            yield return "it has to stay shown and be able to run again, so take OnceRun out of its option";
        if (step.IsRunType(PlayEvent.RunType.Area) && step.Get<Collider>() == null) yield return "an Area event needs a collider";

        // SetPosition needs a place in any case, MoveCharacter only when its option tells it to
        // move to an object.
        bool needsPlace = step.eventType == PlayEvent.Type.SetPosition
            || (step.eventType == PlayEvent.Type.MoveCharacter && step.IsOption(PlayEvent.MoveToObject));
        if (needsPlace && step.objects.Count == 0) yield return "name the point or path to go to";

        // An event that takes control is fine if it, or anything that follows from it, gives
        // control back.
        if (!step.IsOption(PlayEvent.Option.RunPlayEvent) || Chain(step).Any(ReturnsControl)) yield break;

        // The end may also come from an event that a path, an area or a scene sets off.
        IEnumerable<PlayEvent> chained = events.Where(other => other.IsOption(PlayEvent.Option.RunPlayEvent)).SelectMany(Chain);
        // Events that follow from any control-taking event are removed, and one returning event
        // among the rest is enough. If A takes control and a separate C ends it, nothing is
        // reported; if C only follows from another control-taking event D, it does not count for
        // A.
        if (!events.Except(chained).Any(ReturnsControl)) yield return "it takes control away, and no EndPlayEvent gives it back";

        // Cut-scenes and the clear or failure of the mission count as giving control back, besides
        // the EndPlayEvent option.
        static bool ReturnsControl(PlayEvent later) =>
            later.IsOption(PlayEvent.Option.EndPlayEvent) || later.eventType is PlayEvent.Type.SceneEvent
                or PlayEvent.Type.SceneEventEnd or PlayEvent.Type.ClearMission or PlayEvent.Type.FailMission;
    }

    /// <summary>An event and all that follow from it.</summary>
    static List<PlayEvent> Chain(PlayEvent first)
    {
        List<PlayEvent> chain = [first];
        // The list grows while it is walked, so followers of followers are reached too. Except
        // leaves out events already listed, which ends loops: A to B and back to A gives A, B.
        // Present builds its array before AddRange changes the list that Except reads.
        for (int i = 0; i < chain.Count; i++)
            chain.AddRange(chain[i].childEvent.Union(chain[i].endEvent).Except(chain).Present());
        return chain;
    }

    /// <summary>
    /// Objective types not named here, such as KillAllEnemies, may have an empty target list.
    /// </summary>
    static bool NeedsTargets(StageObjective objective) =>
        objective.objectiveType is ObjectiveType.Destroy or ObjectiveType.KillEnemy or ObjectiveType.SurviveEndAlly
            or ObjectiveType.Escort or ObjectiveType.Rescue or ObjectiveType.RescuePrison or ObjectiveType.GetItem;

    static IEnumerable<string> Named(Component part, IEnumerable<string> problems) =>
        problems.Select(problem => $"{part.Name}: {problem}");

    /// <summary>The stage's components of a type, leaving those of its child stages to them.</summary>
    T[] OwnParts<T>() where T : Component =>
        [.. Node.GetAllInChildren<T>(includeHidden: true).Where(part => part.GetInParent<Stage>() == this)];
}
