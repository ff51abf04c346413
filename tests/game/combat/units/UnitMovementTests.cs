/*
 * Runs units through play in a small scene and checks where they end up, which pose they show and
 * what state they are in. A test places its units with Post, orders them through Send, SetToMove
 * or GoState, and lets time pass with Play.Wait, Play.WaitUntil or Watch before it asserts.
 * Positions are compared within a tolerance, since a walker stops near a point and seldom exactly
 * on it. Some tests also rely on paths found by node name in the stage, "errand" and "muster".
 */
using Trevost.Lab;

namespace Trevost.Game.Tests;

using State = ObjectBase.State;

public sealed class UnitMovementTests : Outpost
{
    static readonly Vec2 West = new(-4, 0), East = new(-2, 0);

    /// <summary>
    /// xUnit builds a new instance for each test case, so the leader starts each one at (8, 6), ten
    /// units from the origin and away from most of the action. Tests that need him close move him
    /// themselves.
    /// </summary>
    public UnitMovementTests() => Leader.Position = new Vec2(8, 6);

    [Theory]
    [InlineData(30)]
    [InlineData(120)]
    public void APatrolGoesRoundAWallWaitsAtItsStopAndLoops(int frameRate)
    {
        Time.FrameRate = frameRate;
        var sentry = Post("enemies/rifleman", East, Vec2.Left);
        Send(sentry, WayPoint.Option.Loop, new WPoint(West) { Wait = 2 }, new WPoint(East));

        for (var lap = 0; lap < 2; lap++)
        {
            Play.WaitUntil(() => sentry.IsState(State.Watching), "the stop");
            // The wait at West lasts 2 seconds: at 1.9 he must still be standing there, and 0.4
            // later, at about 2.3, he must be walking again.
            Play.Wait(1.9f);
            Assert.InRange(Vec2.Distance(sentry.Position, West), 0, 0.15f);
            Assert.Equal(Poses.Normal, Clip(sentry));
            Play.Wait(0.4f);
            Assert.Equal(Poses.Walk, Clip(sentry));
            // Reaching East completes the lap. The second lap then shows that the loop leads back
            // to the first point.
            WaitForArrival(sentry, East);
        }
    }

    [Theory]
    [InlineData(-4f, 0f)]
    [InlineData(-2f, 1.5f)]
    public void AnIdleManWalksOnToWhereHeLastSawHisMan(float x, float y)
    {
        var (spot, searcher) = (new Vec2(x, y), Post("enemies/rifleman", East, Vec2.Left));
        // The remembered spot and the flag that sends him there are set by hand, so no enemy has
        // to be seen and lost first.
        searcher.SetToMoveLast(spot);
        searcher.AddPlayOption(ObjectBase.PlayOption.ToMoveLast);
        searcher.checkDelay = -1;
        var (last, steps, glides) = (searcher.Position.XY, 0, 0);

        Watch(6, () =>
        {
            // Frames in which he stands still are not steps, so a standing pose counts against him
            // only while his position changes.
            if (searcher.Position.XY == last) return;

            steps++;
            if (Clip(searcher) != Poses.Walk) glides++;
            last = searcher.Position.XY;
        });

        Assert.InRange(Vec2.Distance(searcher.Position, spot), 0, 0.15f);
        Assert.True(glides <= 2, $"{glides} of {steps} steps without walking");
    }

    [Fact]
    public void ASentryDisturbedAtAStopTakesUpHisPatrolAgain()
    {
        var sentry = Post("enemies/sentry", Vec2.Zero, Vec2.Left);
        Send(sentry, WayPoint.Option.Loop, new WPoint(Vec2.Right) { Wait = 3 }, new WPoint(Vec2.Left));
        Play.WaitUntil(() => sentry.IsState(State.Watching), "the stop");

        // The halt falls inside the 3 second wait and no path is given again afterwards, so he can
        // reach the second point only by resuming the patrol he already had.
        sentry.MoveStop();
        sentry.GoState(State.Idle);

        WaitForArrival(sentry, Vec2.Left);
    }

    [Fact]
    public void AStopOnTheLastPointEndsTheWalkThere()
    {
        var walker = Post("enemies/rifleman", Vec2.Right, Vec2.Left);
        var end = new Vec2(2, 0);
        Send(walker, WayPoint.Option.GoalLandIdle, new WPoint(end) { Wait = 1 });

        // The walk is one unit and the stop one second, so 8 seconds leave ample time for him to
        // wander off if the path did not end there.
        Play.Wait(8);

        Assert.InRange(Vec2.Distance(walker.Position, end), 0, 0.15f);
    }

