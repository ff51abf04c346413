/*
 * Holds the weapon slots and the gun in use, nowWeapon, and keeps the play screen, camera, reticle
 * and shoot pad in step with it. Init fills the toggles and selects a slot by index. That
 * selection removes PlayOption.WeaponEnable and starts WeaponReady, which gives the option back
 * through SetWeaponEnable once the delay has passed. The overload that takes a Gun swaps the gun
 * with no delay and no interface work. A slot may have no gun, so slot.gun is checked before use.
 */
namespace Trevost.Game;

public abstract partial class Vehicle
{
    /// <summary>The play screen has this many weapon toggles.</summary>
    const int WeaponToggles = 3;
    const float ReticleScale = 2f;

    public GunSystemInfo[] weapons = [];

    /// <summary>The turret, whose barrel turns to the aim.</summary>
    public Gun? baseWeapon;
    public WeaponType weaponType;
    public int weaponIndex;

    /// <summary>Seconds that a newly selected weapon needs before it may fire.</summary>
    public float weaponEnableDelayMax = 2f;

    [RunTime] public Gun? nowWeapon;

    /// <summary>The shared reticle, while a lock-on weapon is selected.</summary>
    [RunTime] public TargetLock? targetLock;

    public WeaponType GetWeaponType => weaponType;

    protected bool HoldsFixedPosWeapon => nowWeapon != null && nowWeapon.IsOption(GunOption.ShootFixedPos);

    /// <summary>
    /// OfType drops the empty slots, so callers need no null check. The query runs anew at each use
    /// and so follows a replaced weapons array.
    /// </summary>
    IEnumerable<Gun> SlotGuns => weapons.Select(slot => slot.gun).OfType<Gun>();

    public override Gun? NowWeapon() => nowWeapon;
    public bool IsNowWeapon(Gun gun) => nowWeapon == gun;
    public int GetWeaponCount() => weapons.Length;
    /// <summary>
    /// Null when the index has no slot, as after InitStat has emptied the array of an unarmed
    /// helicopter.
    /// </summary>
    public GunSystemInfo? GetCurrentGunInfo() => weaponIndex < weapons.Length ? weapons[weaponIndex] : null;
    public Vec3 GetGunDirection() => baseWeapon != null ? baseWeapon.gunDir : lookDir;

    public Vec3 GetGunPoint()
    {
        var gun = nowWeapon != null ? nowWeapon : baseWeapon;
        if (gun == null) return GetCenter();
        return gun.GetGunPoint();
    }

    /// <summary>The player takes control: the play screen shows this vehicle's weapons, hit points and skill.</summary>
    public override void Init()
    {
        bool isControlled = IsCurrentVehicle();
        if (isControlled) FillWeaponToggles();
        SetCurrentWeapon(weaponIndex);
        SetHPMaxUI(hpMax);
        SetHPUI(hp);
        if (isControlled) UIManager.instance.SetVehicleUI(this);
        if (isControlled && IsFieldType(FieldType.Land)) UIManager.instance.SetVehicleOutButton();
        StartEngine();
        RigidStop();
    }

    /// <summary>The player selects a slot.</summary>
    public virtual void SetCurrentWeapon(int newWeaponIndex)
    {
        // A toggle past the last slot changes nothing: with two slots, index 2 leaves the old gun
        // selected.
        if (!Controller.IsCurrentVehicle(this) || newWeaponIndex >= weapons.Length) return;

        var slot = weapons[newWeaponIndex];
        var gun = slot.gun;
        if (gun == null) return;

        // The old gun has to stop and give up the reticle before nowWeapon changes, or these calls
        // would reach the new gun instead.
        if (nowWeapon != null)
        {
            nowWeapon.ShootOff();
            nowWeapon.Stop();
            nowWeapon.SetTargetLock(null);
        }

        weaponIndex = newWeaponIndex;
        nowWeapon = gun;
        // NextWeapon refuses to switch from here until WeaponReady has finished.
        RemovePlayOption(PlayOption.WeaponEnable);
        gun.UpdateBulletCount();

        Cursor.SetAimUI(gun, slot, true);
        UIManager.instance.SetVehicleWeapon(weaponIndex);
        UIManager.instance.SetEnableWeaponChange(false, weaponIndex);
        Controller.gameCamera.attachObjectFollowRate = slot.camFollowRate;
        Controller.touchPadShoot.ClearReleaseDelay();
        defaultLookDistance = slot.defaultLookDistance;
        // Has to come after the old gun's lock is cleared. When the same slot is selected again
        // both are one gun, and clearing later would take away the lock just given.
        SetUpReticle(gun);
        SetUpShootPad();

        // A countdown still running from the previous selection would enable this gun too early:
        // after a switch at 1.5 of 2 seconds, it would be ready in 0.5.
        StopRoutine(nameof(WeaponReady));
        StartRoutine(WeaponReady());
    }

