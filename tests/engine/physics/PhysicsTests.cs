/*
 * Checks collisions, triggers and spatial queries on small scenes of discs and boxes. A test
 * places colliders, sets velocities or layers and steps the simulation, then reads positions or
 * the words a Probe noted for each contact. The query tests call Physics without stepping first,
 * so they also show that queries see colliders as they stand now.
 */
namespace Trevost.Engine.Tests;

public class PhysicsTests : EngineTest
{
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(120)]
    public void AFastRoundStopsAtTheNearestThinWall(int frameRate)
    {
        Time.FrameRate = frameRate;
        // The far wall is made first, so hitting walls in the order they were made would give the
        // wrong one. Even in 1/120 s the round covers half a unit, fifty times a wall's thickness.
        Wall(new Vec2(1.1f, 0), new Vec2(0.01f, 1), "far");
        Wall(new Vec2(1.05f, 0), new Vec2(0.01f, 1), "near");
        var round = Disc("Round", Vec2.Zero, 0.01f, trigger: true);
        var probe = round.Node.Add<Probe>();
        // The first contact switches the round off, and other notes leave its state as it is. A
        // contact with the far wall would therefore show as a second entry.
        probe.Reaction = what => round.SetActive(!what.StartsWith("enter") && round.ActiveSelf);
        round.Velocity = new Vec2(60, 0);

        Run(0.1f);
        Assert.Equal(["enter near"], probe.Seen.Where(what => what.StartsWith('e')));
        // The near face is at 1.045, and the round's radius of 0.01 leaves its centre at 1.035.
        Assert.Equal(1.035f, round.Position.X, 0.001f);
    }

    [Fact]
    public void ATriggerNoticesWhatIsAlreadyThereEachTimeItIsShown()
    {
        var unit = Disc("Unit", Vec2.Zero);
        Step();
        var area = Place("Area", Vec2.Zero).Add<PolygonCollider>();
        (area.IsTrigger, area.Points) = (true, [new(-1, -1), new(3, -1), new(3, 1), new(2, -0.5f), new(1, 1), new(-1, 1)]);
        var probe = area.Node.Add<Probe>();
        Step();
        area.Enabled = false;
        Step();
        area.Enabled = true;
        Step();
        // This point lies in the notch of the polygon, inside its bounds but outside its shape, so
        // the unit has left.
        unit.Position = new Vec2(2, 0.5f);
        Step();
        // Switching the area off reports no exit, and switching it on reports the unit again.
        Assert.Equal(["enter Unit", "enter Unit", "exit Unit"], probe.Seen.Where(what => what.StartsWith('e')));
    }

    [Fact]
    public void ALayerChangeAppliesAtOnce()
    {
        var probe = Disc("Round", Vec2.Zero, trigger: true).Node.Add<Probe>();
        var other = Disc("Area", Vec2.Zero);
        Step();
        Assert.DoesNotContain("enter Area", probe.Seen);

        other.Node.Layer = Layers.Id("Unit");
        Step();
        Assert.Contains("enter Area", probe.Seen);
    }

    [Fact]
    public void AUnitSlidesAlongAWallAndItsSensorHearsTheBump()
    {
        Wall(new Vec2(1, 0), new Vec2(0.1f, 10));
        var unit = Disc("Unit", Vec2.Zero);
        var sensor = new Node("sensor", unit.Node);
        sensor.Add<CircleCollider>().IsTrigger = true;
        var probe = sensor.Add<Probe>();
        unit.Velocity = new Vec2(1, 1);

        Run(2);
        // The wall's face is at 0.95 and the disc's radius is 0.05. Motion along the wall keeps
        // its full speed, and two seconds of contact give a single bump.
        Assert.Equal(0.9f, unit.Position.X, 0.002f);
        Assert.Equal(2, unit.Position.Y, 0.002f);
        Assert.Single(probe.Seen, "bump Wall");
    }

    [Fact]
    public void BodiesGiveWayByMass()
    {
        Body light = Disc("Unit", Vec2.Zero), heavy = Disc("Unit", new Vec2(0.06f, 0));
        heavy.Mass = 3;
        Step();
        // The discs overlap by 0.04, shared three to one against the masses: the light one moves
        // 0.03 and the heavy one 0.01.
        Assert.Equal(-0.03f, light.Position.X, 0.001f);
        Assert.Equal(0.07f, heavy.Position.X, 0.001f);
    }

    [Fact]
    public void CastsSkipWhatHoldsTheirStartAndSeeThisFramesMoves()
    {
        Wall(Vec2.Zero, Vec2.One, "holder");
        Wall(new Vec2(4, 0), Vec2.One, "far");
        // Moved here without a step, the box spans y 0.1 to 1.1. A line along y 0 misses it, but a
        // circle of radius 0.2 touches it.
        Wall(new Vec2(9, 9), Vec2.One, "moved").Position = new Vec2(2, 0.6f);
        var hits = new List<Hit>();

        Assert.Equal("far", Physics.Linecast(Vec2.Zero, new Vec2(9, 0), LayerMask.All).Node.Name);
        Physics.CircleCastAll(Vec2.Zero, 0.2f, Vec2.Right, 9, LayerMask.All, hits);
        Assert.Equal(["moved", "far"], hits.Select(hit => hit.Node.Name));
        // The far box begins at 3.5, and the circle touches it 0.2 earlier.
        Assert.Equal(3.3f, hits[1].Distance, 0.001f);
        Assert.False(Physics.Linecast(Vec2.Zero, new Vec2(9, 0), LayerMask.Of("Unit")).Found);
        var inBox = new List<Collider>();
        Physics.OverlapBoxAll(new Vec2(4, 0), new Vec2(0.1f, 3), 0, LayerMask.All, inBox);
        Assert.Equal(["far"], inBox.Select(collider => collider.Node.Name));
    }

    [Fact]
    public void ASearchFindsEachColliderOnceAndNothingFromTheNextTurnOfTheGrid()
    {
        Wall(Vec2.Zero, new Vec2(0.1f, 0.1f), "post");
        // Placed 96 units from the post, so that a search round either one must leave out the
        // other.
        Wall(new Vec2(96, 0), new Vec2(0.1f, 0.1f), "echo");
        Wall(new Vec2(1, 1), new Vec2(4, 3), "shed");
        // Long enough to lie across much of the searched space, yet a search must list it once.
        Wall(new Vec2(0, -3), new Vec2(300, 0.5f), "levee");
        var found = new List<Collider>();
        string Names() => string.Join(" ", found.Select(collider => collider.Node.Name));

        Physics.OverlapBoxAll(new Vec2(1, 0), new Vec2(8, 8), 0, LayerMask.All, found);
        Assert.Equal("levee shed post", Names());
        Physics.OverlapCircleAll(new Vec2(120, -3), 0.3f, LayerMask.All, found);
        Assert.Equal("levee", Names());
        Physics.OverlapCircleAll(new Vec2(96, 0), 0.3f, LayerMask.All, found);
        Assert.Equal("echo", Names());
    }
}
