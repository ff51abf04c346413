namespace Trevost.Game;

/// <summary>A row of the loot screen. Holding it marks or clears all rows.</summary>
public sealed class UIBootyItem : UIShopItemGun, IListRow, IPointerTarget
{
    const float LongPressSeconds = 0.5f;

    bool isCheckDownLong;

    static PanelBooty Panel => UIManager.instance.panelBooty;

    void IListRow.ShowItem(int index) => ScrollCellIndex(index);

    public void ScrollCellIndex(int idx)
    {
        if (PanelBooty.Loot.ElementAtOrDefault(idx) is not { } item) return;

        SetData(PanelBooty.RecordOf(item), item);
        SetTicked(Panel.IsSelect(item));
    }

    public void SetTicked(bool isTicked)
    {
        if (selectToggle != null) selectToggle.IsOn = isTicked;
    }

    public void OnPointerDown(PointerEvent press)
    {
        isCheckDownLong = false;
        RestartCall(SetBtnDown, LongPressSeconds);
    }

    public void SetBtnDown()
    {
        isCheckDownLong = true;
        Panel.OnCheckAll();
    }

    /// <summary>The click that follows a long press flips the tick box, so it is flipped here first.</summary>
    public void OnPointerUp(PointerEvent release)
    {
        if (isCheckDownLong && selectToggle != null) SetTicked(!selectToggle.IsOn);
        isCheckDownLong = false;
        CancelCall(SetBtnDown);
    }
}
