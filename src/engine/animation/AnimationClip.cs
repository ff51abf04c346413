using System.Text.RegularExpressions;

namespace Trevost.Engine;

/// <summary>Values over time and calls at given moments. A clip without a length is a still pose.</summary>
public sealed partial class AnimationClip
{
    public float length;
    public bool loop;
    public Easing ease;

    /// <summary>Leaves what it has changed as it is when the next clip begins.</summary>
    public bool keep;

    /// <summary>Further triggers, besides its name, that start this clip.</summary>
    public string[] on = [];

    /// <summary>When given, the only triggers that can end this clip.</summary>
    public string[]? only;

    /// <summary>Triggers that hold this clip on the frame it shows, as a speed of 0 does, rather than start their own.</summary>
    public string[] freeze = [];

    /// <summary>The clip that follows by itself.</summary>
    public string next = "";
    public Dictionary<string, string> alias = [];
    public Dictionary<string, YamlValue> tracks = [];
    public Dictionary<string, YamlValue> events = [];

    /// <summary>The tracks' keys as they have been read for a skin and a facing, shared by all who play the clip.</summary>
    internal Dictionary<(string Track, string Skin, string Facing), object> ReadKeys { get; } = [];

    internal ClipEvent[] Events => field ??= [.. events.SelectMany(ReadEvents).OrderBy(call => call.Time)];

    internal float TimeOf(string text, YamlValue mention) =>
        text == "end" ? length : ValueReader.Plain<float>(new YamlText(mention.Place, text));

    IEnumerable<ClipEvent> ReadEvents(KeyValuePair<string, YamlValue> moment) =>
        moment.Value.AsItems().Select(call => ReadEvent(TimeOf(moment.Key, call), call));

    ClipEvent ReadEvent(float time, YamlValue call)
    {
        var parts = CallPattern().Match(call.AsText());
        if (!parts.Success) throw call.Problem("expected a call such as End or RunEvent(2)");
        if (time > length) throw call.Problem("this event lies after the clip's end; raise the clip's length");

        var argument = parts.Groups[2].Success ? new YamlText(call.Place, parts.Groups[2].Value) : null;
        return new ClipEvent(time, parts.Groups[1].Value, argument, call);
    }

    [GeneratedRegex(@"^(\w+)(?:\((.+)\)|\(\))?$")]
    private static partial Regex CallPattern();
}
