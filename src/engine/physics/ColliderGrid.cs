namespace Trevost.Engine;

/// <summary>Finds the colliders near a place. The grid wraps round, so the world needs no bounds.</summary>
sealed class ColliderGrid
{
    const float CellSize = 0.75f;
    const int Side = 128;

    readonly List<Collider>?[] cells = new List<Collider>?[Side * Side];
    int visit;

    public void Update(Collider collider) => Move(collider, RangeOf(collider.Figure.Bounds));
    public void Remove(Collider collider) => Move(collider, CellRange.Empty);

    /// <summary>Fills a list with the colliders on the given layers whose bounds touch an area.</summary>
    public void Gather(Rect area, LayerMask mask, List<Collider> into)
    {
        into.Clear();
        visit++;
        var range = RangeOf(area);
        for (int y = range.Bottom; y <= range.Top; y++)
        {
            for (int x = range.Left; x <= range.Right; x++)
            {
                if (cells[IndexOf(x, y)] is not { } cell) continue;

                foreach (var collider in cell)
                {
                    if (collider.VisitMark == visit) continue;

                    collider.VisitMark = visit;
                    if (mask.Contains(collider.Node.Layer) && collider.Figure.Bounds.Overlaps(area)) into.Add(collider);
                }
            }
        }
    }

    void Move(Collider collider, CellRange to)
    {
        var from = collider.Cells;
        if (from == to) return;

        for (int y = from.Bottom; y <= from.Top; y++)
        {
            for (int x = from.Left; x <= from.Right; x++) cells[IndexOf(x, y)]!.Remove(collider);
        }
        for (int y = to.Bottom; y <= to.Top; y++)
        {
            for (int x = to.Left; x <= to.Right; x++) (cells[IndexOf(x, y)] ??= []).Add(collider);
        }
        collider.Cells = to;
    }

    static CellRange RangeOf(Rect area)
    {
        int left = CellOf(area.XMin), bottom = CellOf(area.YMin);
        int right = Math.Min(CellOf(area.XMax), left + Side - 1), top = Math.Min(CellOf(area.YMax), bottom + Side - 1);
        return new CellRange(left, bottom, right, top);
    }

    static int CellOf(float coordinate) => Maths.FloorToInt(Maths.Clamp(coordinate, -1e6f, 1e6f) / CellSize);
    static int IndexOf(int x, int y) => (y & (Side - 1)) * Side + (x & (Side - 1));
}
