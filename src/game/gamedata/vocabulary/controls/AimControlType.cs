namespace Trevost.Game;

/// <summary>How the shoot pad aims.</summary>
public enum AimControlType
{
    Default,
    Joystick,
    Swipe,
}
