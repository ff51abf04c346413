namespace Trevost.Engine;

/// <summary>
/// The values of the settings files: lines of <c>key = value</c>, with "#" starting a comment line.
/// The shipped file holds the defaults, and a file of the same name in the data folder overrides them.
/// </summary>
public sealed class Settings
{
    public const string FileName = "settings.txt";

    readonly Dictionary<string, string> values = [];

    public static Settings Load(string dataFolder = "")
    {
        var settings = new Settings();
        settings.Read(Path.Combine(ContentPaths.Authored, FileName));
        if (dataFolder != "") settings.Read(Path.Combine(dataFolder, FileName));
        return settings;
    }

    public string Get(string key, string fallback = "") =>
        values.GetValueOrDefault(key) is { Length: > 0 } value ? value : fallback;

    public Settings With(string key, string value)
    {
        values[key] = value;
        return this;
    }

    void Read(string path)
    {
        if (!File.Exists(path)) return;

        foreach (string line in File.ReadLines(path))
        {
            if (line.Split('=', 2, StringSplitOptions.TrimEntries) is not [var key, var value]) continue;
            if (!key.StartsWith('#')) values[key] = value;
        }
    }
}
