namespace Trevost.Game;

/// <summary>One rank of the rank ladder.</summary>
public sealed class CharacterLevelData
{
    /// <summary>The experience at which the rank begins.</summary>
    public int levelExp;

    /// <summary>The price of a revival on the result screen.</summary>
    public int revivePrice;

    /// <summary>The price of a revival in the hospital.</summary>
    public int revivePriceH;
}
