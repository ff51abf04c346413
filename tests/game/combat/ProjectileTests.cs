/*
 * Follows single rounds, grenades, blasts and missiles from launch to removal. The constructor
 * readies a rifleman facing right, so rounds from Fire travel along positive x, where the dummies
 * stand. Other tests spawn a projectile directly and set its fields, which isolates one rule of
 * flight or harm from the gun. Removal is tested with == null, which turns true for a destroyed
 * object even though the C# reference still points to it.
 */
using static Trevost.Game.MosType;

namespace Trevost.Game.Tests;

public sealed class ProjectileTests : Drill
{
    /// <summary>
    /// xUnit builds a new instance for every test case, so each one starts from a fresh deployment.
    /// </summary>
    public ProjectileTests()
    {
        Deploy(RIFLEMAN);
        Leader.nowWeapon!.SetAim(0);
        Leader.SetDefaultDirection(Vec2.Right);
    }

    /// <summary>
    /// Creates the round directly, without a trigger pull, so neither the rate of fire nor the
    /// magazine plays a part.
    /// </summary>
    Bullet Fire() => Leader.nowWeapon!.CreateBullet(Leader.nowWeapon.gunPoint!, 0, 7)!;

    /// <summary>Counts the copies of a template that are on the field.</summary>
    int Count(string name) => Play.Stage.GetAllInChildren<AutoDestructor>().Count(effect => effect.Name == name);

