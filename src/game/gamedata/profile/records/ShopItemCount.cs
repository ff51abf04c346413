namespace Trevost.Game;

/// <summary>How many copies of one item the shop still sells today.</summary>
public sealed class ShopItemCount
{
    public int id;
    public int remain;
}
