namespace Trevost.Engine;

/// <summary>Where a rectangle hangs in its parent: at one of nine points, or stretched along a line or all over.</summary>
public enum Anchor
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
    FillTop,
    FillWidth,
    FillBottom,
    FillLeft,
    FillHeight,
    FillRight,
    Fill,
}
