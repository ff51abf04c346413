/*
 * Compares the kinds that enums, data tables and fixed lists define with those found in a set of
 * stage trees, and returns a short phrase for each kind left over. In first flattens the stages
 * into one list of components through PartsOf, which also follows the templates that they spawn or
 * scatter. The comparisons then read that one list, so a part that PartsOf does not reach counts
 * as unused.
 */
using RunType = Trevost.Game.PlayEvent.RunType;

namespace Trevost.Lab;

/// <summary>What the game can do and no mission shows: objectives, triggers, actions, devices, units and vehicles.</summary>
static class UnusedKinds
{
    /// <summary>
    /// Rows of character_data up to and including this id are never reported, as the test below is
    /// strict.
    /// </summary>
    const int FirstComputerUnit = 100;

    /// <summary>Nothing sets the first three off, and the others only say where an event stands in a chain.</summary>
    static readonly RunType[] NoTriggers =
        [RunType.Play, RunType.KillCount, RunType.MissionClear, RunType.None, RunType.Child, RunType.EndNormal];

    /// <summary>Aircraft that come with a support call.</summary>
    static readonly int[] CalledIn = [1006, 1007];

    static readonly Type[] Devices =
    [
        typeof(Mine), typeof(Siren), typeof(Gate), typeof(Prison), typeof(NpcLight), typeof(FieldFog), typeof(SceneEvent),
        typeof(GuerrillaRun), typeof(GuerrillaObject), typeof(UnitGroup), typeof(PointGroup), typeof(ItemRegen),
    ];

    static readonly FieldItem.Type[] Pickups =
    [
        FieldItem.Type.Normal, FieldItem.Type.HP, FieldItem.Type.GrenadeBullet, FieldItem.Type.RocketBullet, FieldItem.Type.Quest,
    ];

    public static List<string> In(IEnumerable<Node> stages)
    {
        // Made a list because the queries below go over it many times, and each pass would
        // otherwise walk the trees again.
        var parts = stages.SelectMany(PartsOf).ToList();
        var units = parts.OfType<Character>().Select(unit => unit.dataID).Concat(CalledIn).ToHashSet();
        var things = parts.OfType<MapObject>().Select(thing => thing.dataID).ToHashSet();
        // Enum.GetValues sorts by value, so Skip(1) leaves out the action with the lowest one. Map
        // objects are judged by group, where one placed id is enough for all rows with the same
        // Fields[1]; units are judged row by row.
        return
        [
            .. Missing("objective", Enum.GetValues<StageObjective.ObjectiveType>(), (StageObjective task) => task.objectiveType),
            .. Missing("trigger", Enum.GetValues<RunType>().Except(NoTriggers), (PlayEvent step) => step.runType),
            .. Missing("action", Enum.GetValues<PlayEvent.Type>().Skip(1), (PlayEvent step) => step.eventType),
            .. Missing("pickup", Pickups, (FieldItem item) => item.itemType),
            .. Missing("terrain", [FieldType.Land, FieldType.WaterShallow, FieldType.WaterDeep, FieldType.Swamp],
                (StateField area) => area.fieldType),
            .. Devices.Except(parts.Select(part => part.GetType())).Select(device => $"device {device.Name}"),
            .. from kind in StageCheck.Rows("mapobject_data").GroupBy(row => row.Fields[1])
               where !kind.Any(row => things.Contains(row.Id))
               select $"map object {kind.Key}",
            .. from row in StageCheck.Rows("character_data")
               where row.Id > FirstComputerUnit && !units.Contains(row.Id)
               select $"unit {row.Id} {row.Fields[1]}",
        ];

        // Except is a set difference, so a kind comes out once at most. If the stages hold no
        // TPart, the entire list comes back.
        IEnumerable<string> Missing<TPart, TKind>(string what, IEnumerable<TKind> all, Func<TPart, TKind> kindOf) =>
            all.Except(parts.OfType<TPart>().Select(kindOf)).Select(kind => $"{what} {kind}");
    }

    /// <summary>A tree's components, and those of the templates that it spawns or strews.</summary>
    static IEnumerable<Component> PartsOf(Node root)
    {
        var own = root.GetAllInChildren<Component>(includeHidden: true);
        var spawned = own.OfType<SpawnObject>().SelectMany(spawner => spawner.spawnInfos).Select(source => source.srcEnemy);
        var brought = spawned.Present().Select(unit => unit.Node)
            .Concat(own.OfType<Scatter>().SelectMany(area => area.Templates));
        // Templates inside this same tree are in own already, as hidden nodes are included.
        // Distinct keeps a template that several spawners share from being walked once for each.
        return own.Concat(brought.Where(template => template.Root != root).Distinct().SelectMany(PartsOf));
    }
}
