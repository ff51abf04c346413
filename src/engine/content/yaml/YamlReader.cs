/*
 * Builds a tree of values from YamlDotNet's stream of events. ReadValue takes one event and, for a
 * list or map, goes down through ReadList or ReadMap, which call it again until their end event.
 * They share one parser that only moves forward, so each call must use up exactly its own value,
 * and a reader can read its text only once.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Trevost.Engine;

/// <summary>Turns a content file's text into values with line numbers.</summary>
sealed class YamlReader(string file, string text)
{
    readonly Parser parser = new(new StringReader(text));
    readonly Dictionary<AnchorName, YamlValue> anchors = [];
    SourcePlace place = new(file, 1);

    public YamlMap Read()
    {
        try
        {
            parser.Consume<StreamStart>();
            return parser.TryConsume<DocumentStart>(out _) ? ReadValue().AsMap() : new YamlMap(place, []);
        }
        catch (Exception e) when (e is YamlException or InvalidOperationException)
        {
            // A YAML error knows its own line; for the other kind the last line reached has to do.
            throw new ContentException(
                new SourcePlace(file, e is YamlException yaml ? (int)yaml.Start.Line : place.Line),
                $"{e.Message.TrimEnd('.')}; check brackets and indents, and quote text that starts with @ or # or holds a colon");
        }
    }

    YamlValue ReadValue()
    {
        var next = parser.Consume<ParsingEvent>();
        if (next.Start.Line != place.Line) place = new SourcePlace(file, (int)next.Start.Line);

        YamlValue value = next switch
        {
            Scalar scalar => new YamlText(place, scalar.Value, scalar.Style != ScalarStyle.Plain),
            SequenceStart => ReadList(place),
            MappingStart => ReadMap(place),
            AnchorAlias alias when anchors.TryGetValue(alias.Value, out var anchored) => anchored,
            _ => throw new ContentException(place, "this alias has no anchor above it; quote text that starts with *"),
        };
        // Stored only once complete, so an alias inside its own anchored value is refused. A
        // reused anchor name replaces the earlier value, and an alias yields the same object, with
        // the anchor's place.
        if (next is NodeEvent { Anchor.IsEmpty: false } named) anchors[named.Anchor] = value;
        return value;
    }

    /// <summary>
    /// Nested values move the place field on, so the opening line comes in as an argument.
    /// </summary>
    YamlList ReadList(SourcePlace start)
    {
        var items = new List<YamlValue>();
        while (!parser.TryConsume<SequenceEnd>(out _)) items.Add(ReadValue());
        return new YamlList(start, items);
    }

    YamlMap ReadMap(SourcePlace start)
    {
        var entries = new List<(YamlText Key, YamlValue Value)>();
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var key = ReadValue() as YamlText
                ?? throw new ContentException(place, "a key must be plain text; quote text that starts with {");
            if (entries.Exists(earlier => earlier.Key.Text == key.Text))
            {
                throw key.Problem($"\"{key.Text}\" is written twice in one map; rename or merge them");
            }
            entries.Add((key, ReadValue()));
        }
        return new YamlMap(start, entries);
    }
}
