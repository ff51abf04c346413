namespace Trevost.Engine;

/// <summary>How a texture is read between its pixels when it is drawn larger, smaller or off the pixel grid.</summary>
public enum Filter
{
    /// <summary>Blends the nearest four pixels.</summary>
    Smooth,

    /// <summary>Takes the nearest pixel as it is, so edges stay hard.</summary>
    Point,
}
