/*
 * Shows one row of the consumable table and how many of it the player owns. SetData stores the
 * row, then fills picture, name, count and badge; UpdateCount can be called alone after a
 * purchase. The labels, picture and badge are optional, and a card without one skips that step.
 */
namespace Trevost.Game;

/// <summary>The card of a consumable, a money pack or a random box.</summary>
public sealed class UIShopConsumableItem : GameWidget
{
    public Label? textName;
    public Image? imgItem;
    public Label? textHaveCount;
    public Node? noticeNew;

    [RunTime] public ConsumableItemData? data;
    [RunTime] public ConsumableItemType type;
    [RunTime] public HaveConsumableItem? haveItem;

    public ConsumableItemData? GetData() => data;
    /// <summary>
    /// Gives -1 for a card without data, which UpdateCount then uses for its lookup.
    /// </summary>
    public int GetItemID() => data?.ID ?? -1;

    public void SetData(ConsumableItemData row)
    {
        // Stored first, because UpdateLanguage and UpdateCount read it.
        data = row;
        type = row.type;
        if (imgItem != null)
        {
            bool isConsumable = type == ConsumableItemType.Normal;
            imgItem.Sprite = isConsumable ? Art.GetSpriteConsumableItem(row.ID) : Assets.Sprite("sprites/shop/" + row.nameID);
        }

        UpdateLanguage();
        UpdateCount();
        // Must follow UpdateCount, which loads haveItem but also hides the badge.
        noticeNew.SetActiveIfAny(haveItem?.isNew ?? false);
    }

    public void UpdateCount()
    {
        haveItem = Game.GetHaveConsumableItem(GetItemID());
        noticeNew.SetActiveIfAny(false);
        // An item that is not owned gives an empty text, not a 0.
        if (textHaveCount != null) textHaveCount.ShowText($"{haveItem?.count}");
    }

    /// <summary>The player has seen the item, so it is no longer new.</summary>
    public void CloseNotice()
    {
        if (noticeNew == null) return;

        noticeNew.SetActive(false);
        // Also stops when nothing is owned, so the gear panel is told only when the flag really
        // changes.
        if (haveItem is not { isNew: true }) return;

        haveItem.isNew = false;
        Ui.panelGear.UpdateConsumableNotice();
    }

    public void UpdateLanguage()
    {
        if (data != null && textName != null) textName.Text = data.name.Localized();
    }
}
