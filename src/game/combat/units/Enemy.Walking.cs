namespace Trevost.Game;

// The move step: one frame of walking, and what to do about the target on the way and on arrival.
public partial class Enemy
{
    const float ChangeOfMindDistance = 1.5f;
    const float FacingLeftX = -0.0001f;

    /// <summary>What the last step steered for.</summary>
    public Vec2 targetPos;

    public override Vec2 GetTargetPos() => targetPos;

    /// <summary>The point that the unit faces while it walks.</summary>
    public Vec2 GetMovePos()
    {
        if (target != null) return target.GetCenter();
        return RunningAgent != null ? RunningAgent.SteeringTarget : toMovePos;
    }

    public void UpdateMove()
    {
        if (navMeshAgent == null) return;

        if (isNewNav && !navMeshAgent.HasPath)
        {
            isNewNav = false;
            return;
        }

        if (!CanWalk || IsState(State.Skill) || IsChangingDepth || !CheckAgentPath()) return;

        if (target == null && !isToMove && !onWayPoint || moveType == MoveType.Delay)
        {
            if (IsState(State.Chase, State.Escape)) GoState(State.Idle);
            return;
        }

        targetPos = toMovePos;
        var ahead = GetMovePos() - GetCenter();

        // The agent knows best when its walk is over: it may have had to stop short of the point.
        var isThere = RunningAgent != null ? !RunningAgent.HasPath : Vec2.Distance(toMovePos, GetCenter()) <= Options.disStopMove;
        if (isThere) Arrive(ahead.Length);
        else if (ShouldWalkOn(ahead.Length)) Step(ahead, toMovePos - GetCenter());

        if (target != null || isMove) FaceWhileWalking(ahead);
    }

    /// <summary>False, with the unit stopped, when its destination cannot be reached.</summary>
    bool CheckAgentPath()
    {
        // Paths are found at once, so a wait for one is over as soon as it is noticed.
        RemovePlayOption(PlayOption.PathUpdateDelay);
        if (RunningAgent == null) return true;

        RunningAgent.Speed = GetStateMoveRate(speed);
        if (RunningAgent.Status == PathStatus.Complete) return true;

        Trace("Path PathPartial");
        MoveStop();
        GoState(State.Idle);
        return false;
    }

    /// <summary>Acts on the target's distance; false when the unit has found something better to do than walk.</summary>
    bool ShouldWalkOn(float distance)
    {
        if (target == null || !IsReadyToFight(target)) return wayPointEvent != WPoint.Event.Stop;

        if (IsSelectSkill() && distance < GetSelectSkillRange())
        {
            if (IsState(State.Attack)) return false;

            MoveStop();
            GoAttack();
            return false;
        }

        if (IsState(State.Chase, State.ChaseBack) && IsFiringDistance(distance))
        {
            if (IsOption(Option.Burrow) && checkDelay >= 0 || IsInDeepWater) return true;

            EngageTarget();
            return false;
        }

        if (nowWeapon != null && IsState(State.Chase, State.Attack) && distance < nowWeapon.MinRange())
        {
            SetToMove(target.GetCenter(), State.ChaseBack);
            return true;
        }

        return KeepsApproaching(target, distance);
    }

    bool IsReadyToFight(ObjectBase victim) => !IsEMosType(AimsWithReticle) || attackDelay <= 0 && CheckTarget(victim, true);

    bool KeepsApproaching(ObjectBase victim, float distance)
    {
        if (distance < ChangeOfMindDistance && moveType == MoveType.Stop150)
        {
            GoState(State.Idle);
            return false;
        }

        if (distance < ChangeOfMindDistance && moveType == MoveType.Retreat150 && movePoint.Count == 0)
        {
            movePoint.Add(Position.XY - ToCenterOf(victim).Normalized);
            return false;
        }

        if (distance <= SearchDistance(victim)) return true;

        SetMoveType(MoveType.Delay);
        SetMoveWait(Rng.Range(1f, 5f) * DelayRate);
        ClearTarget(victim);
        return false;
    }

    /// <summary>One frame of walking. The unit moves itself only while the agent is off.</summary>
    void Step(Vec2 facing, Vec2 way)
    {
        UpdateCenterInverseScale(facing);
        moveResult = way.Normalized * (Time.Delta * GetStateMoveRate(speed));
        if (RunningAgent == null) Node.Translate(moveResult);
        else RunningAgent.Speed = GetStateMoveRate(speed);
        MovePlay();
        UpdateFieldEffect(RunningAgent != null ? RunningAgent.Velocity : way);
    }

    public void UpdateCenterInverseScale(Vec3 dirTarget)
    {
        if (center != null) SetMirrored(center, dirTarget.X < FacingLeftX);
    }

    void Arrive(float targetDistance)
    {
        if (movePoint.Count > 0)
        {
            movePoint.RemoveAt(0);
            if (movePoint.Count > 0) WalkTo(movePoint[0]);
        }
        else if (target != null && !IsState(State.Attack))
        {
            CloseOn(target, targetDistance);
        }
        else if (onWayPoint && target == null)
        {
            WayPointUpdate();
        }
        else if (isToMove)
        {
            isToMove = false;
            GoState(State.Idle);
        }
        else if (isMove)
        {
            if (onWayPoint) Trace("Enemy Stop");
            MoveStop();
        }
    }

    void CloseOn(ObjectBase victim, float distance)
    {
        if (!CheckTarget(victim, true))
        {
            WalkTo(victim.Position);
            ClearTarget(victim);
        }
        else if (distance > GetResultWeaponRange())
        {
            WalkTo(victim.Position);
        }
        else if (distance >= GetResultMinRange())
        {
            EngageTarget();
        }
    }

    void FaceWhileWalking(Vec2 ahead)
    {
        if (target == null && RunningAgent != null && RunningAgent.HasPath && !IsState(State.Watching, State.HoldPoisition))
            LookAlong(RunningAgent.SteeringTarget - Position.XY);
        else if (isUpdateAnimation || target != null || isToMove || onWayPoint)
            LookAlong(ahead);
    }
}
