namespace Trevost.Game;

/// <summary>The slot a gun accessory is fitted in.</summary>
public enum GunAccType
{
    Optics,
    Magazine,
    Stock,
    Grip,
    Silencer,
    Unknown,
    Max = Unknown,
}
