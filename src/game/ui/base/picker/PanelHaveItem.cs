/*
 * Handles the picked card and what the player does with it. OnSelect stores the pick in
 * itemNewSelect; putting on, taking off and selling then work on that field, while itemCurrent
 * holds the card marked as being in the slot. Changes to the soldier's gear go through panelGear,
 * and the cards and marks follow only if it answers true. Close reads which page is showing, so it
 * has to run before Clear hides the pages.
 */
namespace Trevost.Game;

/// <summary>The list beside the loadout from which an owned item is picked for one slot, put on, taken off or sold.</summary>
public sealed partial class PanelHaveItem : GameWidget
{
    public PanelGear panelGear = null!;
    /// <summary>Frames the card of the item that is in the slot.</summary>
    public FollowPosition itemMarkCurrent = null!;
    /// <summary>Frames the picked card.</summary>
    public FollowPosition itemMarkNewSelect = null!;

    [RunTime] public UIShopItemEquip? itemCurrent;
    [RunTime] public UIShopItemEquip? itemNewSelect;

    /// <summary>
    /// Null without a selected unit, and also for a locked slot, which has no soldier.
    /// </summary>
    SquadderInfo? Soldier => panelGear.selectUnit != null ? panelGear.selectUnit.info : null;
    /// <summary>What the tapped slot holds.</summary>
    GearItemBaseData? SlotItem => panelGear.selectCurrentItem != null ? panelGear.selectCurrentItem.data : null;

    public void OnSelect(UIShopItemEquip item)
    {
        itemNewSelect = item;
        item.SetSelect(itemMarkNewSelect);
        UpdateParameter(item.equipData);
        panelGear.OnSelectItem(item);
    }

    public void OnPutOn()
    {
        // Kept in a local because DropPick empties the field before the card is marked as current.
        UIShopItemEquip? pick = itemNewSelect;
        if (pick == null || pick == itemCurrent) return;

        // Picking a default item or the card without a row means taking off what is worn. If that
        // card has no row and nothing is current, there is nothing to do.
        if (StandsForNothingOwned(pick))
        {
            if (pick.equipData != null || itemCurrent != null) OnEquipClear();
            return;
        }

        if (!panelGear.OnPutOn(pick)) return;

        DropPick();
        MarkCurrent(pick);
        pick.UpdateCount();
        Game.isUserSave = true;
    }

    public void OnEquipClear()
    {
        if (itemNewSelect == null || !panelGear.OnEquipClear()) return;

        itemMarkCurrent.SetActive(false);
        itemMarkNewSelect.SetActive(false);
        // Has to run while itemCurrent is still the card of the item taken off; the next line
        // replaces it.
        if (itemCurrent != null) Recount(itemCurrent);
        itemCurrent = StandsForNothingOwned(itemNewSelect) ? itemNewSelect : null;
        Game.isUserSave = true;
    }

    public void OnSellItem()
    {
        UIShopItemEquip? pick = itemNewSelect;
        // The grade is tested before the copies, so a default item gets its own message whatever
        // its counts are.
        if (pick == null || pick.equipData == null) Tell(UiTexts.NothingToSell);
        else if (pick.equipData.grade == GearItemGrade.Base) Tell(UiTexts.DefaultNotForSale);
        else if (!HasFreeCopy(pick)) Tell(UiTexts.AllCopiesWorn);
        else AskToSell(pick.equipData);
    }

    void AskToSell(GearItemBaseData item)
    {
        string question = string.Format(UiText(UiTexts.AskSell), item.name, item.GetSellPrice());
        // Nothing is sold yet; the sale happens in OnSellItemOK once the question is answered.
        UIManager.Message.OnMessageQuestion("", question, OnSellItemOK);
    }

    public void OnSellItemOK()
    {
        // The pick is read again and its free copy checked again, since either may have changed
        // while the question was open.
        UIShopItemEquip? pick = itemNewSelect;
        if (pick == null || !HasFreeCopy(pick)) return;

        // The price has to be read while the card still has its item, because RetireSoldOut takes
        // the data away.
        Game.AddGold(pick.GetSellPrice());
        if (pick.RemoveHaveItem(1, false)) RetireSoldOut(pick);
        else pick.UpdateCount();
        Game.isUserSave = true;
    }

    void RetireSoldOut(UIShopItemEquip card)
    {
        if (card == itemCurrent)
        {
            itemCurrent = null;
            itemMarkCurrent.Node.Withdraw(Node);
        }

        DropPick();
        Retire(card);
        UpdateParameter(null);
        panelGear.ResetItemStatValue();
    }

    /// <summary>What the player has had in front of him is no longer new.</summary>
    public void Close()
    {
        if (panelHaveGun.ActiveSelf)
        {
            MarkSeen(listGun);
            panelGear.noticeWeapon.SetActive(false);
        }

        if (panelHaveGunAcc.ActiveSelf)
        {
            MarkSeen(listGunAcc);
            panelGear.noticeGunAcc.SetActive(false);
        }

        // The equipment page serves one slot type at a time, so without a tapped slot there is no
        // type whose cards and notice could be cleared.
        if (!panelHaveEquip.ActiveSelf || panelGear.selectCurrentItem == null) return;

        var type = (EquipType)panelGear.selectCurrentItem.type;
        MarkSeen(listEquip.Where(card => card.equipData is EquipData piece && piece.type == type));
        panelGear.SetEquipNotice(type, false);
    }

    public void Clear()
    {
        Node[] parts =
        [
            selectItemInfo, srcHaveItemEquip.Node, srcHaveItemGun.Node, srcHaveItemGunAcc.Node,
            panelHaveEquip, panelHaveGun, panelHaveGunAcc,
        ];
        // BeginPage calls this before it shows its own page, which keeps the other two hidden.
        parts.SetAllActive(false);
        ClearSelect();
        itemCurrent = null;
        ClearParameter();
    }

    /// <summary>
    /// Leaves itemCurrent as it is; the callers set it to null themselves.
    /// </summary>
    public void ClearSelect()
    {
        DropPick();
        itemMarkCurrent.SetActive(false);
    }

    void DropPick()
    {
        itemNewSelect = null;
        itemMarkNewSelect.Node.Withdraw(Node);
    }

    void MarkCurrent(UIShopItemEquip card)
    {
        itemCurrent = card;
        card.SetSelect(itemMarkCurrent);
    }

    static void MarkSeen(IEnumerable<UIShopItemEquip> cards)
    {
        foreach (UIShopItemEquip card in cards)
        {
            // The badge goes from the card and the flag from the owned entry, so the item does not
            // come back as new when the list is rebuilt. A card without an owned entry loses only
            // the badge.
            card.noticeNew.SetActiveIfAny(false);
            card.haveItem?.isNew = false;
        }
    }

    /// <summary>The specialty's default item, or the card without a row that stands for an empty slot.</summary>
    static bool StandsForNothingOwned(UIShopItemEquip card) => card.equipData is null or { grade: GearItemGrade.Base };

    /// <summary>
    /// A card without an owned entry, such as an unowned default, has no copy to sell.
    /// </summary>
    static bool HasFreeCopy(UIShopItemEquip card) => card.haveItem != null && !card.IsAllWorn;
}
