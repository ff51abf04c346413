namespace Trevost.Game;

/// <summary>The leaderboards' ids, unless the scene gives others.</summary>
public static class GameServiceIds
{
    public const string leaderboard_rank = "campaign";
    public const string leaderboard_survival_rank = "survival";
}
