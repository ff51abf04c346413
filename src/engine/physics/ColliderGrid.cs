namespace Trevost.Engine;

/// <summary>
/// Finds the colliders near a place. The grid wraps round, so the world needs no bounds. Each cell keeps a copy of its
/// colliders' bounds and layers, so that a search passes over those it does not want without reading them.
/// </summary>
sealed class ColliderGrid
{
    const float CellSize = 0.75f;
    const int Side = 128;

    readonly Cell?[] cells = new Cell?[Side * Side];

    /// <summary>Files a collider where its figure now lies. Its figure and layer must be up to date.</summary>
    public void Update(Collider collider) => Move(collider, RangeOf(collider.Figure.Bounds));

    public void Remove(Collider collider) => Move(collider, CellRange.Empty);

    /// <summary>Brings the cells' copy of a collider up to date with its figure and layer, in the cells it has.</summary>
    public void Refresh(Collider collider)
    {
        var held = collider.Cells;
        if (held == CellRange.Empty) return;

        var entry = new Entry(collider, held);
        if (entry.Bounds == collider.Filed.Bounds && entry.Layer == collider.Filed.Layer) return;

        collider.Filed = (entry.Bounds, entry.Layer);
        for (int y = held.Bottom; y <= held.Top; y++)
        {
            for (int x = held.Left; x <= held.Right; x++) cells[IndexOf(x, y)]!.Replace(entry);
        }
    }

    /// <summary>Fills a list with the colliders on the given layers whose bounds touch an area.</summary>
    public void Gather(Rect area, LayerMask mask, List<Collider> into)
    {
        into.Clear();
        var range = RangeOf(area);
        for (int y = range.Bottom; y <= range.Top; y++)
        {
            for (int x = range.Left; x <= range.Right; x++)
            {
                if (cells[IndexOf(x, y)] is not { } cell) continue;

                var entries = cell.Entries;
                for (int i = 0, count = cell.Count; i < count; i++)
                {
                    ref readonly var entry = ref entries[i];
                    if (!mask.Contains(entry.Layer) || !entry.Bounds.Overlaps(area)) continue;
                    // A collider that covers several cells is taken in the first of them that the search comes to.
                    if (x != FirstMet(entry.Cells.Left, entry.Cells.Right, range.Left)) continue;
                    if (y != FirstMet(entry.Cells.Bottom, entry.Cells.Top, range.Bottom)) continue;

                    into.Add(entry.Collider);
                }
            }
        }
    }

    void Move(Collider collider, CellRange to)
    {
        var from = collider.Cells;
        if (from == to)
        {
            Refresh(collider);
            return;
        }

        for (int y = from.Bottom; y <= from.Top; y++)
        {
            for (int x = from.Left; x <= from.Right; x++) cells[IndexOf(x, y)]!.Remove(collider);
        }
        var entry = new Entry(collider, to);
        for (int y = to.Bottom; y <= to.Top; y++)
        {
            for (int x = to.Left; x <= to.Right; x++) (cells[IndexOf(x, y)] ??= new Cell()).Add(entry);
        }
        collider.Cells = to;
        collider.Filed = (entry.Bounds, entry.Layer);
    }

    /// <summary>
    /// The first column (or row) from <paramref name="start"/> on that holds a span of cells. The span is at most one
    /// turn of the grid long, so it holds a column when the column lies less than its length past the span's start.
    /// </summary>
    static int FirstMet(int low, int high, int start)
    {
        int past = (start - low) & (Side - 1);
        return past <= high - low ? start : start + Side - past;
    }

    static CellRange RangeOf(Rect area)
    {
        int left = CellOf(area.XMin), bottom = CellOf(area.YMin);
        int right = Math.Min(CellOf(area.XMax), left + Side - 1), top = Math.Min(CellOf(area.YMax), bottom + Side - 1);
        return new CellRange(left, bottom, right, top);
    }

    static int CellOf(float coordinate) => Maths.FloorToInt(Maths.Clamp(coordinate, -1e6f, 1e6f) / CellSize);
    static int IndexOf(int x, int y) => (y & (Side - 1)) * Side + (x & (Side - 1));

    readonly struct Entry(Collider collider, CellRange cells)
    {
        public readonly Collider Collider = collider;
        public readonly Rect Bounds = collider.Figure.Bounds;
        public readonly int Layer = collider.Node.Layer;
        public readonly CellRange Cells = cells;
    }

    /// <summary>The colliders filed in a cell, in the order they came.</summary>
    sealed class Cell
    {
        public Entry[] Entries = new Entry[4];
        public int Count;

        public void Add(in Entry entry)
        {
            if (Count == Entries.Length) Array.Resize(ref Entries, 2 * Count);
            Entries[Count++] = entry;
        }

        public void Remove(Collider collider)
        {
            int place = PlaceOf(collider);
            if (place < 0) return;

            Array.Copy(Entries, place + 1, Entries, place, --Count - place);
            Entries[Count] = default;
        }

        public void Replace(in Entry entry)
        {
            int place = PlaceOf(entry.Collider);
            if (place >= 0) Entries[place] = entry;
        }

        int PlaceOf(Collider collider)
        {
            for (int i = 0; i < Count; i++)
            {
                if (ReferenceEquals(Entries[i].Collider, collider)) return i;
            }
            return -1;
        }
    }
}
