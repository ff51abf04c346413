namespace Trevost.Game;

/// <summary>The owned copies of one piece of gear, and how many of them soldiers carry.</summary>
public sealed class HaveItem
{
    public int id;
    public int count;
    public int equipCount;
    public bool isNew;
}
