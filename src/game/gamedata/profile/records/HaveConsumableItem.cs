namespace Trevost.Game;

/// <summary>The owned copies of one consumable.</summary>
public sealed class HaveConsumableItem
{
    public int id;
    public int count;
    public bool isNew;
}
