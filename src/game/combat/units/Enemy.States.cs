namespace Trevost.Game;

// Entering a state, and the periodic check that gives a unit something to do.
public partial class Enemy
{
    const EMosType AimsWithReticle = EMosType.Rocketman | EMosType.Sniper;
    const float TargetingSeconds = 1f;
    /// <summary>A unit this near to where it wanted to go does not bother to walk.</summary>
    const float ThereSqrDistance = 0.1f;

    /// <summary>Seconds to the next periodic check.</summary>
    public float checkDelay = 1f;
    public float checkDelayDefault = 1f;

    /// <summary>Entering <c>InActive</c> took its collider, without which nothing could hit it once it wakes.</summary>
    bool isSwitchedOff;

    public override void GoState(State newState)
    {
        if (checkTempLog) Log.Info($"{Time.Frame} : GoState : {Name} , {newState} , preState : {state}");

        var wasDormant = IsDormant;
        if (IsState(State.DieHalf)) LeaveHalfDeath();
        if (isSwitchedOff) EnalbleActivity(true, true, true);
        isSwitchedOff = newState == State.InActive;
        isUpdateAnimation = true;
        state = newState;

        switch (newState)
        {
            case State.InActive:
                ShowSightCone(false);
                StopRotation();
                MoveStop();
                EnalbleActivity(false, false, false);
                break;
            case State.Idle:
                EnterIdle(wasDormant);
                break;
            case State.Chase or State.ChaseBack when CanBurrow:
                reserveState = State.Chase;
                GoState(State.BurrowDown);
                break;
            case State.Move or State.Escape or State.Chase or State.ChaseBack:
                StopRotation();
                break;
            case State.Attack:
                StopRotation();
                if (isMove && IsEMosType(AimsWithReticle | EMosType.Sandman)) MoveStop();
                if (IsEMosType(AimsWithReticle)) StartTargeting();
                break;
            case State.Targeting:
                StopRotation();
                if (isMove) MoveStop();
                StartTargeting();
                break;
            case State.Skill:
                MoveStop();
                StopRotation();
                break;
            case State.Sliding:
                ShowSightCone(false);
                break;
            case State.FollowPlayer:
                EnterFollowing();
                break;
            case State.KeepArea:
                StopRotation();
                DrawWanderWait();
                break;
            case State.BurrowDown:
                EnterBurrowDown();
                break;
            case State.BurrowUp:
                EnterBurrowUp();
                break;
            case State.Die:
                EnterDeath(wasDormant);
                break;
            case State.DieHalf:
                EnterHalfDeath();
                break;
            case State.DieEnd:
                SetFieldEffect(false);
                SetTrigger(Poses.DieEnd);
                break;
        }
    }

    void EnterIdle(bool wasDormant)
    {
        if (wasDormant) InitSightMesh();
        SetShadowHeight(Options.shadowYWhenIdle);
        if (isMove) MoveStop();
        ClearWeaponUI();
        StopRotation();
    }

    void StartTargeting()
    {
        if (SelectedGun == null) return;

        AddPlayOption(PlayOption.OnTargeing);
        SelectedGun.OnTargetingUI(TargetingSeconds);
    }

    void SetShadowHeight(float y)
    {
        if (shadow != null) shadow.LocalPosition = shadow.LocalPosition with { Y = y };
    }

    public void UpdateCheckDelay() => checkDelay = Rng.Range(1f, 3f) + checkDelayDefault;

    /// <summary>Every few seconds, re-plans the approach to a target or sends an idle unit back to its business.</summary>
    public void UpdateCheck()
    {
        if (IsPlayOption(PlayOption.OnTargeing)) return;

        if (checkDelay >= 0)
        {
            checkDelay -= Time.Delta;
            return;
        }

        if (!IsState(State.Chase, State.Attack, State.Idle, State.FollowPlayer)) return;
        if (IsState(State.Attack) && IsMosType(MosType.SANDMAN)) return;

        if (IsMobile)
        {
            if (target != null) SetToMove(toMovePos, State.Chase);
            else if (IsState(State.Idle) && !ResumeErrand()) return;
            else if (IsState(State.FollowPlayer) && followTarget != null && DistanceTo(followTarget) > FollowStartDistance)
                PathNear(followTarget);
        }

        UpdateCheckDelay();
    }

    /// <summary>False when the unit is already where its errand would take it; the check then stays due.</summary>
    bool ResumeErrand()
    {
        if (onWayPoint && !isNewNav && !HasNavPath() && !isToMove)
        {
            if (FindPathPoint() is { } point) SetToMove(point, State.Move);
        }
        else if (isToMove || IsPlayOption(PlayOption.ToMoveLast))
        {
            RemovePlayOption(PlayOption.ToMoveLast);
            // Sent in a chase, as only a moving state walks him: left idle, his agent would slide him upright
            // round a wall, and on an open line not move him at all.
            return TryGoTo(toMoveLast);
        }
        else if (IsOption(Option.KeepArea)) UpdateKeepArea();
        else if (IsOption(Option.KeepFirstMove)) return TryGoTo(firstMovePos);
        else if (IsOption(Option.ReturnPosition)) ReturnPosition();
        else if (IsOption(Option.ChasePlayer)) UpdateChasePlayer();
        else UpdateChaseEnemy();

        return true;
    }

    bool TryGoTo(Vec2 point)
    {
        if (StopIfAt(point)) return false;

        SetToMove(point, State.Chase);
        return true;
    }

    bool IsAt(Vec2 point) => (point - Position.XY).LengthSquared < ThereSqrDistance;

    bool StopIfAt(Vec2 point)
    {
        if (!IsAt(point)) return false;

        MoveStop();
        return true;
    }
}
