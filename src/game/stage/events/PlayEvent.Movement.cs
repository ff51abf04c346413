/*
 * Moves, places, turns and stops units. Each action first picks its units by targetType, and a
 * target type that it does not list gives an empty set, so nothing happens. Where units are
 * numbered, the number chooses the entry of objects that a unit goes to or faces when FixedIndex
 * is set. MoveUnits passes its units to MoveTo, which sets options and states around OrderMove,
 * and OrderMove finds the goal and hands it to SendTo unless the unit follows a way point path.
 */
namespace Trevost.Game;

// Actions that move, place and turn units.
public sealed partial class PlayEvent
{
    /// <summary>The ways of moving that take their goal from <see cref="objects"/>.</summary>
    public const Option MoveToObject = Option.MovePointInfo | Option.MoveWayPoint | Option.MovePoint;

    /// <summary>How far an evacuation looks for a point, squared.</summary>
    const float EvacuationReachSquared = 100000000f;

    /// <summary>Orders one unit off, in the way that the options describe.</summary>
    public void MoveTo(Character? unit, int index)
    {
        if (unit == null || unit.IsDie()) return;

        // With SetActive a hidden unit is shown and takes the order; without it, a hidden unit is
        // left out.
        if (IsOption(Option.SetActive)) unit.SetActive(true);
        else if (!unit.ActiveInScene) return;

        if (IsOption(Option.SetObjectOption)) unit.SetOption(objectOption);
        if (IsOption(Option.GoState)) unit.GoState(newState);
        if (IsOption(Option.AddObjectList)) unit.AddObjectList();

        // Decides whether newState is a way of travelling or a state to enter afterwards. With
        // GoStateEnd and EventMove, the unit travels in EventMove and the last line of this method
        // does nothing. With GoStateEnd and Idle, it is ordered off in Chase and then put into
        // Idle by that last line.
        bool movesInNewState = IsOption(Option.GoStateEnd)
            && newState is ObjectBase.State.EventMove or ObjectBase.State.ForceMove or ObjectBase.State.SceneEvent;
        ObjectBase.State moveState = movesInNewState ? newState : ObjectBase.State.Chase;
        OrderMove(unit, index, moveState);

        unit.isUpdateAnimation = true;
        if (IsOption(Option.ForceMove)) unit.GoState(ObjectBase.State.ForceMove);
        // The flag is written either way, so an order without KeepFirstMove clears one left by an
        // earlier order.
        SwitchOption(unit, ObjectBase.Option.KeepFirstMove, IsOption(Option.KeepFirstMove));
        if (IsOption(Option.EndFollow)) unit.RemoveOption(ObjectBase.Option.FollowPlayer);
        if (IsOption(Option.GoStateEnd) && moveState != newState) unit.GoState(newState);
    }

    /// <summary>Puts one unit on its point at once.</summary>
    public void SetPosition(Character? unit, int index)
    {
        if (unit == null) return;

        // Navigation goes off and the current move is stopped before the position is written, so
        // that neither works against the placement. The point is found by wrapping the index: with
        // FixedIndex and 3 points, unit 4 gets point 1. Without FixedIndex, units share point 0.
        // At least one object is needed.
        unit.NavAgentOn(false);
        unit.MoveStop();
        // The squad's size is the player's choice, so there may be more soldiers than points.
        unit.Node.Position = objects[IsOption(Option.FixedIndex) ? index % objects.Count : 0].Position;
    }

    /// <summary>Turns one unit towards its object.</summary>
    public void SetDirection(Character? unit, int index)
    {
        // Unlike SetPosition, this does not wrap: with 2 objects and FixedIndex, the unit at index
        // 2 finds none and keeps its direction.
        Node? lookAt = objects.ElementAtOrDefault(IsOption(Option.FixedIndex) ? index : 0);
        if (unit == null || unit.IsDie() || lookAt == null) return;

        unit.SetDefaultDirection(lookAt.Position - unit.Position);
        unit.isUpdateAnimation = true;
    }

