namespace Trevost.Engine;

/// <summary>Distances inwards from the four sides of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Vec2 Total => new(Left + Right, Top + Bottom);

    /// <summary>Reads the authored forms: [all], [sides, top and bottom] or [left, top, right, bottom].</summary>
    public static Insets From(float[] values) => values switch
    {
        [] => default,
        [var all] => new(all, all, all, all),
        [var sides, var ends] => new(sides, ends, sides, ends),
        [var left, var top, var right, var bottom] => new(left, top, right, bottom),
        _ => throw new ArgumentException("give one number, [sides, ends] or [left, top, right, bottom]"),
    };

    /// <summary>What is left of a y-up rectangle.</summary>
    public Rect Shrink(Rect area) => new(area.X + Left, area.Y + Bottom, area.Width - Left - Right, area.Height - Top - Bottom);
}
