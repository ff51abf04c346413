/*
 * Looks up the nodes of one tree by name and turns reference texts into nodes. Add and AddRepeated
 * register nodes, and a lookup sees only what is registered so far, so references have to wait
 * until the tree is complete. Resolve searches outwards for the first step with Nearest, then
 * walks the remaining steps with Inside; both depend on Below to pick among namesakes.
 */
namespace Trevost.Engine;

/// <summary>Finds the nodes of one tree by name, for references.</summary>
sealed class NodeIndex
{
    /// <summary>After a name, stands for all the nodes that <c>repeat:</c> made under it.</summary>
    const string RepeatMark = "*";

    readonly Dictionary<string, List<Node>> byName = [];

    /// <summary>The node itself, or its component of the wanted type.</summary>
    public static SceneObject? View(Node node, Type type) => type.IsInstanceOfType(node) ? node : node.Get(type);

    public void Add(string name, Node node)
    {
        if (!byName.TryGetValue(name, out var nodes)) byName[name] = nodes = [];
        nodes.Add(node);
    }

    public void AddRepeated(string name, Node node) => Add(name + RepeatMark, node);

    /// <summary>The shallowest descendants of that name.</summary>
    public List<Node> Below(Node ancestor, string name, bool repeated)
    {
        var found = new List<Node>();
        if (!byName.TryGetValue(repeated ? name + RepeatMark : name, out var namesakes)) return found;

        int shallowest = int.MaxValue;
        foreach (var node in namesakes)
        {
            int depth = DepthUnder(node, ancestor);
            // Depth 0 is the ancestor itself and -1 a node outside it, so neither counts as a
            // descendant. Namesakes at depths 3, 1, 2 and 1 leave the two at depth 1: the first of
            // them clears the 3, and the 2 is skipped.
            if (depth <= 0 || depth > shallowest) continue;

            if (depth < shallowest) found.Clear();
            shallowest = depth;
            found.Add(node);
        }
        return found;
    }

    /// <summary>Follows "@name", "@name/child", "@name*", "@self" or "@parent" outwards from the node that says it.</summary>
    public List<Node> Resolve(Node origin, string reference, YamlValue mention)
    {
        string[] steps = reference.TrimStart('@').Split('/');
        var found = steps[0] switch
        {
            "" or "self" => [origin],
            "parent" when origin.Parent is { } parent => [parent],
            _ => Nearest(origin, steps[0], mention),
        };
        foreach (string step in steps[1..])
        {
            found = [.. found.SelectMany(node => Inside(node, step, mention))];
        }
        // Several nodes are an answer only to a reference with the mark; otherwise a tie at the
        // same depth is an error, not a silent first pick.
        if (found.Count > 1 && !reference.Contains(RepeatMark))
        {
            throw mention.Problem($"\"{reference}\" could be {found[0].Path} or {found[1].Path}; write \"@ancestor/name\"");
        }
        return found;
    }

    List<Node> Inside(Node node, string name, YamlValue mention) =>
        name == ".." && node.Parent is { } parent ? [parent]
        : Below(node, name, repeated: false) is { Count: > 0 } found ? found
        : throw mention.Problem($"{node.Path} holds no \"{name}\"");

    List<Node> Nearest(Node origin, string name, YamlValue mention)
    {
        // In each scope the descendants come before the scope's own name, so a child of the origin
        // wins over an ancestor that is called the same.
        for (var scope = origin; scope is not null; scope = scope.Parent)
        {
            if (Below(scope, name, repeated: false) is { Count: > 0 } found) return found;
            if (scope.Name == name) return [scope];
        }
        throw mention.Problem(
            $"no node of {origin.Root.Name} is called \"{name}\"; {ContentException.Suggest(name, byName.Keys)}");
    }

    static int DepthUnder(Node node, Node ancestor)
    {
        int depth = 0;
        for (var step = node; step is not null; step = step.Parent, depth++)
        {
            if (ReferenceEquals(step, ancestor)) return depth;
        }
        return -1;
    }
}
