namespace Trevost.Game;

/// <summary>A fallen soldier. His last three lines are drawn when the record is first opened.</summary>
public sealed class SquadderDieInfo : UnitBase
{
    public short currentIndex;
    public short assessmentDieIndex;
    public DieType dieType;
    public short dieIndex;
    public short tombIndex;
    public bool isNewDie;
}
