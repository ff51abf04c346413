using System.Reflection;

namespace Trevost.Game.Tests;

/// <summary>
/// Builds components with no content: every part that one requires is made too, under a hidden root, so that none of their
/// callbacks runs. There is one of each manager.
/// </summary>
public sealed class BareScene
{
    readonly NullabilityInfoContext nullability = new();
    readonly Dictionary<Type, Component> shared = [];
    readonly Node root = new("bare scene");

    public BareScene() => root.SetActive(false);

    public T Make<T>() where T : Component => (T)Make(typeof(T), []);

    Component Make(Type type, Type[] owners)
    {
        if (shared.TryGetValue(type, out var manager)) return manager;

        var component = new Node(type.Name, root).Add(type);
        if (type.GetField("instance", BindingFlags.Public | BindingFlags.Static) is { } instance)
            instance.SetValue(null, shared[type] = component);

        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(IsRequired))
        {
            var part = field.FieldType;
            if (part == typeof(Node)) field.SetValue(component, new Node(field.Name, component.Node));
            else if (!part.IsSubclassOf(typeof(Component)) || part.IsAbstract) continue;
            else if (shared.ContainsKey(part) || !owners.Contains(part)) field.SetValue(component, Make(part, [.. owners, type]));
        }

        return component;
    }

    bool IsRequired(FieldInfo field) =>
        !field.IsInitOnly && !field.IsDefined(typeof(RunTimeAttribute))
        && nullability.Create(field).WriteState == NullabilityState.NotNull;
}
