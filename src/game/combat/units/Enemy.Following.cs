/*
 * Moves a unit along with someone else, either a soldier of the player or the leader of its group.
 * Each frame the distance decides: too far means giving up and idling, a moving unit walks on
 * until it is close, and a standing one sets off again once the gap has grown. Paths are renewed
 * through RepathWhenDue, whose timer navUpdateDelay serves both kinds of following. A follower
 * that loses or changes its soldier drops to idle, from where its FollowPlayer option leads it
 * back.
 */
namespace Trevost.Game;

// Keeping up with the player's soldiers, or with the leader of a group.
public partial class Enemy
{
    const float FollowStartDistance = 1f;
    const float FollowGapRate = 1.5f;
    const float GroupGap = 0.5f;
    /// <summary>The share of the follow distance by which a leader must pull away before a member sets off.</summary>
    const float GroupSlackRate = 0.2f;
    const float FollowScatter = 0.2f;
    const float WalkingRepathSeconds = 1f, StandingRepathSeconds = 0.1f;

    /// <summary>Beyond this the unit loses whoever it follows.</summary>
    public float followDistance = 5f;
    public Character? followTarget;
    public UnitGroup? unitGroup;

    float navUpdateDelay;

    public override float GetFollowDistance() => followDistance;
    public override bool IsLeader() => unitGroup != null && unitGroup.IsLeader(this);
    public override void SetUnitGroup(UnitGroup? group) => unitGroup = group;
    public override void SetGroup(UnitGroup? group) => unitGroup = group;

    void EnterFollowing()
    {
        followTarget = Manager.GetFollowPlayer(this);
        if (followTarget != null) toMoveLast = followTarget.GetCenter();
        else GoState(State.Idle);
    }

    public void UpdateFollowPlayer()
    {
        var previous = followTarget;
        // A walking unit keeps its soldier as long as he has a squad; a standing one asks anew
        // each frame.
        if (!isMove || previous == null || previous.GetSquad() == null) followTarget = Manager.GetFollowPlayer(this);
        if (followTarget == null || previous != null && previous != followTarget)
        {
            MoveStop();
            GoState(State.Idle);
            return;
        }

        var vehicle = followTarget.GetSquad()?.vehicle;
        var distance = ToCenterOf(followTarget).Length;
        if (distance > followDistance) GoState(State.Idle);
        else if (isMove) WalkBehind(followTarget, vehicle, distance);
        else if (distance > FollowStartDistance) RepathWhenDue(followTarget, StandingRepathSeconds);
        else if (vehicle != null && vehicle.CheckNumPassenger()) SetOffAfter(followTarget);
    }

    void WalkBehind(Character followed, Vehicle? vehicle, float distance)
    {
        // A unit awaiting rescue cannot walk to a vehicle in the air. It stops following for good,
        // as without the option idling does not resume it, and the objective is checked.
        if (vehicle != null && vehicle.IsFieldType(FieldType.Air) && IsPlayOption(PlayOption.RescueUnit))
        {
            RemoveOption(Option.FollowPlayer);
            GoState(State.Idle);
            CheckObjectiveLeftBehind();
            return;
        }

        if (distance <= (vehicle != null ? followed.GetObjectSize() : FollowGapRate * Options.followDisMin))
        {
            MoveStop();
            if (vehicle != null) vehicle.AddPassenger(this);
            SetLookDir(followed.GetLookDirection());
            return;
        }

        targetPos = followed.Position;
        var direct = ToCenterOf(followed);
        var agent = RunningAgent;
        // The agent's steering target gives the direction of the next step, while its destination
        // tells how much way is left. Without a running agent both are the straight line to the
        // soldier.
        var steering = agent != null ? agent.SteeringTarget - Position.XY : direct;
        var remaining = agent != null ? agent.Destination - Position.XY : direct;
        if (remaining.Length > Options.disStopMove)
        {
            RepathWhenDue(followed, WalkingRepathSeconds);
            Step(steering, remaining);
        }
        else
        {
            MoveStop();
        }

        LookAlong(steering);
    }

    public void UpdateGroupMove()
    {
        if (unitGroup == null) return;

        var leader = unitGroup.GetLeader();
        if (leader == null)
        {
            MoveStop();
            RemoveOption(Option.GroupMove);
            GoState(State.Idle);
            return;
        }

        if (leader == this)
        {
            // A leader looks for enemies itself. The pending call is cancelled so that the search
            // does not run twice, and as it may change the state, the group move goes on only if
            // that still holds.
            CancelCall(UpdateChaseEnemy);
            if (IsLegionType(LegionType.Player)) UpdateChaseEnemy();
            if (!IsState(State.GroupMove)) return;
        }

        var distance = ToCenterOf(leader).Length;
        if (distance > followDistance) GoState(State.Idle);
        else if (isMove) WalkWith(leader, distance);
        else if (distance > GroupSlackRate * followDistance) RepathWhenDue(leader, StandingRepathSeconds);
    }

    void WalkWith(Character leader, float distance)
    {
        if (distance <= GroupGap)
        {
            MoveStop();
            SetLookDir(leader.GetLookDirection());
            return;
        }

        targetPos = leader.Position;
        var way = targetPos - Position.XY;
        RepathWhenDue(leader, WalkingRepathSeconds);
        Step(way, way);
        LookAlong(way);
    }

    void RepathWhenDue(Character followed, float period)
    {
        // Time counts only in frames that call this, and the rest of a period carries over, so a
        // unit that has just stopped may wait up to a walking period before its first standing
        // repath.
        navUpdateDelay -= Time.Delta;
        if (navUpdateDelay >= 0) return;

        navUpdateDelay = period;
        SetOffAfter(followed);
    }

    void SetOffAfter(Character followed)
    {
        PathNear(followed);
        MovePlay();
    }

    /// <summary>
    /// A random offset of at most 0.2 around the goal spreads units that follow the same person.
    /// </summary>
    void PathNear(Character followed) => NavMeshMove(followed.Position + Rng.InsideUnitCircle * FollowScatter, speed);
}
