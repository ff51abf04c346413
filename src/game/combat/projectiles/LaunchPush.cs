namespace Trevost.Game;

/// <summary>How a launch is applied to a projectile's body.</summary>
public enum LaunchPush
{
    Impulse,
    Force,
}
