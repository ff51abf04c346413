/*
 * Runs the gunner's cycle of drawing a weapon, waiting for the aim, firing and cooling down.
 * SelectAttack draws an entry by weight and arms isAttackRun. While the target is in range,
 * UpdateAttack tests the conditions for a shot and then calls AttackRun, at once or through a
 * short timed routine. AttackRun disarms the vehicle and books the call that arms it again:
 * SelectAttack for the computer, SetAttackRun for the player's automatic fire.
 */
namespace Trevost.Game;

// Choosing a weapon from the attack table and firing it.
public sealed partial class VehicleAI
{
    const float LockOnSeconds = 2f;
    const float AutoFireSeconds = 0.1f;
    /// <summary>An entry that the gunner wants to get away from keeps one part in this many of its weight.</summary>
    const int ExcludedShare = 10;

    /// <summary>Every entry carries a gun.</summary>
    public AttackInfo[] attackinfo = [];
    [RunTime] public AttackInfo? selectAttack;
    public int attackIndex = -1;
    /// <summary>The entry that must come next, or -1.</summary>
    public int nextAttackIndex = -1;
    /// <summary>Whether this vehicle fires at all.</summary>
    public bool isAttack;
    /// <summary>The selected attack may fire now.</summary>
    public bool isAttackRun;
    /// <summary>The cool-down drawn at the last shot.</summary>
    public float attackDelay = 2f;

    public bool IsAttackRun => isAttackRun;

    Gun? SelectedGun => selectAttack?.gun;

    public bool IsShoot() => SelectedGun != null && SelectedGun.IsShoot();
    public bool IsReloading() => SelectedGun != null && SelectedGun.IsReloading();
    public int GetArmorLevelMax() => AttackInfo.MaxArmorLevel(attackinfo);
    public void SetAttackRun() => isAttackRun = true;

    /// <summary>
    /// Without a selected entry nothing is ready. Otherwise only a gun with CheckAimReady on a
    /// vehicle with a base weapon has to wait for the turret.
    /// </summary>
    public bool IsAimReady()
    {
        if (selectAttack == null) return false;

        var waitsForTurret = SelectedGun != null && SelectedGun.IsOption(GunOption.CheckAimReady);
        return !waitsForTurret || owner.baseWeapon == null || owner.baseWeapon.IsAimReady();
    }

    public void SetAimReady(bool isReady)
    {
        if (owner.baseWeapon != null) owner.baseWeapon.SetAimReady(isReady);
    }

    bool HasAttack(int index) => index >= 0 && index < attackinfo.Length;

    public void SelectAttack() => SelectAttack(excludeAttack: null);

    public void SelectAttack(AttackInfo? excludeAttack)
    {
        if (target == null || attackinfo.Length == 0) return;

        // A follow-up goes before chance, but not when the caller wants to get away from an entry.
        if (excludeAttack == null && HasAttack(nextAttackIndex))
        {
            SelectAttack(nextAttackIndex);
        }
        else if (selectAttack is { keepRate: > 0 } && Rng.Range(0, AttackInfo.TotalRate) < selectAttack.keepRate)
        {
            SelectAttack(attackIndex);
        }
        else
        {
            var total = WeighAttacks(target, excludeAttack);
            if (total <= 0) ClearTarget();
            else SelectAttack(AttackInfo.DrawIndex(attackinfo, total));
        }
    }

    /// <summary>Gives each entry its weight against this target, and returns what the draw is out of.</summary>
    int WeighAttacks(ObjectBase victim, AttackInfo? excluded)
    {
        var total = AttackInfo.TotalRate;
        foreach (var entry in attackinfo)
        {
            // An entry of no use against this target gets no weight, and its rate leaves the total
            // too, so the draw isn't made over a share that no entry holds.
            if (entry.gun == null || !entry.gun.IsTargetType(victim.GetTargetType()) || entry.ArmorLevel < victim.GetArmorLevel())
            {
                entry.selectRate = 0;
                total -= entry.rate;
            }
            else if (entry == excluded)
            {
                // A rate of 30 leaves a weight of 3, and the total falls by 30 * 9 / 10 = 27, so
                // both sides lose the same.
                entry.selectRate = entry.rate / ExcludedShare;
                total -= entry.rate * (ExcludedShare - 1) / ExcludedShare;
            }
            else
            {
                entry.selectRate = entry.rate;
            }
        }

        return total;
    }

