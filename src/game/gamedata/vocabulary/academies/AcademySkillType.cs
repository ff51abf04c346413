namespace Trevost.Game;

/// <summary>How an academy skill acts. A Stat skill also reaches the soldiers already enlisted.</summary>
public enum AcademySkillType
{
    MaxCount,
    User,
    Stat,
    PlayStat,
    Flag,
    Max,
    Unknown,
}
