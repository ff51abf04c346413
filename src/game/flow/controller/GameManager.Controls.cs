namespace Trevost.Game;

// The buttons that drive the game's state, and housekeeping of the touch controls.
public sealed partial class GameManager
{
    const int TextQuitMission = 5001;

    /// <summary>The back key. Elsewhere than in the lobby, in play and in the pause it does nothing.</summary>
    public void OnEscape()
    {
        var boxes = uiManager.canvasMessage;
        if (IsState(GameState.Lobby, GameState.Play)) boxes.Back();
        // Resuming here would run the mission on behind the pause's quit question, still open and unanswered.
        else if (IsState(GameState.Pause) && boxes.TopPanel != null) boxes.CloseTopPanel();
        else OnResume();
    }

    /// <summary>Leaves the title. With <paramref name="isCheckSkip"/> a returning player skips the intro story.</summary>
    public void OnIntro(bool isCheckSkip) =>
        uiManager.fadeControl.NextState(isCheckSkip && userInfo.runCount >= 1 ? GameState.Lobby : GameState.Intro);

    public void OnLobby() => uiManager.fadeControl.NextState(GameState.Lobby);

    public void OnPause()
    {
        // Resuming leads back to play, which must not happen once the end banner is up.
        if (!HasMissionEnded) GoState(GameState.Pause);
    }

    public void OnResume()
    {
        if (gameState != GameState.Pause) return;

        gameOption.TimeScale(1f);
        uiManager.panelPause.SetActive(false);
        SetState(GameState.Play);
        SoundManager.instance.PlaySE();
    }

    public void OnQuitMission() =>
        uiManager.canvasMessage.OnMessageQuestion("", DataManager.instance.GetTextUI(TextQuitMission), OnQuitMissionOK, null);

    public void OnQuitMissionOK()
    {
        gameOption.TimeScale(1f);
        GoState(GameState.Abort);
    }

    public void GameEnd()
    {
        SoundManager.instance.StopMusic(false);
        App.Quit();
    }

    /// <summary>Shows a screen's tutorial, unless the profile's flags say that it has been seen.</summary>
    public void OnTutorial(int id, FlagTutorial typeFlag)
    {
        if ((userInfo.flagTutorial & typeFlag) != 0) return;

        uiManager.OnTutorial(id);
        userInfo.flagTutorial |= typeFlag;
        isUserSave = true;
    }

    /// <summary>Releases every touch control, as if all fingers had been lifted.</summary>
    public void ResetControl()
    {
        SwipeControl.LastControlClear();
        ReleasePad(touchScreen, shrink: false);
        ReleasePad(touchPadSearch, shrink: true);
        ReleasePad(touchPadShoot, shrink: true);
        if (joyStick != null) joyStick.Release();
    }

    static void ReleasePad(SwipeControl pad, bool shrink)
    {
        if (pad.isDown)
        {
            pad.ClearDown();
            pad.EnableGroup();
            if (shrink) pad.OnMinimun();
        }
        pad.ClearReleaseDelay();
    }

    public void TouchDisableWhenSkillMode()
    {
        touchPadGrenade.DisableControl();
        touchPadRocket.DisableControl();
        touchPadKnife.DisableControl();
    }

    public void TouchEnalbleWhenSkillMode()
    {
        touchPadGrenade.EnableControl();
        touchPadRocket.EnableControl();
        touchPadKnife.EnableControl();
    }

    public void SetDragThreshold() => Input.DragThreshold = (int)(dragThresholdCM * Screen.Dpi / inchToCm);

    public void CameraShake() => gameCamera.CameraShake(0.5f, 0.5f);
}
