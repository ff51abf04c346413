namespace Trevost.Game;

/// <summary>The price, the requirements and the reward of one academy level.</summary>
public sealed class AcademyLevelData
{
    public MoneyType moneyType;
    public int cost;
    public int buildMinute;
    public AcademyType requireAcademy;
    public int requireAcademyLevel;
    public int requireMission;
    public List<AcademySkillValue>? listSkillValue;
}
