using System.Reflection;
using System.Runtime.InteropServices;

namespace Trevost.Engine;

/// <summary>What the engine needs to know about a component class, found out once.</summary>
sealed class ComponentKind
{
    static readonly Dictionary<Type, ComponentKind> known = [];
    static Component[] newcomers = new Component[64];
    static long[] keys = new long[64];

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

    /// <summary>
    /// A stable sort of a list whose first <paramref name="sortedCount"/> entries are in order already. The rest are
    /// sorted among themselves, then merged in from the back in one pass, so that each entry moves at most once however
    /// many come in a frame. It allocates nothing once its buffers have grown.
    /// </summary>
    public static void SortByOrder(List<Component> components, int sortedCount = 0)
    {
        int count = components.Count, added = count - sortedCount;
        if (added <= 0) return;

        if (newcomers.Length < added)
        {
            newcomers = new Component[Math.Max(added, 2 * newcomers.Length)];
            keys = new long[newcomers.Length];
        }
        var all = CollectionsMarshal.AsSpan(components);
        bool inOrder = true;
        for (int i = 0; i < added; i++)
        {
            // The order above, the arrival below: no two keys are equal, so any sort keeps arrivals in turn.
            newcomers[i] = all[sortedCount + i];
            keys[i] = (long)newcomers[i].Kind.Order << 32 | (uint)i;
            inOrder &= i == 0 || keys[i] > keys[i - 1];
        }
        if (!inOrder) Array.Sort(keys, newcomers, 0, added);

        // An entry that was sorted already stays ahead of a newcomer of the same order.
        for (int write = count - 1, placed = sortedCount - 1, next = added - 1; next >= 0; write--)
        {
            int order = (int)(keys[next] >> 32);
            all[write] = placed >= 0 && all[placed].Kind.Order > order ? all[placed--] : newcomers[next--];
        }
        Array.Clear(newcomers, 0, added);
    }
}
