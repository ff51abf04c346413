namespace Trevost.Game;

/// <summary>The rarity of gear. Base gear is issued, never dropped.</summary>
public enum GearItemGrade
{
    Base,
    Normal,
    Rare,
    Unique,
}
