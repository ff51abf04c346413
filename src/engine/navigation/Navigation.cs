namespace Trevost.Engine;

/// <summary>
/// The walkable area: everywhere but round the solid colliders of the blocking layers and the <see cref="WalkObstacle"/>s.
/// It follows them as they are shown, hidden and moved, so no stage has to build it.
/// </summary>
public static class Navigation
{
    /// <summary>How far the middle of a man, and of anything larger, keeps from obstacles.</summary>
    const float ManClearance = 0.07f;
    const float VehicleClearance = 0.26f;
    const float LargestMan = 0.12f;

    static readonly Dictionary<Component, Figure> obstacles = [];
    static readonly WalkGrid men = new(ManClearance);
    static readonly WalkGrid vehicles = new(VehicleClearance);

    /// <summary>Rises whenever the area changes.</summary>
    internal static int Version { get; private set; }

    /// <summary>Refills <paramref name="corners"/> with the way from one point to another, both ends included.</summary>
    public static PathStatus FindPath(Vec2 from, Vec2 to, float radius, List<Vec2> corners) =>
        GridFor(radius).FindPath(from, to, corners);

    public static bool IsWalkable(Vec2 point, float radius = 0) => GridFor(radius).IsFree(point);

    public static bool IsWayClear(Vec2 from, Vec2 to, float radius = 0) => GridFor(radius).IsLineFree(from, to);

    /// <summary>Records an obstacle's present figure, or with null that it blocks nothing.</summary>
    internal static void Notice(Component owner, Figure? figure)
    {
        if (figure is not null) obstacles[owner] = figure;
        else if (!obstacles.Remove(owner)) return;

        Version++;
        men.Notice(owner);
        vehicles.Notice(owner);
    }

    static WalkGrid GridFor(float radius)
    {
        Simulation.Sync();
        var grid = radius <= LargestMan ? men : vehicles;
        grid.CatchUp(obstacles);
        return grid;
    }
}
