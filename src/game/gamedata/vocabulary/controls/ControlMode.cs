namespace Trevost.Game;

/// <summary>Whether the player steers a soldier or a vehicle.</summary>
public enum ControlMode
{
    Character,
    Vehicle,
}
