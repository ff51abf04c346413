namespace Trevost.Game;

/// <summary>The attitude of the allied faction.</summary>
public enum FriendShip
{
    Worst,
    Hostile,
    Normal,
    Good,
    Helper,
    Supporter,
}
