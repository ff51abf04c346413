namespace Trevost.Game;

/// <summary>The occasions on which a unit speaks.</summary>
public enum UnitMessageType
{
    Unknown,
    Die,
    Reload,
    HitSniper,
    DetectEnemy,
    DetectGrenade,
    DetectTank,
    DetectHellicopter,
    HalfDie,
    DetectPlayer,
    Signalman,
    SilenceDie,
    DetectDie,
}