    [Fact]
    public void APathSwitchesItsWalkersGroundSensorScriptAndArmourOnAndOff()
    {
        var courier = Post("enemies/rifleman", new Vec2(7, -2), Vec2.Left);
        courier.RemoveOption(ObjectBase.Option.Attack | ObjectBase.Option.SearchSound);
        // NoDamage is put on beforehand so that finding it gone at the second point proves that
        // the path removed it.
        courier.AddOption(ObjectBase.Option.NoDamage);
        courier.SetWayPoint(Play.Stage.Node.FindDeep("errand")!.Require<WayPoint>(), State.Move);
        bool Sensing() => courier.fieldCollider!.ActiveSelf;
        // This flag tells the test how far the courier has come: the first point turns it on and
        // the second turns it off.
        bool Scripted() => courier.IsPlayOption(ObjectBase.PlayOption.EventMove);

        Play.WaitUntil(Scripted, "the first point");
        Assert.InRange(Vec2.Distance(courier.Position, new Vec2(5, -2)), 0, 0.15f);
        Assert.Equal((false, true), (Sensing(), courier.IsOption(ObjectBase.Option.NoDamage)));

        Play.WaitUntil(() => !Scripted(), "the second point");
        Assert.InRange(Vec2.Distance(courier.Position, new Vec2(3, -2)), 0, 0.15f);
        Assert.Equal((true, false), (Sensing(), courier.IsOption(ObjectBase.Option.NoDamage)));
    }

    [Fact]
    public void APointCanStandWhereTheCallerIsOrAboveTheWalker()
    {
        var path = Play.Stage.Node.FindDeep("muster")!.Require<WayPoint>();
        var caller = Post("enemies/signalman", new Vec2(2, 5), Vec2.Left);
        var called = Post("enemies/rifleman", new Vec2(4, 5), Vec2.Left);
        Assert.Equal(new Vec2(7, 2), path.GetPos(0, called));

        // The same point 0 gave its own place, (7, 2), while there was no caller. With callParent
        // set it must give the caller's centre instead.
        called.callParent = caller;
        Assert.Equal(caller.GetCenter(), path.GetPos(0, called));

        var helicopter = Play.Spawn<Helicopter>("vehicles/enemy-helicopter", new Vec2(-3, 3));
        Play.Wait(1);
        Assert.True(helicopter.GetHeight() > 0);
        // The point's Y is raised by the flyer's height and its correction. With a height of 1 and
        // a correction of 0.5 it would be 2 + 1 + 0.5 = 3.5.
        Assert.Equal(2 + helicopter.GetHeight() + helicopter.GetCorrectHeight(), path.GetPos(1, helicopter).Y, 0.001f);
    }

    [Theory]
    [InlineData(WayPoint.Option.GoalDestroy)]
    [InlineData(WayPoint.Option.GoalDeActive)]
    public void AUnitThatLeavesByItsPathIsOffTheField(WayPoint.Option goal)
    {
        var runner = Post("enemies/rifleman", Vec2.Zero, Vec2.Left);
        Send(runner, goal, new WPoint(Vec2.Right));

        Play.Wait(3);

        Assert.Empty(Play.Stage.listEnemy);
        // The variable still holds a reference, so this can be true only through the equality that
        // the type defines for destroyed objects. A deactivated runner has left the list too, but
        // still compares as not null.
        Assert.Equal(goal == WayPoint.Option.GoalDestroy, runner == null);
    }

    [Fact]
    public void AGroupKeepsUpOverOpenGroundAndOutlivesItsLeader()
    {
        var group = new Node("group").Add<UnitGroup>();
        Enemy[] men = [Post("allies/officer", Vec2.Zero, Vec2.Right), Post("allies/rifleman", Vec2.Up * 0.4f, Vec2.Right)];
        foreach (var man in men) group.AddMember(man);
        var goal = new Vec2(5, 0);

        // Only the first man is given the goal, so the second gets near it only by keeping up with
        // his group.
        men[0].SetToMove(goal, State.Move);
        WaitForArrival(men[1], goal, 1.1f);

        men[0].GoState(State.Die);
        Play.Wait(1);
        Assert.Same(men[1], group.GetLeader());
    }

