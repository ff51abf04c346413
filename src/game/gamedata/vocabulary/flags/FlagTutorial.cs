/*
 * Gives each lobby tutorial its own bit, so that several fit in one value.
 */
namespace Trevost.Game;

/// <summary>The lobby tutorials already shown.</summary>
[Flags]
public enum FlagTutorial
{
    None = 0,
    Lobby = 1 << 0,
    MissionMap = 1 << 1,
    Gear = 1 << 2,
    UnitInven = 1 << 3,
    ArmyBase = 1 << 4,
    Shop = 1 << 5,
    Recruit = 1 << 6,
    MiniMap = 1 << 7,
}
