namespace Trevost.Game;

// One frame of flight: facing, speed, the step and the lean.
public sealed partial class Helicopter
{
    const float TinySqr = 0.0001f;
    /// <summary>Shares of full speed while the nose is held on the aim.</summary>
    const float BackwardRate = 0.6f, SidewaysLoss = 0.2f;
    const float LeanTilt = 0.1f, LeanSquash = 0.1f;
    const float LeaningStep = 0.001f, LeanTolerance = 0.0001f;
    const float SeparationSpeed = 0.5f;

    /// <summary>The pivot that tilts and squashes the body.</summary>
    public Node? bodyMoveAngle;
    public bool isLean;
    /// <summary>There was a wish to move in the last frame.</summary>
    public bool isMoveInput;

    /// <summary>The tangent of half the body's tilt.</summary>
    float tilt;

    bool IsLockHeld => targetLock != null && targetLock.IsTargetLockHold();

    /// <summary>
    /// Nobody is aiming, so the nose may follow the flight. A pad in use holds every helicopter's nose, the computer's too;
    /// only the trigger is the player's own helicopter's business.
    /// </summary>
    bool IsNoseFree =>
        !IsPlayerAuto && !IsLockHeld && !SwipeControl.LastControl() && !(IsCurrentVehicle() && Controller.touchPadShoot.isDown);

    public override void UpdateMove()
    {
        if (vehicleAI == null) return;

        if (IsOption(Option.CoverPlayer)) SetCoverMove(Controller.GetCurrentPlayCharacter());
        Vec2 wish = GetMove();
        rotationDot = 0;
        FaceAim(vehicleAI);
        UpdateSpeed(vehicleAI, wish);

        if (wish.LengthSquared > moveSensitive) Fly(vehicleAI, wish);
        else Hover(vehicleAI);

        UpdateLean();
        if (!IsCurrentVehicle()) return;

        UIManager.instance.SetVehicleLandingButton(Controller.CheckVehicleLandingArea(GroundPoint, Options.checkLandingCircle));
    }

    void FaceAim(VehicleAI pilot)
    {
        if (!IsCurrentVehicle())
        {
            if (pilot.IsTarget()) TurnTowards(pilot.GetTargetPos() - Position.XY);
            return;
        }

        var isAimFixed = HoldsFixedPosWeapon && !Options.IsPlayOption(GameOption.PlayOption.PlayerAuto);
        var isOnAim = (GetAimPos() - GetSearchPos()).LengthSquared < TinySqr;
        if (isAimFixed || isOnAim || Controller.touchPadSearch.IsLastControl()) return;

        TurnTowards(GetSearchPos() - Position.XY);
    }

    void TurnTowards(Vec2 wanted) =>
        SetLookDir(Vec2.RotateTowards(lookDir, wanted.Normalized, rotationSpeed * Time.Delta, LookLengthStep));

    void UpdateSpeed(VehicleAI pilot, Vec2 wish)
    {
        // Having braked short of its goal, it needs a shorter braking distance to set off again.
        if ((pilot.isToMove || pilot.onWayPoint) && speedVel <= 0) pilot.UpdateSqrDis();

        var change = moveAcc * Time.Delta;
        var topSpeed = GetStateMoveRate(speed);
        var isBraking = wish.LengthSquared <= pilot.sqrBrakeDis && !IsPlayOption(PlayOption.StickMove);
        if (isBraking) speedVel = MathF.Max(0, speedVel - change);
        else if (speedVel < topSpeed) speedVel = MathF.Min(topSpeed, speedVel + change);
    }

    void Fly(VehicleAI pilot, Vec2 wish)
    {
        if (!isMoveInput && IsCurrentVehicle() && IsNoseFree) SetLookAim(true);
        isMoveInput = true;

        var wanted = Steering.FavourMainAxis(wish);
        if (wanted.LengthSquared > TinySqr)
        {
            rotationDot = Vec2.Dot(lookDir.Normalized, wanted.Normalized);
            var speedRate = IsNoseFree && !pilot.IsBackMove() ? Turn(wanted) : Strafe(wish.Normalized);
            Advance(moveVel * (speedVel * Time.Delta * speedRate * GetStateMoveRate(1)));
        }

        if (isMove && !IsCurrentVehicle()) Controller.CheckVehicleHold(this);
    }

    /// <summary>Flies nose first, swinging round rather than reversing. Gives the share of its speed that it makes.</summary>
    float Turn(Vec2 wanted)
    {
        TurnTowards(rotationDot < ReverseDot ? lookDir.Rotated(-90) : wanted);
        moveVel = lookDir;
        return MathF.Pow((rotationDot + 1) / 2, 3);
    }

    float Strafe(Vec2 heading)
    {
        moveVel = Vec2.Lerp(moveVel, heading, Time.Delta);
        return BackwardRate + (rotationDot + 1) * SidewaysLoss;
    }

    void Advance(Vec2 step)
    {
        moveResult = step;
        if (IsCurrentVehicle()) moveResult = (Vec3)Controller.CheckInMap(Position + step) - Position;
        Node.Translate(moveResult);
        UpdateLook();
        MovePlay();
    }

    void Hover(VehicleAI pilot)
    {
        isMoveInput = false;
        if (!pilot.IsTarget() && pilot.onWayPoint)
        {
            pilot.WayPointUpdate();
            return;
        }

        speedVel = 0;
        if (!isMove) return;

        MoveStop();
        GoState(State.Idle);
    }

    public void UpdateLean()
    {
        isLean |= isMove;
        if (!isLean || bodyMoveAngle == null) return;

        var wantedTilt = isMoveInput ? -LeanTilt * SignOfStep(moveResult.X) : 0;
        var wantedSquash = 1 - LeanSquash * SignOfStep(moveResult.Y);
        var newTilt = Maths.Lerp(tilt, wantedTilt, Time.Delta);
        var squash = Maths.Lerp(bodyMoveAngle.LocalScale.Y, wantedSquash, Time.Delta);
        isLean = MathF.Abs(newTilt - wantedTilt) >= LeanTolerance || MathF.Abs(squash - wantedSquash) >= LeanTolerance;
        SetLean(bodyMoveAngle, isLean ? newTilt : wantedTilt, MathF.Abs(squash - 1) < LeanTolerance ? 1 : squash);
    }

    /// <summary>The way the last frame's step went along one axis; 0 for a step too small to lean into.</summary>
    static int SignOfStep(float step) => MathF.Abs(step) > LeaningStep ? MathF.Sign(step) : 0;

    void EaseLeanOut()
    {
        if (bodyMoveAngle == null || maxHeight <= 0 || !isLean) return;

        var share = height / maxHeight;
        SetLean(bodyMoveAngle, tilt * share, Maths.Lerp(1, bodyMoveAngle.LocalScale.Y, share));
        isLean = height > 0;
    }

    void SetLean(Node pivot, float newTilt, float squash)
    {
        tilt = newTilt;
        pivot.LocalRotation = Maths.AngleOfQuaternionZ(tilt);
        pivot.LocalScale = pivot.LocalScale with { Y = squash };
    }

    /// <summary>A step away from the enemy helicopters that are crowding this one.</summary>
    public Vec2 UpdateGroupMove()
    {
        var crowd = Vec2.Zero;
        foreach (var other in Controller.currentStage.listEnemyVehicle)
        {
            if (other == null || !other.IsMosType(MosType.HELICOPTER)) continue;

            var offset = other.Position.XY - Position.XY;
            if (offset.LengthSquared < 1) crowd += offset;
        }

        return -crowd.Normalized * (Time.Delta * SeparationSpeed);
    }
}
