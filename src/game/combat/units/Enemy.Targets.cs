/*
 * Finds, keeps and drops the unit's target. A timer raises isUpdateTarget and UpdateTarget spends
 * it on one search; a find passes through Detect, then starts an engagement and, for a mobile
 * unit, a chase. ClearTarget ends the engagement and sends the unit to look for a lost player or
 * into another state. UpdateChasePlayer and UpdateChaseEnemy steer through Hunt towards a quarry
 * without making it the target.
 */
namespace Trevost.Game;

// Finding, keeping and losing a target, and hunting for one out of sight.
public partial class Enemy
{
    const float ShortestReaction = 0.1f, LongestReaction = 0.5f;

    public ObjectBase? target;
    /// <summary>The unit that a group's leader is hunting.</summary>
    public Character? chaseTarget;
    public bool isUpdateTarget;
    /// <summary>Seconds between searches.</summary>
    public float updateTargetDelay = 0.5f;

    Engagement engagement;

    bool CanHunt => !IsDie() && !IsOption(Option.EventUnit) && !IsDormant && Manager.IsState(GameState.Play);

    public override bool IsTarget() => target != null;
    public override ObjectBase? GetTarget() => target;
    public override Vec2 GetAimPos() => target != null ? target.GetCenter() : GetCenter() + lookDir;

    bool IsOnField(float margin) => IsOption(Option.OutFieldEnemy) || Manager.IsInMap(Position, margin);

    /// <summary>
    /// Schedules itself again, so one call keeps the searches coming. A changed updateTargetDelay
    /// counts from the next round.
    /// </summary>
    public void UpdateTargetDelay()
    {
        isUpdateTarget = true;
        RestartCall(UpdateTargetDelay, updateTargetDelay);
    }

    /// <summary>Looks for a target, when a search is due.</summary>
    public void UpdateTarget()
    {
        if (!isUpdateTarget) return;

        isUpdateTarget = false;
        if (target != null || !IsOnField(0)) return;

        engagement.End();
        target = Manager.SearchTarget(this, EMosType.All);
        // Detect has already cleared the target when it returns false. Leaving here keeps the
        // follow and group branches below from overriding the event that took over.
        if (target != null && !Detect(target)) return;

        if (target != null)
        {
            engagement.Track(target);
            // The target is set by now, so SelectMoveType plans around its distance and may
            // replace the point passed here with a sidestep or a retreat.
            if (IsMobile) SetToMove(target.GetCenter(), State.Chase);
        }
        else if (IsOption(Option.FollowPlayer) && !IsState(State.FollowPlayer))
        {
            GoState(State.FollowPlayer);
        }
        else if (IsOption(Option.GroupMove) && !IsLeader() && !IsState(State.GroupMove))
        {
            GoState(State.GroupMove);
        }
    }

    /// <summary>Raises the alarm over a new target. False when one of the unit's own events takes over instead.</summary>
    bool Detect(ObjectBase found)
    {
        // Gives the unit a reaction time: a delay below 0.1 is redrawn between 0.1 and 0.5, while
        // a longer one, such as 0.8, stands.
        if (attackDelay < ShortestReaction) attackDelay = Rng.Range(ShortestReaction, LongestReaction);
        if (IsStory && IsLegionType(LegionType.Enemy) && !IsMosType(MosType.ANIMAL) && !IsBurrow())
            OnUnitMessage(UnitMessageType.DetectPlayer, 0, ShortBubbleSeconds);
        Manager.CheckEvent(PlayEvent.RunType.Detect, found.Node, found.Position, isActionDistanceDelay: true);

        if (CheckPlayEvent(PlayEvent.RunType.Detect, found.Node))
        {
            target = null;
            return false;
        }

        SelectAttack();
        StopRotation();
        return true;
    }

    /// <summary>An order to go for a unit. It becomes the target only once the search has seen it.</summary>
    public override void SetTarget(Character? newTarget)
    {
        if (newTarget == null || !IsOption(Option.Attack)) return;

        // With a minimum range of 2 and a weapon range of 8, a walking unit ignores a foe at 1,
        // engages one at 5 and chases one at 8. A unit that cannot walk just turns to face it.
        var offset = newTarget.GetCenter() - GetCenter();
        if (!CanWalk) TurnAtOnce(offset);
        else if (offset.Length < GetResultMinRange()) return;
        else if (offset.Length >= GetResultWeaponRange()) SetToMove(newTarget.GetCenter(), State.Chase);
        else EngageTarget();
    }

