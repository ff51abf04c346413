namespace Trevost.Lab;

/// <summary>A stage's scenery standing by itself, without the rules, and where a soldier can walk on it.</summary>
sealed class StageSurvey : IDisposable
{
    public const float Cell = 0.05f;

    /// <summary>How far past the shown area a walk is followed; one that gets there has found a gap in the edge.</summary>
    const float Beyond = 0.5f;

    readonly List<Vec2> starts;
    readonly List<Node> switchable;
    readonly HashSet<(int X, int Y)> reached = [];

    public StageSurvey(Node template)
    {
        Root = template.Copy();
        Outline = Outline.Of(Root);
        Areas = [.. Parts<Stage>().Select(part =>
            Rect.FromMinMax(part.showMapStart * part.tileSize, part.showMapEnd * part.tileSize))];
        starts = [.. Arrivals().Present().Select(point => point.Position.XY)];
        switchable = [.. Switchable().Present()];

        // The game's components cannot run without a battle.
        List<Node> shown = [.. Parts<Stage>().Select(stage => stage.Node)];
        PictureVerb.Strip(Root);
        shown.SetAllActive(true);
        World.Step();
    }

    public Node Root { get; }
    public Outline Outline { get; }

    /// <summary>What the camera may show of the stage and of each child stage.</summary>
    public List<Rect> Areas { get; }

    /// <summary>Where a walk left the stage, if one did.</summary>
    public Vec2? Leak { get; private set; }

    public void Dispose()
    {
        Root.Destroy();
        World.Step();
    }

    public static Vec2 CenterOf((int X, int Y) cell) => new Vec2(cell.X + 0.5f, cell.Y + 0.5f) * Cell;

    public static (int X, int Y) CellAt(Vec2 point) => (Maths.FloorToInt(point.X / Cell), Maths.FloorToInt(point.Y / Cell));

    public bool IsReached((int X, int Y) cell) => reached.Contains(cell);

    public bool IsReached(Vec2 place, float within) => reached.Any(cell => Vec2.Distance(CenterOf(cell), place) <= within);

    /// <summary>Walks everywhere from the start points, as if all that can be destroyed or opened were gone.</summary>
    public void Walk()
    {
        Collider[] gone = [.. switchable.SelectMany(node => node.GetAllInChildren<Collider>()).Where(solid => solid.Enabled)];
        foreach (var solid in gone) solid.Enabled = false;
        foreach (var parked in Root.GetAllInChildren<WalkObstacle>()) parked.Enabled = false;

        var open = new Stack<(int X, int Y)>(starts.Select(CellAt));
        while (open.TryPop(out var cell))
        {
            var (center, (x, y)) = (CenterOf(cell), cell);
            if (reached.Contains(cell) || !Navigation.IsWalkable(center)) continue;

            reached.Add(cell);
            if (!Areas.Exists(area => area.Grown(Beyond).Contains(center))) Leak = center;
            else foreach (var next in (ReadOnlySpan<(int, int)>)[(x + 1, y), (x - 1, y), (x, y + 1), (x, y - 1)]) open.Push(next);
        }
        foreach (var solid in gone) solid.Enabled = true;
    }

    List<T> Parts<T>() where T : class => Root.GetAllInChildren<T>(includeHidden: true);

    /// <summary>Wherever the squad is put down.</summary>
    IEnumerable<Node?> Arrivals() =>
    [
        .. Parts<Stage>().Select(stage => stage.startPoint),
        .. Parts<StageSurvival>().SelectMany(waves => waves.startPoints),
        .. Parts<SceneEvent>().SelectMany(scene => scene.outPosition),
        .. Parts<Gate>().Where(gate => gate.targetType == Gate.TargetType.Player && gate.exit != null)
            .Select(gate => gate.exit!.Node),
        .. Parts<PlayEvent>()
            .Where(step => step is { eventType: PlayEvent.Type.MainStage }
                or { eventType: PlayEvent.Type.SetPosition, targetType: PlayEvent.TargetType.CurrentSquad })
            .SelectMany(step => step.objects),
    ];

    IEnumerable<Node?> Switchable() =>
    [
        .. Parts<ObjectBase>().Select(thing => thing.Node),
        .. Parts<Prison>().Select(prison => prison.Node),
        .. Parts<PlayEvent>().SelectMany(step => step.deActiveObject),
        .. Parts<PlayEvent>()
            .Where(step => step.eventType is PlayEvent.Type.DeActiveObjects or PlayEvent.Type.DestroyObject
                or PlayEvent.Type.MoveObject or PlayEvent.Type.AnimationTrigger or PlayEvent.Type.RunAnimator)
            .SelectMany(step => step.objects),
    ];
}
