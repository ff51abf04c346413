namespace Trevost.Engine;

/// <summary>How a picture meets what is behind it.</summary>
public enum Blend
{
    Normal,

    /// <summary>Adds light: fire, flashes, lamps.</summary>
    Additive,
}
