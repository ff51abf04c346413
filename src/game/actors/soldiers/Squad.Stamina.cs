namespace Trevost.Game;

public sealed partial class Squad
{
    /// <summary>Just over one dive, so that even the weakest squad can dodge.</summary>
    const float LeastStaminaMax = 31f;

    public float stamina = 100f;
    public float staminaMax = 100f;
    public float staminaRecoverRate = 1f;

    /// <summary>Exhausted: nothing can be spent until the pool has filled completely.</summary>
    public bool isLockStamina;

    /// <summary>Seconds before an exhausted sniper may hold his breath again.</summary>
    public float lockDelayMax = 2f;

    bool usingStamina;

    public float LockDelayMax => lockDelayMax;

    bool IsControlled => GameManager.instance.IsCurrentSquad(this);

    public bool IsLockStamina() => isLockStamina;
    public float GetStamina() => stamina;
    public float GetStaminaRate() => stamina / staminaMax;

    /// <summary>Locks or frees the pool, and colours the bar to match.</summary>
    public void StaminaRecover(bool lockStamina)
    {
        isLockStamina = lockStamina;
        if (!IsControlled) return;

        var fill = UIManager.instance.sliderStamina.Fill;
        if (fill != null) fill.Color = lockStamina ? Options.colorStaminaSliderLock : Options.colorStaminaSliderNormal;
    }

    /// <summary>Pays only if the whole amount is there. For work that costs a little every frame.</summary>
    public bool UseStamina(float value)
    {
        if (isLockStamina) return false;
        if (value <= stamina) return Spend(value);

        if (stamina < 1f) Exhaust();
        return false;
    }

    /// <summary>Pays the amount, or with the last of the pool if that is at least a point.</summary>
    public bool UseStaminaRemain(float value)
    {
        if (isLockStamina) return false;
        if (value <= stamina) return Spend(value);

        bool hadSome = stamina >= 1f;
        Exhaust();
        return hadSome && Spend(0f);
    }

    bool Spend(float value)
    {
        stamina -= value;
        usingStamina = true;
        ShowStamina();
        return true;
    }

    void Exhaust()
    {
        stamina = 0f;
        StaminaRecover(true);
    }

    void RefillStamina()
    {
        stamina = staminaMax = MathF.Max(LeastStaminaMax, members.Average(member => (float)member.stamina));
        staminaRecoverRate = 1f + Options.GetAcademySkillValue(AcademySkillName.StaminaRecover);
        StaminaRecover(false);
        ShowStamina();
    }

    void RegainStamina()
    {
        bool isResting = !usingStamina;
        usingStamina = false;
        if (!isResting || (stamina >= staminaMax && !isLockStamina)) return;

        float secondsToFill = isLockStamina ? KTDefine.spdStaminaRecoverUndermined : KTDefine.spdStaminaRecover;
        stamina = MathF.Min(staminaMax, stamina + staminaMax * Time.Delta / secondsToFill * staminaRecoverRate);
        if (stamina >= staminaMax) StaminaRecover(false);
        ShowStamina();
    }

    void ShowStamina()
    {
        if (IsControlled) UIManager.instance.sliderStamina.Value = GetStaminaRate();
    }
}
