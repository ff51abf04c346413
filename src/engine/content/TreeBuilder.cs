/*
 * Turns a definition into a loose node tree in two phases. The constructor builds nodes and
 * components recursively through Build and BuildChild, and notes in shared lists what remains to
 * be done. SetMembers then links the components, shifts repeated nodes and reports problems; it
 * needs the finished index, because a member may refer to a node that is built later than its own.
 */
namespace Trevost.Engine;

/// <summary>Builds a definition's tree outside the scene: every node and component, then the members that link them.</summary>
sealed class TreeBuilder
{
    const int DeepestTree = 64;

    readonly NodeIndex index = new();
    readonly List<Parameters> scopes = [];
    readonly List<(Component Component, YamlMap Members)> unset = [];
    readonly List<(Node Node, Vec2 Offset)> steps = [];

    public TreeBuilder(Definition definition)
    {
        // The empty map keeps Root buildable when the definition's value turns out not to be a
        // map.
        var map = new YamlMap(definition.Value.Place, []);
        ContentCheck.Attempt(() => map = definition.Value.AsMap());
        Root = Build(Path.GetFileName(definition.Name), new NodeRecipe([map], Parameters.None), null, 0);
    }

    public Node Root { get; }

    /// <summary>
    /// Call this once, after construction: a second call would add the repeat offsets again.
    /// </summary>
    public void SetMembers()
    {
        foreach (var (component, members) in unset)
        {
            Wire(component, members);
            new ValueReader(component.Node, index).SetMembers(component, members);
        }
        // Offsets come after the members, since a member that sets a UiRect's position would
        // otherwise overwrite the shift.
        foreach (var (node, offset) in steps)
        {
            if (node.Get<UiRect>() is { } rect) rect.AnchoredPosition += offset;
            else node.LocalPosition += offset;
        }
        // A separate loop, so that a component is told only when the members of all the others are
        // set and the nodes stand in their final positions.
        foreach (var (component, _) in unset) component.OnAssembled();
        ReportUnusedParameters();
        ContentCheck.Inspect(unset.Select(entry => (entry.Component, entry.Members.Place)));
    }

    /// <summary>A stage is mostly parameters, and a misspelt one would silently leave a default in its place.</summary>
    void ReportUnusedParameters()
    {
        foreach (var name in scopes.SelectMany(scope => scope.Unused).Where(name => name.Place.File.StartsWith("stages/")))
            ContentCheck.Report(name.Problem($"nothing here uses \"{name.Text}\"; see what the template takes in its \"with\""));
    }

    Node Build(string name, NodeRecipe recipe, Node? parent, int depth)
    {
        var node = new Node(name, parent, isLoose: true) { Source = recipe.Place, Layer = parent?.Layer ?? 0 };
        // Settings come before the index and the children: "name" changes the key that the node is
        // filed under, and "layer" is what the children start with.
        foreach (var (key, value) in recipe.Settings) ContentCheck.Attempt(() => ApplySetting(node, key, value));
        index.Add(node.Name, node);
        scopes.Add(recipe.Parameters);

        foreach (var (type, suffix, members) in recipe.Components)
        {
            ContentCheck.Attempt(() =>
            {
                if (type.IsAbstract) throw members.Problem($"{type.Name} is only a base class; name one of its subclasses");

                // Without a suffix, a component of that type that the node already has is reused;
                // with one, a further component is added each time.
                unset.Add(((suffix == "" ? node.Get(type) : null) ?? node.Add(type), members));
            });
        }
        foreach (var (childName, layers) in recipe.Children)
        {
            ContentCheck.Attempt(() => BuildChild(childName, layers, recipe.Parameters, node, depth + 1));
        }
        return node;
    }

