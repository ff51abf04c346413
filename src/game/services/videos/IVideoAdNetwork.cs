namespace Trevost.Game;

/// <summary>The second source of rewarded videos. Answers come on the main thread, on a later frame.</summary>
public interface IVideoAdNetwork
{
    void Initialize(string gameId, Action onReady, Action<string> onFailed);

    void Load(string placement, Action onLoaded, Action<string> onFailed);

    void Show(string placement, Action<VideoEnding> onEnded, Action<string> onFailed);
}
