/*
 * Decides which contacts of a projectile count and what a hit does to scenery. OnTriggerEnter
 * drops contacts that must be ignored, then picks a handler by the struck node's tag. The scenery
 * handlers pass the contact through IsCheckCollision, which records it in hitList and starts
 * colDelay, then apply any damage and call HitObject for the effect, the sound and the
 * projectile's end. AgeHitList, run from the physics step, lets entries expire so that the same
 * node can be hit again.
 */
using System.Runtime.InteropServices;

namespace Trevost.Game;

// Which contacts count, and hits on scenery.
public sealed partial class Bullet
{
    const int Percent = 100;

    /// <summary>Above 0, the projectile accepts a single contact in its life.</summary>
    public float colDelayMax;
    /// <summary>
    /// Set from colDelayMax when a contact is checked, and blocks later ones while above 0. With
    /// colDelayMax at 0, only hitList holds contacts back.
    /// </summary>
    public float colDelay;
    /// <summary>Seconds before something already hit can be hit again.</summary>
    public float dotDelayMax = 0.5f;
    /// <summary>Units higher off the ground than this are missed.</summary>
    public float hitHeight = 0.1f;
    public Node? pfHitEffect;
    public SoundClip? sndHit;

    /// <summary>Heard in place of <see cref="sndHit"/> on scenery, and on vehicles.</summary>
    public SoundClip? sndHitWall, sndHitArmor;

    public bool isCollision;

