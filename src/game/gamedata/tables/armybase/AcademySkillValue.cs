namespace Trevost.Game;

/// <summary>An amount of one academy skill. Those of a level row always have their definition.</summary>
public sealed class AcademySkillValue
{
    public AcademySkillData? skillData;
    public float value;
}
