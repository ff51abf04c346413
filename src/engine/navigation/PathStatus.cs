namespace Trevost.Engine;

/// <summary>How a search for a path came out.</summary>
public enum PathStatus
{
    Complete,

    /// <summary>The goal cannot be reached; the path ends as near to it as it can.</summary>
    Partial,

    /// <summary>The start is too far inside an obstacle.</summary>
    Invalid,
}
