/*
 * Keeps a list of components for each frame callback and starts new ones before their first call.
 * Enlist queues an unstarted component and lists it in the phases whose callback its kind
 * overrides; World.Step then runs the phases in turn. Run drops whatever has stopped running, and
 * a dropped component must be enlisted again to return. The queues of newcomers are shared by all
 * phases.
 */
namespace Trevost.Engine;

/// <summary>The running components that want one of the frame's callbacks, in the order they get it.</summary>
/// <param name="servesLatecomers">Whether a component that is shown during the phase still gets its turn in this frame.</param>
sealed class Phase(Callback callback, bool servesLatecomers = false)
{
    public static readonly Phase PhysicsStep = new(Callback.OnPhysicsStep);
    public static readonly Phase Update = new(Callback.OnUpdate);
    public static readonly Phase Animate = new(Callback.OnAnimate, servesLatecomers: true);
    public static readonly Phase LateUpdate = new(Callback.OnLateUpdate);
    public static readonly Phase Gui = new(Callback.OnGui);

    static readonly Phase[] all = [PhysicsStep, Update, Animate, LateUpdate, Gui];
    static readonly List<Component> unstarted = [];
    static readonly List<Component> starting = [];

    readonly List<Component> members = [];
    readonly int bit = 1 << (int)callback;
    int sortedCount;

    public static void Enlist(Component component)
    {
        if (!component.IsStarted) unstarted.Add(component);
        foreach (var phase in all) phase.Add(component);
    }

    /// <summary>Starts everything new, including whatever those starts bring in.</summary>
    public static void StartNewcomers()
    {
        while (unstarted.Count > 0)
        {
            // Moved to a second list because a start may enlist more components, and adding to a
            // list while it is enumerated throws.
            starting.AddRange(unstarted);
            unstarted.Clear();
            ComponentKind.SortByOrder(starting);
            foreach (var component in starting) component.StartIfDue();
            starting.Clear();
        }
    }

    public static void Reset()
    {
        unstarted.Clear();
        foreach (var phase in all)
        {
            phase.members.Clear();
            phase.sortedCount = 0;
        }
    }

    public void Run()
    {
        StartNewcomers();
        ComponentKind.SortByOrder(members, sortedCount);

        int count = sortedCount = members.Count;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            var component = members[i];
            if (!component.IsRunning)
            {
                // Without clearing the bit, Add would take the component for listed and refuse it
                // when it returns.
                component.ListedPhases &= ~bit;
                sortedCount = Math.Max(0, sortedCount - 1);
                continue;
            }
            if (kept != i) members[kept] = component;
            kept++;
            if (servesLatecomers) StartNewcomers();
            // Checked again because the starts just above may have stopped this component.
            if (component.IsStarted && component.IsRunning) component.Call(callback);
            if (servesLatecomers) count = members.Count;
        }
        // Members added during the run lie past count and survive. From A, B, C with B stopped and
        // D added, kept is 2 and count 3, which leaves A, C, D.
        members.RemoveRange(kept, count - kept);
    }

    void Add(Component component)
    {
        if ((component.ListedPhases & bit) != 0 || !component.Kind.Overrides(callback)) return;

        component.ListedPhases |= bit;
        members.Add(component);
    }
}
