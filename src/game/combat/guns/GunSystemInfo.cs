namespace Trevost.Game;

/// <summary>One weapon slot of a vehicle or a skill weapon.</summary>
public sealed class GunSystemInfo
{
    public Gun gun = null!;
    public string name = "";
    public Sprite? aimSprite;
    public float defaultLookDistance = 5f;
    public float camFollowRate = 0.5f;
    public GunSystemOption gunOption;

    public bool IsOption(GunSystemOption bits) => (gunOption & bits) != 0;
}
