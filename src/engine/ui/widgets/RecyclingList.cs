namespace Trevost.Engine;

/// <summary>A scrolling list of any length that keeps only the rows in view, reusing them as they leave it.</summary>
[Requires<ScrollView>]
public sealed class RecyclingList : Component
{
    /// <summary>The template of a row; its size is the size of a cell.</summary>
    public Node Row = null!;

    /// <summary>Cells side by side; in a list that scrolls sideways, cells one above another.</summary>
    public int Columns = 1;

    public Vec2 Spacing;

    readonly List<(Node Node, int Index)> rows = [];

    public int TotalCount { get; set; }

    ScrollView Scroll => Require<ScrollView>();
    bool IsSideways => Scroll.Horizontal && !Scroll.Vertical;
    Vec2 Step => Row.Rect.Size + Spacing;

    /// <summary>Goes back to the start and shows every row anew.</summary>
    public void Refill()
    {
        Resize();
        Scroll.StopMovement();
        Scroll.Offset = Vec2.Zero;
        ShowRows(anew: true);
    }

    protected override void OnLateUpdate()
    {
        if (rows.Count > 0) ShowRows(anew: false);
    }

    void Resize()
    {
        if (Scroll.Content == null) Scroll.Content = new Node("content", Node).Add<UiRect>();
        if (Row.IsUnder(Node)) Row.SetActive(false);

        var (content, lines) = (Scroll.Content, (TotalCount + Columns - 1) / Columns);
        content.Pivot = Vec2.Up;
        var length = Vec2.Max(Step * lines - Spacing, Vec2.Zero);
        content.Size = IsSideways ? content.Size with { X = length.X } : content.Size with { Y = length.Y };
        Scroll.Offset = Scroll.Offset;
    }

    /// <summary>Item i always uses row i modulo their number, so scrolling by one line refills only that line.</summary>
    void ShowRows(bool anew)
    {
        var (view, offset, step) = (Node.Rect.Size, Scroll.Offset, Step);
        var (firstLine, linesInView) = IsSideways ? (offset.X / step.X, view.X / step.X) : (offset.Y / step.Y, view.Y / step.Y);
        var wanted = Math.Min(TotalCount, (Maths.CeilToInt(linesInView) + 1) * Columns);
        while (rows.Count < wanted) rows.Add((Row.Copy(Scroll.Content.Node), -1));

        var first = Math.Max(0, (int)firstLine) * Columns;
        for (var index = first; index < first + rows.Count; index++)
        {
            var slot = index % rows.Count;
            var (node, shown) = rows[slot];
            if (shown == index && !anew) continue;

            rows[slot] = (node, index);
            node.SetActive(index < TotalCount);
            if (index < TotalCount) Show(node, index);
        }
    }

    void Show(Node row, int index)
    {
        var (column, line) = IsSideways ? (index / Columns, index % Columns) : (index % Columns, index / Columns);
        row.Rect.MoveCornerTo(new Vec2(column * Step.X, -line * Step.Y - Row.Rect.Size.Y));
        foreach (var listener in row.GetAll<IListRow>()) listener.ShowItem(index);
    }
}
