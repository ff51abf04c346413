using System.Reflection;

namespace Trevost.Engine;

/// <summary>A call of a method by name at a moment of a clip.</summary>
sealed record ClipEvent(float Time, string Method, YamlText? Argument, YamlValue Mention)
{
    public void Raise(Node node)
    {
        foreach (var (receiver, method) in Receivers(node))
        {
            var arguments = method.GetParameters()
                .Select((parameter, i) => i == 0 && Argument is not null ? ValueReader.Plain(Argument, parameter.ParameterType) : parameter.DefaultValue);
            NamedMethod.Call(method, receiver, [.. arguments]);
        }
    }

    /// <summary>The components with such a method on the node, or else on the nearest ancestor that has any.</summary>
    public List<(Component Receiver, MethodInfo Method)> Receivers(Node node)
    {
        var found = new List<(Component, MethodInfo)>();
        foreach (var component in node.Components)
        {
            var method = Array.Find(NamedMethod.Overloads(component.GetType(), Method), m => NamedMethod.Accepts(m, Argument is null ? 0 : 1));
            if (method is not null) found.Add((component, method));
        }
        return found.Count > 0 ? found
            : node.Parent is not null ? Receivers(node.Parent)
            : throw Mention.Problem($"nothing in {node.Name} has a public method {Method} for this event; mend the name or add the component");
    }
}
