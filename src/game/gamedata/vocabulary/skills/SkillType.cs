namespace Trevost.Game;

/// <summary>How a skill acts: OptionC is an option of one unit, OptionG of the whole game.</summary>
public enum SkillType
{
    Stat,
    Buff,
    OptionC,
    OptionG,
    Run,
    None,
}
