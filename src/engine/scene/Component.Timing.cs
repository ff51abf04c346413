namespace Trevost.Engine;

// A delayed call is known by its method, a routine by its method's name. Several of either may be under way at once.
public abstract partial class Component
{
    List<DelayedCall>? calls;
    List<Routine>? routines;

    /// <summary>Calls a method after some game time, next frame at the earliest, even if the node is hidden by then.</summary>
    public void CallLater(Action method, float seconds) => Arm(method, seconds, null);

    public void CallRepeating(Action method, float first, float interval) => Arm(method, first, interval);

    /// <summary>Like <see cref="CallLater"/>, replacing any pending call of the method.</summary>
    public void RestartCall(Action method, float seconds)
    {
        CancelCall(method);
        CallLater(method, seconds);
    }

    public void CancelCall(Action method)
    {
        for (int i = 0; i < calls?.Count; i++) calls[i].IsDone |= calls[i].Method == method;
    }

    public void CancelCalls()
    {
        for (int i = 0; i < calls?.Count; i++) calls[i].IsDone = true;
    }

    public bool IsCallPending(Action method)
    {
        for (int i = 0; i < calls?.Count; i++)
        {
            if (!calls[i].IsDone && calls[i].Method == method) return true;
        }
        return false;
    }

    /// <summary>Runs the steps up to their first wait at once. Does nothing on a hidden node.</summary>
    public Routine? StartRoutine(IEnumerator<Wait> steps)
    {
        if (IsDestroyed || !Node.ActiveInScene) return null;

        var routine = new Routine(this, steps);
        AddDroppingOver(routines ??= [], routine, static old => old.IsDone);
        routine.Step();
        return routine;
    }

    public void StopRoutine(Routine? routine) => routine?.IsDone = true;

    public void StopRoutine(string name)
    {
        for (int i = 0; i < routines?.Count; i++) routines[i].IsDone |= routines[i].Name == name;
    }

    public void StopRoutines()
    {
        for (int i = 0; i < routines?.Count; i++) routines[i].IsDone = true;
    }

    public bool IsRoutineRunning(string name)
    {
        for (int i = 0; i < routines?.Count; i++)
        {
            if (!routines[i].IsDone && routines[i].Name == name) return true;
        }
        return false;
    }

    void Arm(Action method, float delay, float? interval)
    {
        if (IsDestroyed) return;

        AddDroppingOver(calls ??= [], new DelayedCall(this, method, delay, interval), static old => old.IsDone);
    }

    /// <summary>
    /// Adds a call or a routine, dropping those that are over whenever the list is full. A unit under fire starts many
    /// at once, so a list that is still more than half live doubles, and each entry is looked at a bounded number of times.
    /// </summary>
    static void AddDroppingOver<T>(List<T> list, T entry, Predicate<T> isOver)
    {
        if (list.Count > 0 && list.Count == list.Capacity)
        {
            list.RemoveAll(isOver);
            if (list.Count > list.Capacity / 2) list.Capacity *= 2;
        }
        list.Add(entry);
    }
}
