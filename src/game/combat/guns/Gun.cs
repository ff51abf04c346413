/*
 * Sets a gun up from its weapon row and answers questions about its range, type and options.
 * OnCreate calls InitData, which looks the row up by dataID and turns its stats into the gun's
 * working numbers; OnStart then fills in the bullet count and target line, and OnUpdate drives the
 * trigger and target marks. The range, speed and type queries read weaponData directly and fall
 * back to neutral values while it is null, so they can be asked before the row is found. Aim and
 * soundDistance are copies that may be changed in play without touching the row.
 */
namespace Trevost.Game;

/// <summary>The weapon of every shooter: rifles, sub-weapons, turrets and support fire.</summary>
public sealed partial class Gun : Component
{
    const float FullStat = 100f;
    const float SecondsPerReloadPoint = 0.1f;
    const float NoisePerSilencePoint = -0.1f;

    public int dataID = -1;
    /// <summary>
    /// Null until LoadWeaponData finds a row. InitData also takes a non-null value as the sign that
    /// its work is done.
    /// </summary>
    [RunTime] public WeaponData? weaponData;
    public Character? owner;
    public GunOption gunOption = GunOption.AutoReload | GunOption.InheritParentScale;
    public GunPlayOption gunPlayOption;
    public Node? gunPoint;
    public Animator? animator;

    /// <summary>Spread in degrees.</summary>
    public float aim;
    /// <summary>How far a shot is heard.</summary>
    public float soundDistance;

    static GameManager Manager => GameManager.instance;

    public int DataID => dataID;
    public float Aim => aim;

    /// <summary>
    /// Falls back to the gun's own node, so code that needs a muzzle never has to test gunPoint.
    /// </summary>
    Node Muzzle => gunPoint != null ? gunPoint : Node;
    string OwnerName => owner != null ? owner.Name : "Unknown";
    bool IsOwnerControlled => owner != null && Manager.IsCurrentPlayCharacter(owner);
    bool IsOwnerDriven => owner != null && Manager.IsCurrentVehicle(owner);

    protected override void OnCreate()
    {
        InitData();
        if (pfBomb != null) Log.Error($"pfBomb 사용 체크 : {Name}");
        if (pfChildBullet != null) Log.Error($"pfChildBullet 사용 체크 : {Name}");
    }

    protected override void OnStart()
    {
        UpdateBulletCount();
        CreateTargetLine();
    }

    protected override void OnUpdate()
    {
        UpdateTrigger();
        UpdateTargetMarks();
    }

    protected override void OnDisable() => ClearUI();

    protected override void OnDestroy()
    {
        // The manager can already be gone when the game shuts down, so Stop is skipped then;
        // ClearUI runs either way.
        if (Manager != null) Stop();
        ClearUI();
    }

    /// <summary>Reads the weapon's row; does nothing once that has succeeded.</summary>
    public void InitData()
    {
        // A failed lookup leaves weaponData null, so the next call repeats the whole setup, log
        // messages included.
        if (weaponData != null) return;

        if (pfChildBullet != null) pfChildBullet.SetActive(false);
        // IsOption matches any of the bits passed, so either flag alone is enough to fetch the
        // animator.
        if (IsOption(GunOption.ShootInAnimation | GunOption.HasShootAnimation)) animator = Get<Animator>();
        LoadWeaponData();
        if (targetingUI != null) targetingUI.SetActive(false);
        if (activeShootEffect != null) activeShootEffect.SetActive(false);
        if (pfBomb != null || pfChildBullet != null) Log.Error($"Check Gun Effect : {Name}, Owner : {OwnerName}");
        if (pfBullet != null && ObjectManager.instance != null) poolType = ObjectManager.instance.GetPoolTypeBullet(pfBullet);
    }

