namespace Trevost.Engine;

/// <summary>An event whose handlers content can bind. They run in order, before the listeners that code has added.</summary>
public abstract class SignalBase
{
    internal List<Binding> Bindings { get; } = [];

    private protected void CallBindings(object? value)
    {
        for (int i = 0; i < Bindings.Count; i++) Bindings[i].Call(value);
    }
}

public sealed class Signal : SignalBase
{
    Action? listeners;

    public void Add(Action listener) => listeners += listener;
    public void Remove(Action listener) => listeners -= listener;

    /// <summary>Removes what code has added; content's bindings stay.</summary>
    public void Clear() => listeners = null;

    public void Raise()
    {
        CallBindings(null);
        listeners?.Invoke();
    }
}

/// <summary>A signal that hands a value to those of its handlers that take one.</summary>
public sealed class Signal<T> : SignalBase
{
    Action<T>? listeners;

    public void Add(Action<T> listener) => listeners += listener;
    public void Remove(Action<T> listener) => listeners -= listener;

    /// <summary>Removes what code has added; content's bindings stay.</summary>
    public void Clear() => listeners = null;

    public void Raise(T value)
    {
        if (Bindings.Count > 0) CallBindings(value);
        listeners?.Invoke(value);
    }
}
