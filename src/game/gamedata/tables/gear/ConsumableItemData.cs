namespace Trevost.Game;

/// <summary>A battle item, a pack of money or a random box.</summary>
public sealed class ConsumableItemData
{
    public int ID;

    /// <summary>Names the shop picture of every type but Normal.</summary>
    public string nameID = "";

    public ConsumableItemType type;
    public string[] name = ["", ""];
    public ItemRunType runType;
    public MoneyType moneyType;
    public int price;
    public int num;
    public float delay;
    public int equipCount;
    public string[] desc = ["", ""];
    public List<SkillInfo>? listSkillInfo;
}
