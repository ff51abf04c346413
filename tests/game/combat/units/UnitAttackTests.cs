/*
 * Lets each kind of enemy fight the leader and checks that its attacks land, stay within their
 * limits and end the battle properly. Outpost gives the leader ample health, so HarmDone adds up
 * the harm over a whole fight and serves as proof of a hit. Facing posts a unit that looks at the
 * leader, after which it acts by itself while the test waits or samples every frame with Watch.
 * GetAttackCount takes the index of an attack in attackinfo, so the tests can tell one unit's
 * attacks apart.
 */
using Trevost.Lab;

namespace Trevost.Game.Tests;

using State = ObjectBase.State;

public sealed class UnitAttackTests : Outpost
{
    [Theory]
    [InlineData("enemies/rifleman", 20)]
    [InlineData("enemies/sentry", 110)]
    [InlineData("enemies/gunner", 200)]
    [InlineData("enemies/rocketman", 290)]
    [InlineData("enemies/sniper", 160)]
    [InlineData("enemies/elite", 70)]
    [InlineData("enemies/commander", 340)]
    [InlineData("enemies/orlek", 250)]
    [InlineData("enemies/emplaced-cannon", 140)]
    [InlineData("enemies/observer", 40)]
    [InlineData("animals/wolf", 10)]
    [InlineData("animals/boar", 190)]
    [InlineData("animals/crocodile", 100)]
    public void EveryKindHurtsASoldierItSees(string template, float bearing)
    {
        // Animals start at 0.7 because they have to reach the soldier, the others at 1.6. The
        // varied bearings make units attack from many sides.
        var unit = Facing(template, Vec2.FromAngle(bearing) * (template.StartsWith("animals") ? 0.7f : 1.6f));

        Play.WaitUntil(() => HarmDone > 0, "a hit", 15);

        Assert.Same(Leader, unit.target);
    }

    [Fact]
    public void AFixedGunnerFiresAtHisTargetAndNotAlongHisLastGlance()
    {
        // He looks along 180 degrees while the leader lies at 225, so rounds fired along his
        // glance would miss.
        var gunner = Post("enemies/emplaced-gunner", new Vec2(1.5f, 1.5f), Vec2.Left);
        gunner.nowWeapon!.SetAim(0);
        var hits = 0;
        Leader.SetEventCallBackDamage(_ => hits++);

        Play.WaitUntil(() => gunner.GetAttackCount(0) == 1, "a burst");
        Play.Wait(1.4f);

        // Every round of the burst must hit, and the gunner must not leave his place to achieve
        // it.
        Assert.Equal(gunner.nowWeapon.shootCountMax, hits);
        Assert.Equal(new Vec2(1.5f, 1.5f), gunner.Position.XY);
    }

