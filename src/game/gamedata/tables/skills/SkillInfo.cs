namespace Trevost.Game;

/// <summary>A skill effect carried by a piece of gear or a consumable.</summary>
public sealed class SkillInfo
{
    public SkillDefineData? data;
    public SkillName skillName;
    public SkillTargetType targetType;
    public float value;
}
