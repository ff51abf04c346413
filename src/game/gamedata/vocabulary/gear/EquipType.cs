namespace Trevost.Game;

/// <summary>The slot a piece of equipment is worn in.</summary>
public enum EquipType
{
    Head,
    Goggle,
    Suit,
    Boots,
    Armor,
    Unknown,
}
