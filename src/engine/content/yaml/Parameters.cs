using System.Text.RegularExpressions;

namespace Trevost.Engine;

/// <summary>The values that <c>with:</c> has named for a node and everything under it.</summary>
sealed partial class Parameters(Parameters? outer)
{
    public static readonly Parameters None = new(null);

    readonly Dictionary<string, YamlValue> values = [];
    readonly List<YamlText> unused = [];

    /// <summary>The names that content gave a value and nothing has asked for.</summary>
    public IEnumerable<YamlText> Unused => unused;

    /// <summary>The first value given for a name stays, so give overrides before defaults.</summary>
    public void Offer(string name, YamlValue value) => values.TryAdd(name, value);

    public void Offer(YamlText name, YamlValue value)
    {
        if (values.TryAdd(name.Text, value)) unused.Add(name);
    }

    /// <summary>"$name" alone stands for a value of any shape; inside a text, "$name" or "${name}" stands for text.</summary>
    public YamlValue Fill(YamlValue value) => value switch
    {
        { HasParameters: false } => value,
        YamlList list => new YamlList(list.Place, [.. list.Items.Select(Fill)]),
        YamlMap map => new YamlMap(map.Place, [.. map.Entries.Select(entry => (FillText(entry.Key), Fill(entry.Value)))]),
        YamlText text when Mention().Match(text.Text) is var match && match.Length == text.Text.Length => Lookup(match, text),
        _ => FillText((YamlText)value),
    };

    public YamlText FillText(YamlText text) =>
        text.HasParameters ? text with { Text = Mention().Replace(text.Text, match => Lookup(match, text).AsText()) } : text;

    YamlValue Lookup(Match mention, YamlText user)
    {
        string name = mention.Groups["name"].Value;
        unused.RemoveAll(given => given.Text == name);
        return values.GetValueOrDefault(name)
            ?? outer?.Lookup(mention, user)
            ?? throw user.Problem($"${name} has no value; add \"with: {{ {name}: ... }}\" here or where this is used");
    }

    [GeneratedRegex(@"\$(?:(?<name>[A-Za-z]\w*)|\{(?<name>\w+)\})")]
    private static partial Regex Mention();
}
