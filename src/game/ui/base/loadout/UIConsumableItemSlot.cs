namespace Trevost.Game;

/// <summary>One consumable slot, on the loadout screen or in the item bar.</summary>
public sealed class UIConsumableItemSlot : GameWidget
{
    public enum State
    {
        Lock,

        /// <summary>Locked, but the next one that can be bought.</summary>
        NextOpen,
        Empty,
        Set,
    }

    /// <summary>
    /// The button's picture is the padlock; on an open slot it is as good as invisible, but still takes presses.
    /// </summary>
    const float OpenAlpha = 0.007f;

    public Button btnItem = null!;
    public Image imgItem = null!;

    [RunTime] public ConsumableItemData? data;
    [RunTime] public State state;

    public bool IsState(State other) => state == other;

    public void SetData(ConsumableItemData item)
    {
        Show(State.Set, item, isPressable: true);
        imgItem.Sprite = item.type == ConsumableItemType.Normal
            ? Art.GetSpriteConsumableItem(item.ID)
            : Assets.Sprite($"sprites/shop/{item.nameID}");
    }

    public void SetNextOpen() => Show(State.NextOpen, data, isPressable: true);

    public void SetLock() => Show(State.Lock, null, isPressable: false);

    public void SetEmpty() => Show(State.Empty, null, isPressable: true);

    /// <summary>Empty and dead to presses, as in play, where it cannot be refilled.</summary>
    public void SetEmptyB() => Show(State.Empty, null, isPressable: false);

    void Show(State newState, ConsumableItemData? item, bool isPressable)
    {
        (state, data) = (newState, item);
        imgItem.SetActive(state == State.Set);
        btnItem.Interactable = isPressable;
        btnItem.Image.SetOpacity(state is State.Lock or State.NextOpen ? 1f : OpenAlpha);
    }
}
