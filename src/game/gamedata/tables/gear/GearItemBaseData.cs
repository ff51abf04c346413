namespace Trevost.Game;

/// <summary>What guns, equipment and gun accessories have in common.</summary>
public class GearItemBaseData
{
    const int SellPricePerGem = 100;
    const int SellPriceDivisor = 10;

    public int ID;
    public string name = "";
    public GearItemGrade grade;
    public float movespeed;
    public float aim;
    public float reload;
    public int agility;
    public int stamina;
    public int silence;
    public int hp;
    public float fireRange;
    public SkillInfo? skillInfo;

    /// <summary>The academy whose level puts the item in the shop.</summary>
    public AcademyType requireAcademy = AcademyType.Unknown;

    public int requireAcademyLevel;
    public MoneyType moneyType;
    public int price;
    public string property = "";
    public Sprite? baseImage;

    public virtual string GetTypeString() => "";

    /// <summary>The specialties that may use the item.</summary>
    public virtual EMosType GetEquipEnableType() => EMosType.None;

    /// <summary>The item's type within its kind, as a number.</summary>
    public virtual int GetChildType() => -1;

    public int GetSellPrice() => moneyType switch
    {
        MoneyType.TP => price,
        MoneyType.Gem => price * SellPricePerGem,
        _ => price / SellPriceDivisor,
    };
}
