/*
 * Use fills one table with component types under their class names and aliases, and Resolve reads
 * it; before Use has run, each lookup throws.
 */
using System.Reflection;

namespace Trevost.Engine;

/// <summary>The classes that content may name.</summary>
static class ComponentNames
{
    static readonly Dictionary<string, Type> types = [];

    public static void Use(IEnumerable<Type> all)
    {
        types.Clear();
        foreach (var type in all.Where(type => type.IsSubclassOf(typeof(Component))))
        {
            types[type.Name] = type;
            // The alias is not inherited, so a subclass does not take over its base's entry.
            if (type.GetCustomAttribute<ContentNameAttribute>() is { } alias) types[alias.Name] = type;
        }
    }

    public static Type Resolve(string name, YamlValue mention) =>
        types.GetValueOrDefault(name)
        ?? throw mention.Problem($"there is no component \"{name}\"; {ContentException.Suggest(name, types.Keys)}");
}
