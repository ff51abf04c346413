/*
 * Decides what the sight, gun image, captions, bullet counts and target lock look like, on foot
 * and behind a vehicle's or support weapon's gun. SetAimType picks the look for a control mode:
 * SetAimDefault on foot, or SetAimUI, which stores the gun and its options for the later updates.
 * TouchDown and TouchUp then switch between searching and aiming as pads are pressed and released,
 * and pass the presses on to the vehicle in vehicle mode. Visibility has two layers: SetActive
 * follows the gun's options and the pad in use, while Enabled on the ready mark and the target
 * line is switched separately.
 */
namespace Trevost.Game;

public sealed partial class GameCursor
{
    const string LoadingCaption = "LOADING", LockedCaption = "SHOOT";

    /// <summary>The sight while firing, while searching, and for vehicle and support weapons.</summary>
    public Sprite spShoot = null!, spSearching = null!, spVehicle = null!;

    /// <summary>The aiming look and the shoot information of vehicle guns.</summary>
    public Node uiAiming = null!, uiShootInfo = null!;
    public Image imgAimGun = null!, imgShootReady = null!;
    public Label textAimName = null!, textBulletInSearch = null!, textBulletInAim = null!;
    public SpriteRenderer? sprLock;
    public SoundClip? sndReady;

    /// <summary>The gun whose aim look is shown, and its entry in the gun system.</summary>
    [RunTime] public Gun? gun;
    [RunTime] public GunSystemInfo? gunInfo;

    /// <summary>
    /// The name to return to when LOADING or SHOOT has been shown in its place. SetAimUI has to set
    /// it before it calls SetRelaoding.
    /// </summary>
    string aimName = "";

    bool IsGunReloading => gun != null && gun.IsReloading();

    /// <summary>
    /// False while no gun has been shown yet, so callers need no null check of their own.
    /// </summary>
    bool IsInfoOption(GunSystemOption option) => gunInfo != null && gunInfo.IsOption(option);

    public void SetSearchImage(Sprite sprite)
    {
        imgSearch.Sprite = sprite;
        imgSearch.SetNativeSize();
    }

    /// <summary>
    /// In any mode but Character the look changes only if there is a current vehicle with a current
    /// gun; otherwise the earlier look stays, though the cursor is switched on.
    /// </summary>
    public void SetAimType(ControlMode mode)
    {
        SetOn(true);
        if (mode == ControlMode.Character)
        {
            HideMarks();
            SetAimDefault();
        }
        else if (Game.currentVehicle != null && Game.currentVehicle.GetCurrentGunInfo() is { } info)
        {
            SetAimUI(info.gun, info);
        }
    }

    /// <summary>The look on foot.</summary>
    public void SetAimDefault()
    {
        ShowFootSight(Options.isShoot);
        // Brings back the sight and the line, which ShowPartsOf or ShowVehicleAim may have hidden
        // for a gun without ShowSearch.
        OnDefaultCursor();
        textAimName.SetActive(false);
        imgShootReady.SetActive(false);
        imgAimGun.SetActive(false);
        textBulletInSearch.SetActive(false);
        textBulletInAim.SetActive(false);
        targetLock.SetActive(false);
    }

    /// <summary>The look of a vehicle's or a support weapon's gun.</summary>
    public void SetAimUI(Gun shownGun, GunSystemInfo info, bool isWeaponChange = false)
    {
        // These fields come first because IsGunReloading, SetRelaoding and UpdateBullet below read
        // them instead of the parameters.
        gun = shownGun;
        gunInfo = info;
        aimName = info.ShownName;

        bool locksOn = info.IsOption(GunSystemOption.ShootTargetLock);
        // A gun that locks on uses targetLock in place of the gun image, so the image is hidden.
        // For other guns it is shown, except on a weapon change, which leaves it as it was: a
        // player who was searching keeps it hidden, and one who was aiming keeps it visible.
        if (locksOn || !isWeaponChange) imgAimGun.SetActive(!locksOn);
        if (!locksOn) imgAimGun.Sprite = info.aimSprite;
        imgAimGun.SetNativeSize();
        SetSearchImage(spVehicle);

        SetRelaoding(IsGunReloading);
        if (IsGunReloading) shownGun.SetReloading();
        ShowPartsOf(info);

        // Locking has to wait for the reload. Once it can begin, the ready mark starts switched
        // off, and TargetLock turns it on when a lock is reported.
        bool canLock = locksOn && !IsGunReloading;
        targetLock.ClearTarget();
        targetLock.SetActive(canLock);
        if (canLock) imgShootReady.Enabled = false;
        UpdateBullet(shownGun.GetBulletCount());
    }

    /// <summary>
    /// Sets each part both ways, so that nothing shown for the previous gun is left over. The sight
    /// and the target line go together under ShowSearch.
    /// </summary>
    void ShowPartsOf(GunSystemInfo info)
    {
        textBulletInSearch.SetActive(info.IsOption(GunSystemOption.ShowBulletInSearch));
        textBulletInAim.SetActive(info.IsOption(GunSystemOption.ShowBulletInAim));
        imgSearch.SetActive(info.IsOption(GunSystemOption.ShowSearch));
        targetLine.Enabled = info.IsOption(GunSystemOption.ShowSearch);
        textAimName.SetActive(info.IsOption(GunSystemOption.ShowName));
        imgShootReady.SetActive(info.IsOption(GunSystemOption.ShowReady));
    }

