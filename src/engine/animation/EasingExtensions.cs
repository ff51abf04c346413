namespace Trevost.Engine;

/// <summary>The curve of each easing, over a share of the time from 0 to 1.</summary>
public static class EasingExtensions
{
    const float Overshoot = 1.7f;

    public static float Apply(this Easing easing, float t) => easing switch
    {
        Easing.InQuad => t * t,
        Easing.OutQuad => t * (2 - t),
        Easing.InOutQuad => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t),
        Easing.OutCubic => 1 - (1 - t) * (1 - t) * (1 - t),
        Easing.InOutSine => (1 - float.CosPi(t)) / 2,
        Easing.OutBack => 1 + (t - 1) * (t - 1) * ((Overshoot + 1) * (t - 1) + Overshoot),
        _ => t,
    };
}
