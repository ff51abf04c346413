namespace Trevost.Game;

public abstract partial class Character
{
    /// <summary>Every way of being hidden from the enemy.</summary>
    public const ESkillOptionC AnyGhost = ESkillOptionC.Ghost | ESkillOptionC.ComandoGhost | ESkillOptionC.CamouflageGhost;

    const float GhostAlpha = 0.5f;
    const float ComandoGhostCooldown = 5f;
    const float RamboSpeed = 0.5f;

    public ESkillOptionC eSkillOption;

    readonly BuffStat buffStat = new();
    readonly Dictionary<ESkillOptionC, int> dicESkillOptionCount = [];

    /// <summary>Counts resets, so that a timer from before one cannot withdraw a grant made after it.</summary>
    int skillOptionEpoch;

    /// <summary>Timers run on the roster: the unit's own routines would die when it is hidden aboard a vehicle.</summary>
    static Component Timekeeper => CharacterManager.instance;

    public float GetBuff(BuffType type) => buffStat.Total(type);

    /// <summary>Applies a buff, for good when <paramref name="delay"/> is 0. Whoever adds speed tells the squad.</summary>
    public BuffRun AddBuff(BuffType type, float value, float delay)
    {
        var buff = new BuffRun(type, value);
        buffStat.Add(buff);
        if (delay > 0f) Timekeeper.StartRoutine(EndBuff(buff, delay));
        return buff;
    }

    public void RemoveBuff(BuffRun buff)
    {
        buffStat.Remove(buff);
        if (buff.ChangesSquadSpeed) GetSquad()?.UpdateSpeed();
    }

    public void ResetBuff() => buffStat.Clear();
    public void InitBuff() => ResetBuff();

    public IEnumerator<Wait> EndBuff(BuffRun buffRun, float delay)
    {
        yield return Wait.Seconds(delay);
        if (this != null) RemoveBuff(buffRun);
    }

    public bool IsESkillOption(ESkillOptionC mask) => (eSkillOption & mask) != 0;

    /// <summary>Grants an option, for good when <paramref name="delay"/> is 0. It holds while any grant does.</summary>
    public void SetESkillOption(ESkillOptionC option, float delay)
    {
        eSkillOption |= option;
        dicESkillOptionCount[option] = dicESkillOptionCount.GetValueOrDefault(option) + 1;
        if (delay > 0f) Timekeeper.StartRoutine(EndSkillOption(option, delay));

        switch (option)
        {
            case ESkillOptionC.AttackOnWater or ESkillOptionC.WalkOnWater:
                UpdateWaterLock();
                break;
            case ESkillOptionC.Rambo:
                AddBuff(BuffType.MOVE_SPEED, RamboSpeed, 0f);
                GetSquad()?.UpdateSpeed();
                break;
            case ESkillOptionC.FastRun:
                GetSquad()?.UpdateSpeed();
                break;
            case ESkillOptionC.Ghost or ESkillOptionC.ComandoGhost or ESkillOptionC.CamouflageGhost:
                SetBodyAlpha(GhostAlpha);
                GameManager.instance.currentStage.ClearTargetInEnemy(this);
                break;
        }
    }

    /// <summary>Withdraws one grant.</summary>
    public void RemoveESkillOption(ESkillOptionC option)
    {
        if (!dicESkillOptionCount.TryGetValue(option, out int grants)) return;

        if (grants > 1) dicESkillOptionCount[option] = grants - 1;
        else ClearESkillOption(option);
    }

    /// <summary>Withdraws every grant of one option.</summary>
    public void ClearESkillOption(ESkillOptionC option)
    {
        if (!dicESkillOptionCount.Remove(option)) return;

        eSkillOption &= ~option;
        if ((option & AnyGhost) != 0 && !IsESkillOption(AnyGhost)) SetBodyAlpha(1f);
        if (option == ESkillOptionC.FastRun) GetSquad()?.UpdateSpeed();
        if (option != ESkillOptionC.ComandoGhost) return;

        RemovePlayOption(PlayOption.ReadyComandoGhost);
        CallLater(ReadyComandoGhost, ComandoGhostCooldown);
    }

    public void ResetSkillOption()
    {
        dicESkillOptionCount.Clear();
        eSkillOption = 0;
        skillOptionEpoch++;
    }

    public IEnumerator<Wait> EndSkillOption(ESkillOptionC option, float delay)
    {
        int epoch = skillOptionEpoch;
        yield return Wait.Seconds(delay);
        if (this != null && epoch == skillOptionEpoch) RemoveESkillOption(option);
    }

    /// <summary>The commando may hide again, and does so at once if he is standing still.</summary>
    public void ReadyComandoGhost()
    {
        AddPlayOption(PlayOption.ReadyComandoGhost);
        if (!isMove && !IsDie() && !IsESkillOption(ESkillOptionC.ComandoGhost)) SetESkillOption(ESkillOptionC.ComandoGhost, 0f);
    }

    void SetBodyAlpha(float alpha)
    {
        foreach (var sprite in GetCenterTransform().GetAllInChildren<SpriteRenderer>(includeHidden: true))
        {
            sprite.Color = sprite.Color.WithAlpha(alpha);
        }
    }
}
