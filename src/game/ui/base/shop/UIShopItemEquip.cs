namespace Trevost.Game;

/// <summary>The card of one weapon, piece of equipment or accessory in the shop, the picker or the loot screen.</summary>
public class UIShopItemEquip : GameWidget
{
    /// <summary>Where the card is shown, which decides what its "new" badge means.</summary>
    public enum UseType { Shop, HaveItem, Booty }

    const float MarkBorder = 1f;

    public UseType useType;
    public Image imgEquip = null!;
    public Label textName = null!;
    /// <summary>Owned copies that nobody wears. A card without it shows no counts at all.</summary>
    public Label? textCount;
    public Node? imgLock;
    public Node? imgSoldOut;
    /// <summary>What is left of today's stock.</summary>
    public Label? textRemainCount;
    public UITextImageAlign? textSellGold;
    public Toggle? selectToggle;
    public Node? noticeNew;

    [RunTime] public GearItemBaseData? equipData;
    /// <summary>The pickup behind a card of the loot screen.</summary>
    [RunTime] public FieldItemAquire? fieldItemAquire;
    [RunTime] public HaveItem? haveItem;

    /// <summary>Whether the academy level that the item asks for is missing.</summary>
    public bool IsLocked => imgLock != null && imgLock.ActiveSelf;

    /// <summary>Today's stock; none for the grades that never run out.</summary>
    public int? Stock
    {
        get
        {
            if (equipData?.grade is not (GearItemGrade.Rare or GearItemGrade.Unique)) return null;

            int counter = Game.GetItemRemainCount(equipData.ID);
            if (counter >= 0) return counter;
            return equipData.grade == GearItemGrade.Rare ? KTDefine.RARE_ITEM_MAX : KTDefine.UNIQUE_ITEM_MAX;
        }
    }

    /// <summary>Whether the item is owned and every copy is worn.</summary>
    public bool IsAllWorn => haveItem != null && haveItem.equipCount >= haveItem.count;

    public HaveItem? GetHaveItem() => haveItem;
    public int GetSellPrice() => equipData?.GetSellPrice() ?? 0;

    /// <summary>Shows an item; with none the card is retired until its screen needs it again.</summary>
    public virtual void SetData(GearItemBaseData? data, FieldItemAquire? item)
    {
        fieldItemAquire = item;
        equipData = data;
        haveItem = FindOwned();
        Node.Name = data?.name ?? "empty";
        if (data == null) return;

        imgEquip.SetNativeSprite(data.baseImage);
        textName.ShowItemName(data);
        imgLock.SetActiveIfAny(LacksAcademy(data));
        if (useType == UseType.Shop) noticeNew.SetActiveIfAny(Game.IsNewOpenEquip(data));
        if (useType == UseType.HaveItem) noticeNew.SetActiveIfAny(haveItem?.isNew ?? false);
        if (textSellGold != null) textSellGold.SetText(GetSellPrice().ToString());
        UpdateCount();
    }

    /// <summary>Reads stock and owned copies again. In the picker a card with no free copy hides itself.</summary>
    public void UpdateCount()
    {
        if (textCount == null) return;

        haveItem = FindOwned();
        ShowStock();
        if (haveItem == null)
        {
            textCount.SetActive(false);
            return;
        }

        bool showsWorn = Options.IsDebugOption(GameOption.DebugOption.ShowEquipCount);
        int free = haveItem.count - haveItem.equipCount;
        textCount.ShowText(free <= 0 ? "" : showsWorn ? $"{haveItem.equipCount}/{haveItem.count}" : free.ToString());
        if (useType == UseType.HaveItem) SetActive(free > 0);
    }

    /// <summary>The player has looked at the item, so it is no longer new.</summary>
    public void OnSelect()
    {
        noticeNew.SetActiveIfAny(false);
        if (equipData == null) return;

        if (useType == UseType.Shop && Game.RemoveNewOpenItem(equipData))
        {
            Game.UpdateNoticeShop();
            Game.isUserSave = true;
        }
        else if (useType == UseType.HaveItem && haveItem is { isNew: true })
        {
            haveItem.isNew = false;
            Ui.panelGear.UpdateNotice(equipData);
            Game.isUserSave = true;
        }
    }

    public void SetSelect(UiRect rtSelect) => rtSelect.Node.Surround(Node, MarkBorder);

    public void SetSelect(FollowPosition follow)
    {
        OnSelect();
        follow.Node.Surround(Node, MarkBorder);
    }

    /// <summary>Takes copies out of the profile; true when none is left.</summary>
    public bool RemoveHaveItem(int count, bool isDestroy) => equipData switch
    {
        EquipData => Game.RemoveHaveEquip(equipData.ID, count, isDestroy),
        WeaponData => Game.RemoveHaveGun(equipData.ID, count, isDestroy),
        GunAccData => Game.RemoveHaveGunAcc(equipData.ID, count, isDestroy),
        _ => false,
    };

    HaveItem? FindOwned() => equipData switch
    {
        EquipData => Game.GetHaveEquip(equipData.ID),
        WeaponData => Game.GetHaveGun(equipData.ID),
        GunAccData => Game.GetHaveGunAcc(equipData.ID),
        _ => null,
    };

    void ShowStock()
    {
        if (imgSoldOut == null || textRemainCount == null) return;

        imgSoldOut.SetActive(Stock == 0);
        textRemainCount.ShowText(Stock > 0 && !IsLocked ? $"{Stock}" : "");
    }

    static bool LacksAcademy(GearItemBaseData data)
    {
        if (Options.IsDebugOption(GameOption.DebugOption.OpenAllItem)) return false;
        if (data.requireAcademy == AcademyType.Unknown || data.requireAcademyLevel <= 0) return false;
        return (Game.GetAcademyInfo(data.requireAcademy)?.level ?? 0) < data.requireAcademyLevel;
    }
}
