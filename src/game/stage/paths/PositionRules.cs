namespace Trevost.Game;

/// <summary>What all position specs share: drawing a point in a shape, keeping off walls, and finding the nearest.</summary>
public static class PositionRules
{
    /// <summary>Draws to make before giving up on a spot clear of walls.</summary>
    public const int Tries = 5;
    /// <summary>The room kept round a spot when no unit's size is known.</summary>
    public const float DefaultClearance = 0.1f;

    /// <summary>A random offset inside a rectangle of the given half sizes, or a circle of radius x.</summary>
    public static Vec2 Scatter(PosType type, Vec2 size) => type switch
    {
        PosType.Rect => new Vec2(Rng.Range(-size.X, size.X), Rng.Range(-size.Y, size.Y)),
        PosType.Circle => Rng.InsideUnitCircle * size.X,
        _ => Vec2.Zero,
    };

    public static bool IsClearOfWalls(Vec2 point, float radius) =>
        Physics.OverlapCircle(point, radius, GameOption.instance.pathWallLayer) == null;

    public static Vec2 NearPlayer(float objectSize)
    {
        GameManager game = GameManager.instance;
        return game.GetTargetPosition(game.GetCurrentPosition(), objectSize, GameOption.instance.targetMoveAreaSize);
    }

    /// <summary>The index of the nearest point: the first of equals, and 0 when there is none.</summary>
    public static int NearestIndex(IEnumerable<Vec2> points, Vec2 to)
    {
        int nearest = 0;
        float least = float.MaxValue;
        foreach ((int index, Vec2 point) in points.Index())
        {
            float distance = (point - to).LengthSquared;
            if (distance < least) (nearest, least) = (index, distance);
        }
        return nearest;
    }
}
