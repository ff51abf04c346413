/*
 * Walks the node tree below a stage and turns parentage into references: what stands directly
 * under a holder is entered in that holder's fields. Link gathers child stages and objectives
 * first, then treats paths, units, events, spawners and objectives in that order, because later
 * steps read what earlier ones filled in. Paths and some events are moved up to their stage on the
 * way, so their holder is looked up before the move. Union and AddOnce keep a link that is already
 * there from being entered twice.
 */
using Cue = Trevost.Game.PlayEvent.Cue;
using RunType = Trevost.Game.PlayEvent.RunType;

namespace Trevost.Game;

/// <summary>
/// Completes a stage's template once it is loaded. A stage file says each thing once, mostly by putting one node under
/// another; this fills in the lists, the links back and the flags that follow from that.
/// </summary>
sealed class StageLinker(Stage stage)
{
    const int Percent = 100;

    public void Link()
    {
        stage.childStage = [.. stage.childStage.Union(Parts<Stage>())];
        stage.stageObjectives = [.. stage.stageObjectives.Union(Parts<StageObjective>())];
        // Child stages get the parent's objective array itself, so it must be complete before this
        // line.
        foreach (Stage child in stage.childStage) (child.ID, child.stageObjectives) = (stage.ID, stage.stageObjectives);

        foreach (Siren siren in Parts<Siren>()) AddOnce(StageOf(siren).listSiren, siren);
        // Paths come before units, so that LinkUnit can tell who already has one, and before
        // spawners, whose end positions depend on having paths.
        foreach (WayPoint path in Parts<WayPoint>()) LinkPath(path);
        foreach (Character unit in Parts<Character>()) LinkUnit(unit);
        foreach (PlayEvent step in Parts<PlayEvent>()) LinkEvent(step);
        foreach (SpawnObject spawner in Parts<SpawnObject>()) LinkSpawner(spawner);
        // Comes last because LinkUnit adds unit nodes to the object lists that this reads back.
        foreach (StageObjective objective in stage.stageObjectives) LinkObjective(objective);
    }

    void LinkPath(WayPoint path)
    {
        // The first holder that fits takes the path: a unit or driver has one, a spawner collects
        // several, an event treats it as one of its objects. A path held by none of these stays in
        // place, where LinkUnit can find it for a prisoner.
        if (Holder<Enemy>(path) is Enemy unit) (unit.wayPoint, unit.onWayPoint) = (path, SetsOutAtOnce(unit));
        else if (Holder<VehicleAI>(path) is VehicleAI driver) (driver.wayPoint, driver.onWayPoint) = (path, true);
        else if (Holder<SpawnObject>(path) is SpawnObject spawner) spawner.wayPoints = [.. spawner.wayPoints.Union([path])];
        else if (Holder<PlayEvent>(path) is PlayEvent step) AddOnce(step.objects, path.Node);
        else return;

        // Its points are the stage's own coordinates, and must not travel with the walker.
        path.Node.SetParent(StageOf(path).Node, keepWorld: false);
    }

    /// <summary>
    /// False for a prisoner and for a unit listed in an objective with the RunWayPoint option;
    /// these get their path but do not start on it.
    /// </summary>
    bool SetsOutAtOnce(Enemy unit) =>
        Holder<Prison>(unit) == null && !stage.stageObjectives.Any(task =>
            task.IsOption(StageObjective.Option.RunWayPoint) && task.objects.Contains(unit.Node));

    static void LinkUnit(Character unit)
    {
        foreach (StageObjective objective in unit.checkObjective) AddOnce(objective.objects, unit.Node);

        if (Holder<Prison>(unit) is Prison prison)
        {
            prison.prisoners = [.. prison.prisoners.Union([unit])];
            if (unit is Enemy prisoner && prisoner.wayPoint == null) prisoner.wayPoint = prison.GetInChildren<WayPoint>(true);
        }
        else if (Holder<Vehicle>(unit) is Vehicle carrier && unit is Enemy)
        {
            AddOnce(carrier.listPassenger, unit);
            // With this option the stage's enemy count takes the vehicle's passengers in place of
            // the vehicle itself.
            if (carrier.IsLegionType(LegionType.Enemy)) carrier.AddOption(ObjectBase.Option.Tansporter);
        }
        else if (Holder<SpawnObject>(unit) is SpawnObject spawner)
        {
            // Under CreatedSrc the unit becomes a spawn source, added with no check for doubles;
            // otherwise it is itself one of the spawner's children.
            if (!spawner.IsOption(SpawnObject.Option.CreatedSrc)) AddOnce(spawner.listChild, unit);
            else spawner.spawnInfos = [.. spawner.spawnInfos, new SpawnInfo { srcEnemy = unit }];

            if (spawner.IsOption(SpawnObject.Option.OnlyActive)) unit.state = ObjectBase.State.InActive;
            else unit.SetActive(false);
        }
    }

