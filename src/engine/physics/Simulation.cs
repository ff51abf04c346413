/*
 * Moves bodies, pushes solids apart and keeps figures, grid and contacts in line with the nodes.
 * Changes are queued by MarkChanged and worked off by Sync, which places the figures, files them
 * in the grid and adds them to the moved list. Step advances the bodies, separates overlaps in two
 * passes and then updates contacts. The moved list lasts until that final stage empties it, so it
 * also holds what changed between steps.
 */
namespace Trevost.Engine;

/// <summary>
/// The physics step. Nodes hold the only positions: whoever moves one marks its colliders, and only marked colliders
/// are looked at, so whatever stands still costs nothing.
/// </summary>
static partial class Simulation
{
    static readonly List<Body> bodies = [];
    static readonly List<Collider> unsynced = [];
    static readonly List<Collider> moved = [];
    static readonly List<Collider> nearby = [];

    public static ColliderGrid Grid { get; } = new();

    public static void Enlist(Body body)
    {
        if (!body.IsListed) bodies.Add(body);
        body.IsListed = true;
    }

    /// <summary>
    /// The flag keeps a collider from being queued twice, however often it changes before the next
    /// sync.
    /// </summary>
    public static void MarkChanged(Collider collider)
    {
        if (!collider.AwaitsSync) unsynced.Add(collider);
        collider.AwaitsSync = true;
    }

    public static void Withdraw(Collider collider)
    {
        Grid.Remove(collider);
        DropContacts(collider);
        SetCarrier(collider, null);
        Navigation.Notice(collider, null);
    }

    /// <summary>Brings the figures and the grid up to date with the nodes.</summary>
    public static void Sync()
    {
        foreach (var collider in unsynced)
        {
            // Cleared even for a collider that is not running, so that it can be queued when it
            // changes again.
            collider.AwaitsSync = false;
            if (!collider.IsRunning) continue;

            // The figure comes first, as the grid files it by its bounds; the carrier comes next,
            // as it decides whether the grid holds it at all.
            collider.Place(collider.Figure);
            SetCarrier(collider, collider.Body);
            if (collider.Carrier is { Simulated: false }) Grid.Remove(collider);
            else Grid.Update(collider);

            if (!collider.AwaitsContacts) moved.Add(collider);
            collider.AwaitsContacts = true;
            // Only colliders without a body can block walking.
            if (collider.Carrier is not null) continue;

            bool blocksWalking = !collider.IsTrigger && Layers.BlockWalking.Contains(collider.Node.Layer);
            Navigation.Notice(collider, blocksWalking ? collider.Figure : null);
        }
        unsynced.Clear();
    }

    public static void Step()
    {
        // The test also updates the flag, so a body dropped here can be enlisted again later.
        bodies.RemoveAll(static body => !(body.IsListed = body.IsRunning));
        // The count is fixed first: a listener called during a sweep may enlist bodies, and those
        // wait for the next step.
        for (int i = 0, count = bodies.Count; i < count; i++)
        {
            if (bodies[i].IsMoving) Advance(bodies[i], bodies[i].Velocity * Time.PhysicsDelta);
        }

        // Walls have the last word, so that a crowd cannot press anyone through one.
        PushApart(fromFixed: false);
        PushApart(fromFixed: true);
        UpdateContacts();
    }

    [OnSceneReset]
    static void Reset()
    {
        bodies.Clear();
        unsynced.Clear();
        moved.Clear();
        staying.Clear();
    }

    /// <summary>
    /// Keeps both sides in step: the collider's carrier and the carrier's list of colliders.
    /// </summary>
    static void SetCarrier(Collider collider, Body? body)
    {
        if (ReferenceEquals(collider.Carrier, body)) return;

        collider.Carrier?.Colliders.Remove(collider);
        collider.Carrier = body;
        body?.Colliders.Add(collider);
    }

    static void PushApart(bool fromFixed)
    {
        // Syncing again lets the second pass find what the first pushed, including bodies that had
        // not moved themselves.
        Sync();
        for (int i = 0, count = moved.Count; i < count; i++)
        {
            var collider = moved[i];
            if (collider.IsTrigger || !collider.IsRunning) continue;

            GatherPartners(collider, collider.Figure.Bounds);
            foreach (var other in nearby)
            {
                if (!other.IsTrigger && CanMeet(collider, other)) Separate(collider, other, fromFixed);
            }
        }
    }

    static void Separate(Collider a, Collider b, bool fromFixed)
    {
        float giveA = a.Carrier?.InverseMass ?? 0, giveB = b.Carrier?.InverseMass ?? 0;
        // Each pair belongs to exactly one pass: the fixed one if either side cannot give way, the
        // other if both can.
        if ((giveA == 0 || giveB == 0) != fromFixed) return;

        float depth = -a.Placed.GapTo(b.Placed, 0, out var normal, out _);
        if (depth <= RestingDepth) return;

        // The overlap is shared by inverse mass: 0.3 deep with 1 and 2 moves A by 0.1 and B by
        // 0.2. Against a fixed side the other takes it all. CanMeet has ruled out a sum of zero.
        var push = normal * (depth / (giveA + giveB));
        if (giveA > 0) a.Carrier!.Node.Translate(push * giveA);
        if (giveB > 0) b.Carrier!.Node.Translate(push * -giveB);
    }

    /// <summary>
    /// Refills the shared nearby list, so a caller must finish with it before the next search.
    /// </summary>
    static void GatherPartners(Collider collider, Rect area)
    {
        Grid.Gather(area, Layers.MetBy(collider.Node.Layer), nearby);
        Workload.Add(Work.ContactTests, nearby.Count);
    }
}
