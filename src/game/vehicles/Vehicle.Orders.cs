/*
 * Passes move, waypoint and escort orders on to vehicleAI and reads the state of the current move
 * back from it. Without an AI the queries fall back to neutral answers (false, null, the vehicle's
 * own position, zero distance). SetToMove, SetHold, SetCoverMove and Freeze also change the
 * vehicle's own state or options, whether or not there is an AI.
 */
namespace Trevost.Game;

// Move orders. The vehicle's AI carries them out; one without an AI can only be driven by the stick.
public abstract partial class Vehicle
{
    const float ShortestHold = 1f, LongestHold = 3f;

    public bool IsToMove() => vehicleAI != null && vehicleAI.isToMove;
    public override bool IsOnWayPoint() => vehicleAI != null && vehicleAI.onWayPoint;
    public Vec2 GetMovePos() => vehicleAI != null ? vehicleAI.toMovePos : Position.XY;
    public float GetMoveDistanceSqr() => vehicleAI != null ? (vehicleAI.GetTargetPos() - Position.XY).LengthSquared : 0f;
    public override Character? GetCoverTarget() => vehicleAI != null ? vehicleAI.coverTarget : null;
    public virtual void NavMeshMove(Vec3 pos) => NavMeshMove(pos, speed);

    public override void SetToMove(Vec2 pos, State moveState)
    {
        // An order that arrives during these states is dropped, not stored for later.
        if (IsState(State.Landing, State.LandIdle)) return;

        Trace("Vehicle SetToMove");
        StopMoveDelay();
        RemovePlayOption(PlayOption.ReturnPosition);
        // An order can come before OnStart. StartInit also initialises the AI, so it has to run
        // before the AI receives the goal, not after.
        StartInitOnce();
        if (vehicleAI == null) return;

        vehicleAI.SetToMove(pos, moveState);
        MovePlay();
    }

    /// <summary>Gives way to another vehicle for a moment.</summary>
    public void SetHold()
    {
        GoState(State.HoldPoisition);
        // The hold lasts a random one to three seconds and ends in Idle; the interrupted move is
        // not ordered again here.
        RestartCall(EndHold, Rng.Range(ShortestHold, LongestHold));
    }

    public void EndHold() => GoState(State.Idle);

    public override void UpdatePath()
    {
        // While MoveDelay is set, the AI is not asked for a new path.
        if (vehicleAI != null && !IsPlayOption(PlayOption.MoveDelay)) vehicleAI.UpdatePath();
    }

    public override void SetWayPoint(WayPoint? wayPoint, State moveState)
    {
        if (vehicleAI != null) vehicleAI.SetWayPoint(wayPoint, moveState);
    }

    public override void RunWayPoint(State moveState)
    {
        if (vehicleAI != null) vehicleAI.RunWayPoint(moveState);
    }

    public override void ClearWayPoint()
    {
        if (vehicleAI != null) vehicleAI.ClearWayPoint();
    }

    /// <summary>Escorts a unit.</summary>
    public override void SetCoverMove(Character? character)
    {
        AddOption(Option.CoverPlayer);
        if (vehicleAI != null) vehicleAI.SetCoverMove(character);
    }

    public override void ReturnPosition()
    {
        if (vehicleAI != null) vehicleAI.ReturnPosition();
    }

    public override void Freeze(bool isFreeze)
    {
        // Event units ignore both freezing and unfreezing, so their AI stays as the event left it.
        if (IsOption(Option.EventUnit) || IsState(State.EventMove)) return;

        base.Freeze(isFreeze);
        RigidStop();
        if (vehicleAI != null) vehicleAI.Enabled = !isFreeze;
    }
}
