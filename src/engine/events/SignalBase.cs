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
