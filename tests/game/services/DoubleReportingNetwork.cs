namespace Trevost.Game.Tests;

/// <summary>A video network whose videos report the reward twice on being watched, as some networks do.</summary>
sealed class DoubleReportingNetwork : IAdNetwork
{
    public void Initialize() { }

    public void Load(string unitId, Action<IRewardedAd> onLoaded, Action<string> onFailed) =>
        App.Post(() => onLoaded(new Video()));

    sealed class Video : IRewardedAd
    {
        public bool CanShow { get; private set; } = true;
        public string Response => "watched";

        public void Show(Action<string, int> onEarned)
        {
            CanShow = false;
            onEarned("coin", 1);
            onEarned("coin", 1);
        }

        public void Dispose() => CanShow = false;
    }
}
