namespace Trevost.Game;

// Walking a waypoint path, and wandering inside an animal's area.
public partial class Enemy
{
    public bool onWayPoint;
    public WayPoint? wayPoint;
    /// <summary>The point being walked to.</summary>
    public int wayPointIndex;
    /// <summary><c>Stop</c> while the unit waits at a point.</summary>
    public WPoint.Event wayPointEvent;
    /// <summary>The area that keeps this animal in.</summary>
    public AnimalEvent? animalEvent;

    public override bool IsOnWayPoint() => onWayPoint;

    public override void SetWayPoint(WayPoint? path, State moveState)
    {
        wayPoint = path;
        RunWayPoint(moveState);
    }

    /// <summary>Starts the path from its first point. Every leg is walked in <c>Move</c>, whatever state is asked for.</summary>
    public override void RunWayPoint(State moveState)
    {
        if (IsDie()) return;

        CancelWayPointWait();
        wayPointIndex = 0;
        onWayPoint = wayPoint != null && wayPoint.GetCount() > 0;
        if (wayPoint != null && onWayPoint) SetToMove(wayPoint.GetPos(0, this), State.Move);
    }

    public override void ClearWayPoint()
    {
        CancelWayPointWait();
        onWayPoint = false;
        wayPoint = null;
        wayPointIndex = 0;
    }

    /// <summary>The unit has reached its point: runs that point's events and goes on to the next.</summary>
    public void WayPointUpdate()
    {
        var path = wayPoint;
        if (wayPointEvent == WPoint.Event.Stop || path == null) return;

        var point = path.wPoints[wayPointIndex];
        RunPointEvents(point);

        // The point's play event may have killed the unit or given it another path.
        if (wayPoint != path || IsDie()) return;

        wayPointIndex++;
        if (path.IsOption(WayPoint.Option.Loop)) wayPointIndex %= path.GetCount();

        if (wayPointIndex >= path.GetCount()) GoalWayPoint();
        else if (point.IsEvent(WPoint.Event.FollowPlayer)) return;
        else if (wayPointEvent == WPoint.Event.Stop) toMovePos = path.GetPos(wayPointIndex, this);
        else SetToMove(path.GetPos(wayPointIndex, this), State.Move);
    }

    void RunPointEvents(WPoint point)
    {
        if (point.IsEvent(WPoint.Event.Stop))
        {
            MoveStop();
            wayPointEvent = WPoint.Event.Stop;
            RestartCall(WayPointEventClear, point.fValue);
            GoState(State.Watching);
        }

        if (point.IsEvent(WPoint.Event.FollowPlayer)) GoState(State.FollowPlayer);
        if (point.IsEvent(WPoint.Event.OnFieldCollider)) ShowFieldCollider(true);
        if (point.IsEvent(WPoint.Event.OffFieldCollider)) ShowFieldCollider(false);
        point.RunScript(this);
        if (point.IsEvent(WPoint.Event.OnDamage)) RemoveOption(Option.NoDamage);
    }

    void ShowFieldCollider(bool isOn)
    {
        if (fieldCollider != null) fieldCollider.SetActive(isOn);
    }

    /// <summary>The wait at a point is over.</summary>
    public void WayPointEventClear()
    {
        wayPointEvent = default;
        if (!onWayPoint || wayPoint == null) return;

        MovePlay();
        WalkTo(wayPoint.GetPos(wayPointIndex, this));
        GoState(State.Move);
    }

    void CancelWayPointWait()
    {
        CancelCall(WayPointEventClear);
        wayPointEvent = default;
    }

    /// <summary>Where a unit that strayed from its path joins it again; nothing when the path is over.</summary>
    Vec2? FindPathPoint()
    {
        if (wayPoint == null) return null;

        wayPointIndex = wayPoint.GetNearIndex(Position.X, Position.Y, wayPointIndex);
        if (wayPointIndex < wayPoint.GetCount()) return wayPoint.GetPos(wayPointIndex, this);

        GoalWayPoint();
        return null;
    }

    public void GoalWayPoint()
    {
        onWayPoint = false;
        if (wayPoint == null) return;

        if (wayPoint.IsOption(WayPoint.Option.GoalDestroy))
        {
            SetDestroy(0);
        }
        else if (wayPoint.IsOption(WayPoint.Option.GoalIdle))
        {
            ClearWayPoint();
            GoState(State.Idle);
        }
        else if (wayPoint.IsOption(WayPoint.Option.GoalTargetPlayer))
        {
            GoState(State.Idle);
            SetToMove(Manager.GetCurrentPosition(), State.Chase);
        }
        else if (wayPoint.IsOption(WayPoint.Option.GoalDeActive))
        {
            LeaveStage();
            SetActive(false);
        }
    }

    public override bool IsInKeepArea(Vec3 pos) => animalEvent == null || animalEvent.IsInKeepArea(pos);

    /// <summary>Wanders off to another spot of the animal's area.</summary>
    public void UpdateKeepArea()
    {
        if (animalEvent == null) return;

        AddPlayOption(PlayOption.KeepArea);
        SetToMove(animalEvent.GetKeepAreaPoint(this), State.KeepArea);
    }

    void DrawWanderWait() => SetMoveWait(Rng.Range(1f, 5f));
}
