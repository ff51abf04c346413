/*
 * Drives the unit once a frame. OnUpdate handles what holds for every state, such as pauses, lost
 * targets and the cool-down, and then UpdateState hands over to the work of the current state.
 * Those methods look for targets, move and attack, and switch by GoState, so code after such a
 * call has to check the state or target again. A unit that is diving or surfacing gets no state
 * work, and its cool-down stands still.
 */
namespace Trevost.Game;

// The work of each state, once a frame.
public partial class Enemy
{
    const float PausedTimeScale = 1e-5f;
    /// <summary>Shares of the follow distance: a follower seeks a fight within one, and leaves it beyond the other.</summary>
    const float FollowerFightRate = 0.5f, FollowerLeashRate = 0.8f;
    const EMosType FiresStanding = EMosType.Rocketman | EMosType.Sniper | EMosType.Sandman | EMosType.Animal;

    protected override void OnUpdate()
    {
        if (Time.Scale <= PausedTimeScale) return;

        RigidStop();
        if (isUpdateAnimation)
        {
            UpdateDirection(lookDir);
            return;
        }

        if (IsChangingDepth) return;

        isHasPath = HasNavPath();
        CheckInMap();
        // Comes before the cool-down and the state work, so that neither deals with a target that
        // has left the map.
        if (target != null && !Manager.IsInMap(target.Position, target.GetObjectSize())) ClearTarget(target);
        // The cool-down runs only while there is a target, and with a gun selected only after it
        // has stopped shooting. A selected skill lets it run regardless of the gun.
        if (target != null && (nowWeapon != null && !nowWeapon.IsShoot() || IsSelectSkill())) attackDelay -= Time.Delta;
        CullSightCone();
        UpdateState();
    }

    void UpdateState()
    {
        switch (state)
        {
            case State.Idle:
                UpdateIdle();
                break;
            case State.Sliding:
                UpdateSliding();
                break;
            case State.FollowPlayer:
                UpdateFollowing();
                break;
            case State.GroupMove:
                // The option is set before UpdateGroupMove, which removes it when the group has no
                // leader; the other way round it would come straight back.
                AddOption(Option.GroupMove);
                UpdateGroupMove();
                if (IsOption(Option.Attack)) UpdateTarget();
                break;
            case State.Move or State.Chase:
                UpdateCheck();
                UpdateTarget();
                UpdateMove();
                break;
            case State.KeepArea:
                UpdateWandering();
                break;
            case State.EventMove or State.BurrowNormal:
                UpdateTarget();
                UpdateMove();
                break;
            case State.ChaseBack or State.ForceMove or State.Escape:
                UpdateMove();
                break;
            case State.Watching:
                UpdateTarget();
                if (target != null && CheckTarget(target, true)) GoState(State.Idle);
                break;
            case State.HoldPoisition:
                UpdateHolding();
                break;
            case State.Attack:
                UpdateAttacking();
                break;
            case State.AppearanceXX:
                Log.Info("확인 후 삭제 Enemy Appearance State");
                UpdateMove();
                break;
            case State.InActive when IsOption(Option.InActiveAction):
                UpdateRandomDir();
                break;
        }
    }

    void UpdateIdle()
    {
        UpdateCheck();
        // A follower without a target waits out moveWait and then takes up following again. A unit
        // that keeps an area and has no target does nothing more here.
        if (target == null && IsOption(Option.FollowPlayer))
        {
            if (RunDownMoveWait()) GoState(State.FollowPlayer);
        }
        else if (target != null || !IsOption(Option.KeepArea))
        {
            WaitOrWatch();
        }

        // The target is read again, because the steps above may have found or dropped one.
        if (target != null) SetLookDir(ToCenterOf(target));
    }

    void WaitOrWatch()
    {
        if (moveType is MoveType.Delay or MoveType.Stop150 && moveWait > 0)
        {
            if (RunDownMoveWait()) EndWait();
        }
        else if (target == null || IsMobile && moveType != MoveType.None)
        {
            if (!IsPlayOption(PlayOption.ToMoveLast)) UpdateRandomDir();
            UpdateTarget();
        }
        else if (KeepsTarget(target) && HasShotAt(target))
        {
            EngageTarget();
        }
    }