    /// <summary>Dims the whole aim look, as while a weapon is being readied.</summary>
    public void SetAimOpacity(float alpha)
    {
        imgSearch.SetOpacity(alpha);
        imgAimGun.SetOpacity(alpha);
        textAimName.SetOpacity(alpha);
        imgShootReady.SetOpacity(alpha);
        textBulletInSearch.SetOpacity(alpha);
        textBulletInAim.SetOpacity(alpha);
        sprLock.SetOpacity(alpha);
    }

    public void SetShoot(bool isShoot)
    {
        // Limited to the normal mode on foot, as this would otherwise replace the sight of a
        // vehicle gun or of an aiming skill.
        if (Options.IsControlMode(ControlMode.Character) && Options.IsUIMode(UIMode.Normal)) ShowFootSight(isShoot);
    }

    void ShowFootSight(bool isShoot) => SetSearchImage(isShoot ? spShoot : spSearching);

    public void ShootReady(bool ready)
    {
        // For guns that lock on, the mark belongs to TargetLock, and a ready report must not
        // override it.
        if (IsInfoOption(GunSystemOption.ShootTargetLock)) return;

        // The sound marks the change from not ready to ready, so repeated calls with true play it
        // once, and it stays silent while the mark is hidden. The test must come before Enabled is
        // overwritten.
        if (ready && !imgShootReady.Enabled && imgShootReady.ActiveInScene) Sounds.PlayClip2D(sndReady);
        imgShootReady.Enabled = ready;
    }

    public void TargetLock(bool isLock)
    {
        textAimName.Text = isLock ? LockedCaption : aimName;
        imgShootReady.Enabled = isLock;
    }

    public void SetRelaoding(bool reload) => textAimName.Text = reload ? LoadingCaption : aimName;

    public void UpdateBullet(int count)
    {
        // Writes one text at most: a gun with both options has its count written to the search
        // text.
        if (IsInfoOption(GunSystemOption.ShowBulletInSearch)) textBulletInSearch.Text = $"{count}";
        else if (IsInfoOption(GunSystemOption.ShowBulletInAim)) textBulletInAim.Text = $"{count}";
    }

    /// <summary>A pad was pressed.</summary>
    public void TouchDown(int id)
    {
        imgSearch.SetOpacity(1f);
        // Looking around or firing by hand gives up the tapped target, while a press of another
        // pad, such as the grenade's, keeps it.
        if (id is SearchPadId or ShootPadId) ClearTarget();

        if (Options.IsControlMode(ControlMode.Vehicle)) TouchDownInVehicle(id);
        else if (id == SearchPadId) targetLock.SetActive(false);
        else if (id == ShootPadId && IsWeaponOption(GunOption.ShootTargetLock) && !IsGunReloading) targetLock.SetActive(true);
    }

    void TouchDownInVehicle(int id)
    {
        var vehicle = Game.currentVehicle;
        if (vehicle == null || vehicle.GetCurrentGunInfo() is not { } info)
        {
            uiShootInfo.SetActive(false);
            uiAiming.SetActive(false);
            return;
        }

        // The vehicle hears of every pad, but only the shoot and search pads change the look.
        vehicle.TouchDown(id);
        if (id == ShootPadId) ShowVehicleAim(info);
        else if (id == SearchPadId) ShowVehicleSearch(info);
    }

    void ShowVehicleAim(GunSystemInfo info)
    {
        uiShootInfo.SetActive(true);
        uiAiming.SetActive(true);
        // While a gun that locks on is reloading, neither the image nor the lock is switched on
        // here.
        if (!info.IsOption(GunSystemOption.ShootTargetLock)) imgAimGun.SetActive(true);
        else if (!IsGunReloading) targetLock.SetActive(true);
        if (info.IsOption(GunSystemOption.ShowSearch)) return;

        imgSearch.SetActive(false);
        targetLine.Enabled = false;
    }

    void ShowVehicleSearch(GunSystemInfo info)
    {
        // Undoes the hiding of sight and line that ShowVehicleAim does for guns without
        // ShowSearch.
        OnDefaultCursor();
        uiShootInfo.SetActive(false);
        if (!info.IsOption(GunSystemOption.ShootTargetLock)) imgAimGun.SetActive(false);
        targetLock.SetActive(false);
    }

    /// <summary>A pad was released.</summary>
    public void TouchUp(int id)
    {
        // TouchDown made the sight opaque; it fades back to half only for the normal cursor, so a
        // skill's sight stays at full strength.
        if (IsCursorType(CursorType.Normal)) imgSearch.SetOpacity(RestingAlpha);
        if (Options.IsControlMode(ControlMode.Vehicle) && Game.currentVehicle != null) Game.currentVehicle.TouchUp(id);
        else if (id == SearchPadId) OfferSquadMerge();
    }

    /// <summary>Looking around comes to rest here: a soldier of another squad under the cursor, beside the leader, may join.</summary>
    void OfferSquadMerge()
    {
        if (!Game.IsState(GameState.Play) || Game.currentPlayer == null) return;
        // TouchUp can also get here in vehicle mode when there is no current vehicle, and this
        // test then stops the merge.
        if (Options.IsControlMode(ControlMode.Character) && Options.IsUIMode(UIMode.Normal)) Game.CheckSquadMerge(GetPoint());
    }
}
