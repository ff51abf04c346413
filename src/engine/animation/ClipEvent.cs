using System.Reflection;

namespace Trevost.Engine;

/// <summary>A call of a method by name at a moment of a clip.</summary>
sealed record ClipEvent(float Time, string Method, YamlText? Argument, YamlValue Mention)
{
    public void Raise(Node node)
    {
        foreach (var (receiver, method) in Receivers(node))
        {
            var parameters = method.GetParameters();
            var arguments = Array.ConvertAll(parameters, parameter => parameter.DefaultValue);
            if (Argument is not null) arguments[0] = ValueReader.Plain(Argument, parameters[0].ParameterType);
            NamedMethod.Call(method, receiver, arguments);
        }
    }

    /// <summary>The components with such a method on the node, or else on the nearest ancestor that has any.</summary>
    public List<(Component Receiver, MethodInfo Method)> Receivers(Node node)
    {
        var found = new List<(Component, MethodInfo)>();
        foreach (var component in node.Components)
        {
            var overloads = NamedMethod.Overloads(component.GetType(), Method);
            var method = Array.Find(overloads, overload => NamedMethod.Accepts(overload, Argument is null ? 0 : 1));
            if (method is not null) found.Add((component, method));
        }
        if (found.Count > 0) return found;
        if (node.Parent is not null) return Receivers(node.Parent);

        throw Mention.Problem(
            $"nothing in {node.Name} has a public method {Method} for this event; mend the name or add the component");
    }
}