    [Fact]
    public void ABunkersCrewFiresThroughItsWallsAndGoesDownWithIt()
    {
        var crew = Assert.Single(Play.Stage.listChildEnemy);
        Leader.Position = crew.Position + Vec2.Down * 1.5f;
        Play.WaitUntil(() => HarmDone > 0, "a hit");

        var bunker = crew.parentObject!.Require<MapObject>();
        // The crew's rounds start inside the bunker and must pass its walls without harming it.
        Assert.Equal(bunker.hpMax, bunker.hp);
        bunker.Damage(Leader, (int)bunker.hpMax, bunker.Position);
        Play.Wait(2);

        // The crew may be destroyed, dead or merely hidden, and each of these counts as out of
        // action.
        Assert.True(crew == null || crew.IsDie() || !crew.ActiveInScene);
        WaitForPeace();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void AGrenadierThrowsAsManyGrenadesAsTheMissionAllows(int allowed)
    {
        Play.Stage.missionData!.enemyGrenadeCount = allowed;
        var grenadier = Facing("enemies/grenadier", new Vec2(1.8f, 0));
        // Keeps him alive through 90 seconds of grenades.
        grenadier.AddOption(ObjectBase.Option.NoDamage);
        var thrown = new HashSet<int>();

        // Grenades vanish when they go off, so their ids are collected on every frame, and the set
        // counts each one once.
        Watch(90, () => thrown.UnionWith(Play.Stage.listGrenade.Select(grenade => grenade.id)));

        Assert.Equal(allowed, grenadier.GetAttackCount(1));
        // Only attack 1 draws on the mission's allowance. Attack 2 throws grenades too, so its
        // count is added.
        Assert.Equal(allowed + grenadier.GetAttackCount(2), thrown.Count);
    }

    [Fact]
    public void AGrenadierWhoCanLobsOverTheWallThatHisManHidesBehind()
    {
        Leader.Position = new Vec2(-3.3f, 0);
        var grenadier = Facing("enemies/grenadier", new Vec2(-5, 0));
        // Holding his position stops him from walking round the wall, which leaves lobbing as his
        // way to reach the man.
        grenadier.AddOption(ObjectBase.Option.HoldPosition);
        grenadier.AddPlayOption(ObjectBase.PlayOption.HillAttack);
        grenadier.attackinfo[2].attackCountMax = 3;
        Play.WaitUntil(grenadier.IsTarget, "him to see");

        // He has to see his man at x = -3.3 before the man slips to -2.6. A grenade beyond -2.9
        // has then crossed the wall.
        Leader.Position = new Vec2(-2.6f, 0);
        grenadier.GoAttack();
        grenadier.SelectAttack();

        Play.WaitUntil(() => Play.Stage.listGrenade.Exists(grenade => grenade.Position.X > -2.9f), "a grenade to come over", 5);
        Assert.Equal(0, grenadier.GetAttackCount(0));
    }

    [Fact]
    public void ASniperShowsHisReticleForASecondAndHoldsFireIfHeLosesHisMan()
    {
        var sniper = Facing("enemies/sniper", new Vec2(3, 0));
        var rifle = sniper.nowWeapon!;
        Play.WaitUntil(rifle.IsTargeting, "the reticle");
        // Just short of the full second, so the reticle must be on the soldier but no attack
        // counted yet.
        Play.Wait(0.9f);
        Assert.Equal(Leader.GetCenter(), rifle.targetingUI!.Position.XY);
        Assert.Equal(0, sniper.GetAttackCount(0));

        Leader.Position = new Vec2(-8, 0);
        // By now 1.9 seconds have passed since the reticle appeared, so a sniper who ignored the
        // loss would have fired.
        Play.Wait(1);

        Assert.False(rifle.IsTargeting());
        Assert.Equal(0, sniper.GetAttackCount(0));
    }

    [Theory]
    [InlineData("enemies/rocketman", false)]
    [InlineData("enemies/sniper", false)]
    [InlineData("enemies/sniper", true)]
    public void EveryWarningIsFollowedByAShot(string template, bool holdsPosition)
    {
        var marksman = Facing(template, new Vec2(2.4f, 0));
        if (holdsPosition) marksman.AddOption(ObjectBase.Option.HoldPosition);
        var shots = 0;
        marksman.nowWeapon!.SetEventShoot(() => shots++);

        Play.WaitUntil(() => marksman.GetAttackCount(0) == 8, "eight attacks", 90);
        // The count can rise before the round leaves, so two more frames let the eighth shot
        // arrive.
        Play.Step(2);

        Assert.Equal(8, shots);
    }

    [Fact]
    public void ARocketmanOrderedToAttackBeforeHeHasChosenHowStillFights()
    {
        var rocketman = Post("enemies/rocketman", new Vec2(2, 0), Vec2.Right);

        // The order is given directly while he looks away, so he enters the attack without having
        // gone through his own choice of one.
        rocketman.SetTarget(Leader);
        Assert.Equal(State.Attack, rocketman.state);
        Assert.False(rocketman.IsPlayOption(ObjectBase.PlayOption.OnTargeing));

        rocketman.SetLookDir(Vec2.Left);
        Play.WaitUntil(() => HarmDone > 0, "a rocket");
    }

    [Theory]
    [InlineData(false, false, 2)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    public void ASignalmanCallsReinforcementsOnceUnlessKilledOrJammed(bool isKilled, bool isJammed, int reinforcements)
    {
        if (isJammed) Options.SetESkillOption(ESkillOptionG.RadioJamming, 0);
        var signalman = Facing("enemies/signalman", new Vec2(1.5f, 0));
        Play.WaitUntil(() => signalman.IsState(State.Skill), "the call");
        // The call is still running at this point, so killing him here must prevent the
        // reinforcements.
        Play.Wait(7.5f);
        Assert.Single(Play.Stage.listEnemy);

        if (isKilled) signalman.GoState(State.Die);
        // Long enough for the squad of two to arrive, and for a second call, if there were one, to
        // show up in the count.
        Play.Wait(25);

        Assert.Equal(reinforcements, Play.Stage.listEnemy.Count(unit => unit != signalman));
    }

    [Fact]
    public void ASandmanTravelsOutOfReachAndSurfacesToFire()
    {
        var sandman = Facing("enemies/sandman", new Vec2(2.2f, 0));
        var (surfacings, wasUnder) = (0, false);

        Watch(40, () =>
        {
            var isUnder = sandman.IsOption(ObjectBase.Option.Burrow);
            // The collider is checked from the second frame underground and not while he is coming
            // up, since it switches during those moments.
            if (isUnder && wasUnder && !sandman.IsState(State.BurrowUp)) Assert.False(sandman.Require<Collider>().Enabled);
            if (isUnder) Assert.False(sandman.nowWeapon!.IsShoot());
            if (sandman.nowWeapon!.IsShoot()) Assert.True(sandman.Require<Collider>().Enabled);
            // Counts each change from under to above ground, not the frames spent there.
            if (wasUnder && !isUnder) surfacings++;
            wasUnder = isUnder;
        });

        Assert.InRange(surfacings, 3, 20);
        Assert.True(HarmDone > 0);
    }

    [Fact]
    public void ASandmanWadesInPlainSight()
    {
        var sandman = Post("enemies/sandman", new Vec2(0, -5), Vec2.Up);
        Play.Wait(0.3f);
        sandman.SetToMove(new Vec2(0, -2.6f), State.Chase);
        Play.Wait(0.3f);
        // In the water he swims visibly instead of burrowing.
        Assert.Equal(Poses.SwimShallow, Clip(sandman));

        Play.WaitUntil(() => sandman.IsFieldType(FieldType.Land), "him to reach the bank");
        // Once ashore he is either burrowed or solid, so he can never be above ground and
        // impossible to hit.
        Watch(5, () => Assert.True(sandman.IsBurrow() || sandman.Require<Collider>().Enabled));
    }

    [Fact]
    public void AParticlemanBlowsHimselfUpOnASoldier()
    {
        var bomber = Facing("enemies/particleman", new Vec2(2, 0));

        Play.WaitUntil(() => bomber == null, "the blast", 15);
        Play.Wait(0.5f);

        // Equality, not a minimum: the blast must hurt the leader exactly once.
        Assert.Equal(DataManager.instance.GetWeaponDataByID(110)!.damage, HarmDone);
        Assert.Empty(Play.Stage.listEnemy);
        WaitForPeace();
    }

    [Fact]
    public void AParticlemanShotAmongHisFriendsTakesThemWithHim()
    {
        var bomber = Dummy(new Vec2(1.5f, 0), 1, "particleman");
        // The friend stands 0.35 from the bomber and the leader 1.5, so the blast reaches one and
        // not the other.
        var friend = Dummy(new Vec2(1.5f, 0.35f), 100);

        AimAndHold(Key.MouseLeft, bomber.Position, 1.5f);

        Assert.True(bomber == null);
        Assert.True(friend.IsDie());
        Assert.Equal(0, HarmDone);
    }

    [Fact]
    public void WolvesDoNotBiteEachOther()
    {
        Enemy[] pack = [Facing("animals/wolf", new Vec2(0.8f, 0.1f)), Facing("animals/wolf", new Vec2(0.8f, -0.1f))];

        Play.Wait(15);

        Assert.All(pack, wolf => Assert.Equal(wolf.hpMax, wolf.hp));
        // Shows that both wolves really fought, as idle ones would keep their health too.
        Assert.All(pack, wolf => Assert.True(wolf.GetAttackCount(0) > 2));
    }

    [Fact]
    public void ABoarChargesThroughAManButNotThroughAWall()
    {
        Leader.Position = new Vec2(-2.2f, 0);
        var boar = Facing("animals/boar", new Vec2(-1.2f, 0));
        var charge = boar.Require<SkillAnimal>();

        Play.WaitUntil(charge.IsOn, "the charge");
        Play.WaitUntil(() => !charge.IsOn(), "its end");

        Assert.Equal(DataManager.instance.GetWeaponDataByID(122)!.damage, HarmDone);
        // Starting from -1.2, the boar has passed the man at -2.2 but stopped before the wall at
        // about -3. One exact dose of harm shows that it struck him once on the way.
        Assert.InRange(boar.Position.X, -3, -2.4f);
    }

    [Fact]
    public void AnAllyKillsAnEnemyAndTheSquadsRoundsPassHimBy()
    {
        var ally = Post("allies/rifleman", new Vec2(1, 0), Vec2.Right);
        // The ally stands in the line of fire for a full second and must lose nothing.
        AimAndHold(Key.MouseLeft, ally.Position, 1);
        Assert.Equal(ally.hpMax, ally.hp);

        var enemy = Dummy(new Vec2(3, 0), 100);
        // No key is held any more, so the kill can only be the ally's.
        Play.WaitUntil(enemy.IsDie, "the kill");
    }

    [Fact]
    public void AMissileSiteFiresOnlyAtAircraft()
    {
        var crew = Facing("enemies/emplaced-aa", new Vec2(3, 1));
        // Four seconds facing a soldier on foot must not give him a target.
        Play.Wait(4);
        Assert.Null(crew.target);

        var helicopter = Play.Board("vehicles/attack-helicopter");
        // The helicopter has to lift off before the crew will treat it as an aircraft.
        Play.HoldFor(Key.W, 0.3f);

        Play.WaitUntil(() => helicopter.hp < helicopter.hpMax, "a missile to hit");
    }
}
