namespace Trevost.Game;

/// <summary>How a gun is configured on its template.</summary>
[Flags]
public enum GunOption
{
    None = 0,
    RunNormal = 1,
    /// <summary>A player weapon that fires when the shoot pad is released.</summary>
    RunButtonUp = 1 << 1,
    /// <summary>A player weapon that fires when the shoot pad is pressed.</summary>
    RunButtonDown = 1 << 2,
    /// <summary>Fires through a lock-on reticle.</summary>
    ShootTargetLock = 1 << 3,
    ShootFixedPos = 1 << 4,
    /// <summary>A helicopter weapon that fires while the pad is held and the base gun is on target.</summary>
    ShootNormal = 1 << 5,
    /// <summary>Pulls its own trigger again whenever the shot delay has run out.</summary>
    AutoShoot = 1 << 6,
    AutoReload = 1 << 7,
    /// <summary>Counts as on target only once its turret has caught up with the aim.</summary>
    CheckAimReady = 1 << 8,
    /// <summary>Guided launches keep the muzzle's direction even when it is mirrored.</summary>
    FirstAimTarget = 1 << 9,
    InheritParentScale = 1 << 10,
    /// <summary>An animation-driven gun that fires the first shot of a burst itself.</summary>
    ShootInParent = 1 << 11,
    /// <summary>The first shot of a burst comes from an event of the "shoot" clip.</summary>
    ShootInAnimation = 1 << 12,
    HasShootAnimation = 1 << 13,
    ShootAnimationOnce = 1 << 14,
    /// <summary>Launch angles are not mirrored for leftward shots.</summary>
    FieldWeapon = 1 << 15,
    /// <summary>A shared skill weapon: not on the HUD, deaf to reload skills, put away once reloaded.</summary>
    GlobalWeapon = 1 << 16,
    EndShootInactive = 1 << 17,
    UseBulletLifeTime = 1 << 18,
    /// <summary>The attack waits for the targeting animation.</summary>
    TargetingUI = 1 << 19,
    /// <summary>Reaches targets that higher ground hides.</summary>
    HillAttack = 1 << 20,
}
