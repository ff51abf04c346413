/*
 * Runs the unit's attacks as a loop. SelectAttack picks a table entry and CheckRange raises
 * isAttackRun, while the frame update runs attackDelay down. UpdateAttack, called from the
 * attacking and holding states, fires once the flag is up, the delay is below zero and the target
 * is in range. AttackRun then picks the next entry and draws its cool-down, which closes the loop.
 * A unit with an empty table goes through the same loop with nowWeapon alone.
 */
namespace Trevost.Game;

// Choosing an entry of the attack table, waiting for the range, and running it.
public partial class Enemy
{
    /// <summary>On the squared range, so that a target on its very edge can still be fired at.</summary>
    const float RangeSlack = 1.1f;
    const float RangeRetrySeconds = 0.2f;
    const float LockOnSeconds = 2f;
    const int HillAttackOdds = 3;

    public AttackInfo[] attackinfo = [];
    [RunTime] public AttackInfo? selectAttack;
    /// <summary>The entry that must come next, or -1.</summary>
    public int nextAttackIndex = -1;
    /// <summary>The cool-down of a unit without a table; a burrower also dives a second short of this after attacking.</summary>
    public float attackDelayMax = 2f;
    /// <summary>Seconds of cool-down left.</summary>
    public float attackDelay = 2f;
    /// <summary>The selected attack is waiting for nothing but its cool-down.</summary>
    public bool isAttackRun;

    Gun? SelectedGun => selectAttack?.gun;
    SkillBase? SelectedSkill => selectAttack?.skill;

    public override bool IsSelectSkill() => SelectedSkill != null;
    public override bool IsSelectSkillType(SkillBase.SkillType type) => SelectedSkill != null && SelectedSkill.skillType == type;
    public override float GetSelectSkillRange() => SelectedSkill != null ? SelectedSkill.GetMaxRange() : 0;
    public override float GetSelectSkillRangeMin() => SelectedSkill != null ? SelectedSkill.GetMinRange() : 0;

    void InitAttacks()
    {
        selectAttack = null;
        var grenades = Manager.currentStage.missionData?.enemyGrenadeCount ?? 0;
        foreach (var entry in attackinfo)
        {
            entry.Init();
            if (entry.gun == null) continue;

            // A gun that starts hidden has not read its row yet.
            entry.gun.InitData();
            // In a story the mission sets the number of grenades. Zero has to become -1, because
            // an attackCountMax of 0 would allow any number of throws.
            if (IsStory && entry.gun.IsWeaponType(WeaponType.Grenade)) entry.attackCountMax = grenades == 0 ? -1 : grenades;
            var reachesHills = entry.attackCountMax > 0 && entry.gun.IsOption(GunOption.HillAttack);
            // The draw gives 0, 1 or 2, so one unit in three with a limited hill gun may fire over
            // hills. AttackInfo.AddCount takes the option away again once the uses are exceeded.
            if (!reachesHills || Rng.Range(0, HillAttackOdds) != 0) continue;

            AddPlayOption(PlayOption.HillAttack);
            return;
        }
    }

    public override void UpdateAttackArmorLevel()
    {
        // Without a weapon the level keeps its former value, and the table can only raise it.
        if (nowWeapon != null) attackArmorLevel = nowWeapon.GetArmorLevel();
        attackArmorLevel = Math.Max(attackArmorLevel, AttackInfo.MaxArmorLevel(attackinfo));
    }

    bool HasAttack(int index) => index >= 0 && index < attackinfo.Length;

    public int GetAttackCount(int index) => HasAttack(index) ? attackinfo[index].attackCount : 0;

    public void SetNextAttack(int index)
    {
        if (HasAttack(index)) nextAttackIndex = index;
    }

    /// <summary>Whether an entry could run now: a gun always, a skill when it is ready.</summary>
    public bool CheckAttack(int index)
    {
        if (!HasAttack(index)) return false;

        var entry = attackinfo[index];
        return entry.gun != null || entry.skill != null && entry.skill.IsReady();
    }

    public void SelectAttack()
    {
        // A forced entry goes before any draw. It stays in force until Run replaces it, so
        // selecting again before the attack gives the same entry.
        if (HasAttack(nextAttackIndex)) SelectAttack(nextAttackIndex);
        else if (attackinfo.Length == 0) isAttackRun |= nowWeapon != null;
        else if (target != null) SelectAttackOn(target);
        else SelectAttack(DrawReadyAttack());
    }

    public void SelectAttack(int index)
    {
        if (!HasAttack(index)) return;

        selectAttack = attackinfo[index];
        CheckRange();
    }

    /// <summary>
    /// Draws among the entries that can hit this victim. The rates of unusable guns leave the
    /// total, so the others keep their proportions: with gun rates 50, 30 and 20 and the second
    /// unusable, the total is 70, and a draw of 55 passes 50, leaves 5 and lands on the third.
    /// Skill entries keep their own selectRate and always count in the total.
    /// </summary>
    void SelectAttackOn(ObjectBase victim)
    {
        var isBehindHill = IsPlayOption(PlayOption.HillAttack) && Manager.LinecastFloor(mosType, GetFloor(), this, victim);
        var total = AttackInfo.TotalRate;
        foreach (var entry in attackinfo)
        {
            if (entry.gun == null) continue;

            var isUsable = entry.CheckAttackCount() && entry.gun.IsTargetType(victim.GetTargetType())
                && (!isBehindHill || entry.gun.IsOption(GunOption.HillAttack));
            entry.selectRate = isUsable ? entry.rate : 0;
            if (!isUsable) total -= entry.rate;
        }

        // Nothing in the table can hit this victim, so the unit gives it up instead of drawing.
        if (total <= 0) ClearTarget(victim);
        else SelectAttack(AttackInfo.DrawIndex(attackinfo, total));
    }

