namespace Trevost.Lab;

/// <summary>Paths over a stage of 100 x 60 tiles with 400 obstacles, and the cost of doing nothing.</summary>
sealed class EngineBenchmark : Benchmark
{
    const int Obstacles = 400, Queries = 4000, IdleNodes = 5000;

    static readonly Vec2 StageSize = new Vec2(100, 60) * 0.32f;

    static Vec2 Anywhere => new(Rng.Range(0, StageSize.X), Rng.Range(0, StageSize.Y));

    public override IEnumerable<Reading> Measure()
    {
        using var driver = new Driver();
        var walls = Enumerable.Range(0, Obstacles).Select(_ => Wall()).ToList();

        // A closed yard takes up a tenth of the stage, so that many goals cannot be reached.
        var yard = new Node("yard") { Layer = Layers.Id("Wall"), Position = StageSize / 2 }.Add<ChainCollider>();
        yard.Points = [new(-5, -3), new(5, -3), new(5, 3), new(-5, 3), new(-5, -3)];

        var corners = new List<Vec2>();
        void Query() => Navigation.FindPath(Anywhere, Anywhere, 0.05f, corners);
        void Switch(Collider wall)
        {
            wall.Enabled = !wall.Enabled;
            Navigation.FindPath(yard.Position + new Vec2(4.6f, 0), yard.Position + new Vec2(5.4f, 0), 0.05f, corners);
        }

        for (int i = 0; i < Queries; i++) Query();
        walls.ForEach(Switch);
        walls.ForEach(Switch);

        // Taken alone, these times follow the pace of whichever processor the work lands on, which differs by a third on a
        // shared machine even when each is the fastest of several tries.
        yield return new Reading("path_ms_p99", Percentile99(Enumerable.Range(0, Queries).Select(_ => Milliseconds(Query))), null);
        var switchings = walls.Concat(walls).Select(wall => Milliseconds(() => Switch(wall)));
        yield return new Reading("obstacle_ms_p99", Percentile99(switchings), null);

        for (int i = walls.Count; i < IdleNodes; i++) new Node("idle") { Position = Anywhere }.Add<Animator>();
        driver.Step(5);
        yield return new Reading("idle_alloc_bytes", Allocations.Of(() => driver.Step()), 0);
    }

    static BoxCollider Wall()
    {
        var wall = new Node("wall") { Layer = Layers.Id("Wall"), Position = Anywhere, Rotation = Rng.Range(0, 180) };
        var box = wall.Add<BoxCollider>();
        box.Size = new Vec2(Rng.Range(0.2f, 1.4f), Rng.Range(0.1f, 0.5f));
        return box;
    }
}
