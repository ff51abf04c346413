namespace Trevost.Game;

/// <summary>One level of one ribbon.</summary>
public sealed class RibbonData
{
    public string name = "";
    public string[] nameLocal = ["", ""];
    public short level;
}
