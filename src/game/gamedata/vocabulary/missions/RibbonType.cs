namespace Trevost.Game;

/// <summary>The service ribbons. Their order differs from that of <see cref="MissionType"/>.</summary>
public enum RibbonType
{
    None,
    AntiAirBase,
    Scramble,
    Trevost,
    Night,
    Rescue,
    AllRibbon,
    AllRibbonMedal,
}
