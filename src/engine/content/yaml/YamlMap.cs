/*
 * Keeps entries in a list, so the written order survives and a lookup scans from the start. A
 * merge builds a new map and leaves both sources as they were, which matters because aliases can
 * put one map in several places.
 */
namespace Trevost.Engine;

/// <summary>Named values, in the order they were written.</summary>
public sealed record YamlMap(SourcePlace Place, IReadOnlyList<(YamlText Key, YamlValue Value)> Entries) : YamlValue(Place)
{
    public override bool HasParameters { get; } = Entries.Any(entry => entry.Key.HasParameters || entry.Value.HasParameters);

    public YamlValue? this[string key]
    {
        get
        {
            for (int i = 0; i < Entries.Count; i++)
            {
                if (Entries[i].Key.Text == key) return Entries[i].Value;
            }
            return null;
        }
    }

    public static YamlMap Of(YamlText key, YamlValue value) => new(key.Place, [(key, value)]);

    /// <summary>Lays <paramref name="over"/> on this map: maps merge at any depth, anything else replaces.</summary>
    public YamlMap MergedWith(YamlMap over)
    {
        // A replaced key keeps its position: { a: 1, b: { c: 2 } } under { b: { d: 3 }, e: 4 }
        // gives { a: 1, b: { c: 2, d: 3 }, e: 4 }.
        var entries = Entries.ToList();
        foreach (var (key, value) in over.Entries)
        {
            int index = entries.FindIndex(entry => entry.Key.Text == key.Text);
            if (index < 0) entries.Add((key, value));
            else if (entries[index].Value is YamlMap under && value is YamlMap map) entries[index] = (key, under.MergedWith(map));
            else entries[index] = (key, value);
        }
        return new YamlMap(over.Place, entries);
    }
}
