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
    static readonly Comparison<Routine> byStart = static (a, b) => a.started.CompareTo(b.started);
    static readonly Dictionary<Type, string> names = [];
    static long startedCount;
    /// <summary>The size of the time queues after they were last rid of stopped routines.</summary>
    static int queuedAtLastSweep;

    readonly Component owner;
    readonly IEnumerator<Wait> steps;
    readonly long started = ++startedCount;
    Wait wait;
    int lastFrame;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        this.owner = owner;
        this.steps = steps;
        Name = NameOf(steps.GetType());
    }

    /// <summary>The name of the method that holds the steps.</summary>
    public string Name { get; }
    public bool IsDone { get; internal set; }

    /// <summary>Runs the steps up to the next wait, and queues the routine for it.</summary>
    internal void Step()
    {
        lastFrame = Time.Frame;
        try
        {
            if (steps.MoveNext()) wait = steps.Current;
            else IsDone = true;
        }
        catch (Exception e)
        {
            IsDone = true;
            Log.Exception(e, owner);
        }
        if (!IsDone) Queue();
    }

    /// <summary>
    /// Steps each routine that is due, in the order they were started. One stopped by a routine started before it is not
    /// stepped; one that waits for a routine started before it goes on in the same frame if that one ends. Routines
    /// started on the way wait for the next frame.
    /// </summary>
    internal static void RunDue()
    {
        TakeDue(waitingForGameTime);
        TakeDue(waitingForRealTime);
        due.AddRange(waitingForRoutine);
        waitingForRoutine.Clear();
        due.Sort(byStart);

        foreach (var routine in due)
        {
            if (routine.IsDone) continue;

            if (routine.lastFrame != Time.Frame && routine.wait.IsOver) routine.Step();
            else routine.Queue();
        }
        due.Clear();
        SweepStopped();
    }

    internal static void Reset()
    {
        waitingForGameTime.Clear();
        waitingForRealTime.Clear();
        waitingForRoutine.Clear();
        due.Clear();
        queuedAtLastSweep = 0;
    }

    void Queue()
    {
        if (wait.Awaited is not null) waitingForRoutine.Add(this);
        else (wait.IsUnscaled ? waitingForRealTime : waitingForGameTime).Enqueue(this, wait.Due);
    }

    /// <summary>Moves the routines whose time has come from a queue to the due list. Time waits depend on nothing else.</summary>
    static void TakeDue(PriorityQueue<Routine, double> queue)
    {
        while (queue.TryPeek(out var routine, out _) && (routine.IsDone || routine.wait.IsOver)) due.Add(queue.Dequeue());
    }

    /// <summary>
    /// A stopped routine leaves its queue when its time comes. Should many be stopped long before that, the queues are
    /// rid of them once they have grown to twice their size, so that each entry is looked at a bounded number of times.
    /// </summary>
    static void SweepStopped()
    {
        int queued = waitingForGameTime.Count + waitingForRealTime.Count;
        if (queued <= 2 * queuedAtLastSweep + 64) return;

        Sweep(waitingForGameTime);
        Sweep(waitingForRealTime);
        queuedAtLastSweep = waitingForGameTime.Count + waitingForRealTime.Count;
    }

    static void Sweep(PriorityQueue<Routine, double> queue)
    {
        foreach (var (routine, _) in queue.UnorderedItems)
        {
            if (!routine.IsDone) due.Add(routine);
        }
        queue.Clear();
        foreach (var routine in due) queue.Enqueue(routine, routine.wait.Due);
        due.Clear();
    }

    // The compiler calls an iterator's class "<Method>d__N".
    static string NameOf(Type iterator)
    {
        if (!names.TryGetValue(iterator, out var name)) names[iterator] = name = iterator.Name.TrimStart('<').Split('>')[0];
        return name;
    }
}