    void LoadWeaponData()
    {
        if (DataManager.instance == null) return;

        weaponData = DataManager.instance.GetWeaponDataByID(dataID);
        if (weaponData == null)
        {
            Log.Warning(owner != null
                ? $"Not Found Weapon Data : {Name} : owner : {OwnerName}"
                : $"Not Found WeaponData : {Name}");
            return;
        }

        // Stats count down from 100: an aim of 70 gives a spread of 30, and a reload of 80 gives
        // (100 - 80) * 0.1 = 2 seconds. These lines overwrite anything set earlier through SetAim
        // or SetSilence, so call those after InitData has succeeded.
        aim = FullStat - weaponData.aim;
        reloadInterval = (FullStat - weaponData.reload) * SecondsPerReloadPoint;
        // The factor is negative, so a silence of -50 is heard 5 units away, while a positive
        // silence gives a distance below zero.
        soundDistance = weaponData.silence * NoisePerSilencePoint;
        magazineCountMax = weaponData.magazine;
        shootCountMax = weaponData.shootCount;
    }

    /// <summary>Makes the gun ready for a fresh start. The magazine stays as it is.</summary>
    public void Init()
    {
        // Pending calls go first, so that none scheduled before the reset can act on the state set
        // up below.
        CancelCalls();
        EndGunSoundSearchDelay();      // its timer has just gone with the other calls
        ReleaseTrigger();
        ShootReset();
        InitReload();
        SetCurrent();
    }

    public void SetOwner(Character? newOwner) => owner = newOwner;
    public void SetAim(float spread) => aim = spread;
    public void SetSilence(float distance) => soundDistance = distance;

    /// <summary>
    /// True when at least one of the bits is set, not only when all are; None therefore gives
    /// false.
    /// </summary>
    public bool IsOption(GunOption bits) => (gunOption & bits) != 0;
    public bool IsPlayOption(GunPlayOption bits) => (gunPlayOption & bits) != 0;
    public void AddPlayOption(GunPlayOption bits) => gunPlayOption |= bits;
    public void RemovePlayOption(GunPlayOption bits) => gunPlayOption &= ~bits;
    public void InitPlayOption() => gunPlayOption = GunPlayOption.None;

    public string GetWeaponName() => weaponData?.name ?? "Unknown";
    public int GetArmorLevel() => weaponData?.armorLevel ?? 0;
    public float GetBulletSpeed() => weaponData?.bulletSpeed ?? 0;
    public float GetBulletLifeTime() => weaponData?.bulletLife ?? 0;
    public float MinRange() => weaponData?.fireRangeMin ?? 0;
    public float AttackRange() => weaponData?.fireRange ?? 0;
    public float MiddleRange() => (MinRange() + AttackRange()) / 2;
    /// <summary>
    /// Without a row this is 0, which shares no bit with any type, so IsTargetType answers false.
    /// </summary>
    public ETargetType GetTargetType() => weaponData?.targetType ?? 0;
    public bool IsTargetType(ETargetType type) => (GetTargetType() & type) != 0;

    /// <summary>
    /// IsUnitWeapon and IsPlayerWeapon compare by position in the WeaponType enum, so reordering
    /// its members, or moving Unknown, changes their answers.
    /// </summary>
    WeaponType RowType => weaponData?.type ?? WeaponType.Unknown;
    public bool IsWeaponType(WeaponType type) => RowType == type;
    public bool IsUnitWeapon() => RowType.IsSmallArm();
    public bool IsPlayerWeapon() => RowType.IsPlayerArm();
    public bool IsBomb() => RowType.IsExplosive();

    public bool IsNowWeapon() => owner != null && owner.NowWeapon() == this;

    /// <summary>The picture that stands for this weapon in lists.</summary>
    public Sprite? GetBaseImage()
    {
        var picture = Get<SpriteRenderer>();
        return picture != null ? picture.Sprite : null;
    }

    public void AnimationTrigger(string trigger)
    {
        if (animator != null) animator.SetTrigger(trigger);
    }

    public void AnimationEvent(int index)
    {
        if (owner != null) owner.AnimationEvent(index);
    }

    /// <summary>Clips shared with units raise this event; a gun has no pose to hold.</summary>
    public void StopAnimation() { }

    protected override void OnDrawOutline(Outline draw)
    {
        // A circle uses only X, as its radius; a box uses the whole value as its size.
        if (createPositionType == CreatePositionType.Circle) draw.Circle(Muzzle.Position, createPositionValue.X);
        if (createPositionType == CreatePositionType.Box) draw.Box(Muzzle.Position, createPositionValue);
        if (soundDistance > 0) draw.Circle(Position, soundDistance);
    }
}
