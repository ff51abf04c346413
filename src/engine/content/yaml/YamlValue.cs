namespace Trevost.Engine;

/// <summary>A piece of a content file that knows where it was written.</summary>
public abstract record YamlValue(SourcePlace Place)
{
    /// <summary>Whether a "$" appears anywhere inside, so that parameters may have to be filled in.</summary>
    public abstract bool HasParameters { get; }

    /// <summary>A list's items, or the value alone: wherever content takes a list, one item may stand without brackets.</summary>
    public IReadOnlyList<YamlValue> AsItems() => this is YamlList list ? list.Items : IsNone ? [] : [this];

    public bool IsNone => this is YamlText { IsQuoted: false, Text: "~" or "null" };

    public string AsText() => (this as YamlText)?.Text ?? throw Problem("expected a single value here, not a list or a map");

    public YamlMap AsMap() => this switch
    {
        YamlMap map => map,
        YamlText { Text: "" } => new YamlMap(Place, []),
        _ => throw Problem("expected a map here, like { name: value }"),
    };

    public ContentException Problem(string message) => new(Place, message);
}

public sealed record YamlText(SourcePlace Place, string Text, bool IsQuoted = false) : YamlValue(Place)
{
    public override bool HasParameters => Text.Contains('$');
}

public sealed record YamlList(SourcePlace Place, IReadOnlyList<YamlValue> Items) : YamlValue(Place)
{
    public override bool HasParameters { get; } = Items.Any(item => item.HasParameters);
}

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
        var entries = Entries.ToList();
        foreach (var (key, value) in over.Entries)
        {
            int index = entries.FindIndex(entry => entry.Key.Text == key.Text);
            if (index < 0) entries.Add((key, value));
            else entries[index] = (key, entries[index].Value is YamlMap under && value is YamlMap map ? under.MergedWith(map) : value);
        }
        return new YamlMap(over.Place, entries);
    }
}
