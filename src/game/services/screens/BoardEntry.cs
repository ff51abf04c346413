namespace Trevost.Game;

/// <summary>One player's best score on a leaderboard.</summary>
public sealed record BoardEntry(string Name, long Score);
