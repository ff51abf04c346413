namespace Trevost.Game;

/// <summary>The toughness and worth of one kind of map object.</summary>
public sealed class MapObjectData
{
    public MapObjectType mapObjectType;
    public int ID;
    public string name = "";
    public string nameLocal = "";
    public int hp;
    public int armorLevel;

    /// <summary>Percent chance that a bullet flies through.</summary>
    public int passRate;

    /// <summary>Whether it can be picked as a target.</summary>
    public bool targeting;

    public int killPoint;
    public int medalPoint;
}
