/*
 * Checks the rules a squad shares: its stamina pool, the turning of raw recruit stats into play
 * values, skill buffs, firing in turn, and a second squad acting without orders. The first three
 * mostly set state and read it back directly, while the last two let the game run and watch what
 * the men do.
 */
using static Trevost.Game.MosType;
using State = Trevost.Game.ObjectBase.State;

namespace Trevost.Game.Tests;

public sealed class SquadTests : Drill
{
    [Fact]
    public void StaminaIsPaidWholeOrDrainedAndALockedPoolOpensWhenFull()
    {
        Deploy(record => record.stamina = 0, RIFLEMAN);
        Assert.Equal(31, Squad.staminaMax);

        (float Left, Func<float, bool> Pay, bool IsPaid, float After, bool IsLocked)[] cases =
        [
            (6, Squad.UseStamina, true, 1, false),
            (4.5f, Squad.UseStamina, false, 4.5f, false),
            (0.6f, Squad.UseStamina, false, 0, true),
            (2, Squad.UseStaminaRemain, true, 0, true),
            (0.5f, Squad.UseStaminaRemain, false, 0, true),
        ];
        // Every case asks for 5. UseStamina pays in full or refuses: 4.5 is left alone, but 0.6 is
        // emptied and locked. UseStaminaRemain accepts 2, takes what there is and locks the pool,
        // yet refuses 0.5.
        foreach (var (left, pay, isPaid, after, isLocked) in cases)
        {
            (Squad.stamina, Squad.isLockStamina) = (left, false);
            Assert.Equal((isPaid, after, isLocked), (pay(5), Squad.stamina, Squad.isLockStamina));
        }

        // The last case left the pool locked, so even a cost of 1 is refused while it refills.
        // Filling it by hand opens it on the next step.
        Play.Wait(KTDefine.spdStaminaRecoverUndermined - 1);
        Assert.False(Squad.UseStamina(1));
        Squad.stamina = Squad.staminaMax;
        Play.Step();
        Assert.True(Squad.UseStamina(1));
    }

    [Fact]
    public void RawStatsBecomePlayUnitsWithinTheirRanges()
    {
        Deploy(man => (man.hp, man.speed, man.aim, man.reload, man.silence) = (9000, 900, 120, 120, -50), MEDIC);
        var gun = Leader.nowWeapon!;

        // Each raw value lies beyond its range, so these are the limits: 9000 hit points become
        // 1200, and a silence of -50 becomes a sound distance of 9.
        Assert.Equal((1200, 2, 0, 0.5f, 9), (Leader.hpMax, Leader.speed, gun.aim, gun.reloadInterval, gun.soundDistance));
        Assert.Equal(DataManager.instance.GetCharacterCreateDataByID((int)MEDIC)!.defaultGunID, gun.dataID);
    }

    [Fact]
    public void OnlyTheStrongestCopyOfASkillCounts()
    {
        Deploy(RIFLEMAN);
        var accuracy = DataManager.instance.GetSkillDefineData(SkillName.Accuracy);
        // The strongest copy stands in the middle, so neither the first, the last nor the sum of
        // 0.18 would pass.
        foreach (float value in new[] { 0.05f, 0.08f, 0.05f })
            Leader.listSkillInfo.Add(new SkillInfo { data = accuracy, skillName = SkillName.Accuracy, value = value });

        Leader.UpdateSkill();

        Assert.Equal(0.08f, Leader.GetBuff(BuffType.ACCURACY));
    }

    [Fact]
    public void MembersOpenFireInTurnAndStopWithThePad()
    {
        var men = Deploy(RIFLEMAN, RIFLEMAN, RIFLEMAN);
        var lastGun = men[2].nowWeapon!;
        Play.PointAt(new Vec2(2, 0));
        Play.Hold(Key.MouseLeft);
        KeepPointingAt(new Vec2(2, 0), 0.5f);
        // After half a second the third man's first shot is still only scheduled, and releasing
        // the button must cancel it.
        Assert.True(lastGun.IsCallPending(lastGun.ShootOn));

        Play.Release(Key.MouseLeft);
        Play.Step();
        Assert.False(lastGun.IsCallPending(lastGun.ShootOn));
        Play.Wait(1);

        // magazineCount is above zero for the two who fired and zero for the third, who never did.
        Assert.Equal([true, true, false], men.Select(man => man.nowWeapon!.magazineCount > 0));
        Assert.DoesNotContain(men, man => man.nowWeapon!.isShoot);
    }

    [Fact]
    public void ASquadLeftBehindFightsAndDodgesByItself()
    {
        var guard = Deploy(RIFLEMAN, SAPPER)[1];
        // He leaves the old squad before his index changes, and the new squad is started only once
        // he is in it.
        Play.Game.DeleteSquadder(guard);
        guard.SetSquadIndex(1);
        Play.Game.AddSquadder(guard);
        guard.squad!.Init();
        guard.Position = new Vec2(0, 1.2f);

        var enemy = Dummy(new Vec2(1.5f, 1.2f), hitPoints: 100);
        Play.WaitUntil(enemy.IsDie, "the guard to kill", 20);
        Play.Wait(0.2f);
        Assert.Equal((1, 0), (guard.killSoldierCount, Leader.killSoldierCount));
        Assert.False(guard.nowWeapon!.isShoot);

        Play.Stage.AddBullet(Play.Spawn<Bullet>("projectiles/enemy-grenade", new Vec2(0.3f, 1.2f)));
        Play.Wait(0.3f);
        // The grenade lands on his right, so he must be sliding to the left.
        Assert.True(guard.IsState(State.Sliding) && guard.Position.X < -0.3f);
    }
}
