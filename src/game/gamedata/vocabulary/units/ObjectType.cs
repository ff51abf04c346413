namespace Trevost.Game;

/// <summary>What a field object is.</summary>
public enum ObjectType
{
    Unknown,
    Player,
    Enemy,
    Vehicle,
    MapObject,
    NPC,
    Ally,
    Animal,
}
