namespace Trevost.Game;

/// <summary>One skill of a draw and its chance, as a fraction of 1.</summary>
public sealed class SkillRandomRate
{
    public SkillName skillName;
    public float rate;
}
