namespace Trevost.Game;

/// <summary>The game mode.</summary>
public enum PlayType
{
    Unknown,
    Story,
    Survival,
}
