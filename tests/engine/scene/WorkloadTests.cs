namespace Trevost.Engine.Tests;

/// <summary>The counts of a frame's work, which the bench compares between battles of different sizes.</summary>
public sealed class WorkloadTests : EngineTest
{
    static readonly Work[] Kinds = [Work.ComponentCalls, Work.RoutineSteps, Work.ContactTests, Work.QueryTests];

    /// <summary>Apart, each disc meets only itself; heaped, it meets every other, so that work goes with the pairs.</summary>
    [Theory]
    [InlineData(1f, new[] { 4.0, 4, 4, 4 })]
    [InlineData(0f, new[] { 4.0, 4, 16, 16 })]
    public void FourTimesTheCrowdDoesFourTimesTheWorkUnlessEveryoneMeetsEveryone(float spacing, double[] ratios)
    {
        var few = FrameOfCrowd(10, spacing);
        var many = FrameOfCrowd(40, spacing);

        Assert.Equal(ratios, Kinds.Select(kind => many[(int)kind] / (double)few[(int)kind]));
    }

    /// <summary>The work of one settled frame of a crowd of moving triggers, each of which updates, runs a routine and looks
    /// around itself.</summary>
    long[] FrameOfCrowd(int count, float spacing)
    {
        var crowd = new List<Node>();
        for (int i = 0; i < count; i++)
        {
            var disc = Disc("Unit", new Vec2(i * spacing, 0), trigger: true);
            disc.Velocity = new Vec2(0.1f, 0);
            var looker = disc.Node.Add<Looker>();
            looker.StartRoutine(looker.Ticks());
            crowd.Add(disc.Node);
        }
        Step(2);
        long[] before = [.. Kinds.Select(Workload.Of)];
        Step();
        long[] work = [.. Kinds.Select((kind, i) => Workload.Of(kind) - before[i])];
        crowd.ForEach(node => node.Destroy());
        Step();
        return work;
    }

    sealed class Looker : Component
    {
        readonly List<Collider> seen = [];

        public IEnumerator<Wait> Ticks()
        {
            while (true) yield return Wait.Seconds(0);
        }

        protected override void OnUpdate() => Physics.OverlapCircleAll(Node.Position, 0.05f, LayerMask.Of("Unit"), seen);
    }
}
