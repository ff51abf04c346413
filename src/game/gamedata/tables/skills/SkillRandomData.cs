namespace Trevost.Game;

/// <summary>The skills a recruit of one specialty may be born with.</summary>
public sealed class SkillRandomData
{
    public int ID;
    public List<SkillRandomRate> listSkillRate = [];
}
