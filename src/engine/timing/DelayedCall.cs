namespace Trevost.Engine;

/// <summary>A method to be called at a game time, whether or not its node is shown by then.</summary>
sealed class DelayedCall
{
    static readonly List<DelayedCall> pending = [];
    static readonly List<DelayedCall> firing = [];

    readonly Component owner;
    readonly float? interval;
    readonly int armedFrame = Time.Frame;
    double due;

    public DelayedCall(Component owner, Action method, float delay, float? interval)
    {
        this.owner = owner;
        this.interval = interval;
        Method = method;
        due = Time.Exact + delay;
        pending.Add(this);
    }

    public Action Method { get; }
    public bool IsDone { get; set; }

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
        if (interval is { } seconds) due = Math.Max(due + seconds, Time.Exact);
        else IsDone = true;

        try
        {
            Method();
        }
        catch (Exception e)
        {
            Log.Exception(e, owner);
        }
    }
}
