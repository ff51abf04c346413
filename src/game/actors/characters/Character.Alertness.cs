namespace Trevost.Game;

public abstract partial class Character
{
    // Random waits, in seconds, that keep a crowd from reacting in step.
    const float FirstSearchDelayMin = 0.1f, FirstSearchDelayMax = 1f, SearchDelayJitter = 0.5f;

    /// <summary>The speech bubble now over the unit.</summary>
    [RunTime] public SkillMessage? unitMessage;

    bool IsDormant => IsState(State.InActive, State.InActiveAir);

    bool IsFreeToSearch =>
        ActiveSelf && !IsDie() && !IsTarget() && !IsOption(Option.EventUnit)
        && !IsState(State.EventMove, State.ForceMove, State.BurrowDown, State.BurrowUp)
        && !IsState(State.LandIdle, State.TakeOff, State.Landing);

    /// <summary>Up and about on the field, and not held by a script.</summary>
    public bool IsActive() =>
        ActiveSelf && !IsDie() && !IsDormant && !IsOption(Option.SceneEvent | Option.Burrow | Option.EventUnit);

    /// <summary>May look for a target now.</summary>
    public bool IsSearchTarget() => IsFreeToSearch && !IsDormant;

    /// <summary>May react to a noise now.</summary>
    public bool IsSoundSearchTarget() =>
        IsFreeToSearch && IsOption(Option.SearchSound) && !IsState(State.Sliding)
        && !IsPlayOption(PlayOption.SearchDelay | PlayOption.PathUpdateDelay)
        && (!IsDormant || IsOption(Option.ActiveBySound));

    public void SetSearchDelay(Character? source)
    {
        var options = GameOption.instance;
        float pause = IsOption(Option.HoldPosition) ? options.searchDelayHold : options.searchDelayMove;
        AddPlayOption(PlayOption.SearchDelay);
        CallLater(ResetSearchDelay, Rng.Range(0f, SearchDelayJitter) + pause);
    }

    public void ResetSearchDelay()
    {
        RemovePlayOption(PlayOption.SearchDelay);
        bool keepsPost = IsOption(Option.HoldPosition) && IsOption(Option.ReturnPosition);
        if (keepsPost && GetTarget() == null) SetToDirection(baseDirection);
    }

    /// <summary>Seconds until the unit reacts to a noise made this far away.</summary>
    protected static float HearingDelay(float distance) =>
        distance * GameOption.instance.soundActionDelayRate * Rng.Range(0.9f, 1.1f);

    /// <summary>A delay already running is left to its own call; every caller has just cleared the play options.</summary>
    void StartFirstSearchDelay()
    {
        if (IsPlayOption(PlayOption.SearchDelay)) return;

        AddPlayOption(PlayOption.SearchDelay);
        CallLater(ResetSearchDelay, Rng.Range(FirstSearchDelayMin, FirstSearchDelayMax));
    }

    /// <summary>Has the unit speak, unless it is speaking already, leads its squad or is out of view.</summary>
    public SkillMessage? OnUnitMessage(UnitMessageType msgType, float runDelay, float lifeTime)
    {
        if (IsUnitMessage() || (IsPlayer() && IsLeader())) return null;
        if (msgType != UnitMessageType.Signalman && !GameManager.instance.gameCamera.IsInCamera(Position, 0f)) return null;

        return unitMessage = ObjectManager.instance.CreateUnitMessage(this, msgType, runDelay, lifeTime);
    }

    public bool IsUnitMessage() => unitMessage != null;
    public void ClearUnitMessage() => unitMessage = null;

    public void CloseUnitMessage()
    {
        if (unitMessage != null) unitMessage.Close();
    }
}
