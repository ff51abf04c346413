namespace Trevost.Game;

public sealed partial class Player
{
    const float RepathSeconds = 0.05f;
    const float RepathDistance = 0.01f;
    const float FollowSlack = 0.001f;

    /// <summary>A follower halts and starts many times a second; only a stop this long shows in his pose.</summary>
    const float StopPoseDelay = 0.1f;

    Vec3 followPos;
    float navUpdateDelay;

    /// <summary>A member keeps up with the man ahead of him in the chain.</summary>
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
        Advance(way, ahead.isMove ? FollowPace(way.Length) : Pace);
        FaceWhileFollowing(way.Normalized);
        CancelCall(StopMoveMember);
    }

    /// <summary>Steps out of the way of his leader, who would otherwise push the whole file before him.</summary>
    protected override void OnCollisionStay(Collision hit)
    {
        var other = hit.Node.Get<Player>();
        if (other == null || other != squad?.leader || !other.isMove || IsDie()) return;

        Vec2 heading = other.moveResult.Normalized, offset = Position - other.Position;
        if (Vec2.Dot(heading, offset) <= 0f) return;

        var aside = heading.Perpendicular;
        Node.Translate(aside * (Maths.Sign(Vec2.Dot(aside, offset)) * squadSpeed * Time.Delta));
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

    /// <summary>Just keeps his distance: at full pace he would halt every other frame on the inside of a bend.</summary>
    float FollowPace(float gap) => MathF.Min(Pace, (gap - Options.followDisMin + FollowSlack) / Time.Delta);

    void RenewFollowPath()
    {
        navUpdateDelay -= Time.Delta;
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

        bool isAiming = Cursor.IsTarget || Controller.CheckTouch() || Controller.touchPadShoot.IsUpDelay;
        if (isAiming || base.IsTarget()) return;

        LookAlong(Options.IsUIMode(UIMode.Normal) && SwipeControl.LastControl() ? ToCursor.Normalized : heading);
    }
}
