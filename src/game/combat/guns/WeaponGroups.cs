namespace Trevost.Game;

/// <summary>The families of weapon that guns and projectiles treat alike.</summary>
static class WeaponGroups
{
    public static bool IsSmallArm(this WeaponType type) => type < WeaponType.Rocket;

    public static bool IsPlayerArm(this WeaponType type) => type < WeaponType.Artillery;

    public static bool IsExplosive(this WeaponType type) =>
        type is >= WeaponType.Rocket and <= WeaponType.Artillery or WeaponType.Bomb;
}
