namespace Trevost.Engine;

/// <summary>
/// The walkable area for one size of walker. Each cell counts the obstacles within the clearance of its middle, so an
/// obstacle is switched by counting its own cells up or down. Everything outside the grid is open ground.
/// </summary>
sealed partial class WalkGrid(float clearance)
{
    const float CellSize = 0.1f;

    /// <summary>Open ground kept round the obstacles, so that there is always a way round the outermost.</summary>
    const float Margin = 2;

    readonly HashSet<Component> changed = [];
    readonly Dictionary<Component, List<int>> footprints = [];
    ushort[] blockers = [];
    Rect area;
    int width;
    int height;

    public void Notice(Component owner)
    {
        // A grid that nobody asks must not keep a whole campaign's obstacles alive.
        if (owner.IsRunning || footprints.ContainsKey(owner)) changed.Add(owner);
        else changed.Remove(owner);
    }

    public void CatchUp(Dictionary<Component, Figure> obstacles)
    {
        if (changed.Count == 0 && width > 0) return;

        if (width == 0 || changed.Count > obstacles.Count || HasOutgrown(obstacles)) Lay(obstacles);
        foreach (var owner in changed)
        {
            if (footprints.Remove(owner, out var old)) old.ForEach(cell => blockers[cell]--);
            if (!obstacles.TryGetValue(owner, out var figure)) continue;

            var footprint = footprints[owner] = FootprintOf(figure);
            footprint.ForEach(cell => blockers[cell]++);
        }
        changed.Clear();
        areRegionsStale = true;
    }

    public bool IsFree(Vec2 point) => IsFree(ColumnOf(point.X), RowOf(point.Y));

    /// <summary>Whether every cell that the line passes through is free.</summary>
    public bool IsLineFree(Vec2 from, Vec2 to)
    {
        Vec2 start = (from - area.Min) / CellSize, along = (to - from) / CellSize;
        int x = ColumnOf(from.X), y = RowOf(from.Y);
        int stepX = along.X < 0 ? -1 : 1, stepY = along.Y < 0 ? -1 : 1;
        float perColumn = 1 / MathF.Abs(along.X), perRow = 1 / MathF.Abs(along.Y);
        float nextColumn = along.X == 0 ? float.PositiveInfinity : (stepX > 0 ? x + 1 - start.X : start.X - x) * perColumn;
        float nextRow = along.Y == 0 ? float.PositiveInfinity : (stepY > 0 ? y + 1 - start.Y : start.Y - y) * perRow;

        for (int left = Math.Abs(ColumnOf(to.X) - x) + Math.Abs(RowOf(to.Y) - y); left > 0 && IsFree(x, y); left--)
        {
            if (nextColumn < nextRow) (x, nextColumn) = (x + stepX, nextColumn + perColumn);
            else (y, nextRow) = (y + stepY, nextRow + perRow);
        }
        return IsFree(x, y);
    }

    bool HasOutgrown(Dictionary<Component, Figure> obstacles)
    {
        var inner = area.Grown(-clearance - 3 * CellSize);
        foreach (var owner in changed)
        {
            if (!obstacles.TryGetValue(owner, out var figure)) continue;
            if (!inner.Contains(figure.Bounds.Min) || !inner.Contains(figure.Bounds.Max)) return true;
        }
        return false;
    }

    /// <summary>Starts afresh with a grid that fits the present obstacles.</summary>
    void Lay(Dictionary<Component, Figure> obstacles)
    {
        var all = obstacles.Values.Select(figure => figure.Bounds).DefaultIfEmpty();
        var bounds = all.Aggregate((a, b) => a.Union(b)).Grown(Margin);
        area = Rect.FromMinMax(
            MathF.Floor(bounds.XMin), MathF.Floor(bounds.YMin), MathF.Ceiling(bounds.XMax), MathF.Ceiling(bounds.YMax));
        width = Maths.RoundToInt(area.Width / CellSize);
        height = Maths.RoundToInt(area.Height / CellSize);
        blockers = new ushort[width * height];
        regions = new int[blockers.Length];
        search = new SearchCell[blockers.Length];

        footprints.Clear();
        changed.UnionWith(obstacles.Keys);
    }

    List<int> FootprintOf(Figure figure)
    {
        var cells = new List<int>();
        var bounds = figure.Bounds.Grown(clearance);
        for (int y = RowOf(bounds.YMin), top = RowOf(bounds.YMax); y <= top; y++)
        {
            for (int x = ColumnOf(bounds.XMin), right = ColumnOf(bounds.XMax); x <= right; x++)
            {
                var middle = MiddleOf(y * width + x);
                if (figure.Encloses(middle) || figure.Clearance(middle, clearance, out _) < clearance) cells.Add(y * width + x);
            }
        }
        return cells;
    }

    bool IsFree(int x, int y) => (uint)x >= width || (uint)y >= height || blockers[y * width + x] == 0;
    int ColumnOf(float x) => Maths.FloorToInt((x - area.X) / CellSize);
    int RowOf(float y) => Maths.FloorToInt((y - area.Y) / CellSize);
    int CellOf(Vec2 point) => Math.Clamp(RowOf(point.Y), 0, height - 1) * width + Math.Clamp(ColumnOf(point.X), 0, width - 1);
    Vec2 MiddleOf(int cell) => area.Min + new Vec2(cell % width + 0.5f, cell / width + 0.5f) * CellSize;
}
