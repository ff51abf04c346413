namespace Trevost.Engine;

/// <summary>A method to be called at a game time, whether or not its node is shown by then.</summary>
/// <remarks>A method with a result is called for its work alone; the result is dropped.</remarks>
sealed class DelayedCall
{
    static readonly List<DelayedCall> pending = [];
    static readonly List<DelayedCall> firing = [];
    static readonly Action<Delegate> callAction = static method => ((Action)method)();

    readonly Component owner;
    readonly Action<Delegate> call;
    readonly float? interval;
    readonly int armedFrame = Time.Frame;
    double due;

    public DelayedCall(Component owner, Action method, float delay, float? interval)
        : this(owner, method, callAction, delay, interval) { }

    DelayedCall(Component owner, Delegate method, Action<Delegate> call, float delay, float? interval)
    {
        this.owner = owner;
        this.call = call;
        this.interval = interval;
        Method = method;
        due = Time.Exact + delay;
        pending.Add(this);
    }

    /// <summary>The method, which is also the call's name: two calls of one method on one owner share it.</summary>
    public Delegate Method { get; }
    public bool IsDone { get; set; }

    public static DelayedCall Of<T>(Component owner, Func<T> method, float delay, float? interval) =>
        new(owner, method, ResultDropped<T>.Call, delay, interval);

    public static void RunDue()
    {
        foreach (var call in pending)
        {
            if (call.IsDone || call.armedFrame == Time.Frame || call.due > Time.Exact + Maths.Tiny) continue;

            int place = firing.Count;
            while (place > 0 && firing[place - 1].due > call.due) place--;
            firing.Insert(place, call);
        }
        foreach (var call in firing)
        {
            if (!call.IsDone) call.Fire();
        }
        firing.Clear();
        pending.RemoveAll(static call => call.IsDone);
    }

    public static void Reset() => pending.Clear();

    void Fire()
    {
        Workload.Add(Work.RoutineSteps);
        if (interval is { } seconds) due = Math.Max(due + seconds, Time.Exact);
        else IsDone = true;

        try
        {
            call(Method);
        }
        catch (Exception e)
        {
            Log.Exception(e, owner);
        }
    }

    // One shared caller per result type, so that arming a method with a result allocates no more than any other.
    static class ResultDropped<T>
    {
        public static readonly Action<Delegate> Call = static method => ((Func<T>)method)();
    }
}
