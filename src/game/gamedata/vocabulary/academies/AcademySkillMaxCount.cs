namespace Trevost.Game;

/// <summary>The limits that academy skills raise.</summary>
public enum AcademySkillMaxCount
{
    WaitingUnit,
    Max,
    Unknown,
}
