/*
 * Turns indented text into statement trees and resolves names across files. LoadAll works in
 * stages that must keep their order: it parses each file and moves its definitions out of Body,
 * links the files through their visible lists, and only then computes the constants, since Find
 * searches those lists. A name is computed by the file that owns it, so it is read with that
 * file's imports and not the asker's.
 */
using System.Collections.Concurrent;

namespace Trevost.Bake;

/// <summary>A parsed .model file. It sees its own definitions, then those it imports, then those of the shared folder.</summary>
public sealed class ModelFile
{
    const string SharedFolder = PictureCatalog.ModelFolder + "/shared/";

    readonly Dictionary<string, Statement> definitions = [];
    /// <summary>
    /// Unknown names are remembered too, as null. Lookups of names from elsewhere can still add
    /// entries during assembly, hence the concurrent type.
    /// </summary>
    readonly ConcurrentDictionary<string, Value?> resolved = [];
    /// <summary>
    /// Names whose value has been started. Meeting one again before its result is stored means a
    /// cycle, as when a needs b and b needs a.
    /// </summary>
    readonly HashSet<string> resolving = [];
    List<ModelFile> visible = [];

    public string Path { get; }

    /// <summary>The top-level lines that do something, as against defining something.</summary>
    public List<Statement> Body { get; }

    ModelFile(string path, string text)
    {
        Path = path;
        Body = Parse(text);
        foreach (var statement in Body.Where(IsDefinition))
        {
            // One "let" line can define several names, which all map to that same statement.
            IEnumerable<string> names = statement.Word == "let" ? statement.Options.Keys : [statement.Name];
            foreach (string name in names.Where(name => !definitions.TryAdd(name, statement)))
                throw statement.Error($"'{name}' is already defined at line {definitions[name].Line}");
        }
        Body.RemoveAll(IsDefinition);
    }

    /// <summary>Parses and links files given as text by path.</summary>
    public static List<ModelFile> LoadAll(Dictionary<string, string> sources)
    {
        var files = sources.ToDictionary(source => source.Key, source => new ModelFile(source.Key, source.Value));
        var shared = files.Values.Where(file => file.Path.StartsWith(SharedFolder, StringComparison.Ordinal)).ToList();
        // Shared files are visible everywhere, so a name in two of them would depend on file
        // order. A file's own or imported definitions may still hide a shared one.
        var clash = shared.SelectMany(file => file.definitions).GroupBy(entry => entry.Key)
            .FirstOrDefault(name => name.Count() > 1);
        if (clash != null) throw clash.Last().Value.Error($"'{clash.Key}' is already defined in {clash.First().Value.File.Path}");

        foreach (var file in files.Values)
        {
            var imports = file.Body.Where(line => line.Word == "import").Select(line =>
                files.GetValueOrDefault($"{PictureCatalog.ModelFolder}/{line.Name}.model")
                    ?? throw line.Error($"no file '{line.Name}'"));
            // The import query is lazy and runs here, so it has to be spread into the list before
            // the next line removes the import statements.
            file.visible = [file, .. imports, .. shared];
            file.Body.RemoveAll(line => line.Word == "import");
        }

        // Settling every constant now leaves nothing to race over when sprites are assembled in parallel.
        foreach (var file in files.Values)
        {
            foreach (string name in file.definitions.Keys) file.Find(name);
        }
        return [.. files.Values];
    }

    public Value? Find(string name) => resolved.TryGetValue(name, out var known) ? known : resolved[name] = Resolve(name);

    Value? Resolve(string name)
    {
        // Looks only at what the visible files define themselves, so the imports of an import are
        // not seen.
        var owner = visible.Find(file => file.definitions.ContainsKey(name));
        if (owner != this) return owner?.Find(name);

        var definition = definitions[name];
        // Pieces, sets and facings are not computed; they become a value that points to their
        // statement. Its count of 0 makes it true.
        if (definition.Word != "let") return new Value(default, 0, Text: name, Definition: definition);
        if (!resolving.Add(name)) throw definition.Error($"'{name}' is defined by itself");

        try
        {
            return definition.Options[name](Scope.Empty);
        }
        catch (FormatException mistake)
        {
            throw definition.Error(mistake.Message);
        }
    }

    static bool IsDefinition(Statement statement) => statement.Word is "let" or "piece" or "set" or "facings";

    List<Statement> Parse(string text)
    {
        var top = new List<Statement>();
        var open = new Stack<(int Indent, Statement Statement)>();
        foreach (var (index, raw) in text.Split('\n').Index())
        {
            // Comments go first, so a tab inside one is accepted. TrimEnd also drops the carriage
            // return of Windows line endings.
            string line = raw.Split("//")[0].TrimEnd();
            if (line.Length == 0) continue;
            if (line.Contains('\t')) throw new BakeException(Path, index + 1, "indent with spaces, not tabs");

            // Lines indented as deep or deeper are closed, and what remains on top is the parent.
            // With indents 0, 2, 4, 2 the fourth line closes the second and third and joins the
            // first.
            int indent = line.Length - line.TrimStart().Length;
            while (open.Count > 0 && open.Peek().Indent >= indent) open.Pop();
            var statement = new Statement(this, index + 1, line);
            (open.Count > 0 ? open.Peek().Statement.Children : top).Add(statement);
            open.Push((indent, statement));
        }
        return top;
    }
}
