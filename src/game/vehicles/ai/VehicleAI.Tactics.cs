namespace Trevost.Game;

using Option = ObjectBase.Option;
using State = ObjectBase.State;

// Deciding where to be: circling a target, hunting the player, escorting.
public sealed partial class VehicleAI
{
    /// <summary>One periodic check in this many hunts the player instead of repositioning.</summary>
    const int HuntOdds = 5;
    /// <summary>How far a target must move before the way to it is planned again.</summary>
    const float ReplanDistance = 0.3f;
    const float EscortClearance = 0.5f;

    /// <summary>Seconds to the next periodic check.</summary>
    public float checkDelay;

    /// <summary>The unit being escorted.</summary>
    public Character? coverTarget;
    /// <summary>Roams round the escorted unit instead of following it.</summary>
    public bool isPatrol;
    public bool isCoverMove;
    public bool isPatrolMove;
    /// <summary>Seconds to the next escort decision.</summary>
    public float patrolDelay = 1f;
    public float coverDistanceRate = 0.7f;
    /// <summary>How far the escort may lag before it catches up, without a target and with one.</summary>
    public float coverFollowDistance = 5f;
    public float coverFollowDistanceHaveTarget = 6f;
    /// <summary>Half the size of the square round the escorted unit in which it takes its place.</summary>
    public float coverFollowPosSize = 3f;

    Vec2 lastPlannedGoal;

    public float CheckDelay => checkDelay;

    public Character? GetCoverTarget() => coverTarget;

    public void SetCoverMove(Character? character)
    {
        coverTarget = character;
        isCoverMove = false;
    }

    public void UpdateCheck()
    {
        if (owner.IsCurrentVehicle() || !owner.IsState(State.Idle, State.Chase, State.Attack)) return;

        if (checkDelay >= 0)
        {
            checkDelay -= Time.Delta;
            return;
        }

        if (Rng.Range(0, HuntOdds) == 0) HuntPlayer();
        else if (target != null) owner.SetToMove(LookLinecast(false) ? target.GetCenter() : DrawFiringSpot(target), State.Chase);
        else if (onWayPoint && !owner.isNewNav && !isToMove) SetNearWayPoint();

        checkDelay = Rng.Range(0.5f, 4f) * (1 - owner.GetBuff(BuffType.ACTION_DELAY));
    }

    /// <summary>A spot at middle range, up to a quarter turn either way round the target.</summary>
    Vec2 DrawFiringSpot(ObjectBase victim)
    {
        var bearing = (Position - victim.Position).XY.Rotated(-Rng.Range(-90, 90)).Normalized;
        return Manager.CheckInMap(victim.Position + bearing * owner.GetResultMiddleRange());
    }

    void HuntPlayer()
    {
        if (!owner.IsOption(Option.ChasePlayer) || IsJammed || target != null) return;
        if (owner.IsDie() || owner.IsOption(Option.EventUnit) || !Manager.IsState(GameState.Play)) return;

        Vec2 quarry = Manager.GetCurrentPosition();
        if (Hunting.NeedsNewCourse(Position, isToMove ? toMovePos : null, quarry)) SetToMove(quarry, State.Chase);
    }

    /// <summary>Asked for every frame, so a path that still leads to the target is kept.</summary>
    void DriveAt(ObjectBase victim)
    {
        var goal = victim.GetCenter();
        if (owner.HasNavPath() && Vec2.Distance(goal, lastPlannedGoal) < ReplanDistance) return;

        Navigate(goal);
    }

    void UpdateEscort()
    {
        if (coverTarget == null || coverTarget.IsState(State.InActive) || patrolDelay >= 0) return;

        var escorted = coverTarget.GetCenter();
        var lag = DistanceTo(coverTarget);
        var sight = owner.SearchDistance(null);
        var mustCatchUp = isPatrol
            ? target == null && lag > sight * Options.clearDistanceRate
            : lag > (target != null ? coverFollowDistanceHaveTarget : coverFollowDistance);
        if (!mustCatchUp && !isPatrol) return;

        owner.MoveStop();
        ClearTarget();
        patrolDelay = DrawPause();
        if (mustCatchUp)
        {
            isCoverMove = true;
            owner.SetToMove(Manager.GetTargetPosition(escorted, EscortClearance, coverFollowPosSize), State.Chase);
        }
        else
        {
            isPatrolMove = true;
            owner.SetToMove(escorted + new Vec2(Rng.Range(-sight, sight), Rng.Range(-sight, sight)), State.Chase);
        }
    }
}
