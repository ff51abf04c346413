namespace Trevost.Game;

/// <summary>From an upper floor a unit sees over everything but the walls and map objects that reach that high.</summary>
static class FloorSight
{
    public static bool IsUpperFloor(float floor) => floor > 1f;

    public static bool Reaches(Collider obstacle, float floor)
    {
        if (obstacle.HasTag("Wall"))
        {
            var wall = obstacle.Get<FloorWall>();
            return wall != null && wall.floor >= floor;
        }

        var mapObject = obstacle.HasTag("MapObject") ? obstacle.Get<MapObject>() : null;
        return mapObject != null && mapObject.GetFloor() >= floor;
    }
}
