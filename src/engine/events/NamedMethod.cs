using System.Reflection;

namespace Trevost.Engine;

/// <summary>Finds public methods by name, for handlers and animation events. A property's name stands for its setter.</summary>
static class NamedMethod
{
    static readonly Dictionary<(Type, string), MethodInfo[]> known = [];

    public static MethodInfo[] Overloads(Type type, string name)
    {
        if (known.TryGetValue((type, name), out var methods)) return methods;

        const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy;
        return known[(type, name)] = [.. type.GetMethods(Public).Where(method => method.Name == name || method.Name == "set_" + name)];
    }

    public static bool Accepts(MethodInfo method, int argumentCount) =>
        method.GetParameters() is var parameters && parameters.Length >= argumentCount && parameters.Skip(argumentCount).All(p => p.IsOptional);

    public static void TryCall(Component target, string name, object?[] arguments)
    {
        foreach (var method in Overloads(target.GetType(), name))
        {
            var parameters = method.GetParameters();
            if (!Accepts(method, arguments.Length) || (arguments is [var first] && !parameters[0].ParameterType.IsInstanceOfType(first))) continue;

            Call(method, target, [.. arguments, .. parameters.Skip(arguments.Length).Select(parameter => parameter.DefaultValue)]);
            return;
        }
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
