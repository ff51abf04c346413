namespace Trevost.Game;

/// <summary>The area round the muzzle in which projectiles appear.</summary>
public enum CreatePositionType
{
    None,
    Box,
    Circle,
}
