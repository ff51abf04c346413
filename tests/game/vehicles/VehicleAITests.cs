/*
 * Exercises vehicles that drive, fight and respawn under computer control, and how they answer the
 * player's own vehicle. The constructor deploys a battle for each case; a test then spawns or
 * boards vehicles, gives an order through a path, a target or a state, and lets game time run
 * until the expected state appears or a time limit passes. Send and WaitForArrival serve the path
 * tests, while others set AI fields directly to force one behaviour. Spawning through Dummy gives
 * a vehicle to be ordered about, and Game.Spawn one that picks its own fight.
 */
using State = Trevost.Game.ObjectBase.State;

namespace Trevost.Game.Tests.Vehicles;

public sealed class VehicleAITests : FieldTest
{
    static readonly Vec2 FarOff = new(-10, 5);

    public VehicleAITests() => Deploy();

    /// <summary>
    /// Puts the points on a new node under the stage and hands them over in the Move state. A
    /// second call gives the vehicle a whole new path, which must replace the one it was following.
    /// </summary>
    void Send(Vehicle vehicle, params WPoint[] points)
    {
        var path = new Node("path", Game.Stage.Node).Add<WayPoint>();
        path.wPoints = [.. points];
        vehicle.SetWayPoint(path, State.Move);
    }

    /// <summary>
    /// Arrival is measured from the vehicle's centre, and anything nearer than 0.4 units counts.
    /// </summary>
    void WaitForArrival(Vehicle vehicle, Vec2 point) =>
        Game.WaitUntil(() => Vec2.Distance(vehicle.GetCenter(), point) < 0.4f, $"{vehicle.Name} to reach {point}", 30);

