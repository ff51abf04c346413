/*
 * Answers casts and overlap tests in two stages: the grid gathers candidates by bounds and layer,
 * then each candidate's figure is tested exactly. The line and ray forms are circle casts of
 * radius 0, and the single-result forms take the first entry of the matching list form. The
 * working lists and the probe are shared and refilled by each query, so queries must not overlap
 * on several threads.
 */
namespace Trevost.Engine;

/// <summary>
/// Questions about the colliders as they stand now, triggers included. A cast skips a collider that holds its start.
/// The "All" forms refill a list that the caller keeps, nearest hit first.
/// </summary>
public static class Physics
{
    /// <summary>Stands in for an endless ray; longer than any stage.</summary>
    const float LongestCast = 90;

    static readonly List<Collider> candidates = [];
    static readonly List<Collider> overlaps = [];
    static readonly List<Hit> hits = [];
    static readonly Node probe = new("probe", null, isLoose: true);
    static readonly Figure probeFigure = new();

    public static Hit Linecast(Vec2 from, Vec2 to, LayerMask mask) =>
        CircleCast(from, 0, to - from, Vec2.Distance(from, to), mask);

    public static Hit Raycast(Vec2 from, Vec2 direction, float distance, LayerMask mask) =>
        CircleCast(from, 0, direction, distance, mask);

    /// <summary>
    /// The list is sorted by distance, so its first entry is the nearest hit.
    /// </summary>
    public static Hit CircleCast(Vec2 from, float radius, Vec2 direction, float distance, LayerMask mask) =>
        CircleCastAll(from, radius, direction, distance, mask, hits) > 0 ? hits[0] : default;

    public static int LinecastAll(Vec2 from, Vec2 to, LayerMask mask, List<Hit> into) =>
        CircleCastAll(from, 0, to - from, Vec2.Distance(from, to), mask, into);

    public static int RaycastAll(Vec2 from, Vec2 direction, float distance, LayerMask mask, List<Hit> into) =>
        CircleCastAll(from, 0, direction, distance, mask, into);

    public static int CircleCastAll(Vec2 from, float radius, Vec2 direction, float distance, LayerMask mask, List<Hit> into)
    {
        into.Clear();
        // The length given for the direction does not matter; only the distance sets how far the
        // cast goes.
        direction = direction.Normalized;
        distance = MathF.Min(distance, LongestCast);
        Gather(Rect.Around([from, from + direction * distance]).Grown(radius), mask);
        foreach (var collider in candidates)
        {
            var figure = collider.Figure;
            // A cheap test before the exact one: a figure whose middle lies too far from the
            // cast's line cannot be met. Half the width plus half the height is never less than
            // half the diagonal: 3 by 4 allows 3.5, where 2.5 would do.
            float aside = MathF.Abs(Vec2.Cross(direction, figure.Bounds.Center - from));
            if (aside > radius + (figure.Bounds.Width + figure.Bounds.Height) / 2) continue;
            if (!figure.Meets(from, direction, distance, radius, out float reached, out var normal)) continue;
            // Only the start point counts here. A circle that overlaps a figure from outside still
            // gives a hit at distance 0.
            if (figure.Contains(from)) continue;

            // The circle's centre at the moment of touching, moved back by the radius, is the
            // point on the surface.
            InsertByDistance(into, new Hit(collider, from + direction * reached - normal * radius, normal, reached));
        }
        return into.Count;
    }

    /// <summary>
    /// With several overlaps this gives the first that the grid comes to, not the nearest.
    /// </summary>
    public static Collider? OverlapCircle(Vec2 center, float radius, LayerMask mask) =>
        OverlapCircleAll(center, radius, mask, overlaps) > 0 ? overlaps[0] : null;

    public static int OverlapCircleAll(Vec2 center, float radius, LayerMask mask, List<Collider> into)
    {
        into.Clear();
        Gather(new Rect(center, Vec2.Zero).Grown(radius), mask);
        foreach (var collider in candidates)
        {
            if (collider.Figure.Clearance(center, radius, out _) <= radius) into.Add(collider);
        }
        return into.Count;
    }

    public static int OverlapBoxAll(Vec2 center, Vec2 size, float angle, LayerMask mask, List<Collider> into)
    {
        into.Clear();
        // The probe must be placed before the box, whose corners are worked out from the node's
        // position and rotation.
        probe.Position = center;
        probe.Rotation = angle;
        probeFigure.PlaceBox(probe, size, Vec2.Zero);
        Gather(probeFigure.Bounds, mask);
        foreach (var collider in candidates)
        {
            if (probeFigure.GapTo(collider.Figure, 0, out _, out _) <= 0) into.Add(collider);
        }
        return into.Count;
    }

    /// <summary>
    /// Searches from the end and passes only greater distances, so hits at equal distance keep the
    /// order they came in.
    /// </summary>
    internal static void InsertByDistance(List<Hit> sorted, Hit hit)
    {
        int place = sorted.Count;
        while (place > 0 && sorted[place - 1].Distance > hit.Distance) place--;
        sorted.Insert(place, hit);
    }

    static void Gather(Rect area, LayerMask mask)
    {
        // Nodes may have moved since the last step, and the grid knows of that only after a sync.
        Simulation.Sync();
        Simulation.Grid.Gather(area, mask, candidates);
        Workload.Add(Work.QueryTests, candidates.Count);
    }
}
