using System.Reflection;

namespace Trevost.Engine;

/// <summary>What the engine needs to know about a component class, found out once.</summary>
sealed class ComponentKind
{
    static readonly Dictionary<Type, ComponentKind> known = [];

    readonly int overridden;

    ComponentKind(Type type)
    {
        Type = type;
        Order = type.GetCustomAttribute<OrderAttribute>()?.Order ?? 0;
        Required = [.. type.GetCustomAttributes<RequiresAttribute>().Select(requires => requires.Sibling)];

        const BindingFlags Own = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var level = type; level != typeof(Component); level = level.BaseType!)
        {
            foreach (var method in level.GetMethods(Own))
            {
                if (method.IsVirtual && Enum.TryParse(method.Name, out Callback callback)) overridden |= 1 << (int)callback;
            }
        }
    }

    public Type Type { get; }
    public int Order { get; }
    public Type[] Required { get; }

    public static ComponentKind Of(Type type)
    {
        if (!known.TryGetValue(type, out var kind)) known[type] = kind = new ComponentKind(type);
        return kind;
    }

    public bool Overrides(Callback callback) => (overridden & 1 << (int)callback) != 0;

    public Component Create(Node node)
    {
        var component = (Component)Activator.CreateInstance(Type)!;
        component.Kind = this;
        component.Node = node;
        return component;
    }

    /// <summary>A stable sort that allocates nothing, and is quick because nearly every component has order 0.</summary>
    public static void SortByOrder(List<Component> components, int sortedCount = 0)
    {
        for (int i = sortedCount; i < components.Count; i++)
        {
            var moving = components[i];
            int place = i;
            for (; place > 0 && components[place - 1].Kind.Order > moving.Kind.Order; place--)
            {
                components[place] = components[place - 1];
            }
            components[place] = moving;
        }
    }
}