    /// <summary>The AI selects a gun.</summary>
    public void SetCurrentWeapon(Gun? gun)
    {
        if (nowWeapon != null) nowWeapon.Stop();
        nowWeapon = gun;
    }

    /// <summary>Flips the next weapon toggle, whose handler makes the change.</summary>
    public void NextWeapon()
    {
        if (!IsPlayOption(PlayOption.WeaponEnable)) return;

        // Past the last slot it wraps to the first: with three slots, 0, 1, 2, then 0 again.
        UIManager.instance.SetVehicleWeapon(weaponIndex + 1 < weapons.Length ? weaponIndex + 1 : 0);
    }

    public IEnumerator<Wait> WeaponReady()
    {
        // Counts frame time, so the slider climbs from 0 to just under 1. With a delay of zero the
        // loop is skipped and the weapon is enabled at once.
        for (float waited = 0f; waited < weaponEnableDelayMax; waited += Time.Delta)
        {
            // Checked again each frame, because the player may leave the vehicle during the wait.
            if (IsCurrentVehicle()) UIManager.instance.sliderWeaponReady.Value = waited / weaponEnableDelayMax;
            yield return Wait.Frame;
        }
        SetWeaponEnable();
    }

    public void SetWeaponEnable()
    {
        AddPlayOption(PlayOption.WeaponEnable);
        if (nowWeapon == null) return;

        if (IsCurrentVehicle()) UIManager.instance.SetEnableWeaponChange(true, weaponIndex);
        nowWeapon.SetCurrent();
    }

    public override void UpdateAttackArmorLevel()
    {
        if (baseWeapon != null) attackArmorLevel = baseWeapon.GetArmorLevel();
        // The AI's level can raise the base weapon's but not lower it.
        if (vehicleAI != null) attackArmorLevel = Math.Max(attackArmorLevel, vehicleAI.GetArmorLevelMax());
    }

    void FillWeaponToggles()
    {
        for (int index = 0; index < WeaponToggles; index++)
        {
            // Toggles without a gun are passed null: with one armed slot, toggles 1 and 2.
            bool isArmed = index < weapons.Length && weapons[index].gun != null;
            UIManager.instance.SetUIVehicleWeapon(isArmed ? weapons[index] : null, index);
        }
        if (!SlotGuns.Any()) UIManager.instance.SetUIVehicleWeaponNothing();
    }

    void SetUpReticle(Gun gun)
    {
        var reticle = ObjectManager.instance.targetLock;
        if (!gun.IsOption(GunOption.ShootTargetLock))
        {
            // The reticle is shared, so a gun without lock-on hides it and drops its target.
            reticle.SetActive(false);
            reticle.SetTarget(null, true);
            return;
        }

        targetLock = reticle;
        reticle.Init();
        reticle.SetTarget(null, true);
        reticle.owner = this;
        reticle.SetScale(ReticleScale);
        gun.SetTargetLock(reticle);
    }

    void SetUpShootPad()
    {
        yRate = HoldsFixedPosWeapon ? FixedPosYRate : 1f;
        if (!HoldsFixedPosWeapon)
        {
            // The pad belongs to the controller, not to this vehicle, so Hold would otherwise stay
            // on from an earlier fixed-position gun.
            Controller.touchPadShoot.RemoveOption(SwipeControl.Option.Hold);
            return;
        }

        Controller.touchPadShoot.AddOption(SwipeControl.Option.Hold);
        Cursor.SetOn(true);
        SetLookAim(true);
    }
}
