namespace Trevost.Game;

/// <summary>Lets a unit take on armour that its gun alone would not.</summary>
public sealed class SkillParticleman : SkillBase
{
    public int skillArmorLevel = 4;

    public override int GetArmorLevel() => skillArmorLevel;
}
