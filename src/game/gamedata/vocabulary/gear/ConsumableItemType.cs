namespace Trevost.Game;

/// <summary>What a consumable is: a battle item, a pack of money or a random box.</summary>
public enum ConsumableItemType
{
    Normal,
    TP,
    Gold,
    Gem,
    RandomBox,
    Unknown,
    Max = Unknown,
}