    void MoveUnits()
    {
        (Character, int)[] units = targetType switch
        {
            TargetType.None or TargetType.ListAll or TargetType.ListAllCharacter => Numbered(targetCharacters),
            TargetType.CurrentCharacter => Numbered(ControlledUnit()),
            TargetType.Ally => Numbered(Allies()),
            TargetType.Enemy => EnemiesInRange(),
            TargetType.CurrentSquad when ControlledSquad()?.vehicle == null => LeaderFirst(),
            TargetType.CurrentSquad or TargetType.AllPlayer => NumberedSquadsOnField(),
            TargetType.TargetObject => Numbered(UnitOnTargetObject()),
            _ => [],
        };
        // The units were gathered into an array beforehand. For CurrentSquad the order of the arms
        // matters: a squad on foot, or no squad, matches the guarded arm and goes leader first,
        // and a squad with a vehicle falls to the arm below it.
        foreach ((Character unit, int index) in units) MoveTo(unit, index);
    }

    void OrderMove(Character unit, int index, ObjectBase.State moveState)
    {
        // With no object option the goal can only be the player's position. Without MoveToPlayer
        // either, no move is ordered, yet MoveTo still applies its states and options.
        if (!IsOption(MoveToObject))
        {
            if (IsOption(Option.MoveToPlayer)) SendTo(unit, Game.GetCurrentPosition(), moveState);
            return;
        }

        // Without FixedIndex a separate draw is made for each unit, so several may get the same
        // entry. A null entry leaves the unit without a move order.
        Node entry = objects[IsOption(Option.FixedIndex) ? index % objects.Count : Rng.Range(0, objects.Count)];
        if (entry == null) return;

        // MovePointInfo wins when both options are set. A path is handed over whole, so
        // targetActionDelay does not hold it back and no first move position is recorded.
        if (IsOption(Option.MoveWayPoint) && !IsOption(Option.MovePointInfo))
        {
            unit.ClearWayPoint();
            unit.SetWayPoint(entry.Require<WayPoint>(), moveState);
            return;
        }

        // A PointInfo works out the position for this particular unit, while a plain MovePoint
        // sends units to the node's own position.
        Vec2 goal = IsOption(Option.MovePointInfo) ? entry.Require<PointInfo>().GetTypePosition(unit) : entry.Position.XY;
        SendTo(unit, goal, moveState);
        unit.SetFirstMovePos(goal);
    }

    void SendTo(Character unit, Vec2 goal, ObjectBase.State moveState)
    {
        // The old path is dropped first, so that the unit does not carry on along it. With a
        // targetActionDelay of 2, units set off at random moments within two seconds; at 0 or
        // below they leave at once.
        unit.ClearWayPoint();
        if (targetActionDelay > 0f) unit.SetToMoveDelay(goal, Rng.Range(0f, targetActionDelay), moveState);
        else unit.SetToMove(goal, moveState);
    }

    /// <summary>
    /// CurrentCharacter means the leader here, while MoveUnits takes the controlled unit for it.
    /// </summary>
    void PlaceUnits()
    {
        (Character, int)[] units = targetType switch
        {
            TargetType.CurrentCharacter => Numbered(Leader()),
            TargetType.Ally => Numbered(Allies()),
            TargetType.ListAll => Numbered(targetCharacters),
            TargetType.CurrentSquad => LeaderFirst(),
            _ => [],
        };
        foreach ((Character unit, int index) in units) SetPosition(unit, index);
    }

    void TurnUnits()
    {
        bool isSquads = targetType is TargetType.CurrentSquad or TargetType.AllPlayer;
        (Character, int)[] units = targetType switch
        {
            TargetType.CurrentCharacter => Numbered(Leader()),
            TargetType.Ally => Numbered(Allies()),
            TargetType.ListAll or TargetType.ListAllCharacter => Numbered(targetCharacters),
            _ => isSquads ? NumberedSquadsOnField() : [],
        };
        foreach ((Character unit, int index) in units)
        {
            SetDirection(unit, index);
            if (isSquads && unit.IsVehicle()) unit.UpdateLook();
        }

        // Runs after the units have been turned, and for squads it takes just one on foot among
        // them to call for it.
        if (targetType == TargetType.CurrentCharacter || (isSquads && TargetSquads().Any(squad => squad.vehicle == null)))
            TurnSquadWithLeader();
    }

