/*
 * Drives vehicles with the keys and pointer of a player, and sends enemy vehicles against the
 * squad. The constructor deploys five riflemen and a rocketman; the tests then board a vehicle
 * with Game.Board, or spawn an enemy one and wait for what it does. Time passes only through calls
 * such as Wait, HoldFor and PointFor, so the order of input and waiting decides what the game has
 * seen when a test asserts.
 */
using Trevost.Lab;
using State = Trevost.Game.ObjectBase.State;

namespace Trevost.Game.Tests.Vehicles;

public sealed class DrivingTests : FieldTest
{
    public DrivingTests() => Deploy();

    /// <summary>
    /// Presses E until no vehicle is being steered, at most three times with 2.5 seconds for each
    /// try. It does not report a failure itself: a squad still aboard shows up in the caller's
    /// count of active soldiers.
    /// </summary>
    void Leave()
    {
        for (int presses = 0; presses < 3 && Rules.currentVehicle != null; presses++)
        {
            Game.Press(Key.E);
            Game.Wait(2.5f);
        }
    }

    [Theory]
    [InlineData("jeep")]
    [InlineData("tank")]
    [InlineData("trevost-tank")]
    [InlineData("utility-helicopter")]
    [InlineData("attack-helicopter")]
    public void TheSquadBoardsDrivesAndLeaves(string kind)
    {
        var vehicle = Game.Board($"vehicles/{kind}");
        Game.HoldFor(Key.A, 4);
        Assert.True(vehicle.Position.X < -1);
        Assert.Equal(vehicle is Helicopter, vehicle.GetHeight() > 0);

        Game.Wait(1.5f);
        Leave();
        // Six is the whole deployed squad, and a soldier still hidden in the vehicle would not
        // count. The leader must stand beside the vehicle, between 0.2 and 1 away.
        Assert.Equal(6, Rules.currentSquad.members.Count(soldier => soldier.ActiveInScene && !soldier.IsDie()));
        Assert.InRange(Vec2.Distance(Game.Leader.Position, vehicle.Position), 0.2f, 1);
    }

    [Theory]
    [InlineData("jeep", 0, "enemies/rifleman")]
    [InlineData("tank", 0, "vehicles/enemy-tank")]
    [InlineData("tank", 1, "enemies/rifleman")]
    [InlineData("trevost-tank", 0, "vehicles/enemy-tank")]
    [InlineData("trevost-tank", 2, "vehicles/enemy-gunship")]
    [InlineData("utility-helicopter", 0, "enemies/rifleman")]
    [InlineData("attack-helicopter", 0, "vehicles/enemy-gunship")]
    [InlineData("attack-helicopter", 1, "vehicles/enemy-tank")]
    [InlineData("attack-helicopter", 2, "vehicles/enemy-tank")]
    public void EachWeaponHurtsWhatThePointerIsOn(string kind, int slot, string target)
    {
        var vehicle = Game.Board($"vehicles/{kind}");
        Game.HoldFor(Key.A, 1.5f);
        Game.Wait(1.5f);
        // The slot is the number of presses of R, so this relies on weapon 0 being chosen on
        // boarding and on one step per press.
        for (int i = 0; i < slot; i++)
        {
            Game.Press(Key.R);
            Game.Wait(1);
        }

        // Placed from the vehicle and not from the leader: the difference of the two positions
        // turns the leader's offset into one that ends 2.5 to the left of the vehicle.
        var dummy = Dummy<Character>(target, vehicle.Position - Game.Leader.Position + new Vec2(-2.5f, 0));
        for (int pulls = 0; pulls < 2; pulls++)
        {
            // The pointer rests on the target shortly before the trigger is pulled, then is set
            // again on each frame, since the camera may shift what lies under it.
            PointFor(dummy.GetCenter(), 0.1f);
            Game.Hold(Key.MouseLeft);
            PointFor(dummy.GetCenter(), 3);
            Game.Release(Key.MouseLeft);
            Game.Wait(1.5f);
        }
        Assert.Equal(slot, vehicle.weaponIndex);
        Assert.True(dummy.hp < dummy.hpMax);
    }

    [Fact]
    public void ASquadLeftAboardDiesWithItsVehicle()
    {
        // With the rocketman in a squad of his own, only the five riflemen board. Control then
        // goes back to him, so the tank blows up while nobody steers it: one soldier is left and
        // five are listed as dead.
        Game.Divide(Rules.currentSquad.members.Single(soldier => soldier.IsMosType(MosType.ROCKETMAN)));
        Game.Steer(MosType.RIFLEMAN);
        var tank = Game.Board("vehicles/tank");
        Game.Steer(MosType.ROCKETMAN);
        tank.GoState(State.Die);
        Game.Wait(1);
        Assert.Equal(1, Rules.listSquad.Sum(squad => squad.members.Count));
        Assert.Equal(5, Game.Profile.listStageDie.Count);
    }

