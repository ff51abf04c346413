namespace Trevost.Engine;

// A delayed call is known by its method, a routine by its method's name. Several of either may be under way at once;
// restarting a call replaces the pending ones of its method instead.
public abstract partial class Component
{
    List<DelayedCall>? calls;
    List<Routine>? routines;

    /// <summary>Calls a method after some game time, next frame at the earliest, even if the node is hidden by then.</summary>
    public void CallLater(Action method, float seconds) => Arm(new DelayedCall(this, method, seconds, null));

    /// <summary>Like <see cref="CallLater(Action, float)"/> for a method with a result, which is dropped.</summary>
    public void CallLater<T>(Func<T> method, float seconds) => Arm(DelayedCall.Of(this, method, seconds, null));

    public void CallRepeating(Action method, float first, float interval) =>
        Arm(new DelayedCall(this, method, first, interval));

    /// <summary>Like <see cref="CallLater(Action, float)"/>, replacing any pending call of the method.</summary>
    public void RestartCall(Action method, float seconds)
    {
        CancelCall(method);
        CallLater(method, seconds);
    }

    public void RestartCall<T>(Func<T> method, float seconds)
    {
        CancelCall(method);
        CallLater(method, seconds);
    }

    /// <summary>Like <see cref="CallRepeating"/>, replacing any pending call of the method.</summary>
    public void RestartRepeating(Action method, float first, float interval)
    {
        CancelCall(method);
        CallRepeating(method, first, interval);
    }

    public void CancelCall(Action method) => Cancel(method);
    public void CancelCall<T>(Func<T> method) => Cancel(method);

    public void CancelCalls()
    {
        for (int i = 0; i < calls?.Count; i++) calls[i].IsDone = true;
    }

    public bool IsCallPending(Action method) => IsPending(method);
    public bool IsCallPending<T>(Func<T> method) => IsPending(method);

    void Cancel(Delegate method)
    {
        for (int i = 0; i < calls?.Count; i++) calls[i].IsDone |= calls[i].Method == method;
    }

    bool IsPending(Delegate method)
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

    void Arm(DelayedCall call)
    {
        // A destroyed component's call is dropped with the next frame's finished ones.
        if (IsDestroyed)
        {
            call.IsDone = true;
            return;
        }

        AddDroppingOver(calls ??= [], call, static old => old.IsDone);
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
