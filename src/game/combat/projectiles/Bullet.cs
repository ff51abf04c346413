/*
 * Holds what a projectile carries from its shooter to its hit: owner, side, power, piercing,
 * targets and weapon type. The gun or spawner fills these through SetData, and the hit code reads
 * them back. A blast takes them over from its parent through the second overload. On a pooled
 * projectile SetData has to follow InitPool, which puts back the template's layer and options and
 * would undo the changes made here.
 */
namespace Trevost.Game;

/// <summary>Every projectile and damaging area: rounds, rockets, grenades, mines, blasts, bumpers and bites.</summary>
public sealed partial class Bullet : BulletBase
{
    /// <summary>
    /// The next id to give out. Prepare takes one per object, not per life, so a pooled projectile
    /// keeps its id when reused.
    /// </summary>
    public static int idChecker = 1;

    public int id;
    /// <summary>The weapon row that a projectile no gun fires sets itself up from; -1 for none.</summary>
    public int attackID = -1;
    /// <summary>
    /// Piercing strength, compared with a vehicle's armour level in HitVehicle.
    /// </summary>
    public int armorLevel;
    /// <summary>
    /// Null when nobody fired it, and again once it has gone back to the pool.
    /// </summary>
    public Character? owner;
    public Gun? parentGun;
    public LegionType legionType;
    public WeaponType weaponType = WeaponType.Unknown;
    public ETargetType targetType;
    /// <summary>Land hits nothing in the air, Air nothing else; any other value hits both.</summary>
    public FieldType fieldTypeTarget = FieldType.Land;
    /// <summary>The damage of one hit.</summary>
    public int parentPower;
    /// <summary>How far an explosion is heard.</summary>
    public float soundDistance;

    [RunTime] public Body? rigid;
    /// <summary>
    /// Looked up by Prepare when left empty.
    /// </summary>
    public Collider? collider;
    public BoxCollider?[] boxColliders = [];
    public SpriteRenderer[] spriteR = [];
    /// <summary>The warning reticle that stays on the victim until this projectile ends.</summary>
    public TargetLock? targetLock;

    /// <summary>
    /// Can be null during shutdown, which OnDestroy checks for.
    /// </summary>
    static GameManager Manager => GameManager.instance;

    public int ArmorLevel { get => armorLevel; set => armorLevel = value; }
    public Gun? ParentGun { get => parentGun; set => parentGun = value; }

    [OnSceneReset]
    static void ResetStatics() => idChecker = 1;

    public void SetData(Character? shooter, int power, ETargetType targets, int piercing, WeaponType pType, float soundDis)
    {
        // Must come first, because it sets the legionType that picks the layer below.
        SetOwner(shooter);
        parentPower = power;
        targetType = targets;
        armorLevel = piercing;
        weaponType = pType;
        soundDistance = soundDis;
        // With no shooter, legionType may be left from earlier, so it must not decide the layer.
        if (owner == null) return;

        // Only the two bullet layers are swapped: an enemy's shot from a template on the player's
        // layer moves to the enemy's, while a template on some other layer stays there.
        if (legionType == LegionType.Enemy && Node.Layer == KTDefine.layerBulletPlayer) Node.Layer = KTDefine.layerBulletEnemy;
        if (legionType == LegionType.Player && Node.Layer == KTDefine.layerBulletEnemy) Node.Layer = KTDefine.layerBulletPlayer;
    }

    /// <summary>Takes over the values of the projectile that gave rise to this one. The layer stays the template's.</summary>
    public void SetData(Character? shooter, Bullet bullet)
    {
        // Options are not copied from the parent; apart from Penetrate, which a shooter's skill
        // can add here, the template's own apply.
        SetOwner(shooter);
        parentPower = bullet.parentPower;
        targetType = bullet.targetType;
        armorLevel = bullet.armorLevel;
        fieldTypeTarget = bullet.fieldTypeTarget;
        weaponType = bullet.weaponType;
        soundDistance = bullet.soundDistance;
        parentGun = bullet.parentGun;
    }

    /// <summary>
    /// Null clears the owner but leaves the side as it was. Penetrate is only ever added here, so
    /// it lasts through a change of owner until InitPool restores the options.
    /// </summary>
    public void SetOwner(Character? shooter)
    {
        owner = shooter;
        if (shooter == null) return;

        if (shooter.IsESkillOption(ESkillOptionC.Penetrate)) AddOption(Option.Penetrate);
        legionType = shooter.GetLegionType();
    }

    public Character? GetOwner() => owner;
    public void SetParentGun(Gun? gun) => parentGun = gun;
    public void SetParentPower(int power) => parentPower = power;
    public int GetPower() => parentPower;
    public void SetTargetType(ETargetType type) => targetType = type;
    /// <summary>
    /// One shared bit is enough, unlike IsOption, which needs them all.
    /// </summary>
    public bool IsTargetType(ETargetType type) => (targetType & type) != 0;
    public void SetLegionType(LegionType type) => legionType = type;
    public bool IsLegionType(LegionType type) => legionType == type;
    public void SetFieldTypeTarget(FieldType type) => fieldTypeTarget = type;
    public bool IsFieldTypeTarget(FieldType type) => fieldTypeTarget == type;
    public WeaponType GetWeaponType() => weaponType;
    public bool IsWeaponType(WeaponType type) => weaponType == type;
    public bool IsUnitWeapon() => weaponType.IsSmallArm();
    public bool IsPlayerWeapon() => weaponType.IsPlayerArm();
    public bool IsBomb() => weaponType.IsExplosive();
    public bool IsInverse() => Node.LocalScale.X < 0;

    /// <summary>
    /// Links both ways: the reticle knows its projectile, and WindUp destroys the reticle when the
    /// life ends.
    /// </summary>
    public void SetTargetLock(TargetLock reticle)
    {
        targetLock = reticle;
        reticle.bullet = this;
    }

    public void SetSortLayer()
    {
        foreach (var sprite in spriteR) sprite.SortingLayer = "Bullet";
    }

    /// <summary>
    /// Gives the boxes of a mirrored projectile a negative width: 2 becomes -2. Taking the absolute
    /// value first keeps a second call from flipping it back.
    /// </summary>
    public void SetBoxColliderScaleInverse()
    {
        if (!IsInverse()) return;

        foreach (var box in boxColliders)
        {
            // An empty slot is only logged, so the remaining boxes are still handled.
            if (box == null) Log.Warning($"Inverse Box Colliders null {Name}");
            else box.Size = box.Size with { X = -MathF.Abs(box.Size.X) };
        }
    }

    protected override void OnDrawOutline(Outline draw)
    {
        if (isTargetPos)
        {
            draw.Icon(targetPos, "circle_8b.png");
            draw.Line(Position, targetPos);
        }

        if (!IsOption(Option.DirRotation)) return;

        // Red marks the projectile's right and green its up, to check the facing of one that turns
        // with its flight.
        draw.Color = Color.Red;
        draw.Line(Position, Position + Node.Right);
        draw.Color = Color.Green;
        draw.Line(Position, Position + Node.Up);
    }
}
