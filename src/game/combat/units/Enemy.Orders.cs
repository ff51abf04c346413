/*
 * Turns a move order into a walk. SetToMove and SetEscape record the destination, SelectMoveType
 * draws a manner of approach and may replace that destination, and SetOff raises the moving flags,
 * starts navigation through WalkTo and enters the state. UpdatePath later picks the most pressing
 * goal and heads for it again, while MoveStop ends the walk and drops the order. toMovePos is the
 * point now headed for; toMoveLast survives a stop, so the journey can be taken up again.
 */
namespace Trevost.Game;

// Move orders, and the manner in which a unit closes on its target.
public partial class Enemy
{
    /// <summary>How a unit approaches. The two ending in 150 change their mind 1.5 units from the target.</summary>
    public enum MoveType { None, Direct, Detour, ZigZag, Delay, Stop150, Retreat150, Max }

    const float ShortestStep = 0.3f, ShortestSwing = 0.5f;

    public MoveType moveType = MoveType.Direct;
    /// <summary>Points still to visit after the destination.</summary>
    public readonly List<Vec2> movePoint = [];
    /// <summary>Seconds of standing still left.</summary>
    public float moveWait;
    /// <summary>
    /// Set while an order to move stands, whereas isMove tells that the unit is in motion. SetOff
    /// raises both, and MovePlay raises isMove alone.
    /// </summary>
    public bool isToMove;
    public Vec2 toMovePos;
    /// <summary>The last destination ordered, taken up again after an interruption.</summary>
    public Vec2 toMoveLast;
    /// <summary>Keeps a path refresh from touching a waypoint walk or the points to visit.</summary>
    public bool isPathRepeat;

    public bool IsToMove => isToMove;

    bool IsRooted => !IsMobile || IsState(State.HoldPoisition);

    public override void SetToMoveLast(Vec2 pos) => toMoveLast = pos;

    public void SetMoveType(MoveType type)
    {
        if (checkTempLog) Log.Info($"{Time.Frame} : SetMoveType : {type}");
        moveType = type;
    }

    public void SetMoveWait(float delay)
    {
        if (checkTempLog) Log.Info($"{Time.Frame} : SetMoveWait : {delay}");
        moveWait = delay;
    }

    /// <summary>Orders a move in <paramref name="moveState"/>; <c>Unknown</c> leaves the state as it is.</summary>
    public override void SetToMove(Vec2 pos, State moveState)
    {
        if (IsDie()) return;

        StopMoveDelay();
        RemovePlayOption(PlayOption.ReturnPosition);
        StopRotation();
        if (IsRooted)
        {
            if (!IsOption(Option.HoldDirection)) LookAlong(pos - Position.XY);
            return;
        }

        // Set before SelectMoveType, which may overwrite both with a point of its own.
        toMovePos = toMoveLast = pos;
        SelectMoveType(moveState);
        if (checkTempLog) Trace($"Select Move Type : {moveType}");
        // With Delay the unit has already been sent to Idle, so setting off here would cancel the
        // wait.
        if (moveType != MoveType.Delay) SetOff(moveState);
    }

    public override void SetEscape(Vec2 pos)
    {
        RemovePlayOption(PlayOption.ReturnPosition);
        StopRotation();
        if (IsRooted) return;

        toMovePos = toMoveLast = pos;
        SelectMoveType(State.Escape);
        SetOff(State.Escape);
    }

    void SetOff(State moveState)
    {
        isToMove = isMove = true;
        Trace("To Move True");
        WalkTo(toMovePos);
        if (moveState != State.Unknown) GoState(moveState);
    }

    /// <summary>Heads for a point, by the agent or, on a clear line, by the unit's own move step.</summary>
    void WalkTo(Vec2 point)
    {
        // toMoveLast is left alone, so walking to a point in between does not lose the ordered
        // destination.
        toMovePos = point;
        NavMeshMove(point, speed);
    }

    public void SelectMoveType(State moveState)
    {
        // UpdatePath walks to these points before anything else, so those of an earlier plan must
        // not linger.
        movePoint.Clear();
        var isPlainMove = moveState is State.Move or State.Escape or State.EventMove or State.ForceMove or State.KeepArea;
        if (isPlainMove) SetMoveType(MoveType.Direct);
        else if (!IsMobile) SetMoveType(MoveType.None);
        else if (target == null) SetMoveType(MoveType.Direct);
        else PlanApproach(target.Position - Position);
    }

    /// <summary>
    /// Backs off when the target is nearer than the middle range, and otherwise draws a manner at
    /// random. With a middle range of 5 and a target 3 away, tooCloseBy is 2, which beats the
    /// random step of 0.3 to 1, so the unit retreats 2 units, up to 30 degrees off the straight
    /// line back.
    /// </summary>
    void PlanApproach(Vec3 toTarget)
    {
        var heading = toTarget.XY.Normalized;
        var tooCloseBy = GetResultMiddleRange() - toTarget.Length;
        if (tooCloseBy > 0)
        {
            SetMoveType(MoveType.Direct);
            var distance = MathF.Max(Rng.Range(ShortestStep, 1f), tooCloseBy);
            toMovePos = toMoveLast = Offset(-heading * distance, Rng.Range(0, 30) * DrawSign());
            return;
        }

        SetMoveType((MoveType)Rng.Range((int)MoveType.Direct, (int)MoveType.Max));
        // Detour and ZigZag keep the ordered destination and add points to it. The other types
        // swap it for a short step 40 to 140 degrees off the target's direction, where less than
        // 90 gains ground and more than 90 gives it.
        if (moveType == MoveType.Detour) PlanDetour();
        else if (moveType == MoveType.ZigZag) PlanZigZag();
        else toMovePos = toMoveLast = Offset(heading * Rng.Range(ShortestStep, 1f), Rng.Range(40, 140) * DrawSign());

        if (moveType is MoveType.Stop150 or MoveType.Delay) SetMoveWait(Rng.Range(2f, 5f) * DelayRate);
        if (moveType == MoveType.Delay) GoState(State.Idle);
    }

