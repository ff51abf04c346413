namespace Trevost.Game;

/// <summary>A skill that sits on a unit: an entry of an AI unit's attack table, or a soldier's passive aid.</summary>
public class SkillBase : Component
{
    public enum SkillType
    {
        NormalAttack,
        DashAttack,
        CallTrooper,
        NormalSkill,
    }

    public SkillType skillType;

    public virtual int GetAttackID() => -1;

    public virtual bool IsReady() => false;

    public virtual bool IsOn() => false;

    public virtual void Run() { }

    public virtual void End() { }

    public virtual float GetMinRange() => 0f;

    public virtual float GetMaxRange() => 0f;

    /// <summary>The heaviest armour that this attack gets through.</summary>
    public virtual int GetArmorLevel() => 0;

    /// <summary>Its soldier has become the leader of his squad.</summary>
    public virtual void Select() { }

    public virtual void UnSelect() { }
}
