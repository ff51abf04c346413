namespace Trevost.Game;

// Lines across the field, and its bounds. A line test answers true when the line is blocked.
public sealed partial class GameManager
{
    /// <summary>Heavy and precise weapons need a gap, not just a line.</summary>
    const float ThickRayRadius = 0.04f;
    const int NearbyPointTries = 5;

    readonly List<Hit> sightHits = [];

    /// <summary>
    /// A sight line. What stands within the squared distance <paramref name="margin"/> of the target is no cover.
    /// </summary>
    public bool Linecast(Vec3 startPos, Vec3 targetPos, float margin)
    {
        var hit = Physics.Linecast(startPos, targetPos, gameOption.sightBlockLayer);
        return hit.Found && !StandsAt(hit.Node, targetPos, margin);
    }

    public bool LinecastWithoutHill(int floor, Vec3 startPos, Vec3 targetPos)
    {
        var hit = Physics.Linecast(startPos, targetPos, gameOption.sightBlockLayer);
        return hit.Found && !hit.Collider.HasTag("Hill");
    }

    public bool LinecastPathWall(Vec2 startPos, Vec2 targetPos) =>
        Physics.Linecast(startPos, targetPos, gameOption.pathWallLayer).Found;

    /// <summary>How far a straight walk gets.</summary>
    public Vec2 LinecastPathPos(Vec2 startPos, Vec2 targetPos)
    {
        var hit = Physics.Linecast(startPos, targetPos, gameOption.pathWallLayer);
        return hit.Found ? hit.Point : targetPos;
    }

    public bool LinecastFloor(MosType mosType, int floor, Character owner, ObjectBase target) =>
        LinecastFloor(
            mosType, floor, owner.GetCenter(), target.GetCenter(), owner.GetSightBlock(), target.GetSightBlock(), 0f, null);

    public bool LinecastFloor(MosType mosType, int floor, Vec3 startPos, Vec3 targetPos, float sqrCheckCircle, Node? rayCol) =>
        LinecastFloor(mosType, floor, startPos, targetPos, null, null, sqrCheckCircle, rayCol);

    /// <summary>A sight line from a given floor. <paramref name="rayCol"/>, if given, is moved to where the line stops.</summary>
    public bool LinecastFloor(
        MosType mosType, int floor, Vec3 startPos, Vec3 targetPos, Node? excludeOwner, Node? excludeTarget, float sqrCheckCircle,
        Node? rayCol)
    {
        var isUpstairs = FloorSight.IsUpperFloor(floor);
        var hasCheckCircle = sqrCheckCircle > 0f;
        var isThick = mosType is MosType.ROCKETMAN or MosType.SNIPER or MosType.TANK or MosType.JEEP
            || (hasCheckCircle && !isUpstairs);
        CastSight(startPos, targetPos, isThick, nearestOnly: !isUpstairs && !hasCheckCircle);

        foreach (var hit in sightHits)
        {
            if (hit.Node == excludeOwner || hit.Node == excludeTarget || StandsAt(hit.Node, targetPos, sqrCheckCircle)) continue;
            if (isUpstairs && !FloorSight.Reaches(hit.Collider, floor)) continue;

            if (rayCol != null) rayCol.Position = hit.Point;
            return true;
        }
        return false;
    }

    void CastSight(Vec2 from, Vec2 to, bool isThick, bool nearestOnly)
    {
        var mask = gameOption.sightBlockLayer;
        var line = to - from;
        sightHits.Clear();
        if (nearestOnly)
        {
            var hit = isThick
                ? Physics.CircleCast(from, ThickRayRadius, line.Normalized, line.Length, mask)
                : Physics.Linecast(from, to, mask);
            if (hit.Found) sightHits.Add(hit);
        }
        else if (isThick)
        {
            Physics.CircleCastAll(from, ThickRayRadius, line.Normalized, line.Length, mask, sightHits);
        }
        else
        {
            Physics.LinecastAll(from, to, mask, sightHits);
        }
    }

    static bool StandsAt(Node obstacle, Vec3 point, float distanceSqr) => (obstacle.Position - point).LengthSquared < distanceSqr;

    /// <summary>Pulls a position back within the movement limits. Outside play, scripts may move units anywhere.</summary>
    public Vec3 CheckInMap(Vec3 pos)
    {
        if (gameState != GameState.Play || currentStage == null) return pos;

        Vec2 min = currentStage.mapLimitSizeStart, max = currentStage.mapLimitSizeEnd;
        return pos with { X = Maths.Clamp(pos.X, min.X, max.X), Y = Maths.Clamp(pos.Y, min.Y, max.Y) };
    }

    public bool IsInMap(Vec3 pos, float objectSize)
    {
        var min = currentStage.mapLimitStart * currentStage.tileSize;
        var max = currentStage.mapLimitEnd * currentStage.tileSize;
        return pos.X >= min.X - objectSize && pos.X <= max.X + objectSize && pos.Y >= min.Y - objectSize
            && pos.Y <= max.Y + objectSize;
    }

    /// <summary>Whether a helicopter may land here.</summary>
    public bool CheckVehicleLandingArea(Vec3 pos, float size) =>
        Physics.OverlapCircle(pos, size, gameOption.layerLandingLock) == null;

    /// <summary>A random point of the map near <paramref name="pos"/>; failing that, the point itself.</summary>
    public Vec3 GetTargetPosition(Vec3 pos, float objectSize, float areaSize)
    {
        for (var i = 0; i < NearbyPointTries; i++)
        {
            var point = pos + new Vec2(Rng.Range(-areaSize, areaSize), Rng.Range(-areaSize, areaSize));
            if (IsInMap(point, objectSize)) return point;
        }
        return pos;
    }

    public Vec3 GetTargetPositionAir(Vec3 pos, float objectSize, float areaSize) => GetTargetPosition(pos, objectSize, areaSize);
}
