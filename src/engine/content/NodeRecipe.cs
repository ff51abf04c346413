/*
 * Flattens the layered maps that describe one node into settings, components and child layers. The
 * constructor first gathers the layers from strongest to weakest through Inherit, offering their
 * parameters on the way, and then applies them in reverse, so that stronger values land on top of
 * weaker ones. Child maps are kept unfilled, since each child gets a recipe of its own that fills
 * them with its own parameters.
 */
namespace Trevost.Engine;

/// <summary>All that content says about one node, with everything it inherits laid under its own overrides.</summary>
sealed class NodeRecipe
{
    static readonly string[] settingNames = ["name", "active", "tag", "layer", "at", "rotation", "scale"];
    static readonly string[] structureNames = ["from", "with", "repeat", "step", "children"];

    /// <summary>Merges the maps that describe a node; later ones override earlier ones.</summary>
    public NodeRecipe(List<YamlMap> written, Parameters outer, YamlMap? repetition = null)
    {
        Place = written[^1].Place;
        Parameters = new Parameters(outer);

        var layers = new List<YamlMap>();
        if (repetition is not null) Inherit(repetition, layers, 0);
        for (int i = written.Count - 1; i >= 0; i--) Inherit(written[i], layers, 0);
        // Applying has to wait until all layers are gathered, because a value in a strong layer
        // may use a parameter that only a weaker one offers.
        for (int i = layers.Count - 1; i >= 0; i--)
        {
            foreach (var (key, value) in layers[i].Entries) ContentCheck.Attempt(() => Apply(key, value));
        }
    }

    public SourcePlace Place { get; }
    public Parameters Parameters { get; }
    public Dictionary<string, YamlValue> Settings { get; } = [];
    public List<(Type Type, string Suffix, YamlMap Members)> Components { get; } = [];
    public OrderedDictionary<string, List<YamlMap>> Children { get; } = [];

    /// <summary>Adds a map and then what it inherits, so that the list runs from the strongest layer to the weakest.</summary>
    void Inherit(YamlMap map, List<YamlMap> layers, int depth) => ContentCheck.Attempt(() =>
    {
        Definitions.RefuseCircle(map, depth);

        layers.Add(map);
        foreach (var (name, value) in map["with"]?.AsMap().Entries ?? []) Parameters.Offer(name, Parameters.Fill(value));
        if (map["from"] is not { } from) return;

        // Later names override earlier ones. For "from: [a, b]" the layers become the map, b with
        // its ancestors, then a, and are applied from a upwards.
        foreach (var name in Parameters.Fill(from).AsItems().Reverse())
        {
            Inherit(Definitions.Resolve(name).Value.AsMap(), layers, depth + 1);
        }
    });

    void Apply(YamlText key, YamlValue value)
    {
        if (key.Text is [>= 'A' and <= 'Z', ..]) ApplyComponent(key, Parameters.Fill(value));
        else if (key.Text == "children") ApplyChildren(value.AsMap());
        else if (settingNames.Contains(key.Text)) Settings[key.Text] = Parameters.Fill(value);
        else if (!structureNames.Contains(key.Text))
        {
            string nearest = ContentException.Suggest(key.Text, settingNames.Concat(structureNames));
            throw key.Problem($"a node has no \"{key.Text}\" (child nodes go under \"children\"); {nearest}");
        }
    }

    void ApplyComponent(YamlText key, YamlValue value)
    {
        string name = key.Text.Split('#')[0];
        // The suffix keeps its mark: "Collider#feet" gives "Collider" and "#feet". Components with
        // different suffixes are never merged with each other.
        string suffix = key.Text[name.Length..];
        var type = ComponentNames.Resolve(name, key);

        // A subclass takes the place of its inherited base class, and a base class's name reaches the inherited subclass.
        int index = Components.FindIndex(c => c.Suffix == suffix && (c.Type.IsAssignableTo(type) || type.IsAssignableTo(c.Type)));
        if (value.IsNone)
        {
            if (index >= 0) Components.RemoveAt(index);
            return;
        }
        if (index < 0)
        {
            Components.Add((type, suffix, AuthoredMember.Spell(type, value)));
            return;
        }

        // The narrower class has to be settled before Spell runs, so that a base class's key can
        // also set members of the inherited subclass.
        if (Components[index].Type.IsSubclassOf(type)) type = Components[index].Type;
        Components[index] = (type, suffix, Components[index].Members.MergedWith(AuthoredMember.Spell(type, value)));
    }

    void ApplyChildren(YamlMap children)
    {
        foreach (var (key, value) in children.Entries) ContentCheck.Attempt(() => ApplyChild(Parameters.FillText(key), value));
    }

    void ApplyChild(YamlText key, YamlValue value)
    {
        if (key.Text.Split('/', 2) is [var first, var rest])
        {
            if (!Children.TryGetValue(first, out var inherited))
            {
                string nearest = ContentException.Suggest(first, Children.Keys);
                throw key.Problem($"there is no child \"{first}\" to reach into; {nearest}");
            }
            // Wraps the rest of the path as one more layer of the first child. "arm/hand/ring"
            // adds "children: { hand/ring: ... }" to "arm", whose own recipe splits the path
            // again.
            inherited.Add(YamlMap.Of(key with { Text = "children" }, YamlMap.Of(key with { Text = rest }, value)));
            return;
        }

        if (value is YamlText) value = Parameters.Fill(value);
        if (value.IsNone)
        {
            Children.Remove(key.Text);
            return;
        }

        var map = value is YamlText { Text: not "" } ? YamlMap.Of(key with { Text = "from" }, value) : value.AsMap();
        // A map with its own "from" starts the child afresh and drops the inherited layers; one
        // without it is laid over them.
        if (map["from"] is null && Children.TryGetValue(key.Text, out var layers)) layers.Add(map);
        else Children[key.Text] = [map];
    }
}