    static void LinkEvent(PlayEvent step)
    {
        if (step.runType is RunType.Area or RunType.Delay) return;

        bool follows = step.runType is RunType.EndNormal or RunType.EndCallback;
        if (Holder<PlayEvent>(step) is PlayEvent before) AddOnce(follows ? before.endEvent : before.childEvent, step);
        else if (Holder<StageObjective>(step) is StageObjective objective) LinkToObjective(step, objective);
        else if (Holder<SceneEvent>(step) is SceneEvent scene)
        {
            // A scene has room for one end event, so the last one linked stays.
            if (follows) scene.endEvent = step;
            else AddOnce(scene.playEvents, step);
        }
        else if (Holder<ObjectBase>(step) is ObjectBase owner) LinkToOwner(step, owner);
        else if (step.runType is RunType.Detect or RunType.DieCharacter) AddOnce(StageOf(step).playEvents, step);
    }

    static void LinkToObjective(PlayEvent step, StageObjective objective)
    {
        switch (step.cue)
        {
            case Cue.Cleared: AddOnce(objective.clearEvents, step); break;
            case Cue.Started: AddOnce(objective.runEvent, step); break;
            case Cue.Failed: AddOnce(objective.failEvents, step); break;
            case Cue.Counted: objective.clearObjectEvent = step; break;
        }
    }

    static void LinkToOwner(PlayEvent step, ObjectBase owner)
    {
        // A step without a run type under a siren goes to the siren's runEvents, not to the
        // playEvents of the object that carries the siren.
        if (step.runType == RunType.None && owner.Get<Siren>() is Siren siren)
            siren.runEvents = [.. siren.runEvents.Union([step])];
        else if (owner is Character unit) unit.playEvents = [.. unit.playEvents.Union([step])];
        else if (owner is MapObject thing) thing.playEvents = [.. thing.playEvents.Union([step])];

        // Its delays have to outlast the owner.
        step.Node.SetParent(StageOf(step).Node);
    }

    void LinkSpawner(SpawnObject spawner)
    {
        if (Holder<MapObject>(spawner) is MapObject home) home.spawnObject = spawner;
        if (spawner.IsOption(SpawnObject.Option.CallParent)) StageOf(spawner).spawnSignalman = spawner;

        GuerrillaRun? guerrillas = Holder<GuerrillaRun>(spawner);
        if (guerrillas != null) guerrillas.guerrillaSpawns = [.. guerrillas.guerrillaSpawns.Union([spawner])];

        const SpawnObject.Option Waits = SpawnObject.Option.CheckSound | SpawnObject.Option.CallParent
            | SpawnObject.Option.Survival | SpawnObject.Option.Guerrilla;
        // A spawner with one of these options, or one that a SpawnRun event names, starts switched
        // off.
        if ((spawner.option & Waits) != 0 || IsNamedBy(PlayEvent.Type.SpawnRun, spawner)) spawner.isOn = false;
        // All is true for an empty array, so a spawner with paths and no end position is sent
        // along its paths too; a single end of another type keeps the array as it is.
        if (spawner.wayPoints.Length > 0 && spawner.posEnds.All(end => end.IsPosType(PosType.TargetSearch)))
            spawner.posEnds = [new Pos2Info { posType = PosType.WayPoint }];

        // A hunt or a path gives a unit no post, and it would go back to the origin.
        if (spawner.posEnds.Any(end => end.posType is PosType.TargetSearch or PosType.WayPoint))
            spawner.option &= ~SpawnObject.Option.KeepFirstMove;

        // Drawn by weight, the first source at 100 would be the only one ever to come.
        if (spawner.IsOption(SpawnObject.Option.FixedIndexSrc)) return;
        if (spawner.spawnInfos.Any(source => source.rate != Percent)) return;

        // Integer division: three sources get 33 each, a single one keeps 100. With no sources the
        // loop body never runs, so nothing is divided by zero.
        foreach (SpawnInfo source in spawner.spawnInfos) source.rate = Percent / spawner.spawnInfos.Length;
    }

    void LinkObjective(StageObjective objective)
    {
        // Gives the listed units their link back, including those that LinkUnit added because they
        // named the objective themselves.
        foreach (Character unit in objective.objects.Carrying<Character>())
            unit.checkObjective = [.. unit.checkObjective.Union([objective])];
        foreach (MapObject thing in objective.objects.Carrying<MapObject>())
            thing.checkObjective = [.. thing.checkObjective.Union([objective])];

        if (objective.prevObjective.Count > 0 || IsNamedBy(PlayEvent.Type.RunObjective, objective)) objective.isOn = false;
        if (objective.IsOrderType(StageObjective.OrderType.Primary) && objective.CanFail)
            objective.option |= StageObjective.Option.MissionFail;
    }

    bool IsNamedBy(PlayEvent.Type action, Component part) => Parts<PlayEvent>().Any(step => step.Names(action, part));

    /// <summary>
    /// The stage's own node is left out, or a stage would become its own child. The result is a
    /// finished array, so moving nodes while looping over it does not disturb the loop.
    /// </summary>
    T[] Parts<T>() where T : Component =>
        [.. stage.Node.GetAllInChildren<T>(includeHidden: true).Where(part => part.Node != stage.Node)];

    /// <summary>The component on the node that the part stands directly under.</summary>
    static T? Holder<T>(Component part) where T : Component => part.Node.Parent!.Get<T>();

    /// <summary>
    /// A part inside a child stage belongs to that child, not to the stage being linked.
    /// </summary>
    static Stage StageOf(Component part) => part.GetInParent<Stage>()!;

    static void AddOnce<T>(List<T> list, T entry)
    {
        if (!list.Contains(entry)) list.Add(entry);
    }
}
