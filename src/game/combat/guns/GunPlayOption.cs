namespace Trevost.Game;

/// <summary>Flags that a gun gains and loses in play.</summary>
[Flags]
public enum GunPlayOption
{
    None = 0,
    Silencer = 1,
    /// <summary>The gun has just raised a noise alert and raises no other for a while.</summary>
    GunSoundSearchDelay = 2,
    /// <summary>No spread.</summary>
    Accurate = 4,
}
