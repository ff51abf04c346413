namespace Trevost.Game;

/// <summary>What units say on one occasion.</summary>
public sealed class TextUnitMessageData
{
    public int ID;
    public string name = "";
    public UnitMessageType msgType;
    public LegionType legionType;
    public TargetType targetType;

    /// <summary>Percent chance that the unit speaks at all.</summary>
    public short rate;

    public List<string> listMessage = [];
}
