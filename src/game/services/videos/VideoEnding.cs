namespace Trevost.Game;

/// <summary>How a video of the <see cref="IVideoAdNetwork"/> ended.</summary>
public enum VideoEnding
{
    Skipped,
    Completed,
    Unknown,
}
