/*
 * Checks when enemies notice the soldier, a noise, a corpse or a danger, and what they do next.
 * Outpost puts the leader at the origin, so a guard's coordinates also give his distance and
 * bearing. Tests post guards with a chosen direction of view, cause one event and then watch
 * target, state or position while the game runs. Distances are picked to fall just inside or
 * outside a limit, so moving a unit can change what a test proves.
 */
namespace Trevost.Game.Tests;

using State = ObjectBase.State;

public sealed class UnitAlertnessTests : Outpost
{
    /// <summary>
    /// The soldier lies at a bearing of 180 degrees from the guard. A look of 130 is therefore 50
    /// degrees off and still sees him at a distance of 2, while 115 is 65 degrees off and does not.
    /// At 0.6 even 100 degrees off is enough, but not a turned back.
    /// </summary>
    [Theory]
    [InlineData(2.3f, 180, true)]
    [InlineData(2.7f, 180, false)]
    [InlineData(2f, 130, true)]
    [InlineData(2f, 115, false)]
    [InlineData(0.6f, 80, true)]
    [InlineData(0.6f, 0, false)]
    public void ARiflemanSeesFarAheadAndALittleToTheSides(float distance, float look, bool sees)
    {
        var guard = Post("enemies/rifleman", new Vec2(distance, 0), Vec2.FromAngle(look));

        Play.Wait(0.3f);

        Assert.Equal(sees, guard.target == Leader);
    }

    [Fact]
    public void AWallHidesASoldierUntilHisShotsBringTheGuardRoundIt()
    {
        Leader.Position = new Vec2(-2.2f, 0);
        // Only 2 apart and facing him, which is within sight in the open, so it must be the wall
        // that hides the soldier.
        var guard = Facing("enemies/rifleman", new Vec2(-4.2f, 0));
        Play.Wait(2);
        Assert.Null(guard.target);

        Leader.NowWeapon()!.SetSilence(3);
        // He fires away from the guard, so the noise and not a hit draws the man round the wall.
        AimAndHold(Key.MouseLeft, Vec2.Zero, 0.5f);

        Play.WaitUntil(() => guard.target == Leader, "him to come round");
        Assert.True(guard.Position.X > -3 || MathF.Abs(guard.Position.Y) > 0.9f);
    }

    [Fact]
    public void ASentryLooksIntoANoiseAndReturnsToHisPost()
    {
        var (post, noise) = (new Vec2(7, 0), new Vec2(7, 3));
        var sentry = Post("enemies/sentry", post, Vec2.Right);
        var deaf = Post("enemies/sentry", new Vec2(7, -1), Vec2.Right);
        Play.Wait(1.1f);

        // The radius of 3.5 lies between the sentry's distance of 3 and the deaf man's 4.
        Play.Game.SearchTargetBySound(null, null, noise, 3.5f, true, false);
        WaitForArrival(sentry, noise, 1.2f);
        WaitForArrival(sentry, post);
        Play.Wait(1);

        Assert.Equal(Vec2.Right, sentry.lookDir);
        Assert.Equal(new Vec2(7, -1), deaf.Position.XY);
    }

    [Fact]
    public void AnIdleGuardGlancesOnlyTheWaysHeIsAllowed()
    {
        var guard = Play.Spawn<Enemy>("enemies/rifleman", new Vec2(7, 0));
        guard.eDirection = Character.EDirection.Right | Character.EDirection.Up;
        var rests = new HashSet<int>();
        // Waiting for the first turn keeps the direction he was spawned with out of the set.
        Play.WaitUntil(() => guard.onRotation, "a first glance");

        Watch(60, () =>
        {
            if (!guard.onRotation && guard.lookDir.Y > -0.9f) rests.Add(Maths.RoundToInt(guard.lookDir.Heading));
        });

        Assert.Equal([0, 90], rests.Order());
    }

    [Fact]
    public void ASpecialistSeesTheConesUntilAFightBegins()
    {
        var guard = Post("enemies/rifleman", new Vec2(2, 0), Vec2.Right);
        Assert.True(guard.sightMesh!.ActiveSelf);

        // Turned to face the leader 2 away, he sees him, and the fight that follows must hide the
        // cone.
        guard.SetLookDir(Vec2.Left);
        Play.WaitUntil(() => !guard.sightMesh.ActiveSelf, "the cone to go", 6);
    }

    [Fact]
    public void AUnitPutToSleepCanBeHitAgainOnceItWakes()
    {
        var rifleman = Post("enemies/rifleman", new Vec2(1.5f, 0), Vec2.Right);
        rifleman.GoState(ObjectBase.State.InActive);
        AimAndHold(Key.MouseLeft, rifleman.GetCenter(), 0.5f);
        Assert.Equal(rifleman.hpMax, rifleman.hp);

        // The same aimed fire now has to hurt, which shows that the first burst failed because of
        // the state and not because of the aim.
        rifleman.GoState(ObjectBase.State.Idle);
        rifleman.Enabled = false;
        AimAndHold(Key.MouseLeft, rifleman.GetCenter(), 1);
        Assert.True(rifleman.hp < rifleman.hpMax);
    }