    void StopMoving()
    {
        StopUnits(targetType switch
        {
            TargetType.CurrentCharacter => Leader(),
            TargetType.CurrentPlayer => ControlledUnit(),
            TargetType.Ally => Allies(),
            TargetType.ListAll or TargetType.ListAllCharacter => [.. targetCharacters],
            TargetType.CurrentSquad or TargetType.AllPlayer => SquadsOnField(),
            _ => [],
        });
        // A squad in a vehicle is stopped without this turn.
        if (targetType == TargetType.CurrentSquad && ControlledSquad()?.vehicle == null) TurnSquadWithLeader();
    }

    static void StopUnits(Character[] units)
    {
        foreach (Character unit in units.Present()) unit.MoveStop();
    }

    static void TurnSquadWithLeader()
    {
        if (Game.currentPlayer != null) Game.currentPlayer.UpdateLookLeader();
    }

    void SendBack()
    {
        IEnumerable<Character> units = targetType switch
        {
            TargetType.Ally => Allies(),
            TargetType.AllyVehicle => Game.currentStage.listPlayerVehicle.Present().Where(v => v.Get<VehicleAI>() != null),
            TargetType.ListAllCharacter => targetCharacters,
            _ => [],
        };
        foreach (Character unit in Usable(units))
        {
            // Inactive units are neither sent back nor given the new state.
            if (unit.IsState(ObjectBase.State.InActive, ObjectBase.State.InActiveAir)) continue;

            unit.ReturnPosition();
            // Listed units go back without the state change, even with GoStateEnd.
            if (IsOption(Option.GoStateEnd) && targetType != TargetType.ListAllCharacter) unit.GoState(newState);
        }
    }

    /// <summary>Sends each ally to the point nearest to it.</summary>
    void Evacuate()
    {
        PointInfo[] points = objects.Carrying<PointInfo>();
        if (!IsOption(Option.ExcuteNear) || points.Length == 0) return;

        foreach (Character ally in Usable(Allies()))
        {
            Vec2 from = ally.GetCenter();
            // Squares keep the order of distances without taking a root: from (0, 0), a point at
            // (3, 4) scores 25 and beats one at (6, 0) with 36. The limit is squared as well, and
            // stands for 10000 units.
            float DistanceSquared(PointInfo point) => (point.Position.XY - from).LengthSquared;

            // The first of equals, and none at all beyond the search's reach.
            PointInfo? nearest = points.Where(point => DistanceSquared(point) < EvacuationReachSquared).MinBy(DistanceSquared);
            if (nearest != null) ally.SetToMove(nearest.GetTypePosition(ally), ObjectBase.State.Chase);
        }
    }

    void ChasePlayer()
    {
        // Read once for the whole group, so the units head for where the player was at this
        // moment, even if their delay ends later.
        Vec2 player = Game.GetCurrentPosition();
        Character[] units = targetType == TargetType.Enemy ? [.. EnemiesInRange().Select(e => e.unit)] : Usable(targetCharacters);
        foreach (Character unit in units)
        {
            unit.GoState(ObjectBase.State.Idle);
            unit.SetToMoveDelay(player, Rng.Range(0f, targetActionDelay), ObjectBase.State.Chase);
        }
    }

    void EndFollowing()
    {
        foreach (Character unit in targetCharacters.Present().Where(unit => unit.IsOption(ObjectBase.Option.FollowPlayer)))
        {
            unit.RemoveOption(ObjectBase.Option.FollowPlayer);
            // A unit in some other state, such as Chase, loses the option but carries on with what
            // it is doing.
            if (unit.IsState(ObjectBase.State.FollowPlayer)) unit.GoState(ObjectBase.State.Idle);
        }
    }
}