    void EndWait()
    {
        SetMoveType(MoveType.None);
        if (target == null) GoState(State.Idle);
        else if (KeepsTarget(target)) GoState(State.Chase);
    }

    /// <summary>
    /// Testing also spends the time, so a second call in the same frame would make the wait run
    /// twice as fast.
    /// </summary>
    bool RunDownMoveWait() => (moveWait -= Time.Delta) < 0;

    void UpdateFollowing()
    {
        // Set first, because UpdateFollowPlayer may remove the option when a flying vehicle leaves
        // the unit behind.
        AddOption(Option.FollowPlayer);
        UpdateCheck();
        UpdateFollowPlayer();
        // With a follow distance of 5, a follower looks for a fight within 2.5 of its soldier, but
        // breaks one off only beyond 4. The gap keeps it from switching back and forth.
        if (IsOption(Option.Attack) && (followTarget == null || DistanceTo(followTarget) < FollowerFightRate * followDistance))
            UpdateTarget();
    }

    void UpdateWandering()
    {
        UpdateCheck();
        UpdateTarget();
        UpdateMove();
        // A wait of zero or less means that no move is due; otherwise the unit moves on when the
        // wait has run out and draws a new one.
        if (target != null || moveWait <= 0 || !RunDownMoveWait()) return;

        UpdateKeepArea();
        DrawWanderWait();
    }

    void UpdateHolding()
    {
        UpdateRandomDir();
        if (nowWeapon == null) return;

        UpdateTarget();
        if (target != null && attackDelay < 0 && KeepsTarget(target))
        {
            // Aiming only the gun would not do: every change of state points it along the look again.
            LookAlong(ToCenterOf(target));
            if (HasShotAt(target)) GoAttack();
        }

        // Runs in the same frame as GoAttack, so the shot need not wait for the next one.
        // AttackRun then returns a holding unit to its post.
        UpdateAttack();
    }

    void UpdateAttacking()
    {
        UpdateCheck();
        if (IsLeftBehind())
        {
            ClearTarget(target);
            GoState(State.FollowPlayer);
            return;
        }

        if (IsInDeepWater)
        {
            if (target != null) SetToMove(target.Position, State.Chase);
            return;
        }

        UpdateAttack();
        // AttackRun may have sent the unit back to holding, and the steps below belong to
        // attacking only.
        if (!IsState(State.Attack)) return;

        if (!IsOption(Option.HoldPosition) && !IsEMosType(FiresStanding)) UpdateMove();
        // While a dash skill is selected, the unit neither chases nor turns here.
        if (IsSelectSkillType(SkillBase.SkillType.DashAttack)) return;

        if (target == null) GoState(State.Idle);
        else if (KeepsTarget(target)) TrackTarget(target);
    }

    bool IsLeftBehind()
    {
        if (!IsOption(Option.FollowPlayer)) return false;

        // With nobody to follow, the unit does not count as left behind and fights on.
        var followed = followTarget != null ? followTarget : Manager.GetFollowPlayer(this);
        return followed != null && DistanceTo(followed) > FollowerLeashRate * followDistance;
    }

    void TrackTarget(ObjectBase victim)
    {
        var toTarget = ToCenterOf(victim);
        // Half the victim's size is added because the distance is taken to its centre: for a size
        // of 2 and a range of 10, the chase starts beyond 11 times clearDistanceRate.
        var reach = (victim.GetObjectSize() / 2 + GetResultWeaponRange()) * Options.clearDistanceRate;
        if (!IsMobile) SetLookDir(toTarget);
        else if (toTarget.Length > reach) GoState(State.Chase);
        else if (IsSelectSkill() || toTarget.Length >= GetResultMinRange()) LookAlong(toTarget);
    }

    Vec2 ToCenterOf(ObjectBase other) => other.GetCenter() - Position.XY;

    float DistanceTo(ObjectBase other) => (other.Position - Position).Length;
}
