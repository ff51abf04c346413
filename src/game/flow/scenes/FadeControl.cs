namespace Trevost.Game;

/// <summary>The full-screen fade. Screens and states change while it is dark; its animation says when that is.</summary>
public sealed class FadeControl : Component
{
    public Animator animatorFade = null!;

    /// <summary>How long the screen stays dark before a pending state is entered.</summary>
    public float waitDelay = 1f;

    /// <summary>The state to enter in the dark, or <c>None</c>.</summary>
    [RunTime] public GameState nextState;

    Action? callBackFadeOut_End;
    Action? callBackFadeOutIn_BeginIn;
    Action? callBackFadeOutIn_End;

    /// <summary>Fades to black, and stays there until <see cref="FadeIn"/>.</summary>
    public void FadeOut(Action? cbOutEnd)
    {
        Play("fadeout");
        callBackFadeOut_End = cbOutEnd;
        nextState = GameState.None;
    }

    /// <summary>Fades to black, enters the state, and fades in again.</summary>
    public void NextState(GameState state)
    {
        FadeOut(null);
        nextState = state;
    }

    public void FadeOutIn(Action? cbOutInBeginIn, Action? cbOutInEnd = null)
    {
        Play("fadeoutin");
        callBackFadeOutIn_BeginIn = cbOutInBeginIn;
        callBackFadeOutIn_End = cbOutInEnd;
    }

    public void FadeIn() => Play("fadein");

    public void FadeNone() => Play("fadenone");

    public void FadeBlack() => Play("fadeblack");

    public void ActiveTrue() => SetActive(true);

    public void ActiveFalse() => SetActive(false);

    void Play(string trigger)
    {
        ActiveTrue();
        animatorFade.SetTrigger(trigger);
    }

    public void ChangeState()
    {
        if (TryEnterPendingState()) FadeIn();
    }

    bool TryEnterPendingState()
    {
        if (nextState == GameState.None) return false;

        GameManager.instance.GoState(nextState);
        nextState = GameState.None;
        return true;
    }

    // The events of the overlay's animations.

    public void FadeOut_End()
    {
        if (nextState != GameState.None) RestartCall(ChangeState, waitDelay);
        else callBackFadeOut_End?.Invoke();
    }

    public void FadeIn_End() => ActiveFalse();

    public void FadeOutIn_BeginIn()
    {
        if (!TryEnterPendingState()) callBackFadeOutIn_BeginIn?.Invoke();
    }

    public void FadeOutIn_End()
    {
        ActiveFalse();
        callBackFadeOutIn_End?.Invoke();
    }
}
