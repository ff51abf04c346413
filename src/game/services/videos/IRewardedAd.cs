namespace Trevost.Game;

/// <summary>One loaded video of the <see cref="IAdNetwork"/>. It can be shown once.</summary>
public interface IRewardedAd : IDisposable
{
    bool CanShow { get; }

    /// <summary>What the network said of it, for the log.</summary>
    string Response { get; }

    /// <summary>Plays it. Only watching to the end calls back, with the reward's type and amount.</summary>
    void Show(Action<string, int> onEarned);
}
