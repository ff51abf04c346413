/*
 * Checks how helicopters lean, climb, land, turn and follow a path. Most tests use an enemy
 * helicopter made harmless by Dummy, and one has the squad board its own. Some set the state or
 * the movement fields by hand and call a single method, so that one rule is seen alone. The others
 * give a goal through SetToMove or SetWayPoint and step the game until the helicopter gets there.
 */
using Trevost.Lab;
using State = Trevost.Game.ObjectBase.State;

namespace Trevost.Game.Tests.Vehicles;

public sealed class FlightTests : FieldTest
{
    public FlightTests() => Deploy();

    /// <summary>A helicopter whose own frame leaves its body alone, so that only the lean moves it.</summary>
    Helicopter Hanging()
    {
        var helicopter = Dummy<Helicopter>("vehicles/enemy-gunship", new Vec2(-6, 4));
        helicopter.state = State.Transport;
        return helicopter;
    }

    /// <summary>
    /// The lean depends on the step of a frame, not on the speed: 0.0015 at 30 frames is 0.045 a
    /// second and tilts, while 0.0008 at 120 frames is 0.096 a second and does not. A step to the
    /// right tilts to the negative side. A step up leaves the body at 0.9 of its height and a step
    /// down at 1.1, and this squash stays after the tilt has gone.
    /// </summary>
    [Theory]
    [InlineData(60, 0.0015f, 0, -1, 1)]
    [InlineData(30, 0.0015f, 0, -1, 1)]
    [InlineData(120, 0.0008f, 0, 0, 1)]
    [InlineData(60, -0.002f, 0.002f, 1, 0.9f)]
    [InlineData(60, 0, -0.002f, 0, 1.1f)]
    public void TheBodyLeansIntoEachFramesStepAndRightsItselfButForTheSquash(
        int frameRate, float stepX, float stepY, int tiltSide, float restingScale)
    {
        var helicopter = Hanging();
        var pivot = helicopter.bodyMoveAngle!;
        Time.FrameRate = frameRate;
        Game.Step();

        (helicopter.isMove, helicopter.isMoveInput, helicopter.moveResult) = (true, true, new Vec3(stepX, stepY, 0));
        // One second of frames, run by calling UpdateLean directly and without stepping the game,
        // so the movement set above stays as it is.
        for (var frame = 0; frame < frameRate; frame++) helicopter.UpdateLean();
        Assert.Equal(tiltSide, MathF.Sign(pivot.LocalRotation));

        (helicopter.isMove, helicopter.isMoveInput) = (false, false);
        // The limit of 60 seconds turns a lean that never ends into a failed assertion instead of
        // an endless loop.
        for (var frame = 0; frame < 60 * frameRate && helicopter.isLean; frame++) helicopter.UpdateLean();
        Assert.False(helicopter.isLean);
        Assert.Equal(0, pivot.LocalRotation);
        if (restingScale == 1) Assert.Equal(1, pivot.LocalScale.Y);
        else Assert.InRange(pivot.LocalScale.Y, restingScale - 0.001f, restingScale + 0.001f);
    }

