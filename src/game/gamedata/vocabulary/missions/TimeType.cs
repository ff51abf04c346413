namespace Trevost.Game;

/// <summary>The time of day of a mission.</summary>
public enum TimeType
{
    Day,
    Night,
}
