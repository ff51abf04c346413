/*
 * Settles objectives by position, in two ways. Each update measures the distance from the player
 * to every unfinished target, opening prisons and picking up units to rescue or escort, while the
 * collider callbacks handle arrivals at goals and escort areas. Targets are counted through
 * ClearObjective(index), so an index into objects must keep matching its done-mark. An all-squad
 * goal instead gathers units in listGoalPlayer and is judged again after each entry that adds to
 * it.
 */
namespace Trevost.Game;

// Objectives that are met by getting somewhere: rescues, escorts and goals.
public sealed partial class StageObjective
{
    /// <summary>Who is inside an all-squad goal.</summary>
    public readonly HashSet<Character> listGoalPlayer = [];

    /// <summary>
    /// IsOption is true when any bit of the mask is set, so either option alone is enough.
    /// </summary>
    bool IsAllSquadGoal => objectiveType == ObjectiveType.Goal && IsOption(Option.MissionClear | Option.CheckAllPlayer);

    protected override void OnUpdate()
    {
        if (!IsRunning || !Game.IsFieldLive) return;

        bool isPrison = objectiveType == ObjectiveType.RescuePrison;
        if (!isPrison && !(objectiveType is ObjectiveType.Rescue or ObjectiveType.Escort && CanTakeFollowers())) return;

        Vec2 player = Game.GetCurrentPosition();
        for (int i = 0; i < objects.Count; i++)
        {
            Node target = objects[i];
            // The done-mark also keeps an escorted unit, idle after its delivery, from being
            // picked up again by a player standing near.
            if (target == null || !target.ActiveSelf || IsClearObjects(i)) continue;
            if (Vec2.Distance(target.Position, player) >= posRadius) continue;

            if (isPrison) OpenPrison(i);
            else PickUp(i);
        }
    }

    static bool CanTakeFollowers()
    {
        Character? player = Game.GetCurrentPlayCharacter();
        if (player == null || !player.IsFieldType(FieldType.Land)) return false;
        return player is not Vehicle vehicle || vehicle.CheckNumPassenger();
    }

    void OpenPrison(int index)
    {
        ClearObjective(index);
        Prison? prison = objects[index].Get<Prison>();
        if (prison != null) prison.Open();
    }

    void PickUp(int index)
    {
        Character? unit = objects[index].Get<Character>();
        if (unit == null || unit.IsDie() || unit.IsOnWayPoint()) return;
        // With EventClear or in an escort the pickup leaves no done-mark, so the unit comes
        // through here on later updates; its state keeps the order from being given twice.
        if (unit.IsState(ObjectBase.State.FollowPlayer, ObjectBase.State.EventMove, ObjectBase.State.ForceMove)) return;

        unit.AddPlayOption(ObjectBase.PlayOption.RescueUnit);
        if (IsOption(Option.RunWayPoint)) unit.RunWayPoint(ObjectBase.State.Move);
        else unit.GoState(ObjectBase.State.FollowPlayer);

        // An escorted unit counts on arrival, in Deliver, not when it starts to follow.
        if (!IsOption(Option.EventClear) && objectiveType != ObjectiveType.Escort) ClearObjective(index);

        Collider? body = unit.Get<Collider>();
        if (body == null) return;

        if (IsOption(Option.OffCollider)) body.Remove();
        else if (IsOption(Option.OnCollider)) body.Enabled = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        bool takesOwner = objectiveType == ObjectiveType.Escort && IsOption(Option.CheckParentCharacter);
        Character? unit = takesOwner ? other.GetInParent<Character>() : other.Get<Character>();
        if (unit == null) return;

        if (objectiveType == ObjectiveType.Escort) Deliver(unit);
        else if (IsAllSquadGoal) EnterGoal(unit);
        else if (objectiveType is ObjectiveType.Goal or ObjectiveType.GoalListOne && Game.IsCurrentPlayCharacter(unit))
            Game.ClearObjective(this);
    }

    protected override void OnTriggerExit(Collider other)
    {
        Character? unit = IsAllSquadGoal ? other.Get<Character>() : null;
        if (unit != null && unit.IsPlayer()) listGoalPlayer.Remove(unit);
    }

    void Deliver(Character unit)
    {
        // With three targets and a needed count of two, the second arrival does not clear the
        // escort: 2 + 0 is not 3. It clears once the third arrives or dies.
        int index = objects.IndexOf(unit.Node);
        if (index < 0 || IsClearObjects(index) || unit.IsDie()) return;

        unit.RemoveOption(ObjectBase.Option.FollowPlayer);
        unit.GoState(ObjectBase.State.Idle);
        ClearObjective(index);
    }

    void EnterGoal(Character unit)
    {
        switch (unit)
        {
            case Player when unit.IsLeader() && unit.GetSquad() is Squad squad:
                // The leader brings in the whole squad at once, but OnTriggerExit takes units out
                // one by one.
                listGoalPlayer.UnionWith(squad.members);
                break;
            case Vehicle vehicle when vehicle.IsPlayer() && IsOption(Option.DropPassenger):
                if (Game.IsCurrentVehicle(vehicle)) Game.OnVehicleGetOff();
                else vehicle.DropPassenger(isForced: true);
                // The unloading vehicle is not listed itself.
                return;
            case Vehicle when unit.IsPlayer():
            case not Player when IsOption(Option.CheckRescueNPC) && objects.Contains(unit.Node):
                listGoalPlayer.Add(unit);
                break;
            default:
                return;
        }
        CheckClearTypeGoalPlayer();
    }

    /// <summary>Clears an all-squad goal when everyone it needs is inside.</summary>
    public bool CheckClearTypeGoalPlayer()
    {
        // A squad whose members are all dead passes IsInGoal, so an empty list must be refused
        // first.
        if (!IsAllSquadGoal || IsClosed || listGoalPlayer.Count == 0) return false;
        if (!Game.listSquad.OfType<Squad>().All(IsInGoal)) return false;
        if (IsOption(Option.CheckRescueNPC) && !objects.All(IsInGoal)) return false;

        Game.ClearObjective(this);
        return true;
    }

    /// <summary>
    /// A squad with a vehicle is judged by that vehicle alone. On foot the dead are excused: of
    /// four members with one dead, three must be inside.
    /// </summary>
    bool IsInGoal(Squad squad) => squad.vehicle != null
        ? listGoalPlayer.Contains(squad.vehicle)
        : squad.members.Present().All(member => member.IsDie() || listGoalPlayer.Contains(member));

    bool IsInGoal(Node target) => listGoalPlayer.Present().Any(unit => unit.Node == target);
}
