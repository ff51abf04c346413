namespace Trevost.Game;

// One shot: its clock, bursts, volleys, patterns and noise.
public sealed partial class Gun
{
    const float MinNoiseDistance = 0.1f;
    const float MinFanInterval = 0.0001f;

    /// <summary>Shots in a burst; with 0 the burst lasts until the trigger is released.</summary>
    public int shootCountMax;
    public int shootCount;
    /// <summary>Shots that one pull fires as a volley; 0 for a plain gun.</summary>
    public int continousShotCount;
    public float continousShotInterval;
    /// <summary>Seconds added at random to the weapon's shot interval.</summary>
    public KTDefine.MinMaxF shootIntervalRange;
    /// <summary>Patterns, used in turn.</summary>
    public List<ShootInfo> shootInfo = [];
    public SoundClip? sndShoot;
    /// <summary>Created at the muzzle once a shot, however many projectiles that has.</summary>
    public Node? pfShootEffectOnce;

    [RunTime] public Action? eventCallBackShoot;
    /// <summary>Asked before each shot; false releases the trigger.</summary>
    [RunTime] public Func<bool>? eventCallBackShootCheck;

    bool IsVolleyGun => continousShotCount > 0;

    public void SetEventShoot(Action? callback) => eventCallBackShoot = callback;
    public void SetEventShootCheck(Func<bool>? callback) => eventCallBackShootCheck = callback;
    public ShootInfo? GetShootInfo(int index) => index >= 0 && index < shootInfo.Count ? shootInfo[index] : null;

    /// <summary>Fires one shot or volley, unless the last one is too recent.</summary>
    /// <remarks>Every projectile leaves by the gun's own aim and patterns, so a direction or mirroring passed in is not used.</remarks>
    public void Shoot(Vec3 shootDir = default, bool isInverse = false)
    {
        if (shootDelay > 0) return;

        if (weaponData == null || eventCallBackShootCheck?.Invoke() == false)
        {
            SetShoot(false);
            return;
        }

        if (IsVolleyGun) StartRoutine(UpdateContinousShot());
        else ShootSub(shootCount, shootInfo.Count > 0 ? shootCount % shootInfo.Count : -1);

        eventCallBackShoot?.Invoke();
        RestartShotClock();
        if (!IsVolleyGun) ShootAfter();
    }

    /// <summary>Animation event: the frame of the "shoot" clip at which the gun goes off.</summary>
    public void ShootInAnmation(int shootInfoIndex)
    {
        if (weaponData == null) return;

        if (IsVolleyGun) StartRoutine(UpdateContinousShot());
        else ShootSub(shootCount, shootInfoIndex);
        ShootAfter();
    }

    public void BeginShootAnimation() => shootCount = 0;
    public void EndShootAnimation() => shootCount = 0;

    void RestartShotClock()
    {
        shootDelay = (weaponData?.shootInterval ?? 0) + Rng.Range(shootIntervalRange.min, shootIntervalRange.max);
        if (owner != null) shootDelay *= 1 - owner.GetBuff(BuffType.ACTION_DELAY);
    }

    IEnumerator<Wait> UpdateContinousShot()
    {
        for (var shot = 0; shot < continousShotCount; shot++)
        {
            if (shot > 0 && continousShotInterval > 0) yield return Wait.Seconds(continousShotInterval);
            ShootSub(shot, shootInfo.Count > 0 ? shot % shootInfo.Count : 0);
            ShootAfter();
        }
    }

    /// <summary>The sound, flash and projectiles of one shot. A negative pattern index fires straight from the muzzle.</summary>
    public void ShootSub(int shootcount, int shootInfoIndex)
    {
        if (owner != null) owner.BreakCover();
        if (IsOption(GunOption.HasShootAnimation) && (shootcount == 0 || !IsOption(GunOption.ShootAnimationOnce)))
            AnimationTrigger(ShootTrigger);
        if (shootInfoIndex == 0 || !IsVolleyGun) RaiseNoiseAlert();
        PlayShotSound();
        if (!IsVolleyGun && pfShootEffectOnce != null) CreateShootEffect(Muzzle.Position, pfShootEffectOnce, Muzzle);

        if (shootInfoIndex < 0 || shootInfo.Count == 0) CreateBullet(Muzzle, 0, GetBulletSpeed());
        else if (GetShootInfo(shootInfoIndex) is { } pattern) FirePattern(pattern);
    }

    void FirePattern(ShootInfo pattern)
    {
        var muzzle = pattern.gunPoint != null ? pattern.gunPoint : Muzzle;
        if (pattern.angles.Length == 0) CreateBullet(muzzle, 0, GetBulletSpeed());
        else if (pattern.angleInterval > MinFanInterval) StartRoutine(UpdateSelectShootAngle(pattern, muzzle));
        else foreach (var angle in pattern.angles) CreateBullet(muzzle, angle, GetBulletSpeed());
    }

    IEnumerator<Wait> UpdateSelectShootAngle(ShootInfo pattern, Node muzzle)
    {
        foreach (var angle in pattern.angles)
        {
            CreateBullet(muzzle, angle, GetBulletSpeed());
            yield return Wait.Seconds(pattern.angleInterval);
        }
    }

    /// <summary>Counts a shot against the magazine and the burst.</summary>
    public void ShootAfter()
    {
        shootCount++;
        magazineCount++;
        UpdateBulletCount();

        if (magazineCountMax > 0 && magazineCount >= magazineCountMax)
        {
            SetShoot(false);
            ReloadBullet();
        }

        if (shootCountMax <= 0 || shootCount < shootCountMax) return;

        SetShoot(false);
        shootCount = 0;
        if (IsOption(GunOption.EndShootInactive)) SetActive(false);
    }

    void PlayShotSound()
    {
        if (sndShoot == null) return;

        var sound = SoundManager.instance;
        sound.PlayClip3D(IsPlayOption(GunPlayOption.Silencer) ? sound.clipShootSilencer : sndShoot, Position);
    }

    void RaiseNoiseAlert()
    {
        // Explosives are heard where they go off, not where they are fired.
        if (owner == null || soundDistance <= MinNoiseDistance || IsBomb()) return;
        if (IsPlayOption(GunPlayOption.GunSoundSearchDelay)) return;

        Manager.SearchTargetBySound(owner, this, Position, soundDistance, false, false);
        AddPlayOption(GunPlayOption.GunSoundSearchDelay);
        RestartCall(EndGunSoundSearchDelay, GameOption.instance.gunSoundSearchDelay);
    }

    void EndGunSoundSearchDelay() => RemovePlayOption(GunPlayOption.GunSoundSearchDelay);
}