    [Theory]
    [InlineData("allies/prisoner")]
    [InlineData("allies/rifleman")]
    public void AFollowerWalksRoundAWallToTheSquadAndStops(string template)
    {
        Leader.Position = East;
        var follower = Post(template, West, Vec2.Right);

        follower.GoState(State.FollowPlayer);
        WaitForArrival(follower, East, 0.5f);
        // The extra second lets him settle, so that the pose checked is the one he stops in and
        // not the last stride.
        Play.Wait(1);

        Assert.Equal(Poses.Normal, Clip(follower));
        // The leader must not have been pushed aside by the man who joined him.
        Assert.InRange(Vec2.Distance(Leader.Position, East), 0, 0.05f);
    }

    [Theory]
    [InlineData("vehicles/jeep")]
    [InlineData("vehicles/utility-helicopter")]
    public void AFollowerGetsInWithTheSquad(string template)
    {
        Leader.Position = Vec3.Zero;
        var airman = Post("allies/airman", new Vec2(-1.5f, 0), Vec2.Right);
        airman.AddOption(ObjectBase.Option.FollowPlayer);

        Play.Board(template);

        // Getting in shows as the airman no longer being active in the scene.
        Play.WaitUntil(() => !airman.ActiveInScene, "him to get in", 8);
    }

    [Fact]
    public void AWolfRoamsItsRangeAndGivesUpAChaseBeyondIt()
    {
        var wolf = Post("animals/wolf", new Vec2(2, 0), Vec2.Right);
        // Both are read before the wolf has roamed, so the den is the spot where it was placed.
        var (den, range) = (wolf.Position.XY, wolf.animalEvent!.areaSize);
        var furthest = 0f;
        Watch(40, () => furthest = MathF.Max(furthest, Vec2.Distance(wolf.Position, den)));
        // The lower bound proves that it roams at all, the upper that it keeps to its range. With
        // an area size of 4, the furthest point must lie between 2 and 4.1.
        Assert.InRange(furthest, range / 2, range + 0.1f);

        Leader.Position = den;
        Play.WaitUntil(() => HarmDone > 0, "a bite");
        // The leader is bitten at the den first, so a chase is under way when he runs off with the
        // key held for 9 seconds.
        Play.Hold(Key.D);
        Play.Wait(9);

        Assert.Null(wolf.target);
        WaitForArrival(wolf, den, range);
    }

    [Fact]
    public void AManTooCloseToHisTargetBacksAwayFiring()
    {
        Leader.Position = Vec3.Zero;
        var rifleman = Facing("enemies/rifleman", new Vec2(0.4f, 0));

        Play.WaitUntil(() => rifleman.Position.X > 0.9f, "him to back away", 4);

        // He has moved towards positive X while still looking towards negative X, where the leader
        // stands, so he backed away without turning round.
        Assert.True(rifleman.lookDir.X < 0);
    }

    [Theory]
    [InlineData("enemies/rifleman")]
    [InlineData("enemies/sandman")]
    [InlineData("allies/civilian")]
    [InlineData("animals/boar")]
    public void AUnitKilledByAScriptFallsLiesHarmlessAndIsClearedAway(string template)
    {
        var unit = Post(template, new Vec2(7, 6), Vec2.Left);
        Play.Wait(0.2f);

        unit.GoState(State.Die);
        Play.Wait(1.5f);
        Assert.Equal(Poses.DieEnd, Clip(unit));
        Assert.False(unit.Require<Collider>().Enabled);
        // A unit that carries no weapon passes as well.
        Assert.False(unit.nowWeapon != null && unit.nowWeapon.ActiveInScene);

        Play.WaitUntil(() => unit == null, "the body to go");
    }

    [Fact]
    public void AUnitWithNoRowStandsWhereItIs()
    {
        var unit = Assets.Template("enemies/rifleman")!.Require<Enemy>().Copy(Vec2.Zero, 0, Play.Stage.Node);
        // The row is taken away before the first step, so the unit never runs a frame with its
        // data.
        unit.characterData = null;

        Play.Step();
        unit.SetToMove(Vec2.Right, State.Move);
        Play.Wait(1);

        Assert.Equal(Vec2.Zero, unit.Position.XY);
        Assert.Contains(unit, Play.Stage.listEnemy);
        // RemoveAll returns how many entries it took out, so this demands at least one such error
        // and also clears them from the list.
        Assert.NotEqual(0, Play.Errors.RemoveAll(error => error == "Character Data NULL : rifleman"));
    }
}
