namespace Trevost.Game;

/// <summary>A set of unit kinds: the bit of kind m is 1 &lt;&lt; (m - 1).</summary>
[Flags]
public enum EMosType
{
    None = 0,
    Rifleman = 1 << 0,
    Rocketman = 1 << 1,
    Sniper = 1 << 2,
    Medic = 1 << 3,
    Specialist = 1 << 4,
    Sapper = 1 << 5,
    Signalman = 1 << 6,
    Eliteguard = 1 << 7,
    Particleman = 1 << 8,
    HeavyGunner = 1 << 9,
    Sandman = 1 << 10,
    Commander = 1 << 11,
    Tank = 1 << 12,
    Jeep = 1 << 13,
    Helicopter = 1 << 14,
    Bunker = 1 << 15,
    Animal = 1 << 16,
    All = int.MaxValue,
}
