namespace Trevost.Game;

/// <summary>The primary source of rewarded videos. Answers come on the main thread, on a later frame.</summary>
public interface IAdNetwork
{
    void Initialize();

    /// <summary>Answers once, with a video or with the reason why there is none.</summary>
    void Load(string unitId, Action<IRewardedAd> onLoaded, Action<string> onFailed);
}
