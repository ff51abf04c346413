namespace Trevost.Game;

/// <summary>The record of a collected pickup in the mission's loot lists.</summary>
public sealed class FieldItemAquire(FieldItem item)
{
    public FieldItem.Type itemType = item.itemType;
    public int itemID = item.itemID;
    public int itemCount = item.itemCount;
}
