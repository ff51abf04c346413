namespace Trevost.Game;

/// <summary>The kind of an owned piece of gear.</summary>
public enum ItemType
{
    Equip,
    Gun,
    GunAcc,
}
