namespace Trevost.Engine;

/// <summary>A signal that carries no value.</summary>
public sealed class Signal : SignalBase
{
    Action? listeners;

    public void Add(Action listener) => listeners += listener;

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

    public void Raise(T value)
    {
        if (Bindings.Count > 0) CallBindings(value);
        listeners?.Invoke(value);
    }
}