    [Theory]
    [InlineData("enemy-helicopter")]
    [InlineData("escort-helicopter")]
    [InlineData("transport-helicopter")]
    public void AtFullHeightAnAircraftsShadowIsHalfItsSizeOnTheGround(string kind)
    {
        var helicopter = Dummy<Helicopter>($"vehicles/{kind}", new Vec2(-6, 4));
        Game.Step();

        // One frame after it is spawned the aircraft is already at full height, without a climb. A
        // shadow is 4 wide on the ground, so 2 is the half that is meant.
        Assert.Equal(helicopter.maxHeight, helicopter.height);
        Assert.Equal(2, helicopter.ktShadow!.Node.LocalScale.X, 0.001f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheLandingButtonLooksAtTheGroundBelowTheHelicopter(bool isLockOnTheGround)
    {
        var helicopter = (Helicopter)Game.Board("vehicles/utility-helicopter");
        Game.HoldFor(Key.A, 2);
        Game.WaitUntil(() => helicopter.height == helicopter.maxHeight, "the climb", 5);
        // The button must be on before the fence goes up, otherwise the case with the lock on the
        // ground would pass for the wrong reason.
        Assert.True(Game.Screens.btnVehicle.ActiveSelf);

        // The position is that of the body in the air, and the spot below it lies lower on the
        // screen by the height. A lock drawn under the body itself must not matter.
        var ground = helicopter.Position + Vec2.Down * helicopter.height;
        var spot = isLockOnTheGround ? ground : helicopter.Position;
        var fence = new Node("fence") { Position = spot, Layer = Layers.Id("LandingLock") }.Add<BoxCollider>();
        (fence.Size, fence.IsTrigger) = (new Vec2(0.2f, 0.2f), true);
        Game.Step();
        Assert.Equal(!isLockOnTheGround, Game.Screens.btnVehicle.ActiveSelf);
    }

    /// <summary>
    /// Only InActive and LandIdle count as parked. Getting off leaves a parked helicopter InActive
    /// and sends one in TakeOff or Idle to Landing, while one in Move, Chase or Landing keeps its
    /// state.
    /// </summary>
    [Theory]
    [InlineData(State.InActive, ETargetType.Vehicle, State.InActive)]
    [InlineData(State.LandIdle, ETargetType.Vehicle, State.InActive)]
    [InlineData(State.TakeOff, ETargetType.VehicleAir, State.Landing)]
    [InlineData(State.Idle, ETargetType.VehicleAir, State.Landing)]
    [InlineData(State.Move, ETargetType.VehicleAir, State.Move)]
    [InlineData(State.Chase, ETargetType.VehicleAir, State.Chase)]
    [InlineData(State.Landing, ETargetType.VehicleAir, State.Landing)]
    public void AHelicopterIsAGroundTargetOnlyWhileParkedAndLandsBeforeItIsLeft(State state, ETargetType kind, State afterGetOff)
    {
        var helicopter = Dummy<Helicopter>("vehicles/enemy-helicopter", new Vec2(-6, 4));
        helicopter.state = state;

        Assert.Equal(kind, helicopter.GetTargetType());
        // One matching flag is enough, so adding Character does no harm. The next check takes the
        // right kind out of the two vehicle kinds, and the one that is left must not match.
        Assert.True(helicopter.IsTargetType(kind | ETargetType.Character));
        Assert.False(helicopter.IsTargetType((ETargetType.Vehicle | ETargetType.VehicleAir) & ~kind));

        helicopter.GoState(State.GetOff);
        Assert.Equal(afterGetOff, helicopter.state);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHelicopterSentBackwardsSwingsRoundUnlessItKeepsItsNoseOnATarget(bool hasTarget)
    {
        var helicopter = Dummy<Helicopter>("vehicles/enemy-helicopter", new Vec2(-6, 4));
        var pilot = helicopter.vehicleAI!;
        // The long delay is there to keep the pilot's own checks out of the flight, so that it
        // goes on with the target given here, or with none.
        pilot.checkDelay = 100;
        helicopter.SetLookDir(Vec2.Up);
        if (hasTarget) pilot.target = Game.Leader;
        var goal = helicopter.GetCenter() + Vec2.Down * 3;

        helicopter.SetToMove(goal, State.Move);
        var start = helicopter.Position;
        Game.Step();
        // Without a target the first frame only turns the helicopter: it has not moved yet, and
        // the nose swings round by the right.
        if (!hasTarget) Assert.Equal((start, true), (helicopter.Position, helicopter.lookDir.X > 0));

        Game.WaitUntil(() => Vec2.Distance(helicopter.GetCenter(), goal) < 0.2f, "the goal", 10);
        // With a target the nose must point at the leader, without one along the last step flown.
        // A dot product of 0.95 allows about 18 degrees of error.
        var nose = hasTarget ? Game.Leader.GetCenter() - helicopter.Position.XY : helicopter.moveResult.XY;
        Assert.InRange(Vec2.Dot(helicopter.lookDir, nose.Normalized), 0.95f, 1);
    }

    [Fact]
    public void AComputerFlownHelicopterKeepsItsNoseWhileThePlayerAimsWithAPad()
    {
        var helicopter = Dummy<Helicopter>("vehicles/enemy-helicopter", new Vec2(-6, 4));
        helicopter.vehicleAI!.checkDelay = 100;
        helicopter.SetLookDir(Vec2.Up);
        var goal = helicopter.GetCenter() + Vec2.Down * 3;
        Game.PointAt(Game.Leader.GetCenter() + Vec2.Right);
        Game.Hold(Key.MouseLeft);
        Game.Step();
        // The player's aim must really be active, otherwise a steady nose would prove nothing.
        Assert.True(SwipeControl.LastControl());

        helicopter.SetToMove(goal, State.Move);
        var start = helicopter.GetCenter();
        Game.Wait(1.5f);
        Game.Release(Key.MouseLeft);
        // The nose still points straight up after a flight downwards, so neither the player's aim
        // nor the direction of travel has turned it.
        Assert.Equal(Vec2.Up, helicopter.lookDir.Normalized);
        Assert.True(helicopter.GetCenter().Y < start.Y - 0.5f);
    }

    [Theory]
    [InlineData(WPoint.Event.Drop)]
    [InlineData(WPoint.Event.Drop | WPoint.Event.LandIdle)]
    public void AHelicopterSetsItsTroopsDownAndFliesOnUnlessTheDropPointParksIt(WPoint.Event events)
    {
        var carrier = Game.Spawn<Helicopter>("vehicles/enemy-helicopter", new Vec2(-10, 5));
        var trooper = Dummy<Enemy>("enemies/rifleman", new Vec2(-10, 5));
        carrier.AddPassenger(trooper);
        var path = new Node("path", Game.Stage.Node).Add<WayPoint>();
        path.wPoints = [new() { pos = new(-7, 5), wEvent = events }, new() { pos = new(-7, 2) }];
        carrier.SetWayPoint(path, State.Move);

        Game.WaitUntil(() => trooper.ActiveInScene, "the drop", 30);
        // Leaves time after the drop to climb again. With LandIdle the carrier is then parked at
        // height 0; without it the carrier is back at full height and goes on to the second point,
        // which has index 1.
        Game.Wait(4);
        var staysDown = events.HasFlag(WPoint.Event.LandIdle);
        Assert.Equal((staysDown, staysDown ? 0 : carrier.maxHeight), (carrier.IsState(State.InActive), carrier.height));
        if (!staysDown) Game.WaitUntil(() => Vec2.Distance(carrier.GetCenter(), path.GetPos(1, carrier)) < 0.3f, "the next point", 15);
    }

    [Fact]
    public void AHelicopterThatBrakedForALongTripSetsOffOnAShortPath()
    {
        var helicopter = Dummy<Helicopter>("vehicles/enemy-helicopter", new Vec2(-6, 4));
        var far = helicopter.GetCenter() + Vec2.Left * 4;
        helicopter.SetToMove(far, State.Move);
        Game.WaitUntil(() => !helicopter.isMove, "the long trip", 15);

        // Only 0.3 away and in the opposite direction, right after a trip of 4. What the braking
        // left behind must not hold up such a short way, and the path counts as done when
        // onWayPoint goes off.
        var near = helicopter.GetCenter() + Vec2.Right * 0.3f;
        var path = new Node("path", Game.Stage.Node).Add<WayPoint>();
        path.wPoints = [new() { pos = near }];
        helicopter.SetWayPoint(path, State.Move);
        Game.WaitUntil(() => !helicopter.vehicleAI!.onWayPoint, "the short path", 5);
        Assert.InRange(Vec2.Distance(helicopter.GetCenter(), near), 0, 0.1f);
    }
}
