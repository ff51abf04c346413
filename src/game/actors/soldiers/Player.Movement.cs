/*
 * Moves a soldier and stops him again. UpdateMove picks the walk by his role, while
 * UpdateMoveScene follows a scene's order and RunSliding starts a dive. Steps toward a point go
 * through Advance, which calls MovePlay to mark the start of a walk; MoveStop, Halt and EndFollow
 * share ComeToRest for the stop. isMove says that he is walking now, isToMove that a commanded
 * destination is still open, and MoveStop clears both.
 */
namespace Trevost.Game;

public sealed partial class Player
{
    /// <summary>The arc preset of a dive.</summary>
    const int DiveArc = 0;

    // What the crawl button shows.
    const int StanceCrawling = 0, StanceStanding = 1, StanceMoving = 2;

    /// <summary>A commanded destination is being walked to.</summary>
    [RunTime] public bool isToMove;
    [RunTime] public Vec3 toMoveEnd;

    public Vec3 ToMoveEnd { get => toMoveEnd; set => toMoveEnd = value; }

    public bool IsToMove
    {
        get => isToMove;
        set
        {
            // Logs on true as well as false; the movement code writes the field itself and so
            // stays out of the log.
            isToMove = value;
            Log.Info($"Player Move Stop : {Name}");
        }
    }

    float Pace => GetStateMoveRate(squadSpeed);

    public override MoveAerial? GetMoveAerial() => moveAerial;
    public override bool IsAerial() => moveAerial != null && moveAerial.isOn;
    public override float GetHeight() => moveAerial != null ? moveAerial.GetHeight() : 0f;

    public void UpdateMove()
    {
        if (!IsLeader()) UpdateMoveSqaudder();
        else if (IsInControlledSquad) UpdateMoveLeader();
        else UpdateMoveWaitLeader();
    }

    /// <summary>Commands a destination. In a scene he walks straight there; otherwise he finds a way.</summary>
    public override void SetToMove(Vec2 pos, State moveState)
    {
        StopMoveDelay();
        // The state must change before the destination is set: entering SceneEvent calls MoveStop,
        // which clears isToMove.
        if (moveState == State.SceneEvent) GoState(State.SceneEvent);

        toMoveEnd = pos;
        isToMove = true;
        MovePlay();
        // MovePlay returns early for a man already walking, so the cloaks are taken off here too.
        EndCloaks();
        if (moveState == State.SceneEvent) return;

        NavMeshMove(pos, squadSpeed);
        // With a target marked, cursor and gun stay on it instead of turning to the way.
        if (Cursor.IsTarget) return;

        Controller.SetSearchPos(pos, true);
        var way = pos - Position.XY;
        lookDir = way.Normalized;
        if (nowWeapon != null) nowWeapon.UpdateAimTransform(way);
        UpdateDirection(lookDir);
    }

    public override void MovePlay()
    {
        if (isMove) return;

        isMove = true;
        UpdateCrawlUI();
        EndCloaks();
        if (animator != null) animator.ResetTrigger(Poses.Stop);
        UpdateMoveSound();
        if (IsState(State.Sliding)) return;

        PlayAnimation();
        UpdateDirection(lookDir); // he may set off the way he already looks, and no turn would start the walk
    }

    public override void MoveStop()
    {
        // Done outside the test of isMove, like the two flags at the end, so that leftover
        // velocity or an open destination is cleared even for a man at rest.
        RigidStop();
        if (isMove)
        {
            ComeToRest();
            if (!IsDie()) ShowStopped();
            if (IsCurrentCharacter()) Cursor.MarkTouchMoveClear();
            CancelCall(StopMoveMember);
        }
        isStopDelay = false;
        isToMove = false;
    }

    public void RigidStop()
    {
        if (rigid2D != null) rigid2D.Velocity = Vec2.Zero;
    }

