namespace Trevost.Game;

public abstract partial class ObjectBase
{
    /// <summary>Hears of every applied hit, with the share of hit points left.</summary>
    public delegate void EventCallbackDamage(float hpRate);

    /// <summary>Temporary hit points granted above the maximum.</summary>
    public float hpMaxOver;
    public float hpMax;
    public float hp;

    EventCallbackDamage? eventCallBackDamage;

    /// <summary>Less than one whole hit point counts as none.</summary>
    bool HasHitPoints => hp >= 1f;

    public float GetHP() => hp;
    public float GetHPMax() => hpMax;
    public float GetHPRate() => hpMax > 0f ? hp / hpMax : 0f;
    public bool IsHPFull() => hp == hpMax;
    public bool IsDie() => hpMax > 0f && hp <= 0f;
    public void SetEventCallBackDamage(EventCallbackDamage? listener) => eventCallBackDamage = listener;

    public virtual void InitHPUI() { }
    public virtual void UpdateHPUI() { }
    public virtual void DamageResult(int damage) { }

    public virtual void InitHP(float value)
    {
        hp = value;
        SetHPMax(value);
    }

    public virtual void SetHPMax(float value)
    {
        hpMax = value;
        hpMaxOver = 0f;
        InitHPUI();
    }

    public void SetHP(float value)
    {
        hp = value;
        UpdateHPUI();
    }

    /// <summary>Takes at least one hit point, and enters <see cref="State.Die"/> when none is left.</summary>
    public virtual void Damage(Character? killer, int power, Vec3 pos)
    {
        if (!HasHitPoints) return;

        int damage = Math.Max(1, power);
        hp -= damage;
        if (hpMaxOver >= 1f && hp <= hpMax) hpMaxOver = 0f;
        if (!HasHitPoints) hp = 0f;

        UpdateHPUI();
        eventCallBackDamage?.Invoke(GetHPRate());
        DamageResult(damage);
        if (!IsDie()) return;

        if (killer != null && !killer.IsPlayer()) AddPlayOption(PlayOption.NoDropItem);
        GoState(State.Die);
    }

    public void EnemyCollision(Character? killer, Vec3 pos, int power) => Damage(killer, power, pos);

    public void AddHP(float value)
    {
        if (HasHitPoints && hp < hpMax) SetHP(MathF.Min(hpMax, hp + value));
    }

    public void AddHPRate(float rate) => AddHP((int)(hpMax * rate));

    /// <summary>Takes hit points without a change of state, even the last ones.</summary>
    public void DelHP(int value)
    {
        if (HasHitPoints) SetHP(MathF.Max(0f, hp - value));
    }

    /// <summary>Fills the object to its maximum plus a share of it.</summary>
    public void HPMaxOver(float rate)
    {
        hpMaxOver = (int)(hpMax * rate);
        SetHP(hpMax + hpMaxOver);
    }

    public void AddHPOver(int value)
    {
        if (!HasHitPoints) return;

        hpMaxOver = value;
        SetHP(hp + value);
    }
}
