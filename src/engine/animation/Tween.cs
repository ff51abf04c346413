/*
 * Creating a tween enters it in one static list, and each call of RunAll advances that list by
 * Time.Delta. A step turns elapsed time into a share and hands it to a callback that writes the
 * value. Ending, cancelling or failing only sets a flag, and the flagged tweens are swept out
 * after the pass.
 */
namespace Trevost.Engine;

/// <summary>A value that changes evenly in game time on behalf of a node, and ends quietly with that node.</summary>
public sealed class Tween
{
    static readonly List<Tween> running = [];

    readonly Node node;
    readonly float seconds;
    readonly Action<float> apply;
    Action? onEnd;
    float elapsed;
    bool isDone;

    Tween(Node node, float seconds, Action<float> apply)
    {
        this.node = node;
        this.seconds = seconds;
        this.apply = apply;
        running.Add(this);
    }

    public static Tween Move(Node node, Vec3 to, float seconds) =>
        Between(node, node.Position, to, seconds, p => node.Position = p);

    public static Tween MoveLocal(Node node, Vec3 to, float seconds) =>
        Between(node, node.LocalPosition, to, seconds, p => node.LocalPosition = p);

    /// <summary>
    /// At a share of 1 the target itself is set, since from + (to - from) can miss it by a rounding
    /// error.
    /// </summary>
    public static Tween Value(Node node, float from, float to, float seconds, Action<float> set) =>
        new(node, seconds, t => set(t == 1 ? to : from + (to - from) * t));

    /// <summary>Stops the node's tweens where they are, without their end actions.</summary>
    public static void Cancel(Node node)
    {
        foreach (var tween in running) tween.isDone |= tween.node == node;
    }

    public static bool IsRunning(Node node) => running.Exists(tween => !tween.isDone && tween.node == node);

    public Tween Then(Action action)
    {
        onEnd += action;
        return this;
    }

    internal static void RunAll()
    {
        // The count is taken beforehand, so a tween started by a callback takes its first step in
        // the next call.
        for (int i = 0, count = running.Count; i < count; i++)
        {
            try
            {
                running[i].Step();
            }
            catch (Exception e)
            {
                running[i].isDone = true;
                Log.Exception(e);
            }
        }
        running.RemoveAll(static tween => tween.isDone);
    }

    [OnSceneReset]
    static void Reset() => running.Clear();

    static Tween Between(Node node, Vec3 from, Vec3 to, float seconds, Action<Vec3> set) =>
        new(node, seconds, t => set(t == 1 ? to : from + (to - from) * t));

    void Step()
    {
        isDone |= node.IsDestroyed;
        if (isDone) return;

        elapsed += Time.Delta;
        // With seconds at 0 the first step already ends the tween, so 1 is applied and the
        // division is not reached.
        isDone = elapsed + Maths.Tiny >= seconds;
        apply(isDone ? 1 : elapsed / seconds);
        if (isDone) onEnd?.Invoke();
    }
}
