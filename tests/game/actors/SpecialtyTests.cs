/*
 * Tries out what each specialty can do on the field: scope, missile, cloak, knife, mine work,
 * repair and two personal skills. A test deploys the men it needs, puts dummies or devices near
 * the leader, works the keys and waits for the result. Academy skills are set through Teach, and
 * personal ones through the record handed to Deploy, which wipes each recruit's own skill before
 * the test sets one.
 */
using Trevost.Lab;
using static Trevost.Game.MosType;

namespace Trevost.Game.Tests;

public sealed class SpecialtyTests : Drill
{
    static SkillManager Hub => SkillManager.instance;

    [Fact]
    public void AFollowingSniperPicksOffRocketmenOnlyAndForgetsThemWhenSteered()
    {
        var sniper = Deploy(RIFLEMAN, SNIPER)[1];
        var rifleman = Dummy(new Vec2(1.5f, 1));
        Play.Wait(1);
        // A rifleman in the open for a whole second must not become his target; only then does the
        // rocketman appear.
        Assert.False(sniper.IsTarget());

        var rocketman = Dummy(new Vec2(-2, -1), kind: "rocketman");
        Play.WaitUntil(() => !rocketman.IsHPFull(), "the sniper to hit", 6);
        Assert.True(rifleman.IsHPFull());

        // The target is forced on him so that steering has something to clear; after it he must
        // aim where the cursor is.
        sniper.target = rifleman;
        Play.Steer(SNIPER);
        Assert.Equal(Play.Game.GetSearchPos(), sniper.GetAimPos());
    }

    [Fact]
    public void TheScopeSwaysUntilTheBreathIsHeldAndBreaksOutWhenStaminaEnds()
    {
        Deploy(SNIPER);
        Play.Press(Key.F);
        Play.PointAt(new Vec2(1.5f, 0.5f));
        Play.Wait(0.5f);
        float breathing = Sway();

        Play.Press(Key.Space);
        Play.Wait(2);
        // Exactly zero, since a held breath stops the sway entirely and does not just lessen it.
        Assert.Equal(0, Sway());

        Play.WaitUntil(() => !Hub.skillSniper.isHoldBreath, "the breath to give out", 10);
        Assert.False(Hub.skillSniper.toggleHoldBreath.Interactable);
        // Sway runs a second time here, after the breath has given out, and must be at least three
        // times the first figure: 0.05 while breathing calls for 0.15 or more now.
        Assert.InRange(breathing, 0.02f, Sway() / 3);

        Play.Press(Key.F);
        Play.Wait(0.5f);
        Assert.Equal(Vec3.Zero, Play.Game.searchPoint.point.LocalPosition);

        float Sway()
        {
            float travelled = 0;
            // Adds up the path over 20 frames rather than taking start from end, so a swing that
            // returns to its start still counts.
            for (int frame = 0; frame < 20; frame++)
            {
                var before = Play.Game.searchPoint.point.LocalPosition;
                Play.Step();
                travelled += Vec2.Distance(before, Play.Game.searchPoint.point.LocalPosition);
            }
            return travelled;
        }
    }

    [Fact]
    public void AScopedShotHitsFarOffAndTheScopeKeepsWithinRange()
    {
        Deploy(SNIPER);
        var enemy = Dummy(new Vec2(3, 0));
        Play.Press(Key.F);
        KeepPointingAt(enemy.Position, 1);
        Play.Press(Key.Space);
        // The scope point wanders off from the pointer by its local position. Taking that offset
        // away puts the sum on the enemy: with a drift of 0.1 to the right, the pointer goes 0.1
        // to the left.
        for (float end = Time.Now + 2; Time.Now < end; Play.Step())
            Play.PointAt(enemy.Position - Play.Game.searchPoint.point.LocalPosition);

        Play.Press(Key.MouseLeft);
        Play.Wait(0.5f);
        Assert.Equal(enemy.hpMax - Leader.nowWeapon!.weaponData!.damage, enemy.hp);

        // The pointer goes almost to the screen's right edge, yet the aim must stop at weapon
        // range from the leader.
        Play.MovePointer(new Vec2(Screen.Width - 20, Screen.Height / 2));
        Play.Wait(2);
        Assert.Equal(Leader.GetResultWeaponRange(), Vec2.Distance(Play.Game.GetSearchPos(), Leader.Position), 0.15f);
    }

