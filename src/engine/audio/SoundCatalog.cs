using System.Text.Json;

namespace Trevost.Engine;

/// <summary>Every baked sound by name; the index is read at first use.</summary>
public static class SoundCatalog
{
    static Dictionary<string, SoundClip>? clips;

    public static IReadOnlyCollection<string> Names => Clips.Keys;

    static Dictionary<string, SoundClip> Clips => clips ??= Read(ContentPaths.Baked);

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
