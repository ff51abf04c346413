/*
 * Builds the item tab's cards from the consumable table, describes the selected one and carries
 * out its purchase. ShowItemTab builds the cards through OpenConsumableItem when
 * isInitConsumableItem is false, and otherwise only refreshes the owned counts. A selected card is
 * kept in selectConsumableItem, which OnBuyItem hands to BuyItem. Random boxes leave that path for
 * the question, and are paid for later in OnRandomBox.
 */
namespace Trevost.Game;

// The tab of consumables, money packs and random boxes.
public sealed partial class PanelShop
{
    const float ItemMarkBorder = 2f;

    public Node panelConsumableItem = null!;
    /// <summary>A row for each <see cref="ConsumableItemType"/>.</summary>
    public List<UIConsumableItemGroup> listConsumableGroup = [];
    public Node selectMarkConsumableItem = null!;
    public Label textConsumableName = null!, textConsumableDesc = null!, textConsumableRunType = null!;

    /// <summary>
    /// InitList resets this to force a rebuild; merely opening the shop does not.
    /// </summary>
    bool isInitConsumableItem;

    /// <summary>The only cards that carry a name and an owned count.</summary>
    List<UIShopConsumableItem> ConsumableCards => listConsumableGroup[(int)ConsumableItemType.Normal].listItem;

    public void UpdateLanguage() => ConsumableCards.ForEach(card => card.UpdateLanguage());

    public void OpenConsumableItem()
    {
        ClearSelection();
        // The mark is withdrawn to the panel before the cards it may surround are destroyed.
        selectMarkConsumableItem.Withdraw(panelConsumableItem);
        foreach (UIConsumableItemGroup group in listConsumableGroup)
        {
            // The template stays hidden and only its copies are shown. Emptying the list keeps a
            // rebuild from doubling the cards.
            group.srcItem.SetActive(false);
            group.listItem.ForEach(stale => stale.Node.Destroy());
            group.listItem.Clear();
            RewindRow(group.itemParent);
        }

        foreach ((int index, ConsumableItemData row) in Tables.listConsumableItemData.Index())
        {
            // The type's number is the index of its row in the list; a type without a row is
            // skipped.
            if (listConsumableGroup.ElementAtOrDefault((int)row.type) is not UIConsumableItemGroup group) continue;

            UIShopConsumableItem card = group.srcItem.Copy(group.itemParent.Node);
            // Numbered by place in the whole table, not in the group: index 0 becomes Item_01, and
            // a group's numbers can have gaps.
            card.Node.Name = $"Item_{index + 1:00}";
            card.SetActive(true);
            card.SetData(row);
            group.listItem.Add(card);
        }
        isInitConsumableItem = true;
    }

    public void OnSelectConsumableItem(UIShopConsumableItem item)
    {
        if (item.data is not ConsumableItemData row) return;

        ClearSelection();
        selectConsumableItem = item;
        selectMarkConsumableItem.Surround(item.Node, ItemMarkBorder);
        textConsumableName.ShowText(row.name.Localized());
        textConsumableDesc.ShowText(row.desc.Localized());
        textConsumableRunType.ShowText(row.runType == ItemRunType.None ? "" : row.runType.MemberName());

        ShowPrice(row.price, Art.GetSpriteMoneyType(row.moneyType));
        // ShowPrice has just put the price label back, so the swap for a random box has to follow
        // it.
        if (row.type != ConsumableItemType.RandomBox) return;

        textMoney.SetActive(false);
        textFree.SetActive(true);
    }

    void ShowItemTab(bool isShown)
    {
        panelConsumableItem.SetActive(isShown);
        selectMarkConsumableItem.SetActive(false);
        // Dropped on hiding too, so that OnBuyItem cannot buy a card from a tab that is no longer
        // shown.
        selectConsumableItem = null;
        if (!isShown) return;

        if (isInitConsumableItem) ConsumableCards.ForEach(card => card.UpdateCount());
        else OpenConsumableItem();
    }

    void BuyItem(UIShopConsumableItem card)
    {
        if (card.data is not ConsumableItemData row) return;
        if (row.type == ConsumableItemType.RandomBox)
        {
            OnRandomBoxMessage(row);
            return;
        }

        // Payment comes first; if it is refused, nothing is granted and no effect plays.
        if (!Game.UseMoney(row.moneyType, row.price, true)) return;

        switch (row.type)
        {
            case ConsumableItemType.Normal: Game.AddConsumableItem(row, true); break;
            case ConsumableItemType.TP: Game.AddTP(row.num); break;
            case ConsumableItemType.Gold: Game.AddGold(row.num); break;
            case ConsumableItemType.Gem: Game.AddGem(row.num); break;
        }
        // Runs after the grant so that the card shows the new count.
        card.UpdateCount();
        OnBuyEffect(card.Node);
    }
}