    [Fact]
    public void AMissileLocksWhileHeldAndHomesWhenReleased()
    {
        var rocketman = (Rocketman)Deploy(ROCKETMAN)[0].mosBase!;
        var tank = Play.Spawn<Vehicle>("vehicles/enemy-tank", new Vec2(2.4f, 0.5f));
        tank.RemoveOption(ObjectBase.Option.Attack | ObjectBase.Option.SearchSound);
        tank.Require<VehicleAI>().Enabled = false;
        Play.Press(Key.F);
        Play.Wait(0.5f);

        // A hold of 0.3 seconds is too short to lock, so letting go must not cost a missile.
        AimAndHold(Key.MouseLeft, tank.Position, 0.3f);
        Play.Wait(0.1f);
        Assert.Equal(KTDefine.MAX_SKILL_MISSILE, rocketman.bulletCount);

        AimAndHold(Key.MouseLeft, tank.Position, 1.2f);
        Assert.InRange(Vec2.Distance(Play.Game.GetAimPos(), tank.Position), 0, 0.3f);
        Play.Step(2);
        // The tank is moved after the key was released, so a missile flying to the old spot would
        // miss it.
        tank.Position += new Vec2(0, -1);
        Play.WaitUntil(() => !tank.IsHPFull(), "the missile to hit", 2);
        Assert.Equal(KTDefine.MAX_SKILL_MISSILE - 1, rocketman.bulletCount);
    }

    [Fact]
    public void AimingTwiceLeavesNoEvasionBehind()
    {
        var men = Deploy(ROCKETMAN, SNIPER);
        Teach(AcademySkillName.RocketAimDodge, 0.3f);
        Teach(AcademySkillName.SniperModeDodge, 0.3f);
        // Zip pairs by position, so these must stand in the order of deployment.
        Action[] aim = [((Rocketman)men[0].mosBase!).RunBuff, ((Sniper)men[1].mosBase!).RunBuff];
        foreach (var (man, runBuff) in men.Zip(aim))
        {
            runBuff();
            runBuff();
            // A second RunBuff must not add up to 0.6, and a single UnSelect must take away all of
            // it.
            Assert.Equal(0.3f, man.GetBuff(BuffType.ALLDAMAGE_EVADE), 0.001f);
            man.mosBase!.UnSelect();
            Assert.Equal(0, man.GetBuff(BuffType.ALLDAMAGE_EVADE), 0.001f);
        }
    }

    [Fact]
    public void TheCloakHidesEverySpecialistUntilOneFires()
    {
        Teach(AcademySkillName.UseClocking);
        var men = Deploy(SPECIALIST, SPECIALIST, RIFLEMAN);
        Play.Press(Key.F);
        Assert.Equal([true, true, false], men.Select(man => man.IsESkillOption(ESkillOptionC.Ghost)));

        AimAndHold(Key.MouseLeft, new Vec2(1.5f, 0), 0.1f);
        // Pressed straight after the shot, F must do nothing; the cloak works again only once
        // clockingCoolTime has passed.
        Play.Press(Key.F);
        Assert.DoesNotContain(men, man => man.IsESkillOption(ESkillOptionC.Ghost));

        Play.Wait(Hub.srcSkillGhost.clockingCoolTime + 0.2f);
        Play.Press(Key.F);
        Assert.True(Leader.IsESkillOption(ESkillOptionC.Ghost));
    }

    [Fact]
    public void EveryKnifeThrownKillsAndIsCounted()
    {
        var specialist = (Specialist)Deploy(SPECIALIST)[0].mosBase!;
        int knives = specialist.countKnife;
        foreach (var offset in new Vec2[] { new(1.2f, 0.4f), new(-1, -0.7f), new(0, 1) })
        {
            var enemy = Dummy(offset, hitPoints: 300);
            AimAndHold(Key.V, enemy.Position, 0.3f);
            Play.Wait(0.5f);

            Assert.Equal(DieType.Knife, enemy.dieType);
            // The count is lowered before it is compared, so each throw has to cost exactly one
            // knife.
            Assert.Equal(--knives, specialist.countKnife);
            Assert.Same(Leader.mainWeapon, Leader.nowWeapon);
        }
    }

