namespace Trevost.Game;

/// <summary>The landscape of a mission.</summary>
public enum MapType
{
    Forest,
    City,
    Wasteland,
    Beach,
    Sea,
}
