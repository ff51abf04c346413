/*
 * Lets the player pick a consumable and use it. InitPlay only raises a flag; the next Open copies
 * the profile's slots into the panel, and later openings keep what is left, so a used item stays
 * gone. OnBtnUseItem acts on the index that OnBtnSelect stored.
 */
namespace Trevost.Game;

/// <summary>The consumable slots as a screen of their own, with each item's name and description.</summary>
public sealed class PanelBag : GameWidget
{
    const int NoSlot = -1;

    public Label textName = null!, textDesc = null!;
    public Node selectMark = null!;
    public UIConsumableItemSlot[] btnSlot = [];

    /// <summary>
    /// Runs parallel to btnSlot, which must not be longer than this array.
    /// </summary>
    readonly ConsumableItemData?[] contents = new ConsumableItemData?[KTDefine.MAX_CONSUMABLEITEM_SLOT];
    int selectIndex = NoSlot;

    /// <summary>A new mission has begun, so the next opening refills the slots.</summary>
    bool initPlay;

    public void InitPlay() => initPlay = true;

    public void Open()
    {
        Deselect();
        SetActive(true);
        if (!initPlay) return;

        initPlay = false;
        var slots = Profile.listCosumableItemSlot;
        // Buttons past the end of the profile's list are emptied: with two entries, index 2 onward
        // gets null.
        for (int i = 0; i < btnSlot.Length; i++) Fill(i, i < slots.Count ? Tables.GetConsumableItemDataByID(slots[i]) : null);
    }

    public void OnBtnSelect(int index)
    {
        if (index < 0 || index >= btnSlot.Length || contents[index] is not { } item) return;

        selectIndex = index;
        textName.Text = item.name[Options.langType];
        textDesc.Text = item.desc[Options.langType];
        selectMark.ShowOn(btnSlot[index].Node);
    }

    public void OnBtnUseItem()
    {
        // UseItem runs last, only for a filled selection; if it returns false, item and selection
        // stay.
        if (selectIndex == NoSlot || contents[selectIndex] is not { } item || !Game.UseItem(selectIndex, item)) return;

        Fill(selectIndex, null);
        Deselect();
    }

    void Fill(int index, ConsumableItemData? item)
    {
        contents[index] = item;
        if (item != null) btnSlot[index].SetData(item);
        else btnSlot[index].SetEmptyB();
    }

    void Deselect()
    {
        selectIndex = NoSlot;
        selectMark.SetActive(false);
        textName.Text = textDesc.Text = "";
    }
}
