namespace Trevost.Game;

/// <summary>What story and clear animations can ask of the game through their events.</summary>
public sealed class GameEvent : Component
{
    static UIManager Ui => UIManager.instance;

    public void CloseCanvasPlay() => Ui.canvasPlay.SetActive(false);

    public void OnCanvasPlay() => Ui.canvasPlay.SetActive(true);

    public void OnResultPanel()
    {
        Log.Info("OnResultPanel");
        Ui.fadeControl.FadeOutIn(ResultPanel);
    }

    public void ResultPanel()
    {
        OnCanvasPlay();
        Ui.panelResult.Open(PlayEndType.Success);
    }

    public void OnAnimation(int index) => Ui.panelLoading.OnAnimation(index);

    public void CloseAnimation()
    {
        Log.Info("OnCloseAnimation");
        Ui.panelLoading.CloseAnimation();
    }

    public void OnDialogue(int id) => Ui.panelDialogue.Open(id, false, null);

    public void TimeScale(float scale) => GameOption.instance.TimeScale(scale);

    /// <summary>Wins the mission and goes straight to its result, without the end banner.</summary>
    public void OnMissionClear()
    {
        Log.Info($"{Time.Frame} : Game Event Mission Clear");
        if (GameManager.instance.HasMissionEnded) return;

        GameManager.instance.GoState(GameState.Clear);
        Ui.panelPlayEnd.SetActive(false);
        OnResultPanel();
    }
}
