namespace Trevost.Game;

/// <summary>One level of friendship with the allied faction.</summary>
public sealed class MacaData
{
    public short level;
    public string[] relation = ["", ""];
    public FriendShip friendshiptype;

    /// <summary>The friendship at which the level begins.</summary>
    public short freindship;

    public short clearGold;
    public short clearGem;

    /// <summary>The side that the faction's guerrillas fight for.</summary>
    public LegionType legionType;

    public short rateGuerrilla;
    public short numGuerrilla;
    public short rateVehicle;
    public string[] desc = ["", ""];
    public string[] skill = ["", ""];
}
