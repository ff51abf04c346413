/*
 * Serves both video interfaces from FieldReel, so a load has nothing to fetch and is answered
 * through App.Post. One interface hands out a Reel to be shown later; the other only hears that
 * its placement is ready and plays through Show.
 */
using Trevost.Game;

namespace Trevost.Desktop;

/// <summary>Stands for both video networks: each of their videos is a reel from the game's own field manual.</summary>
sealed class ReelNetwork : IAdNetwork, IVideoAdNetwork
{
    public void Initialize() => Log.Info("Rewarded videos are field-manual reels.");

    public void Load(string unitId, Action<IRewardedAd> onLoaded, Action<string> onFailed) =>
        App.Post(() => onLoaded(new Reel()));

    public void Initialize(string gameId, Action onReady, Action<string> onFailed) => App.Post(onReady);

    public void Load(string placement, Action onLoaded, Action<string> onFailed) => App.Post(onLoaded);

    public void Show(string placement, Action<VideoEnding> onEnded, Action<string> onFailed) => FieldReel.Play(onEnded);

    sealed class Reel : IRewardedAd
    {
        public bool CanShow { get; private set; } = true;
        public string Response => "field manual";

        public void Show(Action<string, int> onEarned)
        {
            // Cleared before playing begins, so a reel offers itself only until its first Show.
            CanShow = false;
            FieldReel.Play(ending =>
            {
                // Any other ending makes no call, so the caller hears only of a reward.
                if (ending == VideoEnding.Completed) onEarned("reel", 1);
            });
        }

        public void Dispose() => CanShow = false;
    }
}