    int DrawReadyAttack()
    {
        var draw = Rng.Range(0, AttackInfo.TotalRate);
        for (var i = 0; i < attackinfo.Length; i++)
        {
            if (draw < attackinfo[i].rate && CheckAttack(i)) return i;
            // An entry that was drawn but is not ready leaves the draw negative, which hands the
            // turn to the next ready entry. With rates 60 and 40 and a draw of 10, an unready
            // first entry leaves -50, and the second is taken if ready.
            draw -= attackinfo[i].rate;
        }

        return 0;
    }

    /// <summary>Frees the selected attack to run, unless its gun's targeting animation is to fire it.</summary>
    public void CheckRange()
    {
        // Only a gun with a targeting animation has its range tested here; for the rest
        // UpdateAttack tests it just before firing.
        if (target == null || SelectedGun == null || !SelectedGun.IsOption(GunOption.TargetingUI))
        {
            isAttackRun = true;
            return;
        }

        nowWeapon = SelectedGun;
        var isTooClose = Vec2.Distance(target.GetCenter(), GetCenter()) <= GetResultMinRange();
        if (isTooClose || !IsWithinRange(target)) WaitForRange();
        else isAttackRun = false;
    }

    void WaitForRange()
    {
        isAttackRun = false;
        // Lowering the flag and calling back later limits the range test to once per retry period
        // instead of once a frame.
        RestartCall(CheckRange, RangeRetrySeconds);
    }

    bool IsWithinRange(ObjectBase victim)
    {
        var range = GetResultWeaponRange();
        // The slack applies to the square, so a range of 10 reaches to the root of 110, about
        // 10.5.
        return (victim.GetCenter() - GetCenter()).LengthSquared < range * range * RangeSlack;
    }

    bool HasShotAt(ObjectBase victim) => IsFiringDistance(ToCenterOf(victim).Length);

    bool IsFiringDistance(float distance) =>
        nowWeapon != null && distance > GetResultMinRange() && distance < GetResultWeaponRange() && IsOnField(objectSize);

    /// <summary>Starts attacking, after surfacing if need be. Nobody attacks while swimming.</summary>
    void EngageTarget()
    {
        if (IsInDeepWater) return;

        if (IsOption(Option.Burrow)) SurfaceToAttack();
        else GoAttack();
    }

    public void GoAttack()
    {
        Trace("Go Attack");
        UpdateCheckDelay();
        GoState(State.Attack);
    }

    public void UpdateAttack()
    {
        // The cool-down must have dropped below zero; exactly zero still waits.
        if (IsBurrow() || target == null || !IsOption(Option.Attack) || !isAttackRun || attackDelay >= 0) return;

        if (!IsWithinRange(target))
        {
            WaitForRange();
        }
        else if (SelectedGun != null && SelectedGun.IsOption(GunOption.ShootTargetLock) && target.IsPlayer())
        {
            TargetLock.Warn(this, SelectedGun, target);
            // With the flag down, later frames cannot start a second lock-on while this one counts
            // down.
            isAttackRun = false;
            StopRoutine(nameof(CrtAttackRun));
            StartRoutine(CrtAttackRun());
        }
        else
        {
            AttackRun();
        }
    }

    IEnumerator<Wait> CrtAttackRun()
    {
        yield return Wait.Seconds(LockOnSeconds);
        AttackRun();
    }

    /// <summary>Runs the selected attack, then picks the next and starts its cool-down.</summary>
    public void AttackRun()
    {
        if (!IsInDeepWater)
        {
            if (selectAttack != null) Run(selectAttack);
            else if (nowWeapon != null && !nowWeapon.IsShoot()) nowWeapon.SetShoot(true);
        }

        RunBurrow();
        // Selection comes after Run, which sets the forced follow-up, and before the cool-down,
        // which belongs to the new entry. In deep water the shot is skipped, yet both steps still
        // happen.
        SelectAttack();
        attackDelay = selectAttack?.DrawCoolDown(this) ?? Rng.Value + attackDelayMax;
        if (IsOption(Option.HoldPosition)) GoState(State.HoldPoisition);
    }

    void Run(AttackInfo attack)
    {
        attack.AddCount();
        if (attack.gun != null)
        {
            RemovePlayOption(PlayOption.OnTargeing);
            attack.gun.targetObject = target;
            attack.gun.SetShoot(true);
        }
        else if (attack.skill != null)
        {
            attack.skill.Run();
        }

        if (animator != null && attack.trigger != "") animator.SetTrigger(attack.trigger);
        // CheckAttack refuses -1 and a skill that is not ready, so such a follow-up is dropped and
        // the next attack is drawn freely.
        nextAttackIndex = CheckAttack(attack.FollowUp) ? attack.FollowUp : -1;
    }
}
