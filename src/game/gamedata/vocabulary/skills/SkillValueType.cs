namespace Trevost.Game;

/// <summary>How the value of a skill or of an academy skill is read and shown.</summary>
public enum SkillValueType
{
    None,
    Int,
    Float,
    Rate,
    Time,
    Add,
}
