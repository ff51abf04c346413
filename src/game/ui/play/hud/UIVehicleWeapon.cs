namespace Trevost.Game;

/// <summary>The toggle of one vehicle weapon, with its reload bar.</summary>
public sealed class UIVehicleWeapon : Component
{
    /// <summary>The weapon's slot on the vehicle.</summary>
    public int id;
    public Toggle toggle = null!;
    public Label textName = null!;
    public Slider sliderLoading = null!;

    public int ID => id;

    /// <summary>The toggle's mark; the ready bar takes its place while the weapon is being readied.</summary>
    public Image? ChosenMark => toggle.Mark != null ? toggle.Mark.Get<Image>() : null;
}
