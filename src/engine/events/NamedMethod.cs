using System.Reflection;

namespace Trevost.Engine;

/// <summary>Finds public methods by name, for handlers and animation events. A property's name stands for its setter.</summary>
static class NamedMethod
{
    const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy;

    static readonly Dictionary<(Type, string), MethodInfo[]> known = [];

    public static MethodInfo[] Overloads(Type type, string name)
    {
        if (known.TryGetValue((type, name), out var methods)) return methods;

        methods = Array.FindAll(type.GetMethods(Public), method => method.Name == name || method.Name == "set_" + name);
        return known[(type, name)] = methods;
    }

    public static bool Accepts(MethodInfo method, int argumentCount)
    {
        var parameters = method.GetParameters();
        return parameters.Length >= argumentCount && parameters.Skip(argumentCount).All(parameter => parameter.IsOptional);
    }

    /// <summary>An exception is logged, so that the handlers after this one still run.</summary>
    public static void Call(MethodInfo method, object? target, object?[] arguments)
    {
        try
        {
            method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        }
        catch (Exception e)
        {
            Log.Exception(e, target as Component);
        }
    }
}
