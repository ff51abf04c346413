namespace Trevost.Game;

/// <summary>A shot pattern: a muzzle and the fan of projectiles that leaves it.</summary>
public sealed class ShootInfo
{
    /// <summary>The gun's own muzzle when left out.</summary>
    public Node? gunPoint;
    /// <summary>Seconds between the projectiles of the fan; 0 fires them together.</summary>
    public float angleInterval;
    /// <summary>Degrees, one projectile each.</summary>
    public float[] angles = [];
}
