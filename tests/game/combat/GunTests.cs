/*
 * Fires the squad's weapons through real key presses and checks hits, ammunition and harm on the
 * field. A test deploys a soldier, places dummies or a StillTank around him, aims and holds a key,
 * then lets frames run until the shot has played out. Many cases repeat at several frame rates,
 * because flight and collision must not depend on the length of a frame. Ammunition is compared as
 * well as health, so that a target left unhurt cannot be explained by a shot that was never fired.
 */
using static Trevost.Game.MosType;

namespace Trevost.Game.Tests;

public sealed class GunTests : Drill
{
    /// <summary>
    /// One point in each quadrant, all about 1.53 from the shooter, so that a mistake in the sign
    /// of an angle shows up as a miss.
    /// </summary>
    static readonly Vec2[] Quadrants = [new(1.3f, 0.8f), new(-1.3f, 0.8f), new(-1.3f, -0.8f), new(1.3f, -0.8f)];

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(120)]
    public void RoundsGrenadesAndRocketsKillAndCreditAllRound(int frameRate)
    {
        Deploy(RIFLEMAN);
        Time.FrameRate = frameRate;
        (Squad.grenadeCount, Squad.missileCount) = (4, 4);
        Leader.nowWeapon!.SetAim(0);
        // Raised inside the assertion below, so each target must add exactly one kill, up to 12
        // after three weapons and four quadrants.
        int kills = 0;
        foreach (var (key, death) in new[] { (Key.MouseLeft, DieType.Rifle), (Key.G, DieType.Grenade), (Key.Q, DieType.Rocket) })
        {
            foreach (var offset in Quadrants)
            {
                var enemy = Dummy(offset, hitPoints: 20);
                AimAndHold(key, enemy.Position, 0.3f);
                Play.WaitUntil(enemy.IsDie, $"{key} to kill at {offset}", 2);
                Assert.Equal((death, ++kills), (enemy.dieType, Leader.killSoldierCount));
                // The body is removed and a second passes, so that neither it nor a lingering
                // blast can affect the next target.
                enemy.SetDestroy(0);
                Play.Wait(1);
            }
        }
        // Four of each were issued for four quadrants, so an empty count means that no target
        // needed a second one.
        Assert.Equal((0, 0), (Squad.grenadeCount, Squad.missileCount));
        Assert.True(Leader.IsHPFull());
    }

    /// <summary>A missile locks on vehicles only.</summary>
    Vehicle StillTank(Vec2 offset)
    {
        var tank = Play.Spawn<Vehicle>("vehicles/enemy-tank", offset);
        // Without these options and its AI the tank neither fires nor drives off, so its position
        // changes only when a test moves it.
        tank.RemoveOption(ObjectBase.Option.Attack | ObjectBase.Option.SearchSound);
        tank.Require<VehicleAI>().Enabled = false;
        return tank;
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(120)]
    public void AMissileLockedOnATankFollowsItInEveryQuadrant(int frameRate)
    {
        var rocketman = (Rocketman)Deploy(ROCKETMAN)[0].mosBase!;
        Time.FrameRate = frameRate;
        Play.Press(Key.F);
        Play.Wait(0.5f);
        // One missile more than there are tanks: the single one left at the end proves that each
        // tank took just one.
        rocketman.bulletCount = Quadrants.Length + 1;
        int kills = 0;
        foreach (var offset in Quadrants)
        {
            var tank = StillTank(offset * 1.5f);
            tank.InitHP(100);
            AimAndHold(Key.MouseLeft, tank.Position, 1.2f);
            // Two frames let the missile leave with its lock before the tank is shifted sideways.
            Play.Step(2);
            // Off to one side, so that only a missile that steers can still reach it.
            tank.Position += new Vec2(-offset.Y, offset.X).Normalized * 0.8f;
            Play.WaitUntil(tank.IsDie, $"the missile to reach {offset}", 3);
            Assert.Equal(++kills, Leader.killTankCount);
            Play.Wait(1);
        }
        Assert.Equal(1, rocketman.bulletCount);
        Assert.True(Leader.IsHPFull());
    }

    [Theory]
    [InlineData(30)]
    [InlineData(120)]
    public void AGrenadeComesToRestOnItsMarkOrAtTheEndOfItsRange(int frameRate)
    {
        Deploy(RIFLEMAN);
        Time.FrameRate = frameRate;
        Squad.grenadeCount = 3;
        float range = SkillManager.instance.gunSubGrenade.AttackRange();
        foreach (var offset in new Vec2[] { new(1.5f, 0), new(0, -1.1f), new(-2.9f, 0) })
        {
            AimAndHold(Key.G, Leader.Position + offset, 0.3f);
            Play.Step(2);
            var grenade = Assert.Single(Play.Stage.listGrenade);
            Play.WaitUntil(() => grenade.Require<MoveAerial>().IsResting, "the grenade to rest", 2);

            // A mark beyond the range is pulled in along its own bearing by ClampLength, while a
            // nearer one is left as it is.
            Assert.InRange(Vec2.Distance(grenade.Position, Leader.Position + Vec2.ClampLength(offset, range)), 0, 0.15f);
            // The grenade has to leave the list before the next throw, or Assert.Single would find
            // two.
            Play.Wait(2);
        }
    }

    [Fact]
    public void AThrowBroughtBackOntoTheSoldierIsCalledOff()
    {
        Deploy(RIFLEMAN);
        Squad.grenadeCount = 1;
        // The mark lies only 0.1 from the thrower, which must cancel the throw and keep the
        // grenade in the count.
        AimAndHold(Key.G, Leader.Position + new Vec2(0.1f, 0), 0.3f);
        Play.Step(2);

        Assert.Equal(1, Squad.grenadeCount);
        Assert.Empty(Play.Stage.listGrenade);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(120)]
    public void TheFastestRoundStopsAtTheThinnestWall(int frameRate)
    {
        const int Longbow = 1303;
        Deploy(record => record.gunID = Longbow, SNIPER);
        Time.FrameRate = frameRate;
        foreach (float gap in new[] { 1.5f, 0.7f, 0.07f })
        {
            // The gap is the distance from the shooter to the wall at x = -4, and the dummy stands
            // 0.5 behind it. With a gap of 0.7 the squad is at -3.3 and the dummy, 1.2 further on,
            // at -4.5. The last gap puts the shooter almost against the wall.
            PutSquadAt(new Vec2(-4 + gap, 0));
            var enemy = Dummy(new Vec2(-gap - 0.5f, 0));
            int rounds = Leader.nowWeapon!.GetBulletCount();
            AimAndHold(Key.MouseLeft, enemy.Position, 0.3f);
            Play.Wait(0.5f);

            // Proves that the shot was fired. Without it, the full health below would also pass
            // for a gun that stayed silent.
            Assert.Equal(rounds - 1, Leader.nowWeapon.GetBulletCount());
            Assert.True(enemy.IsHPFull(), $"hit from {gap} before the wall");
            enemy.SetDestroy(0);
        }
    }

    [Theory]
    [InlineData(30)]
    [InlineData(120)]
    public void RocketsAndMissilesStopAtTheThinnestWall(int frameRate)
    {
        var rocketman = (Rocketman)Deploy(ROCKETMAN)[0].mosBase!;
        Time.FrameRate = frameRate;
        Squad.missileCount = 1;
        UIManager.instance.UpdateSquadBullet(Leader.squadIndex);
        // The wall is a step ahead, and both men stand further beyond it than a blast reaches.
        PutSquadAt(new Vec2(-3.9f, 0));
        var enemy = Dummy(new Vec2(-1.5f, 0));
        AimAndHold(Key.Q, enemy.Position, 0.3f);
        Play.Wait(1);
        Assert.Equal(0, Squad.missileCount);
        Assert.True(enemy.IsHPFull(), "a rocket through the wall");
        enemy.SetDestroy(0);

        var tank = StillTank(new Vec2(-1f, 0));
        Play.Press(Key.F);
        Play.Wait(0.5f);
        AimAndHold(Key.MouseLeft, tank.Position, 1.2f);
        Play.Wait(2);
        // One missile gone from a full load shows that the launch took place, so the tank was
        // spared by the wall.
        Assert.Equal(KTDefine.MAX_SKILL_MISSILE - 1, rocketman.bulletCount);
        Assert.True(tank.IsHPFull(), "a missile through the wall");
    }

    [Fact]
    public void ALongBarrelStillHitsAManAtArmsLength()
    {
        Deploy(SNIPER);
        Play.Press(Key.Space);
        // He is turned to the right before the dummy appears 0.14 ahead of him. The aim stays at x
        // = 1, well past the man, so the round has to catch him on its way.
        AimAndHold(Key.Shift, new Vec2(1, 0), 0.3f);
        var enemy = Dummy(new Vec2(0.14f, 0));
        AimAndHold(Key.MouseLeft, new Vec2(1, 0), 0.3f);

        Assert.False(enemy.IsHPFull());
    }

    [Fact]
    public void AnEmptyMagazineReloadsForTheSoldiersReloadTime()
    {
        Deploy(RIFLEMAN);
        var gun = Leader.nowWeapon!;
        Play.PointAt(new Vec2(1, 0));
        Play.Hold(Key.MouseLeft);
        Play.WaitUntil(gun.IsReloading, "the magazine to run out", 10);
        float emptied = Time.Now;

        // magazineCount counts the rounds already fired from the magazine, so it rises above zero
        // again with the first shot after the reload. The button stays held throughout, which
        // makes that shot follow at once.
        Play.WaitUntil(() => gun.magazineCount > 0, "the next shot", 10);

        Assert.Equal(Leader.reload, Time.Now - emptied, 0.1f);
    }

    [Fact]
    public void EveryGunOfTheShopHitsForItsDamage()
    {
        Deploy(RIFLEMAN);
        var enemy = Dummy(new Vec2(1.5f, 0));
        foreach (var template in WeaponManager.instance.pfWeapons.SelectMany(row => row.weapons))
        {
            Leader.unitInfo.gunID = (short)template.dataID;
            Leader.SetWeapon(Leader.unitInfo, true);
            var gun = Leader.nowWeapon!;
            gun.SetAim(0);
            // Health is refilled for each gun, so that hpMax - hp holds the harm of this gun
            // alone.
            enemy.InitHP(5000);
            AimAndHold(Key.MouseLeft, enemy.Position, 0.1f);
            Play.Wait(1);

            // Guards the next check, which would pass as 0 = 0 for a gun that never fired. With
            // three rounds fired at a damage of 20, the dummy must lose 60.
            Assert.NotEqual(0, gun.magazineCount);
            Assert.Equal(gun.magazineCount * gun.weaponData!.damage, enemy.hpMax - enemy.hp);
        }
    }

    [Fact]
    public void AVolleyTakesItsPatternsInTurnAndCountsEachShotOnce()
    {
        Deploy(RIFLEMAN);
        var gun = Leader.nowWeapon!;
        gun.continousShotCount = 3;
        gun.shootInfo = [new() { angles = [-10, 0, 10] }, new()];

        gun.Shoot(Vec3.Down, isInverse: true);

        // Three shots alternate between the two patterns: three rounds, then one for the pattern
        // without angles, then three again. That makes seven rounds on the field but only three
        // counted against the magazine.
        Assert.Equal((3 + 1 + 3, 3), (Play.Stage.stageContainer.bulletContainerPlayer.ChildCount, gun.magazineCount));
    }

    [Fact]
    public void AGunWithNoBurstOrSpeedLaunchesSoundlyAndOneWithNoRowRefuses()
    {
        Deploy(RIFLEMAN);
        var gun = Leader.nowWeapon!;
        (gun.shootCountMax, gun.targetPosLineLength) = (0, 1);

        Assert.Equal(gun.AttackRange() / 4, gun.CreateBullet(gun.gunPoint!, 0, 4)!.lifeTime, 0.001f);
        // A lifetime is range divided by speed, so a speed of zero must be caught and give 0
        // instead of an infinite life.
        Assert.Equal(0, gun.CreateBullet(gun.gunPoint!, 0, 0)!.lifeTime);

        gun.weaponData = null;
        Assert.False(gun.ShootOn());
    }
}
