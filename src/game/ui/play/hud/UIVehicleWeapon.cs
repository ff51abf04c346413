namespace Trevost.Game;

/// <summary>The toggle of one vehicle weapon, with its reload bar.</summary>
public sealed class UIVehicleWeapon : Component
{
    /// <summary>The weapon's slot on the vehicle.</summary>
    public int id;
    public Toggle toggle = null!;

    /// <summary>The toggle's check mark; the ready bar takes its place while the weapon is being readied.</summary>
    public Image imgChosen = null!;
    public Label textName = null!;
    public Slider sliderLoading = null!;

    public int ID => id;
}
