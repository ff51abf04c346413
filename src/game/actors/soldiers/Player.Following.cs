/*
 * Keeps a squad member behind the man ahead of him. Each call of UpdateMoveSqaudder picks that
 * man, renews the path, takes one step through Advance and sets the facing, or ends the walk
 * through EndFollow when he is close enough. The stop pose comes later through the timed
 * StopMoveMember, which a new step cancels, so brief halts leave the walk pose alone.
 */
namespace Trevost.Game;

public sealed partial class Player
{
    const float RepathSeconds = 0.05f;
    const float RepathDistance = 0.01f;

    /// <summary>A follower halts and starts many times a second; only a stop this long shows in his pose.</summary>
    const float StopPoseDelay = 0.1f;

    Vec3 followPos;
    float navUpdateDelay;

    /// <summary>A member walks at the squad's pace toward the man ahead of him in the chain and halts close behind him.</summary>
    public void UpdateMoveSqaudder()
    {
        if (parentCharacter == null) return;

        RefreshPoseIfForced();
        var ahead = FindUnitToFollow();
        if (ahead == null || InDistance(ahead.Node, Options.followDisMin))
        {
            EndFollow();
            return;
        }

        followPos = ahead.Position;
        RenewFollowPath();
        Vec2 way = followPos - Position;
        Advance(way, Pace);
        FaceWhileFollowing(way.Normalized);
        CancelCall(StopMoveMember);
    }

    public void EndFollow()
    {
        if (!isMove) return;

        isStopDelay = true;
        ComeToRest();
        if (IsState(State.SquadJoin)) GoState(State.Idle);
        RestartCall(StopMoveMember, StopPoseDelay);
    }

    public void StopMoveMember()
    {
        if (!isMove && (CheckStopAnimation() || IsState(State.Idle))) ShowAtRest();
        isStopDelay = false;
    }

    void RenewFollowPath()
    {
        navUpdateDelay -= Time.Delta;
        // The delay starts at 0, so the first call asks for a path at once; after that the wait is
        // 0.05 s, three or four frames at 60 a second.
        if (navUpdateDelay >= 0f) return;

        navUpdateDelay = RepathSeconds;
        if (navMeshAgent != null && Vec2.Distance(navMeshAgent.Destination, followPos) > RepathDistance)
        {
            NavMeshMove(followPos, squadSpeed);
        }
    }

    void FaceWhileFollowing(Vec2 heading)
    {
        if (!IsInControlledSquad)
        {
            var agent = RunningAgent;
            SetDefaultDirection(agent != null && agent.Velocity != Vec2.Zero ? agent.Velocity : heading);
            return;
        }

        // While the player aims, UpdateActionSquadder turns this man, so his heading must not pull
        // the look away.
        bool isAiming = Cursor.IsTarget || Controller.CheckTouch() || Controller.touchPadShoot.IsUpDelay;
        if (isAiming || base.IsTarget()) return;

        LookAlong(Options.IsUIMode(UIMode.Normal) && SwipeControl.LastControl() ? ToCursor.Normalized : heading);
    }
}
