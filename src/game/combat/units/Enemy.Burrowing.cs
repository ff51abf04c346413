namespace Trevost.Game;

// A sandman travels under the ground and comes up only to attack.
public partial class Enemy
{
    /// <summary>The state to enter when the dive or the climb is over; <c>Unknown</c> for idling.</summary>
    public State reserveState = State.Unknown;

    bool CanBurrow => IsMosType(MosType.SANDMAN) && !IsBurrow() && IsFieldType(FieldType.Land);

    /// <summary>Diving, surfacing or about to; the unit does nothing else meanwhile.</summary>
    bool IsChangingDepth => IsState(State.BurrowDown, State.BurrowUp) || IsPlayOption(PlayOption.BurrowDelay);

    public override bool IsBurrow() => IsOption(Option.Burrow) || IsState(State.BurrowUp, State.BurrowDown);

    /// <summary>Arranges the dive that follows an attack.</summary>
    public void RunBurrow()
    {
        if (!CanBurrow) return;

        AddPlayOption(PlayOption.BurrowDelay);
        CancelCall(BurrowUp);
        RestartCall(BurrowDown, attackDelayMax - 1);
    }

    public void BurrowDown()
    {
        GoState(State.BurrowDown);
        if (target != null) RestartCall(BurrowUp, Rng.Range(2f, 5f));
        else RemovePlayOption(PlayOption.BurrowDelay);
    }

    public void BurrowUp()
    {
        RemovePlayOption(PlayOption.BurrowDelay);
        if (target != null && IsBurrow()) GoState(State.BurrowUp);
    }

    public void ClearBurrow()
    {
        CancelCall(BurrowDown);
        CancelCall(BurrowUp);
        RemoveOption(Option.Burrow);
        RemovePlayOption(PlayOption.BurrowDelay);
    }

    void SurfaceToAttack()
    {
        reserveState = State.Attack;
        GoState(State.BurrowUp);
    }

    void EnterBurrowDown()
    {
        ShowSightCone(false);
        ShowFieldCollider(false);
        if (shadow != null) shadow.SetActive(false);
        SetTrigger("burrow_down");
    }

    void EnterBurrowUp()
    {
        if (shadow != null) shadow.SetActive(true);
        SetTrigger("burrow_up");
    }

    /// <summary>Animation event: the last frame of a dive or a climb.</summary>
    public void EndState()
    {
        if (IsState(State.BurrowDown))
        {
            AddOption(Option.Burrow);
            GoReservedState();
        }
        else if (IsState(State.BurrowUp))
        {
            RemoveOption(Option.Burrow);
            isUpdateAnimation = true;
            UpdateDirection(lookDir);
            GoReservedState();
            ShowFieldCollider(true);
        }
    }

    void GoReservedState()
    {
        var next = reserveState == State.Unknown ? State.Idle : reserveState;
        reserveState = State.Unknown;
        GoState(next);
    }

    public void CheckBurrow(string msg) => Log.Info($"Check Burrow : {msg}");
}