    [Fact]
    public void AnAttackerWhoIsHiddenNoLongerKeepsTheBattleGoing()
    {
        var rifleman = Facing("enemies/rifleman", new Vec2(1.5f, 0));
        Play.WaitUntil(() => IsBattleOn, "the battle");
        rifleman.SetActive(false);
        WaitForPeace();
    }

    [Fact]
    public void ATargetDroppedAtOnceDoesNotEndTheOthersBattle()
    {
        var fighter = Facing("enemies/rifleman", new Vec2(2, 0));
        var helpless = Facing("enemies/rifleman", new Vec2(0, 2));
        helpless.attackinfo[0].attackCountMax = -1;

        Play.Wait(0.3f);
        // The battle has to outlast the helpless man's lost target for as long as the fighter
        // keeps his, and to end only after the fighter's death.
        Watch(10, () => Assert.True(IsBattleOn));

        fighter.GoState(State.Die);
        WaitForPeace();
    }

    [Fact]
    public void AUnitThatLosesItsManGoesToWhereHeWas()
    {
        var hunter = Facing("enemies/rifleman", new Vec2(2.2f, 0));
        Play.WaitUntil(hunter.IsTarget, "him to see");

        Leader.Position = new Vec2(0, 5);
        Play.WaitUntil(() => !hunter.IsTarget(), "him to lose sight");

        // The goal is measured from the soldier's position after the jump, with some slack around
        // it, which lets the hunter find him again.
        Assert.InRange(Vec2.Distance(hunter.toMoveLast, Leader.Position), 0, Options.targetMoveAreaSize * 1.5f);
        Play.WaitUntil(hunter.IsTarget, "him to find his man again");
    }

    [Fact]
    public void AKnifedManIsNoticedByWhoeverSeesHimFall()
    {
        var victim = Post("enemies/sentry", new Vec2(0.9f, 0), Vec2.Right);
        // The witness stands about 2.9 from the leader, too far to see him, but only about 2 from
        // the victim. His chase must therefore come from seeing the man fall.
        var witness = Post("enemies/rifleman", new Vec2(2.9f, 0.3f), Vec2.Left);
        var other = Post("enemies/rifleman", new Vec2(2.9f, -0.6f), Vec2.Right);
        Play.Wait(1.1f);

        AimAndHold(Key.V, victim.Position, 0.2f);
        Play.WaitUntil(victim.IsDie, "the knife to hit", 2);

        Assert.Equal(State.Chase, witness.state);
        Play.Wait(0.5f);
        Assert.Equal(State.Idle, other.state);
    }

    [Fact]
    public void ShellingSendsAManToTheNearestShelterAwayFromIt()
    {
        var guard = Post("enemies/rifleman", new Vec2(6, 5), Vec2.Up);
        // He must survive the shells long enough to run.
        guard.AddOption(ObjectBase.Option.NoDamage);
        Play.Wait(1.1f);

        var barrage = SkillManager.instance.gunSkillArtillery;
        SkillManager.instance.SetCurrentOwner(Leader);
        // The shells fall to his left, so the shelter at x = 9 lies on the side away from them.
        barrage.Position = new Vec2(5.3f, 5);
        barrage.SetActive(true);
        barrage.SetShoot(true);

        Play.WaitUntil(() => guard.IsState(State.Escape), "him to run", 6);
        WaitForArrival(guard, new Vec2(9, 5), 0.6f);
    }

    [Fact]
    public void ANimbleManDivesFromAGrenadeAndGetsUpAgain()
    {
        var guard = Post("enemies/rifleman", new Vec2(7, 0), Vec2.Up);
        guard.AddBuff(BuffType.NORMAL_EVADE, 1, 0);
        var grenade = Play.Spawn<Bullet>("projectiles/enemy-grenade", new Vec2(6.8f, 0));
        Play.Stage.AddBullet(grenade);

        Play.WaitUntil(() => guard.IsState(State.Sliding), "the dive", 1.5f);
        // Removed before it can go off, so that only the dive and the getting up are tested.
        grenade.Node.Destroy();
        Play.WaitUntil(() => Clip(guard) == Poses.Crawl, "him to lie flat", 0.2f);
        Play.WaitUntil(() => Clip(guard) == Poses.Normal, "him to get up", 2);

        Assert.InRange(guard.Position.X, 7.3f, 9);
        // The dive may change the playback speed, which has to be back at 1 afterwards.
        Assert.Equal(1, guard.animator!.Speed);
    }
}
