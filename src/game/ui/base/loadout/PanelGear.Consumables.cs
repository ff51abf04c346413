/*
 * Moves consumables between the owned stock and the soldier's packed slots. The length of
 * listCosumableItemSlot is the number of unlocked slots, and NoItem marks an empty one.
 * OnBtnConsumableItemSlot chooses a slot, on which the other methods then act through ChosenSlot.
 * Picking a card or clearing the slot ends in Pack, which swaps the item, then redraws the slots
 * and after them the cards. CloseHaveConsumable ends the visit and clears the marks for new items.
 */
namespace Trevost.Game;

// Packing consumables. An item that sits in a slot has been taken out of the owned stock.
public sealed partial class PanelGear
{
    const int NoItem = -1;
    const int SlotUnlockPrice = 300;

    public UIConsumableItemSlot[] uIConsumableItemSlot = [];
    public Node panelHaveConsumabeItem = null!;
    public UIShopConsumableItem srcConsumableItem = null!;

    /// <summary>The marks under the chosen slot and on the chosen card.</summary>
    public Node selectMarkConsumableSlot = null!, selectMarkConsumableInven = null!;
    public Label textConsumableName = null!, textConsumableDesc = null!;
    public Node noticeConsumableItem = null!;

    /// <summary>Card i shows entry i of the owned consumables; the cards beyond them are hidden.</summary>
    public readonly List<UIShopConsumableItem> listConsumableItem = [];

    int selectConsumableItemSlotIndex;

    UIConsumableItemSlot ChosenSlot => uIConsumableItemSlot[selectConsumableItemSlotIndex];

    public void UpdateConsumableNotice() =>
        noticeConsumableItem.SetActive(Profile.listHaveConsumableItem.Exists(owned => owned.isNew));

    void ShowConsumableSlots()
    {
        var packed = Profile.listCosumableItemSlot;
        for (var i = 0; i < uIConsumableItemSlot.Length; i++)
        {
            var slot = uIConsumableItemSlot[i];
            // With 2 unlocked slots, 0 and 1 show their contents, 2 is offered for unlocking, and
            // the rest are locked.
            if (i > packed.Count) slot.SetLock();
            else if (i == packed.Count) slot.SetNextOpen();
            else if (packed[i] != NoItem && Tables.GetConsumableItemDataByID(packed[i]) is { } item) slot.SetData(item);
            else slot.SetEmpty();
        }
    }

    public void OnBtnConsumableItemSlot(int index)
    {
        selectConsumableItemSlotIndex = index;
        var isUnlocked = index < Profile.listCosumableItemSlot.Count;
        panelHaveConsumabeItem.SetActive(isUnlocked);
        if (isUnlocked)
        {
            // Closes the gear picker, so that it and the consumables panel are not open together.
            OnCloseHaveItemPanel();
            selectMarkConsumableSlot.Position = selectMarkConsumableSlot.Position with { X = ChosenSlot.Position.X };
            UpdateHaveConsumable();
            Game.isUserSave = true;
        }
        else if (ChosenSlot.IsState(UIConsumableItemSlot.State.NextOpen))
        {
            UIManager.Message.OnMessageQuestion("", UiText(UiTexts.AskUnlockSlot), UnLockConsumableItemSlot, null);
        }
        // Runs for locked slots too: without an item the name and description are hidden.
        Describe(ChosenSlot.data);
    }

    public void UnLockConsumableItemSlot()
    {
        // The limit is checked before the payment, so nothing is charged once all slots are open.
        // The new slot starts out empty.
        if (Profile.listCosumableItemSlot.Count >= KTDefine.MAX_CONSUMABLEITEM_SLOT) return;
        if (!Game.UseMoney(MoneyType.TP, SlotUnlockPrice, true)) return;

        Profile.listCosumableItemSlot.Add(NoItem);
        Game.isUserSave = true;
        ShowConsumableSlots();
    }

