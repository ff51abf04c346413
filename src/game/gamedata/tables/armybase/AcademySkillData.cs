namespace Trevost.Game;

/// <summary>The definition of one academy skill.</summary>
public sealed class AcademySkillData
{
    public AcademySkillName nameID;
    public string name = "";
    public AcademySkillType type;
    public SkillValueType valueType;
    public string[] desc = ["", ""];
}
