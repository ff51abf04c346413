namespace Trevost.Game;

/// <summary>One row of consumables in the shop.</summary>
public sealed class UIConsumableItemGroup
{
    /// <summary>The row's card template, and the container that its copies go into.</summary>
    public UIShopConsumableItem srcItem = null!;
    public RowLayout itemParent = null!;

    public readonly List<UIShopConsumableItem> listItem = [];

    /// <summary>The width of the cards so far, with the gaps between them.</summary>
    [RunTime] public float width;
}
