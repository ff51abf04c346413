namespace Trevost.Game;

/// <summary>The kind of a destructible map object.</summary>
public enum MapObjectType
{
    Normal,
    Respawn,
    Bunker,
    Artillery,
    Radar,
    Sam,
    Truck,
    Jeep,
    Turret,
    WatchTower,
}