    [Fact]
    public void APooledRoundKeepsNothingOfItsLastLife()
    {
        var enemy = Dummy(new Vec2(1, 0));
        var first = Fire();
        // Marks the round with settings that would spoil its next flight: penetration would carry
        // it into the man behind, and an air-only target or a disabled collider would let it miss
        // the man in front.
        first.AddOption(Bullet.Option.Penetrate);
        first.SetFieldTypeTarget(FieldType.Air);
        first.SetTarget(enemy);
        first.SetTargetPos(new Vec2(9, 9), isColliderOff: true);
        first.SetDestroy();
        var behind = Dummy(new Vec2(1.5f, 0));

        // The pool must hand back the same object, or the checks below would say nothing about
        // reuse.
        Assert.Same(first, Fire());
        Assert.False(first.IsTarget());
        Play.Wait(0.5f);

        Assert.Equal((false, true), (enemy.IsHPFull(), behind.IsHPFull()));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARoundShowsOneMissOrOneHit(bool isPooled)
    {
        if (!isPooled) ObjectManager.instance.RemoveOption(ObjectManager.Option.OnBulletPool);
        Fire().SetDestroy();
        Play.Step(2);
        Assert.Equal((1, 0), (Count("dust"), Count("impact")));

        var enemy = Dummy(new Vec2(1, 0));
        // Gives the dust of the first round time to vanish, since the next check expects none.
        Play.Wait(1);
        Fire();
        Play.WaitUntil(() => !enemy.IsHPFull(), "the hit", 1);
        Play.Step(2);
        Assert.Equal((0, 1), (Count("dust"), Count("impact")));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void ARoundHurtsOneOfTwoMenOnASpotUnlessItPenetrates(bool penetrates, int hurt)
    {
        Enemy[] men = [Dummy(new Vec2(1, 0.07f)), Dummy(new Vec2(1, -0.05f))];
        // Set before Fire, so that the round is created under the skill.
        if (penetrates) Leader.SetESkillOption(ESkillOptionC.Penetrate, 0);
        Fire();
        Play.Wait(0.5f);

        Assert.Equal(hurt, men.Count(man => !man.IsHPFull()));
    }

    [Fact]
    public void ABumperOrAWalkingBombWithNoOwnerDoesNoMoreThanItsOwnDamage()
    {
        Deploy(MosType.RIFLEMAN);
        var enemy = Dummy(new Vec2(2, 0));
        var bumper = Play.Spawn<Bullet>("projectiles/player-rifle", new Vec2(0, 3));
        bumper.SetData(null, 100, ETargetType.Character, 1, WeaponType.BumpVehicle, 0);
        var bomb = Play.Spawn<Bullet>("projectiles/player-rifle", new Vec2(0, 3));
        bomb.SetData(null, 30, ETargetType.Character, 1, WeaponType.Bomb, 0);
        bomb.AddOption(Bullet.Option.Particleman);

        // Both were spawned out of the way and moved onto the man only once their data was set.
        // The bumper's 100 must not count without an owner, so the loss is the bomb's 30 alone.
        bumper.Position = bomb.Position = enemy.Position;
        Play.Wait(0.2f);
        Assert.Equal(30, enemy.hpMax - enemy.hp);
    }

    [Fact]
    public void AGrenadeRemovedOutsidePlayIsUnlistedWithoutABlast()
    {
        var grenade = Play.Spawn<Bullet>("projectiles/grenade", new Vec2(2, 0));
        Play.Stage.AddBullet(grenade);
        grenade.SetTargetLock(ObjectManager.instance.targetLockSimple.Copy());
        var reticle = grenade.targetLock!;
        reticle.SetTarget(Leader, true);

        // Leaving normal play first is what separates this removal from an ordinary detonation:
        // the list and the reticle are still cleaned up, but no blast appears.
        Play.Game.gameState = GameState.SceneEvent;
        grenade.SetDestroy();
        Play.Step(2);

        Assert.Empty(Play.Stage.listGrenade);
        Assert.True(reticle == null);
        Assert.Equal(0, Count("medium"));
    }

    [Fact]
    public void ABlastHurtsBothSidesOnceAndNobodyBeyondItsEdge()
    {
        // From the centre at x = 0.3, the leader is 0.3 away, the inner man 0.4 and the outer one
        // about 0.76.
        var (inside, outside) = (Dummy(new Vec2(0.7f, 0)), Dummy(new Vec2(1, 0.3f)));
        var blast = Play.Spawn<Bullet>("blasts/medium", new Vec2(0.3f, 0));
        Play.Wait(1);
        // Moved into the centre a second later, he must stay unhurt: the blast does its harm at
        // the start and not for as long as it is visible.
        outside.Position = blast.Position;
        Play.Wait(0.5f);

        Assert.Equal(blast.parentPower, Leader.hpMax - Leader.hp);
        Assert.Equal(blast.parentPower, inside.hpMax - inside.hp);
        Assert.True(outside.IsHPFull());
    }

    [Fact]
    public void BurningGroundHurtsInPulsesUntilItGoesOut()
    {
        var enemy = Dummy(new Vec2(1.5f, 0));
        var fire = Play.Spawn<Bullet>("blasts/fire", new Vec2(1.5f, 0));
        Play.WaitUntil(() => fire == null, "the fire to go out", 6);

        // About ten pulses, with one either way allowed for frame timing. The fire is already
        // destroyed here, but its fields can still be read.
        Assert.InRange((enemy.hpMax - enemy.hp) / fire.parentPower, 9, 11);
    }

    [Theory]
    [InlineData(WeaponType.Rocket, true)]
    [InlineData(WeaponType.Missile, false)]
    [InlineData(WeaponType.AAMissile, false)]
    public void AFlightToANearPointEndsThereUnlessAMissileFliesOn(WeaponType kind, bool ends)
    {
        var shot = Play.Spawn<Bullet>("projectiles/rocket", new Vec2(0, 3));
        // The template stays the same and only the kind changes, so a different ending can come
        // only from weaponType.
        shot.weaponType = kind;
        shot.AddBulletForce(Vec2.Right * 3, LaunchPush.Impulse);
        shot.SetTargetPos(shot.Position.XY + Vec2.Right * 0.05f, isColliderOff: true);
        Assert.False(shot.collider!.Enabled);

        Play.Step();
        Assert.Equal(ends, shot == null);
        // A missile that reaches its point flies on with its collider switched back on, so it can
        // hit again.
        if (!ends) Assert.True(shot!.collider!.Enabled && shot.isInTargetPos && !shot.isTargetPos);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMissileFliesStraightOnAtItsSpeedOnceItsGuidanceFadesOrItsTargetDies(bool targetDies)
    {
        var enemy = Dummy(new Vec2(2, 6));
        var shot = Play.Spawn<Bullet>("projectiles/missile", new Vec2(0, 3));
        (shot.guidedRate, shot.guidedDrag) = (1, targetDies ? 0 : 2);
        shot.SetTarget(enemy);
        shot.AddBulletForce(Vec2.Right * 2, LaunchPush.Impulse);
        Play.Wait(0.3f);
        // The launch was purely horizontal, so any upward speed comes from steering towards the
        // target above.
        Assert.True(shot.IsTarget() && shot.rigid!.Velocity.Y > 0.01f, "homing");

        if (targetDies) enemy.Damage(Leader, int.MaxValue, enemy.Position);
        Play.Wait(0.3f);
        var heading = shot.rigid!.Velocity;
        Play.Wait(0.3f);

        Assert.False(shot.IsTarget());
        Assert.InRange(Vec2.Distance(heading, shot.rigid.Velocity), 0, 0.001f);
        Assert.Equal(2, heading.Length, 0.01f);
    }

    [Fact]
    public void AFrozenRoundOutlivesItsClockAndEndsTheFrameItThaws()
    {
        var round = Play.Spawn<Bullet>("projectiles/player-rifle", new Vec2(0, 3));
        round.SetLifeTime(0.2f);
        round.Freeze(true);
        Play.Wait(0.5f);
        Assert.True(round != null);

        // The clock ran past 0.2 seconds during the freeze, so the round ends on the first frame
        // after it. A paused clock would have left it time to fly.
        round.Freeze(false);
        Play.Step();
        Assert.True(round == null);
    }

    [Fact]
    public void AnArcTooSlowForItsBodyStopsTheBody()
    {
        var (arc, body) = (Leader.moveAerial!, Leader.rigid2D!);
        arc.SetData(0);
        arc.SetAerial(Vec2.Right, 1);
        arc.UpdateMove(0.05f);
        Assert.True(body.Velocity.X > 1);

        // The second step must clear the speed that the first one gave the body, or it would glide
        // on.
        arc.UpdateMove(0.001f);
        Assert.Equal(Vec2.Zero, body.Velocity);
    }
}
