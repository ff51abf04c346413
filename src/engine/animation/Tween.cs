namespace Trevost.Engine;

/// <summary>A value that changes over time on behalf of a node, and ends quietly when that node is destroyed.</summary>
public sealed class Tween
{
    static readonly List<Tween> running = [];

    readonly Node node;
    readonly float seconds;
    readonly Action<float> apply;
    Action? onEnd;
    Easing easing;
    float elapsed;
    bool isUnscaled;
    bool isPingPong;
    bool isDone;

    Tween(Node node, float seconds, Action<float> apply)
    {
        this.node = node;
        this.seconds = seconds;
        this.apply = apply;
        running.Add(this);
    }

    public static Tween Move(Node node, Vec3 to, float seconds) => Between(node, node.Position, to, seconds, p => node.Position = p);

    public static Tween MoveLocal(Node node, Vec3 to, float seconds) => Between(node, node.LocalPosition, to, seconds, p => node.LocalPosition = p);

    public static Tween Scale(Node node, Vec3 to, float seconds) => Between(node, node.LocalScale, to, seconds, s => node.LocalScale = s);

    public static Tween Rotate(Node node, float to, float seconds) => Value(node, node.Rotation, to, seconds, angle => node.Rotation = angle);

    public static Tween Color(ITinted target, Color to, float seconds)
    {
        var from = target.Color;
        return new Tween(target.Node, seconds, t => target.Color = Engine.Color.Lerp(from, to, t));
    }

    public static Tween Alpha(ITinted target, float to, float seconds) =>
        Value(target.Node, target.Color.A, to, seconds, alpha => target.Color = target.Color.WithAlpha(alpha));

    public static Tween Value(Node node, float from, float to, float seconds, Action<float> set) =>
        new(node, seconds, t => set(t == 1 ? to : from + (to - from) * t));

    /// <summary>Stops the node's tweens where they are, without their end actions.</summary>
    public static void Cancel(Node node)
    {
        foreach (var tween in running) tween.isDone |= tween.node == node;
    }

    public static bool IsRunning(Node node) => running.Exists(tween => !tween.isDone && tween.node == node);

    public Tween Ease(Easing shape)
    {
        easing = shape;
        return this;
    }

    public Tween Delay(float delay)
    {
        elapsed = -delay;
        return this;
    }

    /// <summary>Runs on while the game is paused.</summary>
    public Tween Unscaled()
    {
        isUnscaled = true;
        return this;
    }

    /// <summary>Goes back and forth until it is cancelled.</summary>
    public Tween PingPong()
    {
        isPingPong = seconds > 0;
        return this;
    }

    public Tween Then(Action action)
    {
        onEnd += action;
        return this;
    }

    internal static void RunAll()
    {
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
        elapsed += isUnscaled ? Time.UnscaledDelta : Time.Delta;
        if (isDone || elapsed < 0) return;

        isDone = !isPingPong && elapsed + Maths.Tiny >= seconds;
        apply(isDone ? 1 : easing.Apply(Maths.PingPong(elapsed / seconds, 1)));
        if (isDone) onEnd?.Invoke();
    }
}
