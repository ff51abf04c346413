namespace Trevost.Engine;

/// <summary>Holds nodes and components until the end of the frame in which they are due to go.</summary>
static class Destruction
{
    static readonly List<(SceneObject Target, double Due)> scheduled = [];

    public static void Schedule(SceneObject target, float delay) => scheduled.Add((target, Time.Exact + delay));

    public static void RunDue()
    {
        // The list may grow on the way: what a destruction destroys goes in the same frame.
        for (int i = 0; i < scheduled.Count; i++)
        {
            var (target, due) = scheduled[i];
            if (due > Time.Exact + Maths.Tiny) continue;

            if (target is Node node) node.DestroyNow();
            else ((Component)target).DestroyNow();
        }
        scheduled.RemoveAll(static entry => entry.Target.IsDestroyed);
    }

    public static void Reset() => scheduled.Clear();
}