    public override void UpdateMoveSound()
    {
        if (!IsCurrentCharacter()) return;

        var sound = SoundManager.instance;
        // Crawling comes first, so it is silent in water too. Swimming sounds even at rest, while
        // steps need both land and motion.
        if (IsState(State.Crawl)) sound.StopStep();
        else if (IsInWater) sound.PlaySwim();
        else if (IsFieldType(FieldType.Land) && isMove) sound.PlayStep();
        else if (IsFieldType(FieldType.Land)) sound.StopStep();
    }

    public void UpdateCrawlUI()
    {
        if (!Controller.IsCurrentPlayCharacter(this)) return;

        UIManager.instance.UpdateCrawlUI(IsState(State.Crawl) ? StanceCrawling : isMove ? StanceMoving : StanceStanding);
    }

    /// <summary>Walks straight to the spot that a scene has named.</summary>
    public void UpdateMoveScene()
    {
        // A squared distance: he has arrived within about 0.032.
        const float arrivalSquared = 0.001f;
        if (!isToMove) return;

        Vec2 way = toMoveEnd - Position;
        if (way.LengthSquared <= arrivalSquared)
        {
            NavAgentOn(false);
            MoveStop();
            return;
        }

        Advance(way, Pace);
        AimWeaponAlongLook();
        SetLookDir(way);
    }

    /// <summary>Dives along a direction.</summary>
    public void RunSliding(Vec3 dir)
    {
        NavAgentOn(false);
        MoveStop();
        GoState(State.Sliding);
        // Without a MoveAerial there is no arc: he still enters Sliding, and the next
        // UpdateSliding sends him back to Idle.
        if (moveAerial != null)
        {
            LookAlong(dir);
            moveAerial.SetData(DiveArc);
            moveAerial.SetAerial(dir.XY, Options.slidingDefaultRate);
            StopAnimation();
        }

        SetShadowHeight(Options.shadowYWhenCrawl);
        if (IsCurrentCharacter()) SoundManager.instance.PlaySlidingOn(Position);
        SetFieldEffect(false);
    }

    public void MoveAerialEvent(MoveAerial.Event e)
    {
        if (IsDie())
        {
            if (e == MoveAerial.Event.Bound) Controller.currentStage.ClearTargetInEnemy(this);
            else SetTrigger(Poses.DieGround);
        }
        else if (e == MoveAerial.Event.Bound && IsState(State.Sliding) && IsCurrentCharacter())
        {
            SoundManager.instance.PlaySlidingLand(Position);
        }
    }

    void UpdateSliding()
    {
        if (IsAerial()) return;

        // Idle comes first, because the crawl button is drawn from the state.
        GoState(State.Idle);
        UpdateCrawlUI();
    }

    /// <summary>One frame's step along a way, never past its end. A running agent does the carrying.</summary>
    void Advance(Vec2 way, float pace)
    {
        // At pace 2 and a frame of 0.02 s the limit is 0.04: a way of 0.5 yields 0.04, one of 0.03
        // just 0.03.
        moveResult = Vec2.ClampLength(way, pace * Time.Delta);
        var agent = RunningAgent;
        // The agent moves the node by itself; without one the step is added here and passed
        // through CheckInMap.
        if (agent != null) agent.Speed = pace;
        else Node.Position = Controller.CheckInMap(Position + moveResult);

        MovePlay();
        UpdateFieldEffect(way);
    }

    /// <summary>What every kind of stop has in common, the pose aside.</summary>
    void ComeToRest()
    {
        // Cleared first, since UpdateCrawlUI below reads it and would otherwise still show him
        // moving.
        isMove = false;
        NavMeshMoveStop();
        if (CanUseComandoGhost) RunComandoGhost();
        if (IsCurrentCharacter()) SoundManager.instance.StopStep();
        UpdateCrawlUI();
    }

    /// <summary>A crawling or wading man freezes in his pose; any other stands easy.</summary>
    void ShowAtRest()
    {
        if (IsDie()) return;

        if (CheckStopAnimation()) StopAnimation();
        else ShowStopped();
    }

    void RefreshPoseIfForced()
    {
        if (isUpdateAnimation) UpdateDirection(lookDir);
    }
}
