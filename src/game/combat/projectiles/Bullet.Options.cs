namespace Trevost.Game;

public sealed partial class Bullet
{
    [Flags]
    public enum Option
    {
        None = 0,
        Weak = 1,
        /// <summary>Stays attached to the gun that fired it.</summary>
        GunChild = 1 << 1,
        /// <summary>A hit ends its life.</summary>
        CollisionDestroy = 1 << 2,
        /// <summary>Faces the way it flies, and may home.</summary>
        DirRotation = 1 << 3,
        UseObjectGravity = 1 << 4,
        UseObjectAccel = 1 << 5,
        HitPosBullet = 1 << 6,
        /// <summary>The hit is shown on what was struck.</summary>
        HitPosTarget = 1 << 7,
        /// <summary>The hit is shown halfway between the projectile and what was struck.</summary>
        HitPosBTCenter = 1 << 8,
        CheckTargetPos = 1 << 9,
        HitRandomRotation = 1 << 10,
        /// <summary>The charge of a walking bomb: it ignores scenery, and a hit destroys its carrier.</summary>
        Particleman = 1 << 11,
        Explosion = 1 << 12,
        /// <summary>A grenade that the player can see.</summary>
        InCamera = 1 << 13,
        /// <summary>A defused mine, which goes without a blast.</summary>
        MineDie = 1 << 14,
        /// <summary>Flies on after a hit.</summary>
        Penetrate = 1 << 15,
        NoHitSoldier = 1 << 16,
        /// <summary>Harmless itself; its blast does the damage.</summary>
        DamageInChild = 1 << 17,
    }

    /// <summary>The kinds of projectile. Behaviour follows the weapon type and the options, not this.</summary>
    public enum Type
    {
        Normal, Bomb, Particle, Beam, AirAtrilary, Flare, Mine, Grenade, Rocket, Missile, Explosion, Sniper, UseBullet,
    }

    public Option option;

    /// <summary>True when all of the bits are set.</summary>
    public bool IsOption(Option bits) => (option & bits) == bits;
    public void AddOption(Option bits) => option |= bits;
    public void RemoveOption(Option bits) => option &= ~bits;
}
