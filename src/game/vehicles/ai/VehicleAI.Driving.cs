namespace Trevost.Game;

using Option = ObjectBase.Option;
using State = ObjectBase.State;

// Move goals and braking. The vehicle's own step does the moving.
public sealed partial class VehicleAI
{
    /// <summary>On a trip too short to reach full speed, braking starts at this share of the way from its end.</summary>
    const float ShortTripBrakeRate = 0.4f;
    const float ArrivedDistance = 0.01f;

    public bool isToMove;
    public Vec2 toMovePos;
    public float sqrBrakeDis = 0.0001f;

    public bool IsToMove => isToMove;
    public Vec2 ToMovePos { get => toMovePos; set => toMovePos = value; }
    public float SqrBrakeDis => sqrBrakeDis;

    public Vec2 GetToMove() => toMovePos;

    public void SetToMove(Vec2 pos, State moveState)
    {
        Navigate(pos);
        isToMove = true;
        toMovePos = pos;
        if (owner.IsCurrentVehicle()) Manager.searchPoint.MarkTouchMove(pos);
        UpdateSqrDis();
        owner.GoState(moveState);
    }

    void Navigate(Vec2 goal)
    {
        lastPlannedGoal = goal;
        owner.NavMeshMove(goal);
    }

    /// <summary>Works out how far from its goal the vehicle must start to brake.</summary>
    public void UpdateSqrDis()
    {
        var speed = owner.GetStateMoveRate(owner.speed);
        var braking = speed * speed / (2 * owner.GetMoveAcc());
        var trip = Vec2.Distance(GetPosition(), toMovePos);
        if (trip < 2 * braking) braking = ShortTripBrakeRate * trip;
        sqrBrakeDis = braking * braking;
    }

    public void MoveStop()
    {
        if (owner.checkTempLog) Log.Info($"Frame Count : {Time.Frame},  Vehicle Move Stop : {Name}");
        CancelCall(UpdatePath);
        CancelWayPointWait();
        owner.NavMeshMoveStop();
        isToMove = isCoverMove = isPatrolMove = false;
        if (owner.IsCurrentVehicle()) Manager.searchPoint.MarkTouchMoveClear();
    }

    public void UpdatePathDelay(float delay) => RestartCall(UpdatePath, delay);

    /// <summary>Plans the way afresh to wherever the vehicle should be going. Scripted moves are left alone.</summary>
    public void UpdatePath()
    {
        if (owner.IsOption(Option.EventUnit | Option.SceneEvent) || !ActiveInScene) return;

        if (isToMove)
        {
            Navigate(toMovePos);
        }
        else if (target != null)
        {
            Navigate(target.Position);
        }
        else if (onWayPoint)
        {
            if (FindPathPoint() is { } point) Navigate(point);
        }
        else if (owner.IsOption(Option.KeepFirstMove))
        {
            if (!IsAt(owner.firstMovePos)) owner.SetToMove(owner.firstMovePos, State.Chase);
        }
        else if (owner.IsOption(Option.ReturnPosition))
        {
            ReturnPosition();
        }
    }

    public void ReturnPosition()
    {
        if (IsAt(owner.basePosition)) return;

        owner.SetToMove(owner.basePosition, State.Chase);
        owner.AddPlayOption(ObjectBase.PlayOption.ReturnPosition);
    }

    /// <summary>On the point, or so near it that the vehicle's step would take the order for no order at all.</summary>
    bool IsAt(Vec2 point) =>
        Vec2.Distance(point, Position.XY) < ArrivedDistance || (point - GetPosition()).LengthSquared <= owner.moveSensitive;

    /// <summary>The direction to the goal, for a caller that steers by itself; zero on arrival.</summary>
    public Vec2 GetMove()
    {
        var way = toMovePos - GetPosition();
        if (way.Length >= MathF.Min(owner.GetObjectSize(), ArrivedDistance)) return way.Normalized;

        if (IsPlayerAuto && owner.IsState(State.Move))
        {
            MoveStop();
        }
        else if (target != null)
        {
            if (owner.CheckTarget(target, true)) toMovePos = target.GetCenter();
            else if (!IsPlayerAuto) ClearTarget();
        }
        else if (onWayPoint && !IsHalted)
        {
            if (IsStopPoint()) Log.Info($"{Time.Frame} : Way Point Event Stop 2: {Name}");
            if (PassPathPoint() is { } next) toMovePos = next;
        }
        else if (!isToMove && !IsHalted)
        {
            MoveStop();
        }

        return Vec2.Zero;
    }
}
