namespace Trevost.Game;

/// <summary>A timed skill effect that stands by itself, outside the tables.</summary>
public sealed class SkillData
{
    public int ID;
    public string name = "";
    public SkillName skillName;
    public AcademySkillType skillType;
    public SkillTargetType targetType;
    public float delay;
    public float value;
}
