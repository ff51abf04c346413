namespace Trevost.Game;

/// <summary>A fall in the mission under way.</summary>
public sealed class SquadderStageDie(uint uniqueID, DieType dieType)
{
    public uint uniqueID = uniqueID;
    public DieType dieType = dieType;

    public SquadderStageDie() : this(0, default) { }
}
