namespace Trevost.Engine;

// Cells that can reach each other share a region, so a goal out of reach is known without searching the whole map.
sealed partial class WalkGrid
{
    const int NoRegion = 0;
    const int NoCell = -1;

    /// <summary>Union-find over the rows' runs of free cells: each entry leads towards its region's first run.</summary>
    readonly List<int> joinedRuns = [];
    readonly List<(int First, int Last)> runs = [];
    int[] regions = [];
    bool areRegionsStale;

    int RegionOf(int cell)
    {
        if (areRegionsStale) LabelRegions();
        return RootOf(regions[cell]);
    }

    void LabelRegions()
    {
        areRegionsStale = false;
        joinedRuns.Clear();
        joinedRuns.Add(NoRegion);
        runs.Clear();
        runs.Add(default);
        for (int row = 0; row < blockers.Length; row += width)
        {
            int run = NoRegion, lastBelow = NoRegion;
            for (int cell = row; cell < row + width; cell++)
            {
                if (blockers[cell] != 0)
                {
                    regions[cell] = run = lastBelow = NoRegion;
                    continue;
                }
                if (run == NoRegion)
                {
                    joinedRuns.Add(run = joinedRuns.Count);
                    int length = blockers.AsSpan(cell, row + width - cell).IndexOfAnyExcept((ushort)0);
                    runs.Add((cell, length < 0 ? row + width - 1 : cell + length - 1));
                }
                regions[cell] = run;

                int below = row > 0 ? regions[cell - width] : NoRegion;
                if (below != NoRegion && below != lastBelow) joinedRuns[RootOf(run)] = RootOf(below);
                lastBelow = below;
            }
        }
    }

    int RootOf(int run)
    {
        while (joinedRuns[run] != run) run = joinedRuns[run] = joinedRuns[joinedRuns[run]];
        return run;
    }

    /// <summary>Searches outwards in square rings until no further ring could hold a nearer free cell.</summary>
    int NearestCell(Vec2 point, float maxDistance)
    {
        int middle = CellOf(point), middleX = middle % width, middleY = middle / width;
        if (blockers[middle] == 0) return middle;

        int nearest = NoCell;
        float best = maxDistance;
        for (int ring = 1; (ring - 1) * CellSize < best && ring < Math.Max(width, height); ring++)
        {
            for (int y = Math.Max(middleY - ring, 0); y <= Math.Min(middleY + ring, height - 1); y++)
            {
                int stride = Math.Abs(y - middleY) == ring ? 1 : 2 * ring;
                for (int x = middleX - ring; x <= middleX + ring; x += stride)
                {
                    if ((uint)x >= width || blockers[y * width + x] != 0) continue;

                    float distance = Vec2.Distance(point, MiddleOf(y * width + x));
                    if (distance < best) (best, nearest) = (distance, y * width + x);
                }
            }
        }
        return nearest;
    }

    /// <summary>The cell of a region that comes closest to a point, however far away that is.</summary>
    int NearestCellIn(int region, Vec2 point)
    {
        int wanted = CellOf(point), nearest = NoCell;
        if (RegionOf(wanted) == region) return wanted;

        float best = float.PositiveInfinity;
        for (int run = 1; run < runs.Count; run++)
        {
            var (first, last) = runs[run];
            int cell = Math.Clamp(first - first % width + wanted % width, first, last);
            float distance = (point - MiddleOf(cell)).LengthSquared;
            if (distance < best && RootOf(run) == region) (best, nearest) = (distance, cell);
        }
        return nearest;
    }
}