    /// <summary>
    /// Two legs of equal length that bend towards the goal. With a lean of 5 the first point lies
    /// one swing away at 85 degrees and the second 1.99 swings away at 80, which makes the second
    /// leg one swing long at 75 degrees, before the map check.
    /// </summary>
    void PlanDetour()
    {
        var swing = DrawSwing();
        var lean = Rng.Range(0, 10);
        var side = DrawSign();
        movePoint.Add(Offset(swing, side * (90 - lean)));
        movePoint.Add(Offset(swing * (2 * MathF.Cos(lean * Maths.DegToRad)), side * (90 - 2 * lean)));
    }

    /// <summary>
    /// The points are all measured from the present position, not from one another, and fall on
    /// alternate sides of the line to the goal. An angle of 80 puts them at 72, -64 and 56 degrees,
    /// so the zigzag narrows.
    /// </summary>
    void PlanZigZag()
    {
        var swing = DrawSwing();
        var angle = Rng.Range(80, 90) * DrawSign();
        movePoint.Add(Offset(swing, 0.9f * angle));
        movePoint.Add(Offset(swing, -0.8f * angle));
        movePoint.Add(Offset(swing, 0.7f * angle));
    }

    Vec2 DrawSwing() => (GetMovePos() - Position.XY).Normalized * Rng.Range(ShortestSwing, 1f);

    /// <summary>The point on the map one <paramref name="step"/> from here, turned clockwise by some degrees.</summary>
    Vec2 Offset(Vec2 step, float degrees) => Manager.CheckInMap(Position.XY + step.Rotated(-degrees));

    public override void ReturnPosition()
    {
        if (IsAt(basePosition)) return;

        SetToMove(basePosition, State.Chase);
        // SetToMove strips this option, so it has to be added after the call. MoveStop reads it to
        // know that the unit should face its post's direction.
        AddPlayOption(PlayOption.ReturnPosition);
    }

    /// <summary>Plans the way afresh to wherever the unit was going.</summary>
    public override void UpdatePath()
    {
        if (!CanWalk || IsDie() || IsPlayOption(PlayOption.PathUpdateDelay | PlayOption.MoveDelay)) return;

        // The first branch that applies wins: points to visit, the ordered destination, the
        // target, the waypoint path, and last the unit's home.
        if (movePoint.Count > 0 && !isPathRepeat)
        {
            if (!IsAt(movePoint[0])) WalkTo(movePoint[0]);
        }
        else if (isToMove || IsPlayOption(PlayOption.ToMoveLast))
        {
            // MoveStop clears isToMove but not this option, so the destination can still be taken
            // up after a stop. It is good for one try.
            RemovePlayOption(PlayOption.ToMoveLast);
            if (!StopIfAt(toMoveLast)) WalkTo(toMoveLast);
        }
        else if (target != null)
        {
            if (!StopIfAt(target.Position)) WalkTo(target.Position);
        }
        else if (onWayPoint && !isPathRepeat)
        {
            if (FindPathPoint() is { } point) WalkTo(point);
        }
        else if (!IsState(State.FollowPlayer, State.GroupMove))
        {
            if (IsOption(Option.KeepFirstMove)) TryGoTo(firstMovePos);
            else if (IsOption(Option.ReturnPosition)) ReturnPosition();
        }
    }

    public override void MovePlay()
    {
        if (isMove) return;

        isMove = true;
        Trace("To Move True 33");
        if (animator != null) animator.ResetTrigger(Poses.Stop);
        SetLookDir(lookDir);
    }

    public override void MoveStop()
    {
        Trace("Move Stop Check");
        RigidStop();
        // A unit that cannot walk has only its physical motion halted; its move order and options
        // stay as they were.
        if (!CanWalk) return;

        NavMeshMoveStop();
        isNewNav = false;
        CancelWayPointWait();
        if (isMove)
        {
            isMove = false;
            if (!IsMosType(MosType.SANDMAN) || IsBurrow()) ShowStopped();
        }

        isToMove = false;
        RemovePlayOption(PlayOption.SpawnFirstMove | PlayOption.KeepArea);
        movePoint.Clear();
        if (IsPlayOption(PlayOption.ReturnPosition)) TakeUpPost();
    }

    void TakeUpPost()
    {
        SetLookDir(baseDirection);
        RemovePlayOption(PlayOption.ReturnPosition);
        if (IsPlayOption(PlayOption.Watching)) GoState(State.Watching);
    }
}
