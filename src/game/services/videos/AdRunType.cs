namespace Trevost.Game;

/// <summary>What the player is watching a video for.</summary>
public enum AdRunType
{
    None,
    Recruit,
    RandomBox,
    Retry,
}
