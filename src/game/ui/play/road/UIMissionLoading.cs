namespace Trevost.Game;

/// <summary>A plain overlay that waits a while and then starts the mission.</summary>
public sealed class UIMissionLoading : GameWidget
{
    const float FadeSeconds = 1f;

    public Node parent = null!;

    public void Open(float delay)
    {
        parent.SetActive(true);
        RestartCall(End, delay - FadeSeconds);
    }

    public void Skip()
    {
        CancelCall(End);
        End();
    }

    public void End() => FadeTo(OnGamePlay);

    public void OnGamePlay()
    {
        Log.Info("UI Mission Loading To Play");
        parent.SetActive(false);
        Game.GoState(GameState.Play);
    }
}
