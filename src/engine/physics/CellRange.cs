namespace Trevost.Engine;

/// <summary>A block of grid cells, both ends included.</summary>
readonly record struct CellRange(int Left, int Bottom, int Right, int Top)
{
    public static CellRange Empty => new(0, 0, -1, -1);
}
