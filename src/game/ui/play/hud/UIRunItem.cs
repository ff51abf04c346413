namespace Trevost.Game;

/// <summary>One slot of the item bar; it counts down the item's effect once that has been used.</summary>
public sealed class UIRunItem : GameWidget
{
    public Image imgItem = null!;
    public Label textDelay = null!;
    public Button btnItem = null!;
    public Node objSelect = null!;

    /// <summary>The animations of using the item and of its running effect.</summary>
    public Node aniDisappear = null!, aniApply = null!;

    [RunTime] public ConsumableItemData? data;

    /// <summary>Seconds of effect left.</summary>
    float delay;
    int shownSeconds;

    public bool IsRun { get; private set; }

    /// <summary>Counted here and not in a routine, which would die if the bar were hidden for a cut scene.</summary>
    protected override void OnUpdate()
    {
        if (IsRun && textDelay.ActiveSelf) UpdateDelay();
    }

    public void SetData(ConsumableItemData? item)
    {
        Fill(item);
        aniApply.SetActive(false);
        aniDisappear.SetActive(false);
    }

    public void End() => Fill(null);

    void Fill(ConsumableItemData? item)
    {
        IsRun = false;
        data = item;
        delay = item?.delay ?? 0f;
        btnItem.Interactable = item != null;
        imgItem.Sprite = item != null ? Art.GetSpriteConsumableItem(item.ID) : Art.spItemNone;
        textDelay.SetActive(false);
    }

    /// <summary>Uses the item; false when the skill hub has no use for it now.</summary>
    public bool RunItem(int index)
    {
        if (data == null || !Game.UseItem(index, data)) return false;

        IsRun = true;
        aniDisappear.SetActive(true);
        if (delay <= 0 && data.runType != ItemRunType.Passive)
        {
            End();
            return true;
        }

        shownSeconds = -1;
        aniApply.SetActive(true);
        textDelay.SetActive(delay > 0);
        return true;
    }

    public void UpdateDelay()
    {
        delay -= Time.Delta;
        if (delay < 0) SetData(null);
        else if ((int)delay != shownSeconds) textDelay.Text = $"{shownSeconds = (int)delay}";
    }

    public string GetInfoString() =>
        data == null ? "" : $"<color=#ffff00ff>{data.name[Options.langType]}</color> {data.desc[Options.langType]}";

    public void Select() => objSelect.SetActive(true);

    public void UnSelect() => objSelect.SetActive(false);
}
