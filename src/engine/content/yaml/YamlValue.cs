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
