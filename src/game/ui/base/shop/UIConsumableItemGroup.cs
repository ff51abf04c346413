namespace Trevost.Game;

/// <summary>One row of the shop's item tab.</summary>
public sealed class UIConsumableItemGroup
{
    public UIShopConsumableItem srcItem = null!;
    public UiRect itemParent = null!;
    public readonly List<UIShopConsumableItem> listItem = [];
}
