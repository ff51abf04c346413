namespace Trevost.Game;

/// <summary>The specialty of a soldier (1 to 6) or the kind of any other unit.</summary>
public enum MosType
{
    UNKNOWN,
    RIFLEMAN,
    ROCKETMAN,
    SNIPER,
    MEDIC,
    SPECIALIST,
    SAPPER,
    SIGNALMAN,
    ELITEGUARD,
    PARTICLEMAN,
    HEAVYGUNNER,
    SANDMAN,
    COMMANDER,
    TANK,
    JEEP,
    HELICOPTER,
    BUNKER,
    ANIMAL,
    PlayerTypeMax = SAPPER,
}
