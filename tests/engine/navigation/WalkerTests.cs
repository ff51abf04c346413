/*
 * Checks path finding and the walkers that follow its paths, among walls that are switched,
 * crowded or scattered at random. Yard fences in the origin and Man puts a walker on a disc, so
 * most walks lead from inside the fence to the point outside it. Tests either ask Navigation for a
 * path directly or run frames and look at where the walker ends.
 */
namespace Trevost.Engine.Tests;

public class WalkerTests : EngineTest
{
    static readonly Vec2 outside = new(3, 0);

    /// <summary>A closed yard round the origin with a gate, 0.3 wide, in its top wall.</summary>
    static BoxCollider Yard()
    {
        // The chain stays open between its two ends at x -0.2 and 0.2, and the returned box closes
        // that gap until a test switches it off.
        var fence = Place("Wall", Vec2.Zero).Add<ChainCollider>();
        fence.Points = [new(-0.2f, 1), new(-1, 1), new(-1, -1), new(1, -1), new(1, 1), new(0.2f, 1)];
        return Wall(new Vec2(0, 1), new Vec2(0.4f, 0.1f));
    }

    static Walker Man(Vec2 at) => Disc("Unit", at).Node.Add<Walker>();

    [Fact]
    public void APathFollowsASwitchedObstacle()
    {
        var gate = Yard();
        var man = Man(Vec2.Zero);
        Assert.True(man.SetDestination(outside));
        Assert.Equal(PathStatus.Partial, man.Status);
        // With the gate shut, the walk can only end against the inner side of the wall at x 1, a
        // little short of it.
        Assert.InRange(man.Destination.X, 0.8f, 0.9f);

        Step();
        // No new destination is set after this, so the walker has to notice the open gate by
        // itself.
        gate.SetActive(false);
        Run(6);
        Assert.Equal(PathStatus.Complete, man.Status);
        Assert.False(man.HasPath);
        Assert.True(man.Position.XY == outside);
    }

    [Fact]
    public void AGoalThatIsNudgedAndPutBackIsWhereTheWalkEnds()
    {
        var walker = new Node("walker").Add<Walker>();
        foreach (float y in (float[])[0, 0.2f, 0]) walker.SetDestination(new Vec2(3, y));

        Assert.Equal(new Vec2(3, 0), walker.Destination);
    }

    [Fact]
    public void AVehicleNeedsAWiderGateThanAMan()
    {
        Yard().Enabled = false;
        Assert.Equal(PathStatus.Complete, Navigation.FindPath(Vec2.Zero, outside, 0.05f, []));
        // A radius of 0.3 needs a gap of 0.6, and this one is 0.4.
        Assert.Equal(PathStatus.Partial, Navigation.FindPath(Vec2.Zero, outside, 0.3f, []));
    }

    [Fact]
    public void AStartDeepInsideAnObstacleIsRefusedAndDisablingDropsThePath()
    {
        Wall(Vec2.Zero, new Vec2(4, 4));
        Assert.False(Place("Area", Vec2.Zero).Add<Walker>().SetDestination(outside));

        var man = Man(-outside);
        man.SetDestination(outside);
        Step();
        man.Enabled = false;
        Assert.Equal((0, Vec2.Zero, man.Position.XY), (man.RemainingDistance, man.Velocity, man.Destination));
    }

    [Fact]
    public void ACrowdGetsThroughAGateAndDoesSoTheSameWayEachTime()
    {
        List<Vec2> March()
        {
            // The same seed before each march makes starts and goals equal, so the end points can
            // be compared exactly.
            Restart(seed: 7);
            Yard().Enabled = false;
            var crowd = Enumerable.Range(0, 24).Select(_ => Man(Rng.InsideUnitCircle * 0.8f)).ToList();
            crowd.ForEach(man => man.SetDestination(outside + Rng.InsideUnitCircle));
            Run(12);
            return crowd.ConvertAll(man => man.Position.XY);
        }

        var first = March();
        Assert.All(first, end => Assert.True(end.X > 1.5f));
        Assert.Equal(first, March());
    }

    [Fact]
    public void EveryCompletePathThroughRubbleIsWalkable()
    {
        Vec2 Anywhere() => new(Rng.Range(0f, 12f), Rng.Range(0f, 8f));
        for (int i = 0; i < 120; i++) Wall(Anywhere(), new Vec2(Rng.Range(0.05f, 1.6f), 0.1f)).Node.Rotation = Rng.Range(0, 180);

        var corners = new List<Vec2>();
        for (int i = 0; i < 300; i++)
        {
            var from = Anywhere();
            while (!Navigation.IsWalkable(from)) from = Anywhere();
            Navigation.FindPath(from, Anywhere(), 0.05f, corners);
            // Pairs each corner with the next one. The list is reused, so FindPath must replace
            // its contents or legs would join two separate paths.
            Assert.All(corners.Zip(corners.Skip(1)),
                leg => Assert.False(Physics.Linecast(leg.First, leg.Second, LayerMask.All).Found));
        }
    }
}
