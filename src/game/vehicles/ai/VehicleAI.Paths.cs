namespace Trevost.Game;

using State = ObjectBase.State;

// Following a waypoint path, with its stops and drops.
public sealed partial class VehicleAI
{
    public bool onWayPoint;
    public WayPoint? wayPoint;
    /// <summary>The point being approached.</summary>
    public int wayPointIndex;
    /// <summary><c>Stop</c> while the vehicle waits at a point.</summary>
    public WPoint.Event wayPointEvent;

    bool IsHalted => wayPointEvent == WPoint.Event.Stop;

    bool IsStopPoint() =>
        wayPoint != null && wayPointIndex < wayPoint.GetCount() && wayPoint.wPoints[wayPointIndex].IsEvent(WPoint.Event.Stop);

    public bool IsOnWayPoint() => onWayPoint;

    public void SetWayPoint(WayPoint? path, State moveState)
    {
        wayPoint = path;
        RunWayPoint(moveState);
    }

    public void RunWayPoint(State moveState)
    {
        CancelWayPointWait();
        wayPointIndex = 0;
        onWayPoint = wayPoint != null && wayPoint.GetCount() > 0;
        if (wayPoint == null || !onWayPoint) return;

        toMovePos = wayPoint.GetPos(0, owner);
        Navigate(toMovePos);
        owner.GoState(moveState);
    }

    public void ClearWayPoint()
    {
        onWayPoint = false;
        wayPoint = null;
        wayPointIndex = 0;
        wayPointEvent = default;
    }

    /// <summary>The vehicle has reached its point: runs that point's events and goes on to the next.</summary>
    public void WayPointUpdate()
    {
        if (IsHalted || PassPathPoint() is not { } next) return;

        if (IsHalted || owner.IsState(State.DropLanding)) toMovePos = next;
        else SetToMove(next, State.Move);
    }

    /// <summary>Runs the current point's events and gives the next point; nothing when the path is over.</summary>
    Vec2? PassPathPoint()
    {
        var path = wayPoint;
        if (path == null) return null;

        RunPointEvents(path.wPoints[wayPointIndex]);

        // The point's play event may have destroyed the vehicle or given it another path.
        if (wayPoint != path || owner.IsDie()) return null;

        wayPointIndex++;
        if (path.IsOption(WayPoint.Option.Loop)) wayPointIndex %= path.GetCount();
        return PointOrGoal(path);
    }

    void RunPointEvents(WPoint point)
    {
        if (point.IsEvent(WPoint.Event.Stop))
        {
            owner.MoveStop();
            wayPointEvent = WPoint.Event.Stop;
            RestartCall(WayPointEventClear, point.fValue);
            owner.GoState(State.Watching);
        }

        if (point.IsEvent(WPoint.Event.Drop))
        {
            owner.dropInfo = point;
            if (owner.IsFieldType(FieldType.Air)) owner.GoState(State.DropLanding);
            else owner.DropPassenger();
        }

        point.RunScript(owner);
    }

    /// <summary>The wait at a point is over.</summary>
    public void WayPointEventClear()
    {
        wayPointEvent = default;
        owner.GoState(State.Move);
        if (onWayPoint || isToMove) Navigate(toMovePos);
    }

    void CancelWayPointWait()
    {
        CancelCall(WayPointEventClear);
        wayPointEvent = default;
    }

    /// <summary>Joins the path again at its nearest point.</summary>
    public void SetNearWayPoint()
    {
        if (FindPathPoint() is { } point) owner.SetToMove(point, State.Chase);
    }

    Vec2? FindPathPoint()
    {
        if (wayPoint == null) return null;

        wayPointIndex = wayPoint.GetNearIndex(Position.X, Position.Y, wayPointIndex);
        return PointOrGoal(wayPoint);
    }

    Vec2? PointOrGoal(WayPoint path)
    {
        if (wayPointIndex < path.GetCount()) return path.GetPos(wayPointIndex, owner);

        GoalWayPoint();
        return null;
    }

    public void GoalWayPoint()
    {
        onWayPoint = false;
        if (wayPoint == null) return;

        if (wayPoint.IsOption(WayPoint.Option.GoalDestroy))
        {
            owner.SetDestroy(0);
        }
        else if (wayPoint.IsOption(WayPoint.Option.GoalIdle))
        {
            ClearWayPoint();
            owner.GoState(State.Idle);
        }
        else if (wayPoint.IsOption(WayPoint.Option.GoalTargetPlayer))
        {
            owner.GoState(State.Idle);
            owner.SetToMove(Manager.GetCurrentPosition(), State.Chase);
        }
        else if (wayPoint.IsOption(WayPoint.Option.GoalDeActive))
        {
            Manager.currentStage.RemoveEnemyVehicle(owner);
            SetActive(false);
        }
    }
}