    /// <summary>Seconds of immunity left, by node id.</summary>
    public readonly Dictionary<int, float> hitList = [];

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsEnded || !IsFightOn || GameOption.instance.IsPlayOption(GameOption.PlayOption.FinishTime)) return;

        var struck = other.Node;
        // The shooter and whatever carries it are skipped before any handler runs, so leaving the
        // muzzle does not use up a contact.
        if (owner != null && (struck == owner.Node || struck == owner.parentObject)) return;

        var hitPos = GetHitPosition(struck);
        switch (struck.Tag)
        {
            // Listed so that these do not fall to the default case, where HitOther could end the
            // projectile.
            case "Untagged" or "Event": break;
            case "Enemy": HitAiUnit(struck, hitPos, isNpc: false); break;
            case "NPC": HitAiUnit(struck, hitPos, isNpc: true); break;
            case "Player": HitSoldier(struck, hitPos); break;
            case "VehicleEnemy": HitVehicle(struck, hitPos, isPlayerSide: false); break;
            case "VehiclePlayer": HitVehicle(struck, hitPos, isPlayerSide: true); break;
            case "MapObject": HitMapObject(struck, hitPos); break;
            case "Obstacle": HitObstacle(struck, hitPos); break;
            case "Wall" or "Hill": HitWall(struck); break;
            default: HitOther(struck, hitPos); break;
        }
    }

    /// <summary>Whether this contact may count; one that does is remembered.</summary>
    public bool IsCheckCollision(Node struck)
    {
        // Normal attacks skip both limits and are not remembered, so they can strike the same node
        // again at once.
        if (weaponType == WeaponType.NormalAttack) return true;
        if (colDelay > 0) return false;

        colDelay = colDelayMax;
        return AddHitList(struck);
    }

    public bool AddHitList(Node struck) => AddHitList(struck.Id, dotDelayMax);
    /// <summary>
    /// TryAdd refuses a node that is still listed and leaves its time alone: with a delay of 0.5, a
    /// second contact after 0.2 seconds fails and 0.3 seconds remain.
    /// </summary>
    public bool AddHitList(int instanceID, float delay) => hitList.TryAdd(instanceID, delay);

    void AgeHitList(float dt)
    {
        foreach (var (struck, _) in hitList)
        {
            // Changes the time in place. Removing entries does not invalidate a Dictionary's
            // enumerator, but adding one inside this loop would. The reference must not be used
            // after the Remove. With 0.5 seconds and steps of 0.2, the time goes 0.3, 0.1, -0.1,
            // and the entry leaves on the third step.
            ref var secondsLeft = ref CollectionsMarshal.GetValueRefOrNullRef(hitList, struck);
            secondsLeft -= dt;
            if (secondsLeft < 0) hitList.Remove(struck);
        }
    }

    public Vec3 GetHitPosition(Node struck)
    {
        if (IsOption(Option.HitPosTarget)) return struck.Position;
        // The midpoint in XY: a projectile at (2, 0) and a node at (4, 2) give (3, 1).
        // HitPosTarget wins when both options are set.
        if (IsOption(Option.HitPosBTCenter)) return (struck.Position.XY + Position.XY) / 2;
        return Position;
    }

    /// <summary>The point at which a collision touched; the physics reports only the nearest.</summary>
    public Vec3 GetContact(Collision collision) => collision.Point;

    /// <summary>The power left against armour: halved for each level that the projectile falls short.</summary>
    public int GetRateDamage(int targetArmorLevel)
    {
        var shortfall = targetArmorLevel - armorLevel;
        // Power 15 against armour one level higher gives 7.5, cut to 7; a power of 1 drops to 0.
        return shortfall <= 0 || IsArmorBreaker ? parentPower : (int)(parentPower * MathF.Pow(0.5f, shortfall));
    }

    bool IsArmorBreaker => owner != null && owner.IsESkillOption(ESkillOptionC.ArmorBreaker);

    /// <summary>
    /// Covers damage only: HitMapObject still calls HitObject when this is false, so the hit shows
    /// and can stop the projectile.
    /// </summary>
    bool CanHurt(ObjectBase victim) => !IsOption(Option.DamageInChild) && !victim.IsOption(ObjectBase.Option.NoDamage);

    /// <summary>Shows the hit, and ends the life of a projectile that a hit stops.</summary>
    public void HitObject(Vec3 hitPos, SoundClip? sound = null)
    {
        isCollision = true;
        if (pfHitEffect != null) CreateEffect(pfHitEffect, hitPos, IsOption(Option.HitRandomRotation) ? Rng.Range(0, 360) : 0);
        // A caller's null clip falls back to sndHit, so sndHitWall may be left empty.
        PlaySound(sound ?? sndHit, hitPos);
        if (!IsOption(Option.CollisionDestroy)) return;

        // Here the shooter is what the hit ends, not the projectile, and Penetrate is not
        // consulted.
        if (IsOption(Option.Particleman))
        {
            if (owner != null) owner.SetDestroy(0);
        }
        else if (!IsOption(Option.Penetrate))
        {
            SetDestroy();
        }
    }

    public void ParticleTrigger(Node other)
    {
        var victim = other.Get<ObjectBase>();
        if (victim != null && !victim.IsDie()) PlaySound(sndHit, Position);
    }

    void HitMapObject(Node struck, Vec3 hitPos)
    {
        // The contact check comes last because it records the node; shots that pass over scenery
        // leave no entry.
        if (fieldTypeTarget == FieldType.Air || IsOption(Option.Particleman) || !IsCheckCollision(struck)) return;

        var thing = struck.Get<MapObject>();
        if (thing == null)
        {
            HitObject(Position, sndHitWall);
            return;
        }

        // SlipsPast may roll at random, so it comes after the fixed tests. The contact is already
        // recorded by now, so cover that let the shot through is not rolled for again until its
        // entry expires.
        if (thing.IsDie() || owner != null && owner.GetFloor() > thing.GetFloor() || SlipsPast(thing)) return;

        // Armour above armorLevel blocks all damage here, so scenery that is hurt takes the full
        // parentPower.
        if (CanHurt(thing) && thing.GetArmorLevel() <= armorLevel)
        {
            thing.Damage(owner, GetRateDamage(thing.GetArmorLevel()), hitPos);
            // The thing was alive above, so being dead now means this hit destroyed it, and the
            // owner gets the credit.
            if (thing.IsDie() && owner != null) owner.AddDestroy(thing);
        }

        HitObject(hitPos, sndHitWall);
    }

    /// <summary>Light cover lets some shots through, and all of those fired from right behind it.</summary>
    bool SlipsPast(MapObject cover)
    {
        if (cover.BulletPassRate < 1 || IsOption(Option.Explosion)) return false;

        // Measured from firstPosition, not from where the projectile is now, and compared squared.
        // Otherwise a rate of 30 lets through rolls below 30.
        return (cover.Position - firstPosition).LengthSquared < GameOption.instance.PenentrateDistanceSQR
            || Rng.Range(0, Percent) < cover.BulletPassRate;
    }

    void HitObstacle(Node struck, Vec3 hitPos)
    {
        if (!IsCheckCollision(struck)) return;

        HitObject(hitPos);
        // Meeting another projectile ends this one even if it penetrates. HitObject may already
        // have called SetDestroy, so that must tolerate a second call.
        if (struck.Get<Bullet>() != null) SetDestroy();
        else struck.Destroy();
    }

    void HitWall(Node struck)
    {
        if (!IsCheckCollision(struck) || IsOption(Option.Particleman) || fieldTypeTarget != FieldType.Land) return;
        if (owner != null && ShootsOver(owner, struck)) return;

        HitObject(Position, sndHitWall);
    }

    static bool ShootsOver(Character shooter, Node wall)
    {
        // Aircraft clear every wall. A shooter on floor 3 clears a wall of floor 2 but not one of
        // floor 3, and a wall without FloorWall stops only shooters on floor 1 or below.
        if (shooter.IsFieldType(FieldType.Air)) return true;
        if (shooter.GetFloor() <= 1) return false;

        var height = wall.Get<FloorWall>();
        return height == null || height.floor < shooter.GetFloor();
    }

    void HitOther(Node struck, Vec3 hitPos)
    {
        if (!IsCheckCollision(struck)) return;

        HitObject(hitPos);
        // Also ends a Particleman projectile, for which HitObject destroys only the owner.
        if (IsOption(Option.CollisionDestroy) && !IsOption(Option.Penetrate)) SetDestroy();
    }
}
