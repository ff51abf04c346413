namespace Trevost.Engine;

/// <summary>Loads all content and gathers what is wrong with it, going on past each problem to find the rest.</summary>
public sealed class ContentCheck
{
    /// <summary>In this order, so that a piece which only works inside another is built there, and never alone.</summary>
    static readonly string[] treeFolders = ["scenes", "stages", "screens", "templates"];

    static ContentCheck? running;

    readonly List<(Component Component, SourcePlace Place)> built = [];
    readonly SortedSet<string> problems = new(StringComparer.Ordinal);

    ContentCheck() { }

    public int FileCount { get; private set; }

    /// <summary>Each as "file:line: what, and how to mend it".</summary>
    public IReadOnlyCollection<string> Problems => problems;

    /// <summary>Needs a started <see cref="Host"/>.</summary>
    public static ContentCheck Run()
    {
        var check = running = new ContentCheck();
        Log.Written += check.Collect;
        try
        {
            Assets.Reset();
            check.BuildEverything();
            check.AskComponents();
        }
        finally
        {
            Log.Written -= check.Collect;
            running = null;
        }
        return check;
    }

    internal static void Inspect(IEnumerable<(Component, SourcePlace)> components) => running?.built.AddRange(components);

    internal static void Report(ContentException problem) => Log.Error(problem.Message);

    /// <summary>Does one piece of loading; if its content is faulty, reports that and carries on without it.</summary>
    internal static void Attempt(Action load)
    {
        try
        {
            load();
        }
        catch (ContentException problem)
        {
            Report(problem);
        }
    }

    void BuildEverything()
    {
        var inherited = new HashSet<string>();
        var names = new List<string>();
        foreach (string file in treeFolders.SelectMany(Definitions.FilesIn))
        {
            FileCount++;
            Attempt(() =>
            {
                names.AddRange(Definitions.NamesIn(file));
                CollectBases(Definitions.Read(file)!, inherited);
            });
        }

        foreach (string name in names.Where(name => !inherited.Contains(name)))
        {
            if (name.StartsWith("stages/") || !Definitions.Used.Contains(name)) Assets.Template(name);
        }
    }

    void AskComponents()
    {
        // Asking may build further templates, which join the list.
        for (int i = 0; i < built.Count; i++)
        {
            var (component, place) = built[i];
            Attempt(() => problems.UnionWith(component.FindProblems().Select(problem => $"{place}: {problem}")));
        }
    }

    static void CollectBases(YamlMap map, HashSet<string> into)
    {
        foreach (var (key, value) in map.Entries)
        {
            if (value is YamlMap inner) CollectBases(inner, into);
            if (key.Text != "from" || value.HasParameters) continue;

            foreach (var name in value.AsItems().OfType<YamlText>().Where(name => name.Text is [>= 'a' and <= 'z', ..]))
            {
                Attempt(() => into.Add(Definitions.Resolve(name).Name));
            }
        }
    }

    void Collect(LogLevel level, string line)
    {
        if (level == LogLevel.Error) problems.Add(line);
    }
}
