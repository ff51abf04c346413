/*
 * Swaps the HUD between the controls used on foot and those of a vehicle, and passes the vehicle
 * buttons on to the vehicle itself. OnVehicleMode works on the vehicle it is given, while the
 * button handlers look up DrivenVehicle at each press and do nothing when it is null.
 */
namespace Trevost.Game;

// The controls that take the place of the soldier's while the squad rides.
public sealed partial class PanelPlay
{
    /// <summary>The parts shown on foot, and those shown in a vehicle.</summary>
    public Node[] panelCharacters = [], panelVehicle = [];

    public Node btnWeaponChange = null!, btnVehicleSkill = null!;
    public Label textVehicleSkillCount = null!;

    public void OnCharacterMode()
    {
        panelCharacters.SetAllActive(true);
        panelVehicle.SetAllActive(false);
    }

    public void OnVehicleMode(Vehicle vehicle)
    {
        panelCharacters.SetAllActive(false);
        panelVehicle.SetAllActive(true);
        // One weapon leaves nothing to change to: a count of 1 hides the button, 2 shows it.
        btnWeaponChange.SetActive(vehicle.GetWeaponCount() > 1);
        UpdateVehicleSkillCount(vehicle);
    }

    /// <summary>The vehicle that the player drives, or null on foot.</summary>
    static Vehicle? DrivenVehicle => Options.IsControlMode(ControlMode.Vehicle) ? Game.currentVehicle : null;

    public void OnVehicleSkill()
    {
        var vehicle = DrivenVehicle;
        if (vehicle == null) return;

        vehicle.RunSkill();
        // Read again after the skill has run, so that a count that has dropped to 0 takes the
        // button away.
        UpdateVehicleSkillCount(vehicle);
    }

    public void UpdateVehicleSkillCount(Vehicle vehicle) => ShowCount(btnVehicleSkill, textVehicleSkillCount, vehicle.skillCount);

    public void OnVehicleChangeWeapon()
    {
        if (DrivenVehicle != null) DrivenVehicle.NextWeapon();
    }

    public void ToggleVehicleWeapon(UIVehicleWeapon uiWeapon)
    {
        var vehicle = DrivenVehicle;
        // A toggle that has just been switched off stops here, so only the newly ticked weapon
        // gets selected.
        if (!uiWeapon.toggle.IsOn || vehicle == null || vehicle.GetWeaponCount() <= 1) return;
        if (!vehicle.IsPlayOption(ObjectBase.PlayOption.WeaponEnable)) return;

        if (vehicle.IsPlayOption(ObjectBase.PlayOption.PlayerAuto)) vehicle.ClearCursorTarget();
        vehicle.SetCurrentWeapon(uiWeapon.id);
        if (vehicle.IsMosType(MosType.TANK)) Sounds.PlayAudioSource(Sounds.se2DReloadTank);
        else if (vehicle.IsMosType(MosType.HELICOPTER)) Sounds.PlayAudioSource(Sounds.se2DReloadHelicopter);
    }
}
