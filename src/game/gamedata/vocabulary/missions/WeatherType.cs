namespace Trevost.Game;

/// <summary>The weather of a mission.</summary>
public enum WeatherType
{
    Fine,
    Rain,
    Cloudy,
}
