namespace Trevost.Game;

public abstract partial class Character
{
    const float MapReturnSeconds = 5f;
    const float MapReturnSpread = 2f;

    public Walker? navMeshAgent;
    [RunTime] public bool isHasPath;

    /// <summary>The last move request needed the agent, as a wall lay in the way.</summary>
    [RunTime] public bool isNewNav;
    [RunTime] public Routine? crtNav;
    [RunTime] public bool isMove;

    /// <summary>Stopped a moment ago, and still animated as moving.</summary>
    [RunTime] public bool isStopDelay;

    /// <summary>The last step taken.</summary>
    [RunTime] public Vec3 moveResult;
    public Vec3 firstMovePos;

    /// <summary>The goal and state of a delayed move.</summary>
    [RunTime] public Vec3 tempMovePos;
    [RunTime] public State tempState;
    [RunTime] public bool isInMap;

    /// <summary>The unit this one follows, and the one that follows it.</summary>
    public Character? parentCharacter;
    public Character? childCharacter;

    public bool IsMove => isMove;
    public bool IsNewNav => isNewNav;
    public Vec3 MoveResult => moveResult;
    public Walker? NavAgent => navMeshAgent;
    public Vec3 FirstMovePos { get => firstMovePos; set => firstMovePos = value; }
    public Character? ParentCharacter { get => parentCharacter; set => parentCharacter = value; }
    public Character? ChildCharacter { get => childCharacter; set => childCharacter = value; }

    /// <summary>The agent while it is switched on and carries the unit; otherwise null.</summary>
    protected Walker? RunningAgent => navMeshAgent != null && navMeshAgent.Enabled ? navMeshAgent : null;

    public virtual void StartInit() => isInMap = false;
    public void SetFirstMovePos(Vec2 pos) => firstMovePos = pos;
    public bool HasNavPath() => navMeshAgent != null && navMeshAgent.HasPath;

    /// <summary>Heads for a point. On a clear line the agent stays off and the caller steers.</summary>
    public void NavMeshMove(Vec3 pos, float speed)
    {
        var game = GameManager.instance;
        bool isFieldLive = game.IsState(GameState.Play, GameState.PlayEvent, GameState.SceneEvent, GameState.WaveClear);
        if (!Enabled || navMeshAgent == null || !isFieldLive) return;
        if (checkTempLog) Log.Info($"{Time.Frame} : NavMeshMove : {pos} : {Name}");

        isNewNav = IsVehicle() || game.LinecastPathWall(GetCenter(), pos);
        NavAgentOn(isNewNav);
        if (!isNewNav) return;

        navMeshAgent.Speed = GetStateMoveRate(IsPlayer() ? squadSpeed : Speed);
        if (!navMeshAgent.SetDestination(pos.XY)) Log.Info($"{Time.Frame} : Path Search Failed : {pos} : {Name}");
    }

    public void NavAgentOn(bool isOn)
    {
        if (checkTempLog) Log.Info($"{Time.Frame} : NavAgentOn Check : {isOn} : {Name}");
        if (navMeshAgent != null) navMeshAgent.Enabled = isOn;
    }

    public void NavMeshMoveStop()
    {
        if (navMeshAgent == null) return;

        if (crtNav != null) StopRoutine(crtNav);
        crtNav = null;
        if (!navMeshAgent.Enabled) return;

        navMeshAgent.Enabled = false;
        navMeshAgent.Speed = 0f;
    }

    /// <summary>Hands the agent a goal one frame from now.</summary>
    public IEnumerator<Wait> NavUpdate(Vec3 pos, float speed)
    {
        yield return Wait.Frame;
        if (navMeshAgent == null) yield break;

        NavAgentOn(true);
        navMeshAgent.Speed = GetStateMoveRate(speed);
        navMeshAgent.SetDestination(pos.XY);
    }

    public void SetToMoveDelay(Vec2 pos, float delay, State newState)
    {
        AddPlayOption(PlayOption.MoveDelay);
        tempMovePos = pos;
        tempState = newState;
        StartRoutine(MoveDelayRun(delay));
    }

    public void StopMoveDelay() => RemovePlayOption(PlayOption.MoveDelay);

    public IEnumerator<Wait> MoveDelayRun(float delay)
    {
        yield return Wait.Seconds(delay);
        SetToMoveDelayRun();
    }

    public void SetToMoveDelayRun()
    {
        if (IsState(State.EventMove, State.ForceMove)) StopMoveDelay();
        else SetToMove(tempMovePos, tempState);
    }

    public void MoveInMap(Vec3 move) => Node.Translate(move);

    /// <summary>Notices an enemy walker that has come to rest outside the map, and arranges to call it back.</summary>
    public void CheckInMap()
    {
        if (!IsLegionType(LegionType.Enemy) || !IsEStateType(EStateType.Walk) || IsDie() || isMove) return;
        if (IsOption(Option.EventUnit) || !GameManager.instance.IsState(GameState.Play)) return;

        bool wasInMap = isInMap;
        isInMap = GameManager.instance.IsInMap(Position, 0f);
        if (wasInMap && !isInMap) RestartCall(SetMoveToInMap, MapReturnSeconds);
    }

    public void SetMoveToInMap()
    {
        if (isInMap || IsDie()) return;

        var game = GameManager.instance;
        var near = game.CheckInMap(game.GetCurrentPosition());
        var goal = IsFieldType(FieldType.Air)
            ? game.GetTargetPositionAir(near, objectSize, MapReturnSpread)
            : game.GetTargetPosition(near, objectSize, MapReturnSpread);
        SetToMove(goal, State.Chase);
        RestartCall(SetMoveToInMap, MapReturnSeconds);
    }

    public void SetParentCharacter(Character? newParent)
    {
        if (parentCharacter != null && parentCharacter.childCharacter == this) parentCharacter.childCharacter = null;
        parentCharacter = newParent;
        if (newParent != null) newParent.childCharacter = this;
    }

    public Character GetLastChildCharacter()
    {
        var last = this;
        while (last.childCharacter != null && last.childCharacter != this) last = last.childCharacter;
        return last;
    }

    /// <summary>The nearest unit up the chain that is worth following: alive, and not itself still joining.</summary>
    protected Character? FindUnitToFollow()
    {
        for (var ahead = parentCharacter; ahead != null && ahead != this; ahead = ahead.parentCharacter)
        {
            if (!ahead.IsState(State.SquadJoin) && !ahead.IsDie()) return ahead;
        }
        return null;
    }

    /// <summary>Stops the unit where it stands, or lets it go again. Units that a script is moving are exempt.</summary>
    public virtual void Freeze(bool isFreeze)
    {
        if (IsOption(Option.EventUnit) || IsState(State.EventMove)) return;

        var weapon = NowWeapon();
        if (weapon != null) weapon.Enabled = !isFreeze;
        if (animator != null) animator.Enabled = !isFreeze;
        if (navMeshAgent != null) navMeshAgent.Speed = 0f;
        Enabled = !isFreeze;
        if (tailEffect == null) return;

        tailEffect.SetActive(!isFreeze);
        if (!isFreeze && !isMove) tailEffect.Stop();
    }
}