    [Fact]
    public void AForcedGetOffUnloadsEvenWithNoSideFree()
    {
        var tank = Game.Board("vehicles/tank");
        // A 3 by 3 lock centred on the tank covers the ground on all its sides, yet the squad must
        // come out, below the tank.
        var cage = new Node("cage") { Position = tank.Position, Layer = Layers.Id("LandingLock") }.Add<BoxCollider>();
        (cage.Size, cage.IsTrigger) = (new Vec2(3, 3), true);
        Rules.OnVehicleGetOff();
        Assert.All(Rules.currentSquad.members,
            soldier => Assert.True(soldier.ActiveInScene && soldier.Position.Y < tank.Position.Y));
    }

    [Fact]
    public void ATimedBuffAndOptionRunOutAboard()
    {
        SkillManager.instance.AddBuff(SkillTargetType.Squad, BuffType.DAMAGE, 0.5f, 6);
        SkillManager.instance.SetESkillOption(SkillTargetType.Squad, ESkillOptionC.NoReload, 6);
        // Read while the buff is running, so the later value must be exactly 0.5 lower. The six
        // seconds are spent aboard, which shows that the timers go on while the leader sits in the
        // jeep.
        float boosted = Game.Leader.GetBuff(BuffType.DAMAGE);
        Game.Board("vehicles/jeep");
        Game.Wait(6);
        Assert.Equal(boosted - 0.5f, Game.Leader.GetBuff(BuffType.DAMAGE), 0.001f);
        Assert.False(Game.Leader.IsESkillOption(ESkillOptionC.NoReload));
    }

    [Theory]
    [InlineData("enemy-jeep")]
    [InlineData("enemy-carrier")]
    [InlineData("enemy-tank")]
    [InlineData("enemy-command-tank")]
    [InlineData("enemy-helicopter")]
    [InlineData("enemy-gunship")]
    public void AnEnemyVehicleAttacksTheSquadAndLeavesAWreck(string kind)
    {
        var enemy = Game.Spawn<Vehicle>($"vehicles/{kind}", new Vec2(0, 2));
        // The attack must land before the vehicle is destroyed, so one test covers both the fight
        // and the wreck.
        Game.WaitUntil(() => Rules.listPlayer.Exists(soldier => soldier.hp < soldier.hpMax), "a hit", 30);

        enemy.GoState(State.Die);
        Game.Step();
        Assert.Equal(0, Game.Stage.GetEnemyCount());
        Assert.True(Game.IsShown($"{kind}/fire"));
    }

    [Fact]
    public void AnEnemyVehicleFindsItsWayRoundAWall()
    {
        // The wall reaches from y 2.5 to 5.5 and so cuts the straight way along y 4 from -8 to -4.
        // Arriving within 0.4 of the goal takes a detour.
        new Node("wall") { Position = new Vec2(-6, 4), Layer = Layers.Id("Wall") }.Add<BoxCollider>().Size = new Vec2(0.3f, 3);
        var tank = Dummy<Vehicle>("vehicles/enemy-tank", new Vec2(-8, 4));
        tank.SetToMove(new Vec2(-4, 4), State.Move);
        Game.WaitUntil(() => Vec2.Distance(tank.Position, new Vec2(-4, 4)) < 0.4f, "the tank to arrive", 25);
    }

    [Theory]
    [InlineData("enemy-truck")]
    [InlineData("enemy-helicopter")]
    public void ATroopCarrierUnloadsAtItsDropPoint(string kind)
    {
        var carrier = Game.Spawn<Vehicle>($"vehicles/{kind}", new Vec2(-10, 5));
        for (int i = 0; i < 3; i++) carrier.AddPassenger(Dummy<Enemy>("enemies/rifleman", new Vec2(-10, 5)));
        // A copy, because passengers leave the vehicle's own list when they get out and the test
        // still has to find them. They are hidden while aboard, so being active means being out.
        var troops = carrier.listPassenger.ToList();
        var path = new Node("path", Game.Stage.Node).Add<WayPoint>();
        path.wPoints = [new() { pos = new(-7, 5), wEvent = WPoint.Event.Drop }, new() { pos = new(-7, 1) }];
        carrier.SetWayPoint(path, State.Move);
        carrier.RunWayPoint(State.Move);

        Game.WaitUntil(() => troops.TrueForAll(trooper => trooper.ActiveInScene), "the troops", 30);
        Assert.All(troops, trooper => Assert.InRange(Vec2.Distance(trooper.Position, new Vec2(-7, 5)), 0, 1.6f));
    }
}
