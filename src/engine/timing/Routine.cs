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

    internal static void RunDue()
    {
        for (int i = 0, count = running.Count; i < count; i++)
        {
            var routine = running[i];
            if (!routine.IsDone && routine.lastFrame != Time.Frame && routine.wait.IsOver) routine.Step();
        }
        running.RemoveAll(static routine => routine.IsDone);
    }

    internal static void Reset() => running.Clear();

    // The compiler calls an iterator's class "<Method>d__N".
    static string NameOf(Type iterator)
    {
        if (!names.TryGetValue(iterator, out var name)) names[iterator] = name = iterator.Name.TrimStart('<').Split('>')[0];
        return name;
    }
}
