namespace Trevost.Game;

/// <summary>The kinds of target a weapon may hit.</summary>
[Flags]
public enum ETargetType
{
    None = 0,
    Character = 1 << 0,
    Vehicle = 1 << 1,
    MapObject = 1 << 2,
    VehicleAir = 1 << 3,
}
