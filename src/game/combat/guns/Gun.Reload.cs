/*
 * Keeps the count of rounds fired and the reload that follows when they run out. ShootAfter raises
 * magazineCount and calls ReloadBullet at the limit; that starts reloadDelay, which UpdateReload
 * runs down until ReloadComplete restores the HUD and the reticle. UpdateTrigger calls
 * UpdateReload only while isShoot is false, so the trigger must be released for a reload to
 * advance. Until it ends, IsReloading blocks ShootOn and SetShoot.
 */
namespace Trevost.Game;

// The magazine, and what the HUD shows of it.
public sealed partial class Gun
{
    const float ReloadBubbleSeconds = 2f;

    /// <summary>With 0 the gun never reloads.</summary>
    public int magazineCountMax;
    /// <summary>Rounds fired from the current magazine.</summary>
    public int magazineCount;
    public float reloadInterval = 1f;
    /// <summary>Seconds of reloading left.</summary>
    public float reloadDelay;
    /// <summary>Heard only from the gun of the unit under control.</summary>
    public SoundClip? sndReload, sndReloadEnd;
    [RunTime] public Slider? sliderReload;

    public float ReloadInterval => reloadInterval;

    /// <summary>
    /// Runs from 0 to 1: with 0.5 of 2 seconds left it is 0.75. A halved reload starts at 0.5,
    /// since the full interval stays the divisor.
    /// </summary>
    float ReloadProgress => reloadInterval > 0 ? 1 - reloadDelay / reloadInterval : 1;
    /// <summary>
    /// Such a gun ignores its owner's reload skills, shows no rounds or progress, and switches
    /// itself off once reloaded.
    /// </summary>
    bool IsGlobal => IsOption(GunOption.GlobalWeapon);

    public int GetBulletCount() => magazineCountMax - magazineCount;
    public int GetMagazineCountMax() => magazineCountMax;
    public bool IsReloading() => reloadDelay > 0;
    public bool IsReady() => !IsReloading();
    public float GetReloadDelay() => reloadDelay;
    /// <summary>
    /// Ends the wait without ReloadComplete, so the HUD and the reticle are not updated.
    /// </summary>
    public void InitReload() => reloadDelay = 0;
    public void SetReloadInterval(float seconds) => reloadInterval = seconds;
    /// <summary>
    /// Takes a bonus on top of the weapon's own magazine, and each call replaces the earlier bonus
    /// instead of adding to it.
    /// </summary>
    public void SetMagazineCount(int bonus) => magazineCountMax = (weaponData?.magazine ?? 0) + bonus;

    public void SetSliderReload(Slider? slider)
    {
        sliderReload = slider;
        // An idle gun shows an empty slider, although ReloadProgress would be 1 then.
        if (slider != null) slider.Value = IsReloading() ? ReloadProgress : 0;
    }

    /// <summary>Brings the reload slider of the controlled unit up to date.</summary>
    public void SetReloading()
    {
        if (sliderReload != null && IsOwnerControlled) sliderReload.Value = ReloadProgress;
    }

    /// <summary>Refills the magazine at once, and refuses to fire until the reload time has passed.</summary>
    public void ReloadBullet()
    {
        // Reset before the skill check, because ReloadComplete shows the new count at once.
        magazineCount = 0;
        if (HasReloadSkill(ESkillOptionC.NoReload))
        {
            ReloadComplete();
            return;
        }

        reloadDelay = HasReloadSkill(ESkillOptionC.FastReload) ? reloadInterval / 2 : reloadInterval;
        StopLoopSound();
        if (IsOwnerControlled) SoundManager.instance.PlayClip2D(sndReload);

        if (IsOwnerDriven)
        {
            if (sliderReload != null) sliderReload.SetActive(true);
            Manager.searchPoint.SetRelaoding(true);
        }

        if (owner != null && owner.IsPlayer()) owner.OnUnitMessage(UnitMessageType.Reload, 0, ReloadBubbleSeconds);
    }

    bool HasReloadSkill(ESkillOptionC skill) => !IsGlobal && owner != null && owner.IsESkillOption(skill);

    void UpdateReload()
    {
        if (!IsReloading()) return;

        reloadDelay -= Time.Delta;
        if (!IsGlobal) ShowReloadProgress();
        // Checked again after the countdown, so the end sound and ReloadComplete come once, in the
        // frame that reaches zero. A remainder below zero also counts as finished.
        if (IsReloading()) return;

        if (IsOwnerControlled) SoundManager.instance.PlayClip2D(sndReloadEnd);
        ReloadComplete();
    }

    void ShowReloadProgress()
    {
        if (IsOwnerDriven)
        {
            if (sliderReload != null) sliderReload.Value = ReloadProgress;
        }
        else if (IsOwnerControlled)
        {
            UIManager.instance.panelPlay.UpdateReload(ReloadProgress);
        }
    }

    public void ReloadComplete()
    {
        UpdateBulletCount();
        if (isShoot) PlayLoopSound();

        if (IsOwnerDriven)
        {
            if (sliderReload != null) sliderReload.SetActive(false);
            Manager.searchPoint.SetRelaoding(false);
            if (owner is Vehicle vehicle && vehicle.IsNowWeapon(this))
                UIManager.instance.SetEnableWeaponChange(true, vehicle.weaponIndex);
        }
        else if (IsOwnerControlled && !IsGlobal)
        {
            UIManager.instance.panelPlay.OnReload(false);
        }

        // The reticle comes back only if this gun is still the one in use.
        if (targetLock != null && IsNowWeapon()) targetLock.SetActive(true);
        if (IsGlobal) SetActive(false);
    }

    /// <summary>Shows the rounds left, when this gun is the player's.</summary>
    public void UpdateBulletCount()
    {
        if (IsGlobal || owner == null) return;

        if (owner.IsCurrentCharacter()) UIManager.instance.panelPlay.UpdateBullet(GetBulletCount());
        else if (owner.IsCurrentVehicle()) Manager.searchPoint.UpdateBullet(GetBulletCount());
    }
}
