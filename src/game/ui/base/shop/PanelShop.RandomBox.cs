namespace Trevost.Game;

// Random boxes: the question, the draw and the reveal.
public sealed partial class PanelShop
{
    const int WeaponBoxID = 3000, GunAccBoxID = 3001, EquipBoxID = 3002;
    /// <summary>The weapon box's rows of the random table; those of the other two boxes follow them.</summary>
    const int FirstVideoRateRow = 17, FirstPaidRateRow = 20;

    public Node randomBoxMessage = null!;
    public UITextImageAlign textRandomBoxPrice = null!;
    public Label textRandomBoxDesc = null!, textRandomBoxNotice = null!;

    public Node randomBox = null!;
    public SpriteRenderer sprRandomBoxCard = null!, sprRandomBoxItem = null!;
    /// <summary>The reveal's card for a normal, a rare and a unique item.</summary>
    public Sprite[] spItemGradeCard = [];
    public Label textRandomBoxName = null!, textRandomBoxHP = null!, textRandomBoxSkill = null!, textRandomBoxAvailable = null!;
    public Label textRandomBoxWeapon1 = null!, textRandomBoxWeapon2 = null!;
    public Label textRandomBoxStatLeft = null!, textRandomBoxStatRight = null!;
    /// <summary>The pips of a weapon's accessory slots.</summary>
    public Node[] slotRandomBox = [];

    Vec3 posRandomBoxSpriteBase;
    /// <summary>The box that the question was about; the selection may change before a video pays out.</summary>
    ConsumableItemData? offeredBox;

    void OnRandomBoxMessage(ConsumableItemData box)
    {
        offeredBox = box;
        randomBoxMessage.SetActive(true);
        textRandomBoxDesc.Text = box.desc.Localized();
        textRandomBoxNotice.Text = UiText(UiTexts.RandomBoxNotice);
        textRandomBoxPrice.SetText(box.price.ToString());
    }

    public void OnRandomBoxAd()
    {
        AdNetworkHelper.instance.ShowRewardedAd(AdRunType.RandomBox);
        randomBoxMessage.SetActive(false);
    }

    /// <summary>Opens the offered box, for its price or as the reward of a video.</summary>
    public void OnRandomBox(bool useGem)
    {
        randomBoxMessage.SetActive(false);
        if (offeredBox == null || Draw(offeredBox.ID, useGem) is not GearItemBaseData prize) return;
        if (useGem && !Game.UseMoney(offeredBox.moneyType, offeredBox.price, false)) return;

        AddToInventory(prize);
        Reveal(prize);
    }

    public void CloseRandomBox() => FadeTo(CloseRandomBoxResult);

    public void CloseRandomBoxResult() => randomBox.SetActive(false);

    static GearItemBaseData? Draw(int boxID, bool isPaid)
    {
        if (boxID is < WeaponBoxID or > EquipBoxID) return null;

        int row = (isPaid ? FirstPaidRateRow : FirstVideoRateRow) + boxID - WeaponBoxID;
        if (Tables.GetRandomData(row)?.rate is not [int normal, int rare, int unique, ..]) return null;

        return boxID switch
        {
            WeaponBoxID => Tables.GetRandomItemWeapon(normal, rare, unique),
            GunAccBoxID => Tables.GetRandomItemGunAcc(normal, rare, unique),
            _ => Tables.GetRandomItemEquip(normal, rare, unique),
        };
    }

    void Reveal(GearItemBaseData prize)
    {
        randomBox.SetActive(true);
        UpdateDefaultInfo(TextInfoType.RandomBox, prize);
        textRandomBoxStatLeft.Text = GetStringStatInfoLeft(prize.movespeed, prize.reload, prize.agility);
        textRandomBoxStatRight.Text = GetStringStatInfoRight(prize.aim, prize.stamina, prize.silence);
        textRandomBoxWeapon1.ShowText(GetWeaponText1(prize));
        textRandomBoxWeapon2.ShowText(GetWeaponText2(prize));
        slotRandomBox.ShowFirst(prize is WeaponData weapon ? weapon.slot : 0);
        textRandomBoxSkill.ShowText(GetSkillText(prize));

        int lines = 0;
        textRandomBoxAvailable.Text = GetAvailableText(prize, ref lines);
    }

    void ShowPrizeCard(GearItemBaseData prize)
    {
        sprRandomBoxCard.Sprite = spItemGradeCard[prize.grade - GearItemGrade.Normal];
        textRandomBoxName.ShowItemName(prize);
        textRandomBoxHP.ShowText(prize.hp == 0 ? "" : $"HP : {prize.hp:+0;-0}");
        sprRandomBoxItem.Sprite = prize.baseImage;

        // A gun's picture hangs from its grip, not from its middle.
        Vec2 middle = prize is WeaponData && prize.baseImage is Sprite gun ? gun.AroundPivot(gun.Size).Center : Vec2.Zero;
        sprRandomBoxItem.Node.LocalPosition = posRandomBoxSpriteBase - Vec2.Scale(middle, sprRandomBoxItem.Node.LocalScale);
    }
}
