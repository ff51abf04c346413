/*
 * Switches the play screen between walking and driving, and handles the offer to board, the
 * vehicle button and the weapon slots. OnVehicleMode and OnCharacterMode are a pair: the first
 * lends the squad entry's health bar to the vehicle and the second takes it back. One button
 * serves boarding, getting off and landing, told apart only by its icon, and it always trades
 * places with the skill button. While boarding is merely on offer, a separate floating bar shows
 * the vehicle's health.
 */
namespace Trevost.Game;

public sealed partial class UIManager
{
    /// <summary>
    /// Indexes into spBtnVehicle, which must hold its sprites in this order.
    /// </summary>
    const int BoardIcon = 0, GetOffIcon = 1, LandIcon = 2;
    const float WeaponNotReadyAlpha = 0.5f;

    public Button btnVehicle = null!;

    /// <summary>Icons of the vehicle button: board, get off, land.</summary>
    public Sprite[] spBtnVehicle = [];
    public Image imgVehicleSkill = null!;
    public UIVehicleWeapon[] uiVehicleWeapons = [];
    public Slider sliderWeaponReady = null!;
    public Label sliderWeaponReadyName = null!;
    public Slider sliderVehicleHPMain = null!;

    /// <summary>Floats over the vehicle that the squad could board.</summary>
    public Slider sliderVehicleHPWait = null!;

    public void OnVehicleMode(int squadIndex, Vehicle vehicle)
    {
        // A squad without a roster entry skips this part, but the shared controls below still
        // switch.
        var entry = GetSquad(squadIndex);
        if (entry != null)
        {
            foreach (var row in entry.squadder) row.SetMosType(vehicle.mosType);
            vehicle.sliderHP = entry.sliderVehicleHP;
            entry.ShowVehicle(vehicle);
        }
        // Once aboard, the offer is over and the entry's own bar shows the health.
        ClearWaitVehicleHP();
        SetVehicleLandingButton(true);
        panelPlay.OnVehicleMode(vehicle);
    }

    public void OnCharacterMode(int squadIndex, Vehicle? vehicle)
    {
        var entry = GetSquad(squadIndex);
        if (entry != null)
        {
            foreach (var row in entry.squadder) row.SetMosType(row.player.mosType);
            // The vehicle may be null; one that still exists must let go of the bar, which belongs
            // to the entry.
            if (vehicle != null) vehicle.sliderHP = null;
            entry.ShowVehicle(null);
        }
        SetVehicleLandingButton(false);
        panelPlay.OnCharacterMode();
        Game.ClearWaitVehicle();
    }

    /// <summary>Offers to board a vehicle.</summary>
    public void SetVehicleCheckButton(Vehicle v, bool isFieldButton)
    {
        ShowVehicleButton(BoardIcon);
        Game.searchPoint.SetOn(false);
        FollowWithWaitBar(v.Node);
        // The maximum goes first, so that the value is set against this vehicle's range and not
        // the last one's.
        sliderVehicleHPWait.Max = v.hpMax;
        sliderVehicleHPWait.Value = v.hp;
        sliderVehicleHPWait.SetActive(true);
    }

    public void UpdateWaitVehicleHP(Vehicle? waitVehicle)
    {
        if (waitVehicle != null) sliderVehicleHPWait.Value = waitVehicle.hp;
    }

    public void ClearWaitVehicleHP()
    {
        FollowWithWaitBar(null);
        sliderVehicleHPWait.SetActive(false);
    }

    void FollowWithWaitBar(Node? vehicle)
    {
        var follower = sliderVehicleHPWait.Get<FollowPosition>();
        if (follower != null) follower.followObject = vehicle;
    }

    /// <summary>Withdraws the offer to board.</summary>
    public void ClearVehicleCheckUI()
    {
        // When driving, the same button means get off or land and must stay. If it is already
        // hidden there is no offer to withdraw.
        if (!Options.IsControlMode(ControlMode.Character) || !btnVehicle.ActiveSelf) return;

        SetVehicleLandingButton(false);
        ClearWaitVehicleHP();
    }

    public void SetVehicleOutButton() => ShowVehicleButton(GetOffIcon);

    /// <summary>
    /// Sets the landing icon as well; the overload with a flag only shows or hides the button and
    /// keeps its icon.
    /// </summary>
    public void SetVehicleLandingButton() => ShowVehicleButton(LandIcon);

    /// <summary>The vehicle button and the skill button share a place: showing one hides the other.</summary>
    public void SetVehicleLandingButton(bool isOn)
    {
        btnVehicle.SetActive(isOn);
        panelPlay.SetSkillButtonOrToggle(!isOn);
    }

    void ShowVehicleButton(int icon)
    {
        btnVehicle.SetIcon(spBtnVehicle[icon]);
        SetVehicleLandingButton(true);
    }

    public void SetUIVehicleWeapon(GunSystemInfo? info, int index)
    {
        // Weapons beyond the available slots are ignored. The index must not be negative.
        if (index >= uiVehicleWeapons.Length) return;

        var slot = uiVehicleWeapons[index];
        slot.SetActive(info != null);
        if (info == null) return;

        sliderWeaponReady.SetActive(true);
        // The gun is given this slot's slider for its reload display.
        info.gun.SetSliderReload(slot.sliderLoading);
        slot.textName.Text = info.ShownName;
    }

    public void SetUIVehicleWeaponNothing() => sliderWeaponReady.SetActive(false);

    public void SetVehicleUI(Vehicle? vehicle)
    {
        if (vehicle != null) imgVehicleSkill.Sprite = vehicle.spSkill;
    }

    public void SetVehicleWeapon(int index)
    {
        if (index >= 0 && index < uiVehicleWeapons.Length) uiVehicleWeapons[index].toggle.IsOn = true;
    }

    /// <summary>
    /// Exactly the slot at index is switched on; an index outside the array, such as -1, switches
    /// them all off.
    /// </summary>
    public void SetUIVehicleWeaponToggle(int index)
    {
        for (int i = 0; i < uiVehicleWeapons.Length; i++) uiVehicleWeapons[i].toggle.IsOn = i == index;
    }

    /// <summary>Locks the weapon toggles and dims the aim while a weapon is being readied, or undoes that.</summary>
    public void SetEnableWeaponChange(bool isEnableChange, int weaponIndex)
    {
        foreach (var weapon in uiVehicleWeapons) weapon.toggle.Interactable = isEnableChange;
        // An invalid index still locks or unlocks the toggles above, but touches no slot.
        if (weaponIndex < 0 || weaponIndex >= uiVehicleWeapons.Length) return;

        var slot = uiVehicleWeapons[weaponIndex];
        slot.ChosenMark.SetOpacity(isEnableChange ? 1f : 0f);
        searchPoint.SetAimOpacity(isEnableChange ? 1f : WeaponNotReadyAlpha);
        sliderWeaponReady.SetActive(!isEnableChange);
        if (isEnableChange) return;

        // The one shared bar moves onto the slot being readied, restarts at 0 and takes its name
        // from the label that SetUIVehicleWeapon filled.
        sliderWeaponReady.Node.Position = slot.toggle.Position;
        sliderWeaponReady.Value = 0;
        sliderWeaponReadyName.Text = slot.textName.Text;
    }
}
