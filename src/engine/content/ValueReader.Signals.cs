/*
 * Reads signal handlers from content and binds them to methods. ReadSignal makes the signal and
 * adds one binding per item; ReadBinding splits the text with CallPattern, asks Candidates where
 * the method may live, and takes the first overload whose arguments can be read. The order of
 * candidates and overloads therefore decides which method is called.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace Trevost.Engine;

// A binding is "Method(arguments)" on the nearest component up the tree that has it,
// "@node.Method(arguments)" on that node or one of its components, or "Class.Method(arguments)".
sealed partial class ValueReader
{
    SignalBase ReadSignal(YamlValue value, Type type)
    {
        var signal = (SignalBase)Activator.CreateInstance(type)!;
        // Null for a signal without a type argument, in which case no method is handed a value.
        var carried = type.GenericTypeArguments.FirstOrDefault();
        foreach (var item in value.AsItems()) ContentCheck.Attempt(() => signal.Bindings.Add(ReadBinding(item, carried)));
        return signal;
    }

    Binding ReadBinding(YamlValue value, Type? carried)
    {
        var call = CallPattern().Match(value.AsText());
        if (!call.Success || origin is null)
        {
            throw value.Problem("expected a handler such as Close, GameManager.OnPause or \"@panel.SetActive(true)\"");
        }

        string owner = call.Groups["owner"].Value;
        string name = call.Groups["name"].Value;
        // Arguments are split at every comma, so none can contain one. "Close" and "Close()" both
        // give an empty array.
        string[] written = call.Groups["arguments"].Value
            .Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

        var candidates = Candidates(owner, value).ToList();
        ContentException? mismatch = null;
        foreach (var (target, type) in candidates)
        {
            var overloads = NamedMethod.Overloads(type, name);
            // Overloads that take the signal's value come first, so they win over ones without
            // parameters.
            foreach (var method in overloads.OrderByDescending(overload => Carries(overload, written, carried)))
            {
                bool carries = Carries(method, written, carried);
                if (!carries && !NamedMethod.Accepts(method, written.Length)) continue;

                try
                {
                    var arguments = method.GetParameters()
                        .Select((parameter, i) => ReadArgument(parameter, written.ElementAtOrDefault(i), value));
                    // The arguments are read only when the list is spread here, which must stay
                    // inside the try: a text that does not fit then moves the search on to the
                    // next overload or candidate.
                    return new Binding(origin, target, type, method, [.. arguments], carries);
                }
                catch (ContentException e)
                {
                    mismatch = e;
                }
            }
        }

        var inReach = candidates.SelectMany(candidate => candidate.Type.GetMethods()).Select(method => method.Name);
        string nearest = ContentException.Suggest(name, inReach);
        // A failed argument explains more than a missing method, so the last such error takes
        // precedence.
        throw mismatch ?? value.Problem($"no public method \"{name}\" with {written.Length} arguments is in reach; {nearest}");
    }

    IEnumerable<(SceneObject? Target, Type Type)> Candidates(string owner, YamlValue mention)
    {
        if (owner.StartsWith('@'))
        {
            var node = Resolve(owner, mention)[0];
            return node.Components.Append<SceneObject>(node).Select(target => ((SceneObject?)target, target.GetType()));
        }
        if (owner != "") return [(null, ComponentNames.Resolve(owner, mention))];

        var found = new List<(SceneObject?, Type)>();
        // Components of the origin come first, then those of each ancestor, so the nearest handler
        // wins.
        for (var node = origin; node is not null; node = node.Parent)
        {
            foreach (var component in node.Components) found.Add((component, component.GetType()));
        }
        return found;
    }

    object? ReadArgument(ParameterInfo parameter, string? written, YamlValue mention) =>
        written is not null ? Read(new YamlText(mention.Place, written), parameter.ParameterType)
        : parameter.HasDefaultValue ? parameter.DefaultValue
        : null;

    /// <summary>Whether the method should be handed the signal's own value.</summary>
    static bool Carries(MethodInfo method, string[] written, Type? carried) =>
        written.Length == 0 && carried is not null
        && NamedMethod.Accepts(method, 1) && method.GetParameters()[0].ParameterType.IsAssignableFrom(carried);

    [GeneratedRegex(@"^(?:(?<owner>[^.(]+)\.)?(?<name>\w+)(?:\((?<arguments>.*)\))?$")]
    private static partial Regex CallPattern();
}