    [Theory]
    [InlineData("enemy-jeep")]
    [InlineData("enemy-helicopter")]
    public void AVehicleWaitsAtAStopAndGoesOn(string kind)
    {
        var vehicle = Dummy<Vehicle>($"vehicles/{kind}", FarOff);
        Send(vehicle, new WPoint { pos = new(-7, 5), Wait = 3 }, new WPoint { pos = new(-7, 3) });
        Game.WaitUntil(() => vehicle.IsState(State.Watching), "the stop", 30);
        var halt = vehicle.Position;
        // The stop lasts 3 seconds, so after 2.8 the vehicle must still be standing; only then is
        // it expected at the next point.
        Game.Wait(2.8f);
        Assert.InRange(Vec2.Distance(halt, vehicle.Position), 0, 0.05f);
        WaitForArrival(vehicle, new Vec2(-7, 3));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AVehicleCalledAwayFromAStopFollowsItsNextPathToTheEnd(bool isStoppedFirst)
    {
        var jeep = Dummy<Vehicle>("vehicles/enemy-jeep", FarOff);
        // A wait of 100 seconds outlasts the 30 allowed for arrival, so the jeep can pass only if
        // the new path cancels the old stop.
        Send(jeep, new WPoint { pos = new(-8, 5), Wait = 100 }, new WPoint { pos = FarOff });
        Game.WaitUntil(() => jeep.IsState(State.Watching), "the stop", 30);

        if (isStoppedFirst) jeep.vehicleAI!.MoveStop();
        Send(jeep, new WPoint { pos = new(-8, 3) }, new WPoint { pos = new(-6, 3) });
        WaitForArrival(jeep, new Vec2(-6, 3));
    }

    [Fact]
    public void ARespawnedVehicleIsNoStrongerThanBefore()
    {
        // A rate other than 1 makes the damage buff sensitive to being applied a second time when
        // the tank returns.
        Game.Stage.missionData.enemyDamageRate = 0.25f;
        var tank = Dummy<Vehicle>("vehicles/enemy-tank", FarOff);
        tank.AddOption(ObjectBase.Option.ReSpawn);
        // Taken before the death, so the comparison after the respawn catches a change in health,
        // speed, damage buff or enemy count.
        var firstLife = (tank.hp, tank.speed, tank.GetBuff(BuffType.DAMAGE), Game.Stage.enemyCount);
        tank.GoState(State.Die);

        // A spawner with no delay takes the dead tank as its child and brings the same object
        // back, not a new copy.
        var depot = new Node("depot", Game.Stage.Node) { Position = FarOff }.Add<SpawnObject>();
        (depot.option, depot.listChild, depot.delay) = (SpawnObject.Option.ChildRespawn, [tank], 0);
        Game.WaitUntil(() => tank.ActiveInScene, "the tank to come back", 2);
        Assert.Equal(firstLife, (tank.hp, tank.speed, tank.GetBuff(BuffType.DAMAGE), Game.Stage.enemyCount));
    }

    [Fact]
    public void AClimbOrADescentThatEndsExactlyOnItsLimitIsOver()
    {
        var helicopter = (Helicopter)Game.Board("vehicles/utility-helicopter");
        // The limit equals one frame's climb, so a single update lands exactly on it. A strict
        // comparison in the climb would leave the helicopter still taking off.
        helicopter.maxHeight = Time.Delta * helicopter.takeOffSpeed;

        helicopter.TakeOff();
        // The updates are called by hand, so exactly one step is taken each way and no game frame
        // adds another.
        helicopter.UpdateTakeOff();
        Assert.Equal((State.Idle, helicopter.maxHeight), (helicopter.state, helicopter.height));

        helicopter.GoState(State.GetOff);
        helicopter.UpdateLanding();
        Assert.Equal((State.LandIdle, 0), (helicopter.state, helicopter.height));
    }

    /// <summary>The gunship's cannon and rockets can hurt a soldier; its missile cannot.</summary>
    [Theory]
    [InlineData("baseWeapon pods launcher", new[] { 55, 30, 15 }, false, 0, new[] { 55 / 85.0, 30 / 85.0, 0 })]
    [InlineData("launcher baseWeapon pods", new[] { 50, 20, 10 }, false, 0, new[] { 0.4, 0.4, 0.2 })]
    [InlineData("baseWeapon pods launcher", new[] { 55, 30, 15 }, true, 0, new[] { 6 / 36.0, 30 / 36.0, 0 })]
    [InlineData("baseWeapon pods launcher", new[] { 55, 30, 15 }, true, 100, new[] { 1.0, 0, 0 })]
    [InlineData("launcher", new[] { 100 }, false, 0, new[] { 0.0 })]
    public void AGunnerDrawsAWeaponByWeightFromThoseThatCanHurtHisTarget(
        string guns, int[] rates, bool turnsFromFirst, int keepRate, double[] shares)
    {
        const int Draws = 3000;
        var gunner = Dummy<Vehicle>("vehicles/enemy-gunship", FarOff).vehicleAI!;
        var entries = gunner.attackinfo;
        // Rebuilds the list in the order the case names, since the position in it matters to the
        // draw. Single fails the test if a name is missing or doubled.
        gunner.attackinfo = [.. guns.Split(' ').Select(name => entries.Single(entry => entry.gun!.Name == name))];
        // Clears every keepRate first; the case's own value then goes to the first entry alone, so
        // these two lines must keep their order.
        foreach (var (entry, rate) in gunner.attackinfo.Zip(rates)) (entry.rate, entry.keepRate) = (rate, 0);
        gunner.attackinfo[0].keepRate = keepRate;

        var picks = new int[rates.Length];
        for (var draw = 0; draw < Draws; draw++)
        {
            // The target is set again for each draw, because a draw can end with the gunner having
            // none, as the launcher-only case expects.
            gunner.target = Game.Leader;
            gunner.SelectAttackG(null);
            // Puts the first weapon in hand, so that the next draw starts from it and keepRate can
            // matter. At 100 the gunner stays with it in all draws.
            if (turnsFromFirst) gunner.SelectAttack(0);
            gunner.SelectAttack(turnsFromFirst ? gunner.selectAttack : null);
            if (gunner.IsTarget()) picks[gunner.attackIndex]++;
        }

        // Draws are random, so each share may stray by 0.03. For 55 / 85, about 0.647, that allows
        // 1852 to 2031 picks out of 3000.
        Assert.All(shares.Zip(picks), pair => Assert.InRange(pair.Second / (double)Draws, pair.First - 0.03, pair.First + 0.03));
        // Shares that add up to zero mean no weapon can hurt the target, and the gunner must then
        // have dropped it.
        Assert.Equal(shares.Sum() > 0, gunner.IsTarget());
    }

    [Fact]
    public void ATankHeldForTrafficStandsUntilTheHoldEndsAndThenDrivesOn()
    {
        var tank = Dummy<Vehicle>("vehicles/enemy-tank", FarOff);
        var goal = tank.GetCenter() + Vec2.Right * 4;
        tank.SetToMove(goal, State.Move);
        Game.Wait(1);

        tank.SetHold();
        // One step lets the hold take effect before the resting place is recorded.
        Game.Step();
        var held = tank.Position;
        Game.Wait(0.9f);
        Assert.Equal(State.HoldPoisition, tank.state);
        Assert.Equal(0, Vec2.Distance(held, tank.Position), 0.001f);
        // No new order is given: the tank must resume the drive to its old goal by itself.
        WaitForArrival(tank, goal);
    }

    [Fact]
    public void AVehicleToldWhomToAttackOpensFire()
    {
        var jeep = Game.Spawn<Vehicle>("vehicles/enemy-jeep", new Vec2(0, 2));
        jeep.SetTarget(Game.Leader);
        Game.WaitUntil(jeep.vehicleAI!.IsShoot, "a burst", 5);
    }

    [Theory]
    [InlineData("jeep", "enemy-truck")]
    [InlineData("tank", "enemy-jeep")]
    [InlineData("attack-helicopter", "enemy-truck")]
    public void AMarkedTargetIsShotDownForThePlayerWhoThenHasTheGunBack(string kind, string victim)
    {
        var ours = Game.Board($"vehicles/{kind}");
        Game.HoldFor(Key.D, 0.5f);
        Game.Wait(2);
        var enemy = Dummy<Vehicle>($"vehicles/{victim}", ours.Position - Game.Leader.Position + new Vec2(2, -0.5f));
        // With one point of health left, a single hit that does damage ends the fight.
        enemy.hp = 1;

        // Marking the enemy puts the player's vehicle in PlayerAuto; the ControlUnit option must
        // come back after the kill.
        Rules.SearchTargetByPoint(enemy.GetCenter());
        Assert.True(ours.IsPlayOption(ObjectBase.PlayOption.PlayerAuto));
        Game.WaitUntil(() => enemy == null, "the kill", 15);
        Game.WaitUntil(() => ours.IsOption(ObjectBase.Option.ControlUnit), "the gun to come back", 3);
    }

    [Fact]
    public void AParkedHelicopterStartsUpAtANoiseAndAttacks()
    {
        var gunship = Assets.Template("vehicles/enemy-gunship")!.Copy(new Vec2(2, 1)).Require<Helicopter>();
        (gunship.state, gunship.fieldType) = (State.InActive, FieldType.Land);
        gunship.AddOption(ObjectBase.Option.ActiveBySound);
        // Three quiet seconds show that the gunship stays on the ground until the noise below
        // wakes it.
        Game.Wait(3);
        Assert.Equal(0, gunship.height);

        Rules.SearchTargetBySound(Game.Leader, null, Game.Leader.Position, 4, false, false);
        Game.WaitUntil(gunship.vehicleAI!.IsShoot, "a burst", 20);
        // The first burst must come from full height, so the climb has to be finished before the
        // attack.
        Assert.Equal(gunship.maxHeight, gunship.height);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEscortCatchesUpWithTheSquad(bool patrols)
    {
        var escort = Game.Spawn<Vehicle>("vehicles/allied-tank", FarOff);
        escort.vehicleAI!.isPatrol = patrols;
        escort.SetCoverMove(Game.Leader);
        Game.WaitUntil(() => Vec2.Distance(escort.Position, Game.Leader.Position) < 5.5f, "the escort", 40);
    }

    [Fact]
    public void AJammedVehicleFindsNoTargetUntilTheJammingEnds()
    {
        Rules.gameOption.SetESkillOption(ESkillOptionG.Jamming, 6);
        var jeep = Game.Spawn<Vehicle>("vehicles/enemy-jeep", new Vec2(0, 1.5f));
        // Jamming is set for 6 seconds, so at 5.5 the jeep must still have no target; the next
        // wait covers its end.
        Game.Wait(5.5f);
        Assert.False(jeep.IsTarget());
        Game.WaitUntil(jeep.IsTarget, "a target", 4);
    }

    [Fact]
    public void ATanksSmokeShakesOffItsAttacker()
    {
        var tank = Game.Board("vehicles/tank");
        var enemy = Game.Spawn<Vehicle>("vehicles/enemy-tank", new Vec2(0, 2.2f));
        Game.WaitUntil(enemy.IsTarget, "the enemy to see the tank", 10);

        var screens = tank.SkillCount;
        Game.Press(Key.F);
        Game.Wait(4);
        Assert.Equal((screens - 1, false), (tank.SkillCount, enemy.IsTarget()));
        Game.WaitUntil(() => Game.Stage.listFog.Count == 0, "the smoke to clear", 15);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMissileIsAnnouncedByAReticleAndDrawnOffByFlares(bool dropsFlares)
    {
        var ours = Game.Board("vehicles/attack-helicopter");
        Game.HoldFor(Key.A, 0.5f);
        Game.Wait(2);
        var gunship = Game.Spawn<Vehicle>("vehicles/enemy-gunship", new Vec2(0, 2));
        // Singles out the gun that locks on, then makes it the gunship's only entry at the full
        // rate, so that no other weapon does the damage.
        var launcher = gunship.vehicleAI!.attackinfo.Single(entry => entry.gun!.IsOption(GunOption.ShootTargetLock));
        (gunship.vehicleAI.attackinfo, launcher.rate) = ([launcher], AttackInfo.TotalRate);

        Game.WaitUntil(() => launcher.gun!.targetLockAI != null, "the warning", 20);
        var (reticle, warnedAt) = (launcher.gun!.targetLockAI!, Time.Now);
        Game.WaitUntil(() => reticle.bullet != null, "the launch", 3);
        var missile = reticle.bullet!;
        // The player gets about two seconds of warning between the reticle's appearance and the
        // launch.
        Assert.InRange(Time.Now - warnedAt, 1.9f, 2.2f);
        Assert.True(reticle.ActiveInScene && reticle.Target == ours);

        if (dropsFlares) Game.Press(Key.F);
        Game.WaitUntil(() => missile == null && reticle == null, "the missile and its reticle to go", 5);
        Game.Wait(0.3f);
        // Health must be untouched with flares and reduced without them, so one line checks both
        // cases.
        Assert.Equal(dropsFlares, ours.hp >= ours.hpMax);
    }

    [Fact]
    public void AnAttemptLostToAVehicleDoesNotCutTheNextOnesBattleShort()
    {
        var jeep = Game.Spawn<Vehicle>("vehicles/enemy-jeep", new Vec2(0, 1.5f));
        Game.WaitUntil(jeep.IsTarget, "a target", 5);
        Rules.GoState(GameState.Over);
        Deploy();

        // Two starts against one end leave one battle running. An end left over from the lost
        // attempt would use that up, and the five seconds give it time to arrive.
        Rules.RunBattle();
        Rules.RunBattle();
        Rules.EndBattle();
        Game.Wait(5);
        Assert.True(Rules.gameOption.IsPlayOption(GameOption.PlayOption.Battle));
    }
}
