namespace Trevost.Game;

// The sets of units that actions choose from. Each is a snapshot, since acting on a unit may unlist it.
public sealed partial class PlayEvent
{
    /// <summary>The units of one target set, each with the index that picks its entry of <see cref="objects"/>.</summary>
    static (Character unit, int index)[] Numbered(IEnumerable<Character?> units) =>
        [.. units.Index().Where(entry => entry.Item != null).Select(entry => (entry.Item!, entry.Index))];

    /// <summary>Those that exist, are shown and are alive.</summary>
    static T[] Usable<T>(IEnumerable<T?> units) where T : ObjectBase =>
        [.. units.Present().Where(unit => unit.ActiveSelf && !unit.IsDie())];

    static Character[] Living(IEnumerable<Character?> units) => [.. units.Present().Where(unit => !unit.IsDie())];

    static Character[] Only(Character? unit) => unit != null ? [unit] : [];
    static Character[] Leader() => Only(Game.currentPlayer);
    static Character[] ControlledUnit() => Only(Game.GetCurrentPlayCharacter());
    static Character[] Allies() => [.. Game.currentStage.listAlly];

    Character[] UnitOnTargetObject() => Only(targetObject != null ? targetObject.Get<Character>() : null);

    static Squad? ControlledSquad() => Game.currentPlayer != null ? Game.currentPlayer.GetSquad() : null;
    static Character[] SquadMembers() => [.. ControlledSquad()?.members ?? []];

    /// <summary>Every squad for <see cref="TargetType.AllPlayer"/>, else the controlled one.</summary>
    Squad[] TargetSquads() => targetType == TargetType.AllPlayer ? [.. Game.listSquad.OfType<Squad>()]
        : ControlledSquad() is Squad squad ? [squad]
        : [];

    /// <summary>What each target squad has on the field: its vehicle, or else its living members.</summary>
    Character[] SquadsOnField() =>
        [.. TargetSquads().SelectMany(squad => squad.vehicle != null ? [squad.vehicle] : Living(squad.members))];

    /// <summary>The same with indices: a vehicle takes its squad's, a soldier his place in the squad.</summary>
    (Character unit, int index)[] NumberedSquadsOnField()
    {
        List<(Character, int)> units = [];
        foreach (Squad squad in TargetSquads())
        {
            int squadIndex = targetType == TargetType.AllPlayer ? Array.IndexOf(Game.listSquad, squad) : 0;
            if (squad.vehicle != null) units.Add((squad.vehicle, squadIndex));
            else units.AddRange(Numbered(squad.members));
        }
        return [.. units];
    }

    /// <summary>The controlled squad in march order, numbered so that the leader takes the first point.</summary>
    static (Character unit, int index)[] LeaderFirst()
    {
        Character[] members = SquadMembers();
        int leader = Array.IndexOf(members, Game.currentPlayer);
        return [.. Numbered(members).Select(m => (m.unit, m.index == leader ? 0 : m.index < leader ? m.index + 1 : m.index))];
    }

    /// <summary>Enemy units, crews of sites among them, then vehicles, free to react and within a detection's range.</summary>
    (Character unit, int index)[] EnemiesInRange() =>
    [
        .. Numbered(Game.currentStage.listEnemy).Concat(Numbered(Game.currentStage.listChildEnemy))
            .Concat(Numbered(Game.currentStage.listEnemyVehicle))
            .Where(enemy => enemy.unit.IsSearchTarget() && IsInRunTypeDistance(enemy.unit.Position)),
    ];

    /// <summary>Whom a change of state or a cease-fire concerns; a list may also name map objects.</summary>
    ObjectBase[] ObjectsToCommand() => targetType switch
    {
        TargetType.Ally => Usable(Allies()),
        TargetType.ListAll or TargetType.ListAllCharacter => Usable(objects.Carrying<ObjectBase>().Concat(targetCharacters)),
        TargetType.CurrentSquad => Usable(SquadMembers()),
        TargetType.TargetObject => UnitOnTargetObject(),
        TargetType.AllPlayer => Living(Game.listPlayer),
        _ => [],
    };
}
