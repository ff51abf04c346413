namespace Trevost.Game;

/// <summary>What the game service keeps beside a saved game's content.</summary>
public sealed record SavedGame(string Name, string Description, TimeSpan PlayedTime, DateTime LastModified)
{
    /// <summary>The copy saved later. The played time cannot tell: it holds only the time of day of the save.</summary>
    public static SavedGame Newer(SavedGame a, SavedGame b) => CloudSummary.Of(b).SaveTime > CloudSummary.Of(a).SaveTime ? b : a;
}
