namespace Trevost.Engine;

// Jump point search: A* that runs along straight lines and only stops where an obstacle's corner opens a new way.
sealed partial class WalkGrid
{
    /// <summary>How far inside an obstacle a start or goal may lie and still count as being at its edge.</summary>
    const float Tolerance = 0.6f;

    /// <summary>Overrating the distance left finds a path much sooner; pulling it tight wins back most of the detour.</summary>
    const float Greed = 1.6f;

    /// <summary>A straight run stops after this many cells, so that open ground is not scanned to the horizon.</summary>
    const int LongestJump = 64;
    const float Diagonal = 1.414f;

    readonly PriorityQueue<int, float> open = new();
    readonly List<Vec2> rough = [];
    SearchCell[] search = [];
    int searchMark;
    int goalCell;
    Vec2 goalPlace;

    public PathStatus FindPath(Vec2 from, Vec2 to, List<Vec2> corners)
    {
        corners.Clear();
        if (IsLineFree(from, to))
        {
            corners.AddRange(from, to);
            return PathStatus.Complete;
        }

        int start = NearestCell(from, Tolerance);
        if (start == NoCell) return PathStatus.Invalid;

        goalCell = NearestCellIn(RegionOf(start), to);
        bool isExact = goalCell == CellOf(to);
        Search(start);

        rough.Clear();
        if (isExact) rough.Add(to);
        for (int cell = goalCell; cell != NoCell; cell = search[cell].Previous) rough.Add(MiddleOf(cell));
        PullTight(from, corners);

        bool isAtEdge = !IsFree(to) && Vec2.Distance(to, corners[^1]) <= Tolerance;
        return isExact || isAtEdge ? PathStatus.Complete : PathStatus.Partial;
    }

    /// <summary>Keeps only the points of the rough path, which runs backwards, where the straight way is blocked.</summary>
    void PullTight(Vec2 from, List<Vec2> corners)
    {
        corners.Add(from);
        for (int i = rough.Count - 1; i > 0; i--)
        {
            if (!IsLineFree(corners[^1], rough[i - 1])) corners.Add(rough[i]);
        }
        corners.Add(rough[0]);
    }

    void Search(int start)
    {
        searchMark++;
        open.Clear();
        goalPlace = new Vec2(goalCell % width, goalCell / width);
        Reach(start % width, start / width, NoCell, 0);
        while (open.TryDequeue(out int cell, out _) && cell != goalCell)
        {
            if (search[cell].IsClosed) continue;

            search[cell].IsClosed = true;
            Expand(cell);
        }
    }

    void Expand(int cell)
    {
        int x = cell % width, y = cell / width, previous = search[cell].Previous;
        int cameX = previous == NoCell ? 0 : Math.Sign(x - previous % width);
        int cameY = previous == NoCell ? 0 : Math.Sign(y - previous / width);
        for (int dy = -1; dy <= 1; dy++)
        {
            for (int dx = -1; dx <= 1; dx++)
            {
                if ((dx == 0 && dy == 0) || dx * cameX < 0 || dy * cameY < 0) continue;

                int steps = Jump(x, y, dx, dy);
                if (steps == 0) continue;

                float length = steps * (dx * dy == 0 ? 1 : Diagonal);
                Reach(x + dx * steps, y + dy * steps, cell, search[cell].Cost + length);
            }
        }
    }

    /// <summary>How many steps in a direction the next cell lies that is worth looking round from; 0 at a dead end.</summary>
    int Jump(int x, int y, int dx, int dy)
    {
        if (!IsOpen(x + dx, y + dy)) return 0;
        if (dx != 0 && dy != 0) return IsOpen(x + dx, y) && IsOpen(x, y + dy) ? 1 : 0;

        // Most of a search is spent here, so the edges of the grid are settled before the run.
        int room = dx > 0 ? width - 1 - x : dx < 0 ? x : dy > 0 ? height - 1 - y : y;
        int ahead = dy * width + dx, aside = dx * width + dy;
        int left = IsInside(x + dy, y + dx) ? aside : 0, right = IsInside(x - dy, y - dx) ? -aside : 0;
        return Run(y * width + x, ahead, left, right, Math.Min(room, LongestJump));
    }

    /// <summary>Runs straight on until a side opens behind a corner. The three directions are offsets between cells.</summary>
    int Run(int cell, int ahead, int left, int right, int mostSteps)
    {
        var cells = blockers;
        bool wasLeftOpen = cells[cell + left] == 0, wasRightOpen = cells[cell + right] == 0;
        for (int steps = 1; steps <= mostSteps && cells[cell += ahead] == 0; steps++)
        {
            bool isLeftOpen = cells[cell + left] == 0, isRightOpen = cells[cell + right] == 0;
            bool passedCorner = (isLeftOpen && !wasLeftOpen) || (isRightOpen && !wasRightOpen);
            if (passedCorner || steps == LongestJump || cell == goalCell) return steps;

            (wasLeftOpen, wasRightOpen) = (isLeftOpen, isRightOpen);
        }
        return 0;
    }

    void Reach(int x, int y, int previous, float cost)
    {
        int cell = y * width + x;
        ref var known = ref search[cell];
        if (known.Mark == searchMark && (known.IsClosed || known.Cost <= cost)) return;

        known = new SearchCell { Mark = searchMark, Previous = previous, Cost = cost };
        open.Enqueue(cell, cost + Greed * Vec2.Distance(new Vec2(x, y), goalPlace));
    }

    bool IsInside(int x, int y) => (uint)x < width && (uint)y < height;

    bool IsOpen(int x, int y) => IsInside(x, y) && blockers[y * width + x] == 0;

    struct SearchCell
    {
        public int Mark;
        public int Previous;
        public float Cost;
        public bool IsClosed;
    }
}
