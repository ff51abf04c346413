namespace Trevost.Game;

/// <summary>One entry of a computer-driven unit's attack table: a gun or a skill, and when to use it.</summary>
public sealed class AttackInfo
{
    /// <summary>What the rates of a table add up to.</summary>
    public const int TotalRate = 100;

    public int rate;
    /// <summary>The chance in percent that a vehicle uses this entry again.</summary>
    public int keepRate;
    public Gun? gun;
    public SkillBase? skill;
    /// <summary>The unit's animation for this attack, if it has one.</summary>
    public string trigger = "";
    /// <summary>Seconds of cool-down.</summary>
    public KTDefine.MinMaxF attackDelay;
    public bool isNextAttack;
    public int nextAttackIndex = -1;
    public int attackCount;
    /// <summary>Uses allowed: 0 for any number, below 0 for none.</summary>
    public int attackCountMax;
    /// <summary>The weight in the current draw. A skill entry keeps the one its template gives it.</summary>
    public int selectRate;

    public int AttackCount => attackCount;

    /// <summary>The entry that must come next, or -1.</summary>
    public int FollowUp => isNextAttack && nextAttackIndex >= 0 ? nextAttackIndex : -1;

    public int ArmorLevel => gun != null ? gun.GetArmorLevel() : skill != null ? skill.GetArmorLevel() : 0;

    public void Init()
    {
        attackCount = 0;
        if (gun != null) gun.targetObject = null;
    }

    public bool CheckAttackCount() => attackCountMax == 0 || attackCount < attackCountMax;

    public void AddCount()
    {
        attackCount++;
        if (attackCountMax <= 0 || attackCount <= attackCountMax) return;

        if (gun != null && gun.owner != null && gun.IsOption(GunOption.HillAttack))
            gun.owner.RemovePlayOption(ObjectBase.PlayOption.HillAttack);
    }

    public float DrawCoolDown(Character attacker) =>
        Rng.Range(attackDelay.min, attackDelay.max) * (1 - attacker.GetBuff(BuffType.ACTION_DELAY));

    /// <summary>Draws an index by <see cref="selectRate"/> out of a total; 0 when the draw passes them all.</summary>
    public static int DrawIndex(AttackInfo[] table, int total)
    {
        var draw = Rng.Range(0, total);
        for (var i = 0; i < table.Length; i++)
        {
            if (draw < table[i].selectRate) return i;
            draw -= table[i].selectRate;
        }

        return 0;
    }

    public static int MaxArmorLevel(AttackInfo[] table) => table.Select(entry => entry.ArmorLevel).DefaultIfEmpty().Max();
}
