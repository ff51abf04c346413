namespace Trevost.Engine;

/// <summary>Arrays and lists, treated alike by code that knows their type only at run time.</summary>
public static class Sequences
{
    /// <summary>The type of the items of an array or a list; null for any other type.</summary>
    public static Type? ItemType(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)
            ? type.GenericTypeArguments[0]
            : type.GetElementType();

    /// <summary>Makes an array or a list, as the type says, of the items.</summary>
    public static object Make(Type type, IReadOnlyList<object?> items)
    {
        var array = Array.CreateInstance(ItemType(type)!, items.Count);
        for (int i = 0; i < items.Count; i++) array.SetValue(items[i], i);
        return type.IsArray ? array : Activator.CreateInstance(type, [array])!;
    }
}
