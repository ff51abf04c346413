using System.Collections.Concurrent;

namespace Trevost.Engine;

/// <summary>
/// Finds definitions by name, reading each file once. A name is the file's path and the entry's key, without "templates/":
/// "props/pole" is "pole" in templates/props.yaml. An entry named like its file goes by the path alone: "stages/mission-01".
/// </summary>
static class Definitions
{
    /// <summary>A longer chain of definitions, each resting on the next, is taken to be a circle.</summary>
    public const int DeepestInheritance = 24;

    const string DefaultFolder = "templates/";
    const string Extension = ".yaml";

    static readonly Dictionary<string, YamlMap?> files = [];
    static readonly ConcurrentDictionary<string, YamlMap> readAhead = [];
    static string filesRoot = "", readAheadRoot = "";

    /// <summary>Every name that has been found, which tells the content check what is left to try.</summary>
    public static HashSet<string> Used { get; } = [];

    /// <summary>Finds what a file mentions; within one file the key alone is enough.</summary>
    public static Definition Resolve(YamlValue mention)
    {
        string name = mention.AsText();
        return Entry(mention.Place.File, name)
            ?? Find(name)
            ?? throw mention.Problem(
                $"nothing is defined as \"{name}\" (a node of this tree is written \"@name\"); {Suggest(name)}");
    }

    public static void RefuseCircle(YamlValue heir, int depth)
    {
        if (depth > DeepestInheritance) throw heir.Problem("this inherits from itself; break the circle of \"from\"");
    }

    public static Definition? Find(string name)
    {
        int slash = name.LastIndexOf('/');
        string key = name[(slash + 1)..];
        string folder = name[..Math.Max(slash, 0)];
        return Entry(DefaultFolder + folder + Extension, key)
            ?? Entry(folder + Extension, key)
            ?? Entry(name + Extension, key)
            ?? Entry(DefaultFolder + name + Extension, key);
    }

    public static IEnumerable<string> FilesIn(string folder)
    {
        string path = Path.Combine(ContentPaths.Authored, folder);
        string[] found = Directory.Exists(path) ? Directory.GetFiles(path, "*" + Extension, SearchOption.AllDirectories) : [];
        return found
            .Select(file => Path.GetRelativePath(ContentPaths.Authored, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);
    }

    public static IEnumerable<string> NamesIn(string file) =>
        Read(file)?.Entries.Select(entry => NameOf(file, entry.Key.Text)) ?? [];

    /// <summary>Starts reading every file on other threads, so that a program's first scene finds most of them read.</summary>
    public static Task ReadAhead()
    {
        string root = readAheadRoot = ContentPaths.Authored;
        var all = FilesIn("").ToList();
        readAhead.Clear();
        return Task.Run(() => Parallel.ForEach(all, file =>
        {
            try
            {
                readAhead[file] = new YamlReader(file, File.ReadAllText(Path.Combine(root, file))).Read();
            }
            catch (Exception e) when (e is ContentException or IOException or UnauthorizedAccessException)
            {
                // Read again when it is needed, which reports the fault where it matters.
            }
        }));
    }

    public static YamlMap? Read(string file)
    {
        if (filesRoot != ContentPaths.Authored) files.Clear();
        filesRoot = ContentPaths.Authored;
        if (files.TryGetValue(file, out var map)) return map;
        if (filesRoot == readAheadRoot && readAhead.TryRemove(file, out var early)) return files[file] = early;

        string path = Path.Combine(filesRoot, file);
        return files[file] = File.Exists(path) ? new YamlReader(file, File.ReadAllText(path)).Read() : null;
    }

    static Definition? Entry(string file, string key)
    {
        if (Read(file)?[key] is not { } value) return null;

        var definition = new Definition(NameOf(file, key), value);
        Used.Add(definition.Name);
        return definition;
    }

    static string NameOf(string file, string key)
    {
        string path = file[(file.StartsWith(DefaultFolder) ? DefaultFolder.Length : 0)..^Extension.Length];
        return Path.GetFileName(path) == key ? path : $"{path}/{key}";
    }

    static string Suggest(string name) => ContentException.Suggest(name, files.Keys.ToList().SelectMany(NamesIn));
}
