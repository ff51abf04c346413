namespace Trevost.Game;

/// <summary>One weapon slot of a vehicle or a skill weapon.</summary>
public sealed class GunSystemInfo
{
    public Gun gun = null!;
    public string name = "";

    /// <summary>The name in Korean; empty keeps <see cref="name"/>.</summary>
    public string nameKo = "";
    public Sprite? aimSprite;
    public float defaultLookDistance = 5f;
    public float camFollowRate = 0.5f;
    public GunSystemOption gunOption;

    /// <summary>The name to show, in the language of the screens.</summary>
    public string ShownName => Label.Korean && nameKo != "" ? nameKo : name;

    public bool IsOption(GunSystemOption bits) => (gunOption & bits) != 0;
}
