/*
 * Keeps the node's components in the order they were attached and finds them by type on the node,
 * above it or below it. Lookups match subclasses and interfaces too, and the first match wins.
 * Attach and Detach also mark the cached lineage stale, as it is worked out from this list.
 */
namespace Trevost.Engine;

public sealed partial class Node
{
    public IReadOnlyList<Component> Components => components;

    public T Add<T>() where T : Component, new() => (T)Add(typeof(T));

    /// <summary>Adds a component, after any sibling it requires. On an active node it is created and enabled at once.</summary>
    public Component Add(Type type)
    {
        var kind = ComponentKind.Of(type);
        foreach (var required in kind.Required)
        {
            // A subclass of the required type counts as present. The nested Add brings in that
            // sibling's own requirements before this component exists.
            if (Get(required) is null) Add(required);
        }

        // Attached before it is created, so its OnCreate can already find it through Get. On an
        // inactive node the two calls below do nothing, and RefreshActive creates it later.
        var component = Attach(kind);
        component.CreateIfDue();
        component.RefreshRunning();
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match) return match;
        }
        return null;
    }

    public Component? Get(Type type)
    {
        foreach (var component in components)
        {
            if (type.IsInstanceOfType(component)) return component;
        }
        return null;
    }

    /// <summary>A component that the template must have.</summary>
    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}");

    public List<T> GetAll<T>() where T : class => [.. components.OfType<T>()];

    /// <summary>Looks on this node first, then up the tree.</summary>
    public T? GetInParent<T>() where T : class => Get<T>() ?? Parent?.GetInParent<T>();

    /// <summary>Looks on this node first, then down the tree.</summary>
    public T? GetInChildren<T>(bool includeHidden = false) where T : class
    {
        var found = Get<T>();
        for (int i = 0; found is null && i < children.Count; i++)
        {
            // Tests ActiveSelf, not ActiveInScene, so a search begun inside a hidden tree still
            // finds things, while a child hidden by its own flag is skipped with everything below
            // it.
            if (includeHidden || children[i].ActiveSelf) found = children[i].GetInChildren<T>(includeHidden);
        }
        return found;
    }

    public List<T> GetAllInChildren<T>(bool includeHidden = false) where T : class
    {
        var found = new List<T>();
        GetAllInChildren(found, includeHidden);
        return found;
    }

    /// <summary>Appends to a list that the caller keeps.</summary>
    public void GetAllInChildren<T>(List<T> into, bool includeHidden = false) where T : class
    {
        // Own components go in before any child's, so parents come first in the list.
        foreach (var component in components)
        {
            if (component is T match) into.Add(match);
        }
        foreach (var child in children)
        {
            if (includeHidden || child.ActiveSelf) child.GetAllInChildren(into, includeHidden);
        }
    }

    internal Component Attach(ComponentKind kind)
    {
        var component = kind.Create(this);
        components.Add(component);
        // Only ever switched on: after a Detach it may stay set, and TellWatchers then calls empty
        // OnMoved methods.
        hasMoveWatcher |= kind.Overrides(Callback.OnMoved);
        MarkLineageStale();
        return component;
    }

    internal void Detach(Component component)
    {
        components.Remove(component);
        MarkLineageStale();
    }
}
