/*
 * Runs the item bar as a selection with two timers. Select highlights a slot, opens the info line
 * and starts SelectionSeconds; if no use follows, ClearSelected drops the selection and plays the
 * closing animation, and CloseTextInfo hides the line ClosingSeconds later.
 */
namespace Trevost.Game;

/// <summary>The item bar: a first tap on a slot tells what the item does, a second one uses it.</summary>
public sealed class PanelPlayItem : GameWidget
{
    const int NoSlot = -1;
    const float SelectionSeconds = 3f, ClosingSeconds = 1f;

    public UIRunItem[] items = [];

    /// <summary>The info line and its text.</summary>
    public Animator textInfoAni = null!;
    public Label textInfo = null!;

    int selectIndex = NoSlot;

    public void Init()
    {
        Deselect();
        CloseTextInfo();
        var slots = Profile.listCosumableItemSlot;
        for (int i = 0; i < items.Length; i++)
            items[i].SetData(i < slots.Count ? Tables.GetConsumableItemDataByID(slots[i]) : null);
    }

    public void OnSelectItem(int index)
    {
        if (index < 0 || index >= items.Length) return;

        var slot = items[index];
        // Use leaves selectIndex in place, so a further tap on the same running slot reaches the
        // last case and brings the info line back if it is hidden.
        if (index != selectIndex) Select(index);
        else if (!slot.IsRun) Use(index);
        else if (!textInfoAni.ActiveSelf) Select(index);
    }

    void Select(int index)
    {
        Deselect();
        selectIndex = index;
        var slot = items[index];
        slot.Select();

        textInfo.Text = slot.IsRun ? slot.GetInfoString() : $"{slot.GetInfoString()} Tab To Use";
        textInfoAni.SetActive(true);
        textInfoAni.ResetTrigger("Close");
        textInfoAni.SetTrigger("Open");
        // A close still pending from the previous selection would hide the line that has just
        // opened.
        CancelCall(CloseTextInfo);
        RestartCall(ClearSelected, SelectionSeconds);
    }

    void Use(int index)
    {
        var slot = items[index];
        // The same item cannot run in two slots at once. When the use is refused, the selection
        // and its timer stay as they are.
        if (items.Any(other => other.IsRun && other.data == slot.data) || !slot.RunItem(index)) return;

        slot.UnSelect();
        CloseTextInfo();
        CancelCalls();
    }

    void Deselect()
    {
        selectIndex = NoSlot;
        foreach (var slot in items) slot.UnSelect();
    }

    public void ClearSelected()
    {
        Deselect();
        textInfoAni.SetTrigger("Close");
        RestartCall(CloseTextInfo, ClosingSeconds);
    }

    public void CloseTextInfo() => textInfoAni.SetActive(false);
}