    [Fact]
    public void ACommandoIsHiddenFromTheStartAndAgainAfterResting()
    {
        Deploy(record => record.skillName = SkillName.Comando, RIFLEMAN);
        Assert.True(Leader.IsESkillOption(ESkillOptionC.ComandoGhost));

        Play.HoldFor(Key.D, 0.3f);
        // Between them the two waits place his return to hiding at four to five seconds of rest.
        Play.Wait(4);
        Assert.False(Leader.IsESkillOption(ESkillOptionC.ComandoGhost));
        Play.Wait(1);
        Assert.True(Leader.IsESkillOption(ESkillOptionC.ComandoGhost));
    }

    [Fact]
    public void ASapperFindsAMineAndLiftsIt()
    {
        Teach(AcademySkillName.SearchMineTrap);
        Teach(AcademySkillName.RemoveMineTrap);
        Deploy(SAPPER);
        var mine = Play.Spawn<Mine>("devices/mine", new Vec2(1.5f, 0));
        Assert.True(mine.IsState(Mine.State.Hide));

        Play.Hold(Key.D);
        Play.WaitUntil(() => mine.IsState(Mine.State.Normal), "the mine to show", 2);
        // The mine must show at a distance of 1, not merely at some point before he treads on it.
        Assert.Equal(1, Vec2.Distance(Leader.Position, mine.Position), 0.05f);
        Play.WaitUntil(() => mine.IsState(Mine.State.Removing), "the work to begin", 2);
        Play.Release(Key.D);
        // The variable is assigned only once, so this turns true through the object's own
        // equality, which treats a destroyed object as null.
        Play.WaitUntil(() => mine == null, "the mine to be lifted", 8);
        Play.Wait(0.3f);

        // Full health tells a lifted mine from one that went off beside him.
        Assert.True(Leader.IsHPFull());
    }

    [Fact]
    public void ASapperBetweenTwoVehiclesRepairsOneAndLeavesNoBar()
    {
        Teach(AcademySkillName.RepairableVehicle);
        Deploy(SAPPER);
        // The jeeps stand equally far to his left and right, so both are within reach, yet only
        // one may gain hit points.
        Vehicle[] jeeps = [.. new[] { 0.42f, -0.42f }.Select(x => Play.Spawn<Vehicle>("vehicles/jeep", new Vec2(x, 0)))];
        foreach (var jeep in jeeps) jeep.SetHP(50);
        Play.Wait(1);
        var mended = Assert.Single(jeeps, jeep => jeep.hp > 50);
        Assert.True(mended.sliderRepair!.ActiveInScene);
        Assert.Equal(mended.GetHPRate(), mended.sliderRepair.Value, 0.001f);

        Play.HoldFor(Key.W, 1);
        // A jeep that was never mended may have no bar at all, hence the null check.
        Assert.DoesNotContain(jeeps, jeep => jeep.sliderRepair != null && jeep.sliderRepair.ActiveSelf);
    }

    [Fact]
    public void AGrenadeAtHisFeetIsKickedAway()
    {
        Deploy(record => record.skillName = SkillName.KickGrenade, RIFLEMAN);
        var kick = Leader.listSkill.OfType<KickGrenade>().Single();
        Assert.True(kick.IsCallPending(kick.CheckGranede));
        var grenade = Play.Spawn<Bullet>("projectiles/enemy-grenade", new Vec2(0.2f, 0));
        Play.Stage.AddBullet(grenade);
        Play.Wait(1.2f);

        // It lay 0.2 from him, so at least 0.9 now means that it was driven off.
        Assert.InRange(Vec2.Distance(grenade.Position, Leader.Position), 0.9f, 2.8f);
    }
}
