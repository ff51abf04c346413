namespace Trevost.Engine;

/// <summary>Work spread over frames. It ends with its component, or when that component's node is hidden.</summary>
public sealed class Routine
{
    static readonly List<Routine> running = [];
    static readonly Dictionary<Type, string> names = [];

    readonly Component owner;
    readonly IEnumerator<Wait> steps;
    Wait wait;
    int lastFrame;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        this.owner = owner;
        this.steps = steps;
        Name = NameOf(steps.GetType());
        running.Add(this);
    }

    /// <summary>The name of the method that holds the steps.</summary>
    public string Name { get; }
    public bool IsDone { get; internal set; }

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
    }

    /// <summary>
    /// Steps each routine that is due, and drops those that are over in the same pass. One stopped by a routine after
    /// it in the list is dropped a frame later, as it will never be stepped again.
    /// </summary>
    internal static void RunDue()
    {
        int count = running.Count, kept = 0;
        for (int i = 0; i < count; i++)
        {
            var routine = running[i];
            if (!routine.IsDone && routine.lastFrame != Time.Frame && routine.wait.IsOver) routine.Step();
            if (!routine.IsDone) running[kept++] = routine;
        }
        // Routines started on the way wait at the end for the next frame.
        for (int i = count; i < running.Count; i++)
        {
            if (!running[i].IsDone) running[kept++] = running[i];
        }
        running.RemoveRange(kept, running.Count - kept);
    }

    internal static void Reset() => running.Clear();

    // The compiler calls an iterator's class "<Method>d__N".
    static string NameOf(Type iterator)
    {
        if (!names.TryGetValue(iterator, out var name)) names[iterator] = name = iterator.Name.TrimStart('<').Split('>')[0];
        return name;
    }
}
