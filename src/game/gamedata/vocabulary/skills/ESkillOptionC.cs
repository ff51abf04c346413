/*
 * Gives each option its own bit, so one value can hold several, joined with | and tested with &.
 */
namespace Trevost.Game;

/// <summary>The skill options in force on one unit.</summary>
[Flags]
public enum ESkillOptionC
{
    None = 0,
    Penetrate = 1 << 0,
    ArmorBreaker = 1 << 1,
    RockHead = 1 << 2,
    FlyKnife = 1 << 3,
    NoReload = 1 << 4,
    FastReload = 1 << 5,
    FastSwim = 1 << 6,
    Mute = 1 << 7,
    Camouflage = 1 << 8,
    Accurate = 1 << 9,
    AttackOnWater = 1 << 10,
    WalkOnWater = 1 << 11,
    LightStep = 1 << 12,
    MinePassOver = 1 << 13,
    SwampPassOver = 1 << 14,
    TankArmor = 1 << 15,
    HelicopterArmor = 1 << 16,
    Stronger = 1 << 17,
    Rambo = 1 << 18,
    Comando = 1 << 19,
    Ghost = 1 << 20,
    NightVisiblility = 1 << 21,
    /// <summary>
    /// Bit 22 here but bit 6 in ESkillOptionG, so values of the two enums must not be mixed.
    /// </summary>
    CatsEye = 1 << 22,
    FastRun = 1 << 23,
    ComandoGhost = 1 << 24,
    CamouflageGhost = 1 << 25,
}
