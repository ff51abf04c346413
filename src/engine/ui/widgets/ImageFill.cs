namespace Trevost.Engine;

/// <summary>The way in which an image grows as its fill amount goes from 0 to 1.</summary>
public enum ImageFill
{
    /// <summary>From the left.</summary>
    Horizontal,

    /// <summary>From the bottom.</summary>
    Vertical,
    FromRight,
    FromTop,

    /// <summary>Clockwise from the top.</summary>
    Radial,
    Anticlockwise,
}
