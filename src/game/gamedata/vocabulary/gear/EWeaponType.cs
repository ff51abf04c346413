namespace Trevost.Game;

/// <summary>A set of the weapon kinds a soldier may carry.</summary>
[Flags]
public enum EWeaponType
{
    Unknown = 0,
    Rifle = 1 << 0,
    MG = 1 << 1,
    SR = 1 << 2,
    SMG = 1 << 3,
    Rocket = 1 << 4,
    PlayerAll = Rifle | MG | SR | SMG,
}
