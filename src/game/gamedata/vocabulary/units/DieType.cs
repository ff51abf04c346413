namespace Trevost.Game;

/// <summary>How a soldier fell. Stored in the profile by number.</summary>
public enum DieType
{
    Rifle,
    MG,
    SMG,
    SR,
    Grenade,
    Rocket,
    Swamp,
    Explosion,
    InTank,
    InHelicopter,
    Mine,
    Missile,
    Knife,
    Accident,
    Silencer,
    All,
    Max,
}
