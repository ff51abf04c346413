using System.Text.Json;

namespace Trevost.Engine;

/// <summary>Every baked sound by name; the index is read at first use.</summary>
public static class SoundCatalog
{
    static readonly Lazy<Dictionary<string, SoundClip>> clips = new(() => Read(ContentPaths.Baked));

    public static IReadOnlyCollection<string> Names => Clips.Keys;

    static Dictionary<string, SoundClip> Clips => clips.Value;

    /// <summary>Reads the index on another thread; whoever needs it sooner waits for that reading.</summary>
    public static Task ReadAhead() => Task.Run(() => clips.Value);

    public static SoundClip? Find(string name) => Clips.GetValueOrDefault(name);

    static Dictionary<string, SoundClip> Read(string folder)
    {
        var path = Path.Combine(folder, "sounds.json");
        if (!File.Exists(path)) return [];

        return JsonSerializer.Deserialize<Dictionary<string, Entry>>(File.ReadAllBytes(path), JsonSerializerOptions.Web)!
            .ToDictionary(pair => pair.Key, pair => pair.Value.ToClip(pair.Key, folder));
    }

    sealed record Entry(string File, float Seconds)
    {
        public SoundClip ToClip(string name, string folder) => new(name, Seconds, Path.Combine(folder, File));
    }
}
