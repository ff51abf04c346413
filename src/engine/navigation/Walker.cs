namespace Trevost.Engine;

/// <summary>Walks its node round obstacles to a destination, at full speed at once, without ever turning it.</summary>
[Order(-150)]
public sealed class Walker : Component
{
    /// <summary>A destination that has moved less than this only moves the path's end.</summary>
    const float SameGoal = 0.3f;

    /// <summary>Being moved further than this between two frames calls for a new path.</summary>
    const float Teleport = 0.3f;

    /// <summary>This near a corner the walker cuts to the next if it can, so that a crowd does not fight for one point.</summary>
    const float CornerReach = 0.25f;
    const float PatienceSeconds = 0.3f;
    const float SidestepDegrees = 55;

    public float Speed = 1;
    public float Radius = 0.05f;

    /// <summary>A walker with priority 0 never steps aside for what is in its way.</summary>
    public int AvoidancePriority = 50;

    readonly List<Vec2> corners = [];
    int next;
    int areaVersion;
    Vec2 goal;
    Vec2 plannedGoal;
    Vec2 leftAt;
    Vec2 checkedAt;
    float walkedSeconds;
    bool isHeldUp;

    /// <summary>Pauses the walk and keeps the path.</summary>
    public bool IsStopped { get; set; }
    public bool HasPath => next < corners.Count;
    public PathStatus Status { get; private set; }
    public Vec2 Velocity { get; private set; }
    public IReadOnlyList<Vec2> Corners => corners;

    /// <summary>The reachable end of the path; without one, where the node stands.</summary>
    public Vec2 Destination => HasPath ? corners[^1] : Position;
    public Vec2 SteeringTarget => HasPath ? corners[next] : Position;

    public float RemainingDistance
    {
        get
        {
            float distance = Vec2.Distance(Position, SteeringTarget);
            for (int i = next + 1; i < corners.Count; i++) distance += Vec2.Distance(corners[i - 1], corners[i]);
            return distance;
        }
    }

    /// <summary>Finds the path at once. Refused while disabled, or from deep inside an obstacle.</summary>
    public bool SetDestination(Vec2 point)
    {
        if (!IsRunning) return false;

        bool isUnchanged = point == goal && point == plannedGoal;
        goal = point;
        if (HasPath && isUnchanged) return true;
        if (!HasPath || Vec2.Distance(point, plannedGoal) > SameGoal) return Plan();
        if (Navigation.IsWayClear(next == corners.Count - 1 ? Position : corners[^2], point, Radius)) corners[^1] = point;
        else if (Status == PathStatus.Complete && Navigation.IsWalkable(point, Radius)) return Plan();
        return true;
    }

    public void ClearPath()
    {
        corners.Clear();
        next = 0;
        Velocity = Vec2.Zero;
    }

    protected override void OnDisable() => ClearPath();

    protected override void OnAnimate()
    {
        if (Time.Delta == 0) return;

        Velocity = Vec2.Zero;
        if (!HasPath || IsStopped) return;

        Vec2 start = Position;
        if (NeedsNewPath(start) && !Plan()) return;

        leftAt = Walk(start, Speed * Time.Delta);
        Velocity = (leftAt - start) / Time.Delta;
        Node.Translate(leftAt - start);
    }

    bool Plan()
    {
        if (!HasPath) (checkedAt, walkedSeconds, isHeldUp) = (Position, 0, false);

        leftAt = Position;
        plannedGoal = goal;
        Status = Navigation.FindPath(leftAt, goal, Radius, corners);
        areaVersion = Navigation.Version;
        next = 1;
        return Status != PathStatus.Invalid;
    }

    bool NeedsNewPath(Vec2 position)
    {
        if (areaVersion != Navigation.Version || Vec2.Distance(position, leftAt) > Teleport) return true;

        walkedSeconds += Time.Delta;
        if (walkedSeconds < PatienceSeconds) return false;

        isHeldUp = Vec2.Distance(position, checkedAt) < Speed * walkedSeconds / 4;
        (checkedAt, walkedSeconds) = (position, 0);
        return isHeldUp;
    }

    Vec2 Walk(Vec2 position, float stride)
    {
        bool isAtCorner = next < corners.Count - 1 && Vec2.Distance(position, corners[next]) < CornerReach;
        if (isAtCorner && Navigation.IsWayClear(position, corners[next + 1], Radius)) next++;

        // Everyone steps to his own right, so two who meet head on pass each other.
        if (isHeldUp && AvoidancePriority > 0)
        {
            var aside = position + (corners[next] - position).Normalized.Rotated(-SidestepDegrees) * stride;
            if (Navigation.IsWalkable(aside, Radius)) return aside;
        }

        for (; HasPath && Vec2.Distance(position, corners[next]) <= stride; next++)
        {
            stride -= Vec2.Distance(position, corners[next]);
            position = corners[next];
        }
        return HasPath ? Vec2.MoveTowards(position, corners[next], stride) : position;
    }
}
