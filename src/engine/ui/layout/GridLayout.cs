namespace Trevost.Engine;

/// <summary>Gives its children cells of one size, row by row or, with a number of rows, column by column.</summary>
[ContentName("Grid")]
public sealed class GridLayout : ChildLayout
{
    [ContentName("cell")] public Vec2 CellSize = new(64, 64);
    public Vec2 Spacing;

    /// <summary>Zero is as many as fit.</summary>
    public int Columns;

    /// <summary>Above zero, the grid has this many rows and grows sideways.</summary>
    public int Rows;

    private protected override void PlaceItems()
    {
        var step = CellSize + Spacing;
        var sideways = Rows > 0;
        var fitting = Math.Max(1, (int)((Inner.Width + Spacing.X) / step.X + Maths.Tiny));
        var perLine = sideways ? Rows : Columns > 0 ? Columns : fitting;
        var lines = (Items.Count + perLine - 1) / perLine;
        var cells = sideways ? new Vec2(lines, perLine) : new Vec2(perLine, lines);
        var size = Vec2.Max(Vec2.Zero, Vec2.Scale(step, cells) - Spacing);
        FitTo(size, sideways);

        var block = Aligned(size);
        for (var i = 0; i < Items.Count; i++)
        {
            var (column, row) = sideways ? (i / perLine, i % perLine) : (i % perLine, i / perLine);
            Items[i].Cover(new Rect(new Vec2(block.X + column * step.X, block.YMax - row * step.Y - CellSize.Y), CellSize));
        }
    }
}
