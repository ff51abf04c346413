namespace Trevost.Game;

/// <summary>One squad's entry in the battle roster: its rows and what it carries.</summary>
public sealed class UISquad : Component
{
    public Label textGrenade = null!, textMissile = null!;
    public Image? imgVehicle;
    public Slider sliderVehicleHP = null!;

    [RunTime] public Squad squad = null!;
    [RunTime] public int squadIndex;

    /// <summary>The rows, in march order.</summary>
    public readonly List<UISquadder> squadder = [];

    protected override void OnCreate() => ShowVehicle(null);

    /// <summary>The vehicle's bar is there only while the squad rides in one.</summary>
    public void ShowVehicle(Vehicle? vehicle)
    {
        imgVehicle.SetActiveIfAny(vehicle != null);
        if (vehicle == null) return;

        sliderVehicleHP.Max = vehicle.hpMax;
        sliderVehicleHP.Value = vehicle.hp;
    }

    public void UpdateSquadBullet()
    {
        ShowCount(textGrenade, squad.grenadeCount);
        ShowCount(textMissile, squad.missileCount);
    }

    static void ShowCount(Label label, int count)
    {
        if (count > 0) label.Text = $"{count}";
        label.SetHolderActive(count > 0);
    }
}
