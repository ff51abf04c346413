/*
 * Numbers the deeds that GetMedalTriggerType reads by name. It accepts members from Scramble to
 * MZ24Destroy, so a deed added after the last needs that range extended.
 */
namespace Trevost.Game;

/// <summary>The deeds that earn medal points.</summary>
public enum MedalTriggerType
{
    None,
    AntiAirBase,
    Scramble,
    Night,
    Trevost,
    Rescue,
    KillRifleman,
    KillSignalman,
    KillEliteguard,
    KillRocketman,
    KillParticlman,
    KillSniper,
    KillHeavyGunner,
    KillSandman,
    KillCommander,
    BunkerDestroy,
    RespawnPointDestroy,
    RadarDestroy,
    ArtilleryDestroy,
    MissileDestroy,
    JeepDestroy,
    DMPDestroy,
    T77Destroy,
    UZ5Destroy,
    MZ24Destroy,
}
