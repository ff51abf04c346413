namespace Trevost.Engine;

/// <summary>Content by name. A lookup that finds nothing gives null; a fault inside a definition is logged as an error.</summary>
public static class Assets
{
    static readonly Dictionary<string, Node> templates = [];
    static readonly Dictionary<(string Name, Type Type), object> shared = [];

    /// <summary>Reads the content files and the indexes of the baked ones in the background, while a program opens its window.</summary>
    public static Task ReadAhead() =>
        Task.WhenAll(Definitions.ReadAhead(), SpriteCatalog.ReadAhead(), SoundCatalog.ReadAhead());

    public static Sprite? Sprite(string name) => SpriteCatalog.Find(name);
    public static SoundClip? Sound(string name) => SoundCatalog.Find(name);

    /// <summary>A tree outside the scene, the same one each time; <see cref="Copying"/> brings it in.</summary>
    public static Node? Template(string name) => Find(name) is { } definition ? Template(definition) : null;

    /// <summary>A file of the baked folder, named without its extension.</summary>
    public static byte[]? Bytes(string name)
    {
        string path = Path.Combine(ContentPaths.Baked, name + ".bytes");
        return File.Exists(path) ? File.ReadAllBytes(path) : null;
    }

    internal static Node Template(Definition definition)
    {
        if (templates.TryGetValue(definition.Name, out var known)) return known;

        // Registered before its members are set, so that two templates may name each other.
        var builder = new TreeBuilder(definition);
        templates[definition.Name] = builder.Root;
        builder.SetMembers();
        return builder.Root;
    }

    internal static object Shared(Definition definition, Type type, Func<object> build)
    {
        if (!shared.TryGetValue((definition.Name, type), out var value)) shared[(definition.Name, type)] = value = build();
        return value;
    }

    internal static Node? BuildScene(string name)
    {
        if (Find($"scenes/{name}") is not { } definition)
        {
            Log.Error($"There is no scene \"{name}\"; define it in content/scenes/{name}.yaml");
            return null;
        }

        // The rules write to templates, so each scene starts from fresh ones.
        templates.Clear();
        var builder = new TreeBuilder(definition);
        builder.SetMembers();
        return builder.Root;
    }

    internal static void Reset()
    {
        templates.Clear();
        shared.Clear();
        Definitions.Used.Clear();
        Layers.Load();
    }

    static Definition? Find(string name)
    {
        Definition? definition = null;
        ContentCheck.Attempt(() => definition = Definitions.Find(name));
        return definition;
    }
}
