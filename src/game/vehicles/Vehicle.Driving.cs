namespace Trevost.Game;

public abstract partial class Vehicle
{
    protected const float StickRestSquared = 0.0001f;
    const float LeastDirectionSquared = 0.001f;
    const float AtRestSquared = 0.0001f;
    const float ArrivalDistance = 0.1f;

    /// <summary>Asked to go this nearly backwards, the hull swings round instead.</summary>
    protected const float ReverseDot = -0.9f;
    protected const float LookLengthStep = 0.1f;

    /// <summary>The squared length above which a wish to move counts.</summary>
    public float moveSensitive = 0.01f;

    /// <summary>Turn rate of hull and turret, in radians a second.</summary>
    public float rotationSpeed = 2f;
    public float moveAcc = 1f;

    /// <summary>The speed reached so far, and the hull's direction at the last step.</summary>
    [RunTime] public float speedVel;
    [RunTime] public Vec2 moveVel;

    /// <summary>How well the hull was lined up with the wanted direction at the last step; 0 without a wish.</summary>
    [RunTime] public float rotationDot;

    /// <summary>Where the vehicle stood at the start of the frame.</summary>
    [RunTime] public Vec3 prePos;

    public override float GetMoveAcc() => moveAcc;
    public override void CancelMove() => Node.Position = prePos;

    /// <summary>Where the driver, player or computer, wants to go this frame.</summary>
    public Vec2 GetMove()
    {
        RemovePlayOption(PlayOption.StickMove);
        bool isScripted = IsOption(Option.SceneEvent) && !IsOption(Option.EventUnit) && !IsState(State.EventMove);
        if (!IsCurrentVehicle() || isScripted) return GetRouteMove(followsWayPoints: true, traceTag: 2);
        if (!Controller.IsState(GameState.Play)) return GetRouteMove(followsWayPoints: true, traceTag: 1);

        var stick = Steering.Stick;
        if (stick.LengthSquared <= StickRestSquared) return GetRouteMove(followsWayPoints: false, traceTag: 1);

        if (vehicleAI != null)
        {
            NavAgentOn(false);
            vehicleAI.MoveStop();
        }
        AddPlayOption(PlayOption.StickMove);
        return stick;
    }

    /// <summary>The ground driving step. The player's vehicle moves by its body, the computer's by its agent.</summary>
    public virtual void UpdateMove()
    {
        bool isControlled = Controller.IsCurrentVehicle(this);
        if (IsOption(Option.CoverPlayer)) SetCoverMove(Controller.GetCurrentPlayCharacter());

        var wish = GetMove();
        bool hasFreshOrder = isNewNav;
        isNewNav = false;
        rotationDot = 0f;
        if (wish.LengthSquared > moveSensitive)
        {
            var heading = Steering.FavourMainAxis(wish);
            if (heading.LengthSquared > LeastDirectionSquared) Drive(heading, isControlled);
            else if (RunningAgent == null && speedVel > 0f) Coast(isControlled);
            if (isMove && !IsCurrentVehicle()) Controller.CheckVehicleHold(this);
        }
        else if (!hasFreshOrder && (RunningAgent == null || RunningAgent.RemainingDistance <= ArrivalDistance))
        {
            Arrive();
        }

        if (isControlled) UIManager.instance.SetVehicleLandingButton(CheckDropEnable() != KTGlobal.DirType.Unknown);
    }

    public override void MovePlay()
    {
        if (isMove) return;

        isMove = true;
        if (moveSound != null && moveSound.ActiveSelf) moveSound.Play();
        if (!IsFieldType(FieldType.Land)) return;

        if (idleSound != null) idleSound.Stop();
        if (tailEffect != null) tailEffect.Play();
    }

