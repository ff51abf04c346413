namespace Trevost.Game;

/// <summary>The side an object fights for.</summary>
public enum LegionType
{
    Unknown,
    Player,
    Enemy,
    NPC,
    Animal,
    All,
}
