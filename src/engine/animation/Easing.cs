namespace Trevost.Engine;

/// <summary>The shape of a change over its time.</summary>
public enum Easing
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    OutCubic,
    InOutSine,

    /// <summary>Overshoots a little and settles.</summary>
    OutBack,
}