    public void SelectAttack(int index)
    {
        if (!HasAttack(index)) return;

        var entry = attackinfo[index];
        if (index != attackIndex)
        {
            selectAttack = entry;
            attackIndex = index;
            if (entry.gun != null) owner.SetCurrentWeapon(entry.gun);
            UpdateInfo();
        }

        nextAttackIndex = entry.FollowUp;
        isAttackRun = true;
        // The turret has to report ready anew before the next shot of a gun that waits for it.
        SetAimReady(false);
    }

    /// <summary>Selects the entry of the weapon that the player has in hand, or none.</summary>
    public void SelectAttackG(Gun? gun)
    {
        // The null test matters: without it, having no gun in hand would match an entry whose gun
        // is null.
        attackIndex = gun != null ? Array.FindIndex(attackinfo, entry => entry.gun == gun) : -1;
        isAttackRun = attackIndex >= 0;
        selectAttack = isAttackRun ? attackinfo[attackIndex] : null;
        if (!isAttackRun) StopAttackRoutines();
    }

    /// <summary>
    /// Fight and FireForPlayer call this on each frame in range, so a condition that fails only
    /// puts the shot off to a later frame.
    /// </summary>
    public void UpdateAttack()
    {
        if (selectAttack == null || !isAttack || !isAttackRun || IsShoot() || IsReloading()) return;

        var gun = selectAttack.gun;
        if (!IsAimReady() || gun != null && !gun.IsTargetLockReady() || LookLinecast(false)) return;

        selectAttack.AddCount();
        if (gun != null && gun.IsOption(GunOption.ShootTargetLock))
        {
            // LookLinecast lets an air vehicle pass without a target, so null can still get here.
            if (target == null) return;

            if (target.IsPlayer()) TargetLock.Warn(owner, gun, target);
            StartAttackRoutine(CrtAttackRun());
        }
        else if (IsPlayerAuto)
        {
            StartAttackRoutine(CrtAttackRunPlayerAuto());
        }
        else
        {
            AttackRun();
        }
    }

    /// <summary>Fires if the aim still holds, and starts the cool-down.</summary>
    public void AttackRun()
    {
        StopAttackRoutines();
        if (selectAttack is not { } attack)
        {
            isAttackRun = false;
            return;
        }

        // If the aim was lost during the wait, there is no shot, but the cool-down below still
        // runs.
        if (IsAimReady())
        {
            if (attack.gun != null)
            {
                if (!attack.gun.IsTargetLockReady()) return;

                attack.gun.targetObject = target;
                attack.gun.SetShoot(true);
            }

            if (attack.trigger != "") owner.SetTrigger(attack.trigger);
        }

        isAttackRun = false;
        attackDelay = attack.DrawCoolDown(owner);

        // The choice of weapon stays the player's.
        if (IsPlayerAuto) RestartCall(SetAttackRun, attackDelay);
        else RestartCall(SelectAttack, attackDelay);
    }

    void StartAttackRoutine(IEnumerator<Wait> routine)
    {
        // Disarmed before the wait begins; otherwise UpdateAttack could start the routine afresh
        // on each frame and keep putting the shot off.
        isAttackRun = false;
        StopAttackRoutines();
        StartRoutine(routine);
    }

    void StopAttackRoutines()
    {
        // Routines are stopped by method name, so a new timed attack has to be added here too.
        StopRoutine(nameof(CrtAttackRun));
        StopRoutine(nameof(CrtAttackRunPlayerAuto));
    }

    IEnumerator<Wait> CrtAttackRun()
    {
        yield return Wait.Seconds(LockOnSeconds);
        AttackRun();
    }

    IEnumerator<Wait> CrtAttackRunPlayerAuto()
    {
        yield return Wait.Seconds(AutoFireSeconds);
        AttackRun();
    }

    public IEnumerator<Wait> CrtSelectAttack()
    {
        yield return Wait.Seconds(attackDelay);
        SelectAttack();
    }

    public IEnumerator<Wait> CrtSetAttackRun()
    {
        yield return Wait.Seconds(attackDelay);
        SetAttackRun();
    }
}
