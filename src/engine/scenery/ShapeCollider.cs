namespace Trevost.Engine;

/// <summary>Gives the node colliders that follow the nearest <see cref="Shape"/>, its own or an ancestor's.</summary>
[Order(-250)]
public sealed class ShapeCollider : Component
{
    const float EdgeRadius = 0.04f;

    /// <summary>A straight edge is cut into steps this long, so that a crossing can open part of it.</summary>
    const float StraightStep = 0.1f;

    public bool Trigger;

    /// <summary>Blocks along an area's edge only, leaving its inside free: a plateau.</summary>
    public bool Hollow;

    /// <summary>The height of the cliff face under a hollow shape's southern edges, which blocks as well.</summary>
    public float Drop;

    List<Ground> crossings = [];

    protected override void OnCreate()
    {
        var shape = GetInParent<Shape>();
        if (shape == null || !shape.Exists) return;

        crossings = Ground.Around(Node).FindAll(ground => ground.Crossing);
        if (Hollow) AddEdges(shape.Smooth ? shape.Edge : shape.Edge.Divided(StraightStep, smooth: false));
        else if (!shape.IsLine) AddArea(shape.Edge.Points);
        else if (Trigger) AddReaches(shape.Edge.Points);
        else AddChain([.. Enumerable.Range(0, shape.Spine.EdgeCount + 1).Select(i => shape.Spine[i])], shape.Width / 2);
    }

    public override IEnumerable<string> FindProblems()
    {
        if (GetInParent<Shape>() == null) yield return "a ShapeCollider needs a Shape on its node or an ancestor";
    }

    /// <summary>A river is one area for each reach between its bridges.</summary>
    void AddReaches(Vec2[] edge)
    {
        foreach (var run in UncrossedRuns(edge.Length / 2, i => (edge[i] + edge[^(i + 1)]) / 2))
            AddArea([.. run.Select(i => edge[i]), .. run.Select(i => edge[^(i + 1)]).Reverse()]);
    }

    void AddEdges(Polyline edge)
    {
        Vec2 Foot(int i) => edge[i] + Vec2.Down * (Drop * Maths.Clamp01(-4 * edge.Outward(i).Y));

        foreach (var run in UncrossedRuns(edge.EdgeCount + 1, i => (edge[i] + Foot(i)) / 2))
            AddChain([.. run.Select(i => edge[i]), .. run.Select(Foot).Reverse(), edge[run[0]]], EdgeRadius);
    }

    /// <summary>The stretches of indices whose points lie under no bridge or ramp.</summary>
    IEnumerable<List<int>> UncrossedRuns(int count, Func<int, Vec2> pointAt)
    {
        var run = new List<int>();
        for (int i = 0; i <= count; i++)
        {
            if (i < count && !IsCrossed(Node.ToWorld(pointAt(i))))
            {
                run.Add(i);
                continue;
            }
            if (run.Count > 1) yield return run;
            run = [];
        }
    }

    bool IsCrossed(Vec2 point) => crossings.Exists(ground => ground.Shape.Covers(point));

    void AddArea(Vec2[] points)
    {
        var area = Node.Add<PolygonCollider>();
        (area.Points, area.IsTrigger) = (points, Trigger);
    }

    void AddChain(Vec2[] points, float radius)
    {
        var chain = Node.Add<ChainCollider>();
        (chain.Points, chain.Radius, chain.IsTrigger) = (points, radius, Trigger);
    }
}
