namespace Trevost.Game;

/// <summary>Whether a mission can be won without an objective.</summary>
public enum MissionObjectiveType
{
    Primary,
    Secondary,
}
