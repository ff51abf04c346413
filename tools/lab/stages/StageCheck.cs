/*
 * Finds mistakes in stages that show only against the CSV tables or with the scenery standing, and
 * reports each as a line beginning with its source. ProblemsOf takes a stage's root node and runs
 * three checks: missing table rows, area events a helicopter would not set off, and places no one
 * can walk to. The last relies on StageSurvey, which walks a copy of the stage. Campaign and
 * AllStages give the roots to check.
 */
using static Trevost.Game.StageObjective;

namespace Trevost.Lab;

/// <summary>The rules of a stage that need its scenery standing, or the tables.</summary>
public static class StageCheck
{
    public const int Missions = 28;

    /// <summary>What is to be destroyed need only come within range.</summary>
    const float ShootingRange = 2.5f;
    const float PickUpRange = 0.3f;

    /// <summary>
    /// The number is padded to two digits: 3 gives stages/mission-03.
    /// </summary>
    public static string MissionName(int number) => $"stages/mission-{number:00}";

    /// <summary>
    /// Missions in order, then survival; a name without a template is left out.
    /// </summary>
    public static IEnumerable<Node> Campaign() =>
        Enumerable.Range(1, Missions).Select(MissionName).Append("stages/survival").Select(Assets.Template).Present();

    /// <summary>The stage of each file under content/stages.</summary>
    public static IEnumerable<Node> AllStages() =>
        Directory.GetFiles(Path.Combine(ContentPaths.Authored, "stages"), "*.yaml", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .Select(file => Path.GetRelativePath(ContentPaths.Authored, Path.ChangeExtension(file, null)).Replace('\\', '/'))
            .Select(Assets.Template).Present().Where(root => root.Get<Stage>() != null);

    /// <summary>
    /// The spread runs all three lazy checks to their end here, which also disposes of the survey.
    /// </summary>
    public static List<string> ProblemsOf(Node stage) => [.. MissingRows(stage), .. UnseenAircraft(stage), .. LayoutProblems(stage)];

    /// <summary>The rows of a table whose given column is a number.</summary>
    internal static IEnumerable<(int Id, string[] Fields)> Rows(string table, int column = 0) =>
        from line in File.ReadLines(Path.Combine(ContentPaths.Authored, "tables", table + ".csv"))
        let fields = line.Split(',')
        where fields.Length > column && int.TryParse(fields[column], out _)
        select (int.Parse(fields[column]), fields);

    static IEnumerable<string> MissingRows(Node stage)
    {
        // Objective ids stand in the second column of this table, dialogue ids in the first.
        var titles = Rows("mission_objective", column: 1).Select(row => row.Id).ToHashSet();
        var dialogues = Rows("dialogue_data").Select(row => row.Id).ToHashSet();
        foreach (var part in stage.GetAllInChildren<Component>(includeHidden: true))
        {
            if (part is StageObjective { IsTestObjective: false } objective && !titles.Contains(objective.id))
                yield return $"{part.Node.Source}: {part.Name}: add row {objective.id} to mission_objective";

            // Only these parts name dialogues: a stage in five fields, and a play event in iValue,
            // but for two event types only, since other types do not use it as a dialogue here.
            int[] spoken = part switch
            {
                Stage map => [map.beforeDialogID, map.startAnimationDialogID, map.startDialogID, map.clearAnimationDialugeID,
                    map.endDialugeID],
                PlayEvent { eventType: PlayEvent.Type.Dialogue or PlayEvent.Type.SkillAtillery } step => [step.iValue],
                _ => [],
            };
            // Zero and below mean that no dialogue is set.
            foreach (int id in spoken.Where(id => id > 0 && !dialogues.Contains(id)))
                yield return $"{part.Node.Source}: {part.Name}: add dialogue {id} to dialogue_data";
        }
    }

    /// <summary>
    /// Area events meant for a helicopter that would miss it in the air: there only its air collider is on, and that sits on a
    /// node of its own under the helicopter, so only an event that looks among the collider's parents finds the helicopter.
    /// </summary>
    static IEnumerable<string> UnseenAircraft(Node stage)
    {
        // A helicopter whose air collider sits on its own node is left out, because an event finds
        // it without looking among parents.
        Helicopter[] aircraft =
            [.. stage.GetAllInChildren<Helicopter>(includeHidden: true).Where(craft => craft.airCollider?.Node is { } air && air != craft.Node)];
        bool isFlownBySquad = aircraft.Any(craft => craft.IsOption(ObjectBase.Option.ControlUnit));
        foreach (var step in stage.GetAllInChildren<PlayEvent>(includeHidden: true))
        {
            // Only area events are touched by colliders, and those that check the parents already
            // find the helicopter.
            if (!step.IsRunType(PlayEvent.RunType.Area) || step.IsOption(PlayEvent.Option.CheckParentCharacter)) continue;

            // The squad's current vehicle counts only if the squad can fly one of these
            // helicopters; a list counts if it names one of them.
            bool isForAircraft = step.checkTargetType switch
            {
                PlayEvent.TargetType.CurrentVehicle => isFlownBySquad,
                PlayEvent.TargetType.ListOne or PlayEvent.TargetType.ListAll or PlayEvent.TargetType.ListAllCharacter =>
                    aircraft.Any(craft => step.checkTargetList.Contains(craft.Node)),
                _ => false,
            };
            if (isForAircraft)
                yield return $"{step.Node.Source}: {step.Name}: a flying helicopter touches it only with its air collider, so it "
                    + "never fires for one; give it PlayEvent: { also: CheckParentCharacter }";
        }
    }

    static IEnumerable<string> LayoutProblems(Node stage)
    {
        using var survey = new StageSurvey(stage);
        survey.Walk();
        if (survey.Leak is { } leak) yield return $"{stage.Source}: the stage's edge is open; a soldier can walk out to {leak}";

        var start = stage.Require<Stage>().startPoint;
        // The walk begins at this point too, and the centre of its cell is at most about 0.035
        // away, within the 0.05 allowed. If nothing that near was reached, the cell itself cannot
        // be walked on.
        if (!survey.IsReached(start.Position, StageSurvey.Cell))
            yield return $"{start.Source}: the start point lies in something solid";

        // A squad that has a helicopter can get anywhere.
        if (stage.GetAllInChildren<Helicopter>(includeHidden: true).Any(craft => craft.IsOption(ObjectBase.Option.ControlUnit)))
            yield break;

        foreach (var objective in stage.Require<Stage>().stageObjectives)
        {
            // A place passes if the centre of any reached cell lies within its range, so the squad
            // need not stand on the spot itself.
            foreach (var (place, _) in PlacesOf(objective).Where(entry => !survey.IsReached(entry.Place.Position, entry.Within)))
                yield return $"{place.Source}: {objective.Name} needs the squad at {place.Name}, and no way leads there";
        }
    }

    /// <summary>
    /// Yields the objective's own area, if it has a box, and then its targets. The area's range is
    /// half its longer side: a box of 2 by 0.6 gives 1.
    /// </summary>
    static IEnumerable<(Node Place, float Within)> PlacesOf(StageObjective objective)
    {
        if (objective.Get<BoxCollider>() is { } area) yield return (objective.Node, MathF.Max(area.Size.X, area.Size.Y) / 2);

        // Zero marks the types whose objects need no visit, and the filter below then drops all of
        // them. Helicopters are dropped for every type.
        float within = objective.objectiveType switch
        {
            ObjectiveType.Destroy or ObjectiveType.KillEnemy => ShootingRange,
            ObjectiveType.Rescue or ObjectiveType.RescuePrison or ObjectiveType.Escort => objective.posRadius,
            ObjectiveType.GetItem => PickUpRange,
            _ => 0,
        };
        foreach (var target in objective.objects.Present().Where(target => within > 0 && target.Get<Helicopter>() == null))
            yield return (target, within);
    }
}