    void Describe(ConsumableItemData? item)
    {
        textConsumableName.SetActive(item != null);
        textConsumableDesc.SetActive(item != null);
        if (item == null) return;

        textConsumableName.Text = item.name[Options.LangType];
        textConsumableDesc.Text = item.desc[Options.LangType];
    }

    /// <summary>Refills the cards from the stock, and marks the one of the chosen slot's item.</summary>
    public void UpdateHaveConsumable()
    {
        var stock = Profile.listHaveConsumableItem;
        // FindAll returns a list of its own, so removing from the stock does not disturb this
        // loop.
        foreach (var broken in stock.FindAll(owned => owned.count <= 0))
        {
            Log.Warning($"Have Item Count Is Error : id :{broken.id}, count {broken.count}");
            stock.Remove(broken);
        }

        var items = stock.Select(owned => Tables.GetConsumableItemDataByID(owned.id)).OfType<ConsumableItemData>().ToList();
        // The mark is withdrawn first and comes back below only if a card shows the chosen slot's
        // item. An empty slot therefore leaves no card marked.
        selectMarkConsumableInven.Withdraw(panelHaveConsumabeItem);
        while (listConsumableItem.Count < items.Count) listConsumableItem.Add(srcConsumableItem.CopyBeside());

        foreach (var (i, card) in listConsumableItem.Index())
        {
            card.SetActive(i < items.Count);
            if (i >= items.Count) continue;

            card.SetData(items[i]);
            if (items[i] == ChosenSlot.data) selectMarkConsumableInven.CenterOn(card.Node);
        }
    }

    public void OnSelectConsumableItemInven(UIShopConsumableItem card)
    {
        var item = card.GetData();
        var owned = Profile.listHaveConsumableItem.Find(entry => entry.id == card.GetItemID());
        if (item == null || owned == null || item == ChosenSlot.data) return;

        selectMarkConsumableInven.CenterOn(card.Node);
        Describe(item);
        card.CloseNotice();
        // The limit counts copies over all slots, the chosen one included. With an equipCount of 2
        // and two slots already holding the item, a third is refused and the stock stays as it is.
        if (Profile.listCosumableItemSlot.Count(id => id == item.ID) >= item.equipCount)
        {
            UIManager.Message.OnMessage("", string.Format(UiText(UiTexts.ItemLimit), item.equipCount), null);
            return;
        }

        // An entry that reaches 0 must go now, because UpdateHaveConsumable, called through Pack,
        // logs such entries as errors.
        if (--owned.count <= 0) Profile.listHaveConsumableItem.Remove(owned);
        Pack(item);
    }

    public void OnBtnRemoveConsumableSlot()
    {
        if (ChosenSlot.data == null) return;

        Pack(null);
        Describe(null);
    }

    /// <summary>Changes what the chosen slot holds; what it held goes back to the stock.</summary>
    void Pack(ConsumableItemData? item)
    {
        // The old item must go back before ShowConsumableSlots refills the slots, since
        // ChosenSlot.data is what still names it. The cards come last because their mark depends
        // on the slot's new item.
        if (ChosenSlot.data is { } unpacked) Game.AddConsumableItem(unpacked, false);
        Profile.listCosumableItemSlot[selectConsumableItemSlotIndex] = item?.ID ?? NoItem;
        Game.isUserSave = true;
        ShowConsumableSlots();
        UpdateHaveConsumable();
    }

    public void CloseHaveConsumable()
    {
        foreach (var card in listConsumableItem) card.noticeNew.SetActiveIfAny(false);
        // The flags are cleared in the stock as well as on the cards, or UpdateConsumableNotice
        // would light the badge again.
        foreach (var owned in Profile.listHaveConsumableItem) owned.isNew = false;
        noticeConsumableItem.SetActive(false);
        panelHaveConsumabeItem.SetActive(false);
        Game.isUserSave = true;
    }
}
