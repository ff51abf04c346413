namespace Trevost.Game;

/// <summary>The kind of a weapon. Infantry guns are the values below <see cref="MaxUnitWeapon"/>.</summary>
public enum WeaponType
{
    Rifle,
    MG,
    SR,
    SMG,
    Rocket,
    Missile,
    Grenade,
    Heat,
    AAMissile,
    Sabot,
    Artillery,
    Mine,
    Bomb,
    Flare,
    Skill,
    BumpVehicle,
    Knife,
    NormalAttack,
    Max,
    Check,
    Unknown = 999999,
    MaxUnitWeapon = Rocket,
    MaxPlayerWeapon = Artillery,
}
