/*
 * A plain record of one skill, which SkillInfo points to through its data field.
 */
namespace Trevost.Game;

/// <summary>The definition of one skill.</summary>
public sealed class SkillDefineData
{
    public int ID;
    public string name = "";
    public SkillName skillName;
    public SkillType skillType;
    public SkillValueType valueType;
    public string[] desc = ["", ""];
}
