using System.Collections.Concurrent;
using System.Reflection;

namespace Trevost.Engine;

/// <summary>The shape of a plain record in storage: its public fields, base class first, each in declaration order.</summary>
public static class StoredFields
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> known = [];

    public static FieldInfo[] Of(Type type) => known.GetOrAdd(type, List);

    static FieldInfo[] List(Type type) =>
    [
        .. type.BaseType == null ? [] : Of(type.BaseType),
        .. type.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly).OrderBy(f => f.MetadataToken),
    ];
}
