namespace Trevost.Game;

public sealed partial class Player
{
    const float LeastStickPullSquared = 0.001f;

    /// <summary>The squared stick deflection above which the leader moves.</summary>
    public float moveSensitive = 0.01f;

    /// <summary>The controlled leader obeys the stick first, then a commanded destination.</summary>
    public void UpdateMoveLeader()
    {
        moveResult = Vec3.Zero;
        RefreshPoseIfForced();

        var stick = Controller.IsState(GameState.Play) ? Steering.Stick : Vec2.Zero;
        if (stick.LengthSquared > moveSensitive) WalkByStick(stick);
        else if (isToMove) WalkToDestination();
        else if (isMove && !Cursor.isMove) Halt();
    }

    /// <summary>The leader of another squad only finishes a walk that he was sent on.</summary>
    public void UpdateMoveWaitLeader()
    {
        moveResult = Vec3.Zero;
        RefreshPoseIfForced();

        if (isToMove) WalkToDestination();
        else if (isMove) Halt();
    }

    /// <summary>Puts the cursor ahead of the soldier and his gun on it.</summary>
    public void UpdateLookLeader()
    {
        Controller.SetSearchPos(Position.XY + lookDir.Normalized * Options.playerLookDefaultDistance, true);
        AimAtCursor();
    }

    /// <summary>Keeps cursor, leader and guns of the controlled squad in line while the player is not aiming.</summary>
    public override void UpdateLook()
    {
        if (!IsInControlledSquad || Cursor.isMove || Controller.CheckTouch() || isToMove) return;

        if (IsLeader() && !Cursor.IsTarget)
        {
            if (SwipeControl.LastControl()) SetLookDir(ToCursor);
            else UpdateLookLeader();
        }
        AimAtCursor();
    }

    void WalkByStick(Vec2 stick)
    {
        NavAgentOn(false);
        Cursor.OnStickMove();
        isToMove = false;

        var pull = Steering.FavourMainAxis(stick);
        if (pull.LengthSquared <= LeastStickPullSquared) return;

        var velocity = pull.Normalized * Pace;
        moveResult = velocity * Time.Delta;
        if (rigid2D != null) rigid2D.Velocity = velocity;
        MovePlay();
        UpdateFieldEffect(pull);
        if (Cursor.IsTarget || Controller.CheckTouch()) return;

        if (SwipeControl.LastControl()) UpdateDirection(lookDir);
        else LookAlong(pull);
    }

    void WalkToDestination()
    {
        if (isNewNav)
        {
            isNewNav = false; // the agent takes the first step of a fresh path alone
            return;
        }

        var agent = RunningAgent;
        Vec2 goal = agent != null ? agent.Destination : toMoveEnd;
        if (Vec2.Distance(goal, Position) <= Options.disStopMove)
        {
            MoveStop();
            return;
        }

        Vec2 next = agent != null ? agent.SteeringTarget : goal;
        Advance(next - Position.XY, Pace);
        AimWeaponAlongLook();
    }

    void Halt()
    {
        ComeToRest();
        ShowAtRest();
    }

    /// <summary>Takes a look direction, lets cursor and gun follow, and faces it.</summary>
    void LookAlong(Vec2 dir)
    {
        lookDir = dir;
        UpdateLook();
        UpdateDirection(lookDir);
    }
}
