namespace Trevost.Engine;

/// <summary>The look of a line. A sprite is stretched along it, or repeated if it tiles.</summary>
public readonly record struct Stroke(
    float StartWidth, float EndWidth, Color StartColor, Color EndColor, bool Loop = false, Sprite? Sprite = null);
