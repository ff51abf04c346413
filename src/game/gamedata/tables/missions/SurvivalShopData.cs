namespace Trevost.Game;

/// <summary>One offer of the shop between survival waves.</summary>
public sealed class SurvivalShopData
{
    public string name = "";
    public int value;
    public int price;
    public int increment;
}