    /// <summary>Whether the target still passes the sight test; it is dropped if not.</summary>
    bool KeepsTarget(ObjectBase held)
    {
        if (CheckTarget(held, true)) return true;

        ClearTarget(held);
        return false;
    }

    public override void ClearTarget(ObjectBase? t)
    {
        // Null drops whatever target is held. Naming a unit other than the present target does
        // nothing, so late news of an old target cannot cost the unit its new one.
        if (t != null && t != target || IsDie()) return;

        var lost = target;
        if (checkTempLog && lost != null) Log.Info($"{Time.Frame} : Clear Target : {lost.Name}, {Name}");
        if (CanBurrow) GoState(State.BurrowDown);
        engagement.End();
        // Cleared before the orders below, or SelectMoveType would plan the walk in LookFor around
        // the target just lost. The local copy serves the tests that follow.
        target = null;
        ClearWeaponUI();

        if (!CanWalk)
        {
            if (!IsOption(Option.HoldDirection)) GoState(State.Idle);
        }
        else if (IsOption(Option.FollowPlayer))
        {
            GoState(State.FollowPlayer);
        }
        else if (!IsOption(Option.KeepArea))
        {
            if (lost != null && lost.IsPlayer() && !lost.IsDie()) LookFor(lost);
            else if (!IsBurrow()) GoState(State.Idle);
        }
    }

    void LookFor(ObjectBase lost)
    {
        // Keeps the search alive if the walk is broken off, since UpdatePath and ResumeErrand go
        // by this option even when isToMove is down.
        AddPlayOption(PlayOption.ToMoveLast);
        toMoveLast = SpotNear(lost.Position);
        SetToMove(toMoveLast, State.Chase);
    }

    /// <summary>Goes to have a look somewhere near a point.</summary>
    public void Investigate(Vec3 point) => SetToMove(SpotNear(point), State.Chase);

    Vec2 SpotNear(Vec3 point) => Manager.GetTargetPosition(point, objectSize, Options.targetMoveAreaSize);

    public void ClearWeaponUI()
    {
        // UpdateCheck does nothing while this option is set, so removing it lets the periodic
        // checks run again.
        RemovePlayOption(PlayOption.OnTargeing);
        var gun = SelectedGun != null ? SelectedGun : nowWeapon;
        if (gun != null) gun.ClearUI();
    }

    /// <summary>Starts the hunt that the unit's options ask for.</summary>
    public override void RunTargetSearchChase()
    {
        var seeksFoes = IsOption(Option.TargetSearchChase);
        // The random wait spreads out the first moves of units that are given this order together.
        if (IsOption(Option.ChasePlayer) || seeksFoes && IsLegionType(LegionType.Enemy)) RestartCall(UpdateChasePlayer, Rng.Value);
        else if (seeksFoes && IsLegionType(LegionType.Player) && IsLeader()) RestartCall(UpdateChaseEnemy, Rng.Value);
    }

    public void UpdateChasePlayer()
    {
        if (IsOption(Option.ChasePlayer) && target == null && CanHunt) Hunt(Manager.GetCurrentPosition());
    }

    public void UpdateChaseEnemy()
    {
        if (!IsOption(Option.TargetSearchChase) || !IsLeader() || !CanHunt) return;

        // A quarry is kept for as long as the reference holds, even when another unit comes
        // nearer.
        if (chaseTarget == null) chaseTarget = NearestEnemy();
        if (chaseTarget != null) Hunt(chaseTarget.GetCenter());
    }

    void Hunt(Vec2 quarry)
    {
        // Null stands for having no move order, as toMovePos may still hold the point of an
        // earlier one.
        if (Hunting.NeedsNewCourse(Position, isToMove ? toMovePos : null, quarry)) SetToMove(quarry, State.Chase);
    }

    /// <summary>
    /// Null when the list holds no unit. The comparison is strict, so of two equally near units the
    /// earlier in the list is taken.
    /// </summary>
    Enemy? NearestEnemy()
    {
        Enemy? nearest = null;
        foreach (var unit in Manager.currentStage.listEnemy)
            if (unit != null && (nearest == null || DistanceTo(unit) < DistanceTo(nearest))) nearest = unit;
        return nearest;
    }
}
