namespace Trevost.Game;

/// <summary>A decoy that draws the other side's homing projectiles the moment it is fired.</summary>
public sealed class ObstacleFlare : Component
{
    public float reach = 1f;
    /// <summary>The flare's own projectile, which knows its owner and side.</summary>
    public Bullet bullet = null!;

    public float Reach => reach;

    public Character? GetOwner() => bullet != null ? bullet.owner : null;

    protected override void OnStart() => GameManager.instance.SetBulletFlare(this);
}
