namespace Trevost.Game;

/// <summary>One medal rank and the medal points it takes.</summary>
public sealed class MedalLevelData
{
    public short level;
    public string name = "";
    public string[] nameLocal = ["", ""];
    public int point;
}