    public override void MoveStop()
    {
        Trace("Vehicle Move Stop");
        RigidStop();
        if (!isMove) return;

        isMove = false;
        if (vehicleAI != null) vehicleAI.MoveStop();
        if (moveSound != null) moveSound.Stop();
        if (tailEffect != null) tailEffect.Stop();
        bool isIdling = IsFieldType(FieldType.Land) && !IsState(State.InActive);
        if (isIdling && idleSound != null && idleSound.ActiveSelf) idleSound.Play();
        if (!IsPlayOption(PlayOption.ReturnPosition)) return;

        SetLookDir(baseDirection);
        RemovePlayOption(PlayOption.ReturnPosition);
        GoState(State.Watching);
    }

    public void RigidStop()
    {
        if (rigid != null) rigid.Velocity = Vec2.Zero;
    }

    Vec2 GetRouteMove(bool followsWayPoints, int traceTag)
    {
        if (vehicleAI == null) return Vec2.Zero;

        bool hasGoal = vehicleAI.isToMove || (followsWayPoints && vehicleAI.onWayPoint);
        if (IsMosType(MosType.HELICOPTER) && hasGoal) return vehicleAI.toMovePos - GetCenter();

        var agent = RunningAgent;
        if (agent == null || !agent.HasPath) return Vec2.Zero;

        Vec2 next = agent.SteeringTarget;
        if (checkTempLog) Log.Info($"{Time.Frame} : steeringTarget {traceTag} : {next} has Path true");
        return next - GetCenter();
    }

    void Drive(Vec2 heading, bool isControlled)
    {
        var facing = lookDir.Normalized;
        rotationDot = Vec2.Dot(facing, heading.Normalized);
        if (rotationDot < ReverseDot) heading = new Vec2(facing.Y, -facing.X);

        // 1 when lined up, an eighth at a right angle, 0 when opposite: the agent waits for the hull to come round.
        float alignment = MathF.Pow((rotationDot + 1f) / 2f, 3f);
        float topSpeed = GetStateMoveRate(speed);
        if (navMeshAgent != null) navMeshAgent.Speed = topSpeed * alignment;

        lookDir = Vec2.RotateTowards(lookDir, heading, rotationSpeed * Time.Delta, LookLengthStep);
        moveVel = lookDir.Normalized;
        MeasureStep(isControlled);
        if (speedVel < topSpeed) speedVel = MathF.Min(topSpeed, speedVel + Time.Delta * moveAcc);

        if (rigid != null && Time.Delta > 0f)
        {
            bool isJeepPullingAway = alignment < 1f && IsMosType(MosType.JEEP) && rigid.Velocity.LengthSquared < AtRestSquared;
            if (isJeepPullingAway || (isControlled && !IsToMove())) rigid.Velocity = moveResult.XY / Time.Delta;
        }

        MovePlay();
        UpdateDirection(lookDir);
        UpdateLook();
    }

    void Coast(bool isControlled)
    {
        MeasureStep(isControlled);
        Node.Translate(moveResult);
        speedVel = MathF.Max(0f, speedVel - Time.Delta * moveAcc);
        if (speedVel > 0f) MovePlay();
        else MoveStop();
    }

    /// <summary>This frame's displacement; the player's vehicle is held inside the map.</summary>
    void MeasureStep(bool isControlled)
    {
        moveResult = moveVel * (speedVel * Time.Delta * GetStateMoveRate(1f));
        if (isControlled) moveResult = Controller.CheckInMap(Position + moveResult) - Position;
    }

    void Arrive()
    {
        if (vehicleAI != null && vehicleAI.onWayPoint && !vehicleAI.IsTarget())
        {
            vehicleAI.WayPointUpdate();
            return;
        }

        speedVel = 0f;
        if (!isMove) return;

        MoveStop();
        GoState(State.Idle);
    }

    void Trace(string what)
    {
        if (checkTempLog) Log.Info($"{Time.Frame} : {what} *** {Name}");
    }

    /// <summary>Fences, carts and the like are crushed.</summary>
    protected override void OnCollisionEnter(Collision hit)
    {
        var obstacle = hit.Node.HasTag("MapObject") ? hit.Node.Get<MapObject>() : null;
        if (obstacle != null && obstacle.IsOption(Option.WeakObject) && !obstacle.IsState(State.Die)) obstacle.GoState(State.Die);
    }
}
