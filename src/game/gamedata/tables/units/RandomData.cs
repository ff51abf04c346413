namespace Trevost.Game;

/// <summary>A named list of chances or amounts for loot, rewards and boxes.</summary>
public sealed class RandomData
{
    public enum Type { Rate, Count }

    public string name = "";
    public Type type;

    /// <summary>Amounts as written, or for a Rate row the running sums of its percentages.</summary>
    public int[] rate = [];
}
