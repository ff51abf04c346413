namespace Trevost.Game;

/// <summary>What a rifleman can call for by radio. The profile's support slots store these numbers.</summary>
public enum RiflemanSupport
{
    AirScout,
    Atrillery,
    CloseAirSupport,
    DeployNormalTank,
    DeployTrevostTank,
    CallUtilityHelicopter,
    CallAttackHelicopter,
}
