namespace Trevost.Game;

/// <summary>A support that a rifleman can call, and its price in TP.</summary>
public sealed class RiflemanSupportData
{
    public int id;
    public string name = "";
    public int price;
}
