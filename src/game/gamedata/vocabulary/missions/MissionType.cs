namespace Trevost.Game;

/// <summary>The kind of a mission, which decides the ribbon it earns.</summary>
public enum MissionType
{
    None,
    AntiAirBase,
    Trevost,
    Scramble,
    Night,
    Rescue,
}
