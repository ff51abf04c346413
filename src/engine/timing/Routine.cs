namespace Trevost.Engine;

/// <summary>Work spread over frames. It ends with its component, or when that component's node is hidden.</summary>
/// <remarks>
/// A routine that waits for time sits in a queue ordered by when it is due, so that a frame looks only at those that are
/// due, however many wait: a battle keeps thousands waiting to hear a shot. Those due are stepped in the order the
/// routines were started, as if each frame went down one list of them all.
/// </remarks>
public sealed class Routine
{
    static readonly PriorityQueue<Routine, double> waitingForGameTime = new();
    static readonly PriorityQueue<Routine, double> waitingForRealTime = new();
    static readonly List<Routine> waitingForRoutine = [];
    static readonly List<Routine> due = [];
    static readonly List<Routine> kept = [];
    static readonly Comparison<Routine> byStart = static (a, b) => a.started.CompareTo(b.started);
    static readonly Dictionary<Type, string> names = [];
    static long startedCount;
    /// <summary>How many routines in the time queues have been stopped and not yet taken out.</summary>
    static int stoppedInQueues;

    readonly long started = ++startedCount;
    // Let go of once the routine is done, so that a stopped one waiting in a queue holds nothing of its node.
    Component? owner;
    IEnumerator<Wait>? steps;
    Wait wait;
    int lastFrame;
    bool isDone, inTimeQueue;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        this.owner = owner;
        this.steps = steps;
        Name = NameOf(steps.GetType());
    }

    /// <summary>The name of the method that holds the steps.</summary>
    public string Name { get; }

    /// <summary>Once done, a routine stays done: setting it back has no effect.</summary>
    public bool IsDone
    {
        get => isDone;
        internal set
        {
            if (!value || isDone) return;

            isDone = true;
            if (inTimeQueue) stoppedInQueues++;
            (owner, steps, wait) = (null, null, default);
        }
    }

    /// <summary>Runs the steps up to the next wait, and queues the routine for it.</summary>
    internal void Step()
    {
        if (steps is not { } running) return;

        Workload.Add(Work.RoutineSteps);
        lastFrame = Time.Frame;
        var component = owner;
        try
        {
            if (running.MoveNext()) wait = running.Current;
            else IsDone = true;
        }
        catch (Exception e)
        {
            IsDone = true;
            Log.Exception(e, component);
        }
        if (IsDone) wait = default;
        else Queue();
    }

    /// <summary>
    /// Steps each routine that is due, in the order they were started. One stopped by a routine started before it is not
    /// stepped; one that waits for a routine started before it goes on in the same frame if that one ends. Routines
    /// started on the way wait for the next frame.
    /// </summary>
    internal static void RunDue()
    {
        int next = 0;
        try
        {
            TakeDue(waitingForGameTime);
            TakeDue(waitingForRealTime);
            due.AddRange(waitingForRoutine);
            waitingForRoutine.Clear();
            due.Sort(byStart);

            while (next < due.Count)
            {
                var routine = due[next++];
                if (routine.IsDone) continue;

                if (routine.lastFrame != Time.Frame && routine.wait.IsOver) routine.Step();
                else routine.Queue();
            }
        }
        finally
        {
            // Should anything escape, those not yet looked at wait for the next frame, each in one place only.
            for (; next < due.Count; next++)
            {
                if (!due[next].IsDone) due[next].Queue();
            }
            due.Clear();
        }
        SweepStopped();
    }

    internal static void Reset()
    {
        // A routine of the old world may still be stopped later, and must not count as one waiting here.
        foreach (var (routine, _) in waitingForGameTime.UnorderedItems) routine.inTimeQueue = false;
        foreach (var (routine, _) in waitingForRealTime.UnorderedItems) routine.inTimeQueue = false;
        waitingForGameTime.Clear();
        waitingForRealTime.Clear();
        waitingForRoutine.Clear();
        due.Clear();
        stoppedInQueues = 0;
    }

    /// <summary>
    /// A wait that can never be over, such as one of NaN or endless seconds, is queued nowhere: the routine waits for good,
    /// as it is still running, and holds up no other.
    /// </summary>
    void Queue()
    {
        if (wait.Awaited is not null)
        {
            waitingForRoutine.Add(this);
            return;
        }
        if (!(wait.Due < double.PositiveInfinity)) return;

        inTimeQueue = true;
        (wait.IsUnscaled ? waitingForRealTime : waitingForGameTime).Enqueue(this, wait.Due);
    }

    /// <summary>Moves the routines whose time has come from a queue to the due list. Time waits depend on nothing else.</summary>
    static void TakeDue(PriorityQueue<Routine, double> queue)
    {
        while (queue.TryPeek(out var routine, out _) && (routine.IsDone || routine.wait.IsOver))
        {
            TakeOut(queue.Dequeue());
            due.Add(routine);
        }
    }

    static void TakeOut(Routine routine)
    {
        routine.inTimeQueue = false;
        if (routine.IsDone) stoppedInQueues--;
    }

    /// <summary>
    /// A stopped routine leaves its queue when its time comes, holding nothing meanwhile. Should stopped ones come to
    /// outnumber those still waiting, the queues are rid of them, so that each entry is looked at a bounded number of times.
    /// </summary>
    static void SweepStopped()
    {
        if (2 * stoppedInQueues <= waitingForGameTime.Count + waitingForRealTime.Count) return;

        Sweep(waitingForGameTime);
        Sweep(waitingForRealTime);
    }

    static void Sweep(PriorityQueue<Routine, double> queue)
    {
        foreach (var (routine, _) in queue.UnorderedItems)
        {
            TakeOut(routine);
            if (!routine.IsDone) kept.Add(routine);
        }
        queue.Clear();
        foreach (var routine in kept) routine.Queue();
        kept.Clear();
    }

    // The compiler calls an iterator's class "<Method>d__N".
    static string NameOf(Type iterator)
    {
        if (!names.TryGetValue(iterator, out var name)) names[iterator] = name = iterator.Name.TrimStart('<').Split('>')[0];
        return name;
    }
}
