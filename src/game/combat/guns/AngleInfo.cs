namespace Trevost.Game;

/// <summary>One pose of an <see cref="AngleSprite"/>.</summary>
public sealed class AngleInfo
{
    public string trigger = "";
    /// <summary>Where the pose's band ends, in degrees from straight up.</summary>
    public float angle;
}