    void BuildChild(string name, List<YamlMap> layers, Parameters outer, Node parent, int depth)
    {
        // Catches a definition that holds itself among its children, which would otherwise recurse
        // without end. The root has depth 0, so nodes down to depth 64 are still built.
        if (depth > DeepestTree) throw layers[^1].Problem("this node holds itself; break the circle of \"from\"");

        if (Last(layers, "repeat", outer) is not { } repeat)
        {
            Build(name, new NodeRecipe(layers, outer), parent, depth);
            return;
        }

        var step = Last(layers, "step", outer) is { } given ? ValueReader.Plain<Vec2>(given) : Vec2.Zero;
        var items = (repeat as YamlList)?.Items;
        // A list repeats once per item and a plain value is read as the count; zero or less builds
        // nothing.
        for (int i = 0, count = items?.Count ?? ValueReader.Plain<int>(repeat); i < count; i++)
        {
            var counters = new Parameters(outer);
            counters.Offer("i", new YamlText(repeat.Place, $"{i}"));
            counters.Offer("n", new YamlText(repeat.Place, $"{i + 1}"));

            // The item goes in as the strongest layer, so its "at" overrides a written one, and
            // the step is still added on top. With a step of [2, 0], the node with i = 3 moves by
            // [6, 0].
            var recipe = new NodeRecipe(layers, counters, items is null ? null : Repetition(items[i]));
            var node = Build($"{name}-{i}", recipe, parent, depth);
            // Filed under the name in the content, without the number: "coin-0" and "coin-1" are
            // both found as "coin*".
            index.AddRepeated(name, node);
            if (step != Vec2.Zero) steps.Add((node, step * i));
        }
    }

    /// <summary>
    /// Searches only the maps written for the child, strongest first, before any "from" is
    /// followed, and fills the value from the outer scope. A "repeat" inside an inherited
    /// definition is therefore not seen here.
    /// </summary>
    static YamlValue? Last(List<YamlMap> layers, string key, Parameters parameters) =>
        layers.FindLast(layer => layer[key] is not null) is { } found ? parameters.Fill(found[key]!) : null;

    /// <summary>One item of a <c>repeat:</c> list: a position, a map of parameters, or a text that becomes $item.</summary>
    static YamlMap Repetition(YamlValue item) => item switch
    {
        YamlList => YamlMap.Of(new YamlText(item.Place, "at"), item),
        YamlMap => YamlMap.Of(new YamlText(item.Place, "with"), item),
        _ => Repetition(YamlMap.Of(new YamlText(item.Place, "item"), item)),
    };

    static void ApplySetting(Node node, string key, YamlValue value)
    {
        // The cases match the setting names that NodeRecipe lets through; a new setting needs an
        // entry in both.
        switch (key)
        {
            case "name": node.Name = value.AsText(); break;
            case "active": node.SetActive(ValueReader.Plain<bool>(value)); break;
            case "tag": node.Tag = value.AsText(); break;
            case "layer": node.Layer = Layers.Resolve(value); break;
            case "at": node.LocalPosition = ValueReader.Plain<Vec3>(value); break;
            case "rotation": node.LocalRotation = ValueReader.Plain<float>(value); break;
            case "scale": node.LocalScale = ValueReader.Scale(value); break;
        }
    }

    /// <summary>Fills the reference fields that content left out, and reports the required ones that stay empty.</summary>
    void Wire(Component component, YamlMap written)
    {
        var missing = new List<string>();
        foreach (var member in AuthoredMember.Of(component.GetType()))
        {
            if (!member.IsField || written[member.Name] is not null) continue;

            if (NamesakeOf(member, component.Node) is { } namesake) member.Set(component, namesake);
            if (!member.IsRequired || member.Get(component) is not null) continue;

            // The last resort for a required field is another component of the same node, never
            // the component itself.
            if (component.Node.Get(member.Type) is { } sibling && sibling != component) member.Set(component, sibling);
            else missing.Add($"{member.Name} ({member.Type.Name})");
        }
        if (missing.Count == 0) return;

        string owner = $"{component.GetType().Name} of {component.Node.Path}";
        ContentCheck.Report(written.Problem($"{owner} lacks {string.Join(", ", missing)}; set each, or add a child of its name"));
    }

    /// <summary>The descendant that is named like a field or, for a list, the repeated descendants that are.</summary>
    object? NamesakeOf(AuthoredMember member, Node owner)
    {
        var itemType = Sequences.ItemType(member.Type);
        var wanted = itemType ?? member.Type;
        if (!wanted.IsSubclassOf(typeof(SceneObject))) return null;

        // Only the first letter changes: a field "DoorPanel" looks for a node called "doorPanel".
        string name = char.ToLowerInvariant(member.Name[0]) + member.Name[1..];
        var found = index.Below(owner, name, repeated: itemType is not null).ConvertAll(node => NodeIndex.View(node, wanted));
        // Two equally shallow namesakes leave a single field unset rather than picking one. A list
        // is likewise given up if any of its nodes lacks the wanted type.
        if (itemType is null) return found is [var only] ? only : null;

        return found.Count > 0 && !found.Contains(null) ? Sequences.Make(member.Type, found) : null;
    }
}
