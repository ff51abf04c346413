using System.Collections.Concurrent;
using System.Reflection;

namespace Trevost.Engine;

/// <summary>The shape of a plain record in storage: its public fields, base class first, each in declaration order.</summary>
public static class StoredFields
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> known = [];

    public static FieldInfo[] Of(Type type) => known.GetOrAdd(type, List);

    /// <summary>The type of the items of an array or a list; null for any other type.</summary>
    public static Type? ItemType(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)
            ? type.GenericTypeArguments[0]
            : type.GetElementType();

    /// <summary>Makes an array or a list, as the type says, of the items.</summary>
    public static object NewSequence(Type type, IReadOnlyList<object> items)
    {
        var array = Array.CreateInstance(ItemType(type)!, items.Count);
        for (int i = 0; i < items.Count; i++) array.SetValue(items[i], i);
        return type.IsArray ? array : Activator.CreateInstance(type, [array])!;
    }

    static FieldInfo[] List(Type type) =>
    [
        .. type.BaseType == null ? [] : Of(type.BaseType),
        .. type.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly).OrderBy(f => f.MetadataToken),
    ];
}
