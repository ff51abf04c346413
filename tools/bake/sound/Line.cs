/*
 * Parses the text format that recipes and scores share and turns its words and options into
 * checked values. Read makes the lines and hangs each indented one under the last unindented one,
 * whatever its depth, so there are just two levels. The methods that parse values throw an error
 * with the file and line number on bad text, so callers can use the results directly.
 */
using System.Globalization;

namespace Trevost.Bake.Sound;

/// <summary>A line of a recipe or score: words and <c>name=value</c> options in any order, and the lines under it.</summary>
public sealed class Line
{
    readonly string file;
    readonly int number;
    readonly Dictionary<string, string> options = [];

    Line(string file, int number, string text)
    {
        this.file = file;
        this.number = number;
        Text = text;
        foreach (string word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // Only the first "=" splits, so a value may hold more of them. An option given twice
            // keeps its last value.
            if (word.Split('=', 2) is [var name, var value]) options[name] = value;
            else Words.Add(word);
        }
    }

    public string Text { get; }
    public List<string> Words { get; } = [];
    public List<Line> Children { get; } = [];
    /// <summary>
    /// SoundStep builds cache keys from this. Comments and indentation are already stripped, so
    /// editing those alone does not change it.
    /// </summary>
    public string FullText => string.Join('\n', Children.Select(child => child.Text).Prepend(Text));

    /// <summary>The unindented lines of a file. "//" starts a comment.</summary>
    public static List<Line> Read(string file, string source)
    {
        var heads = new List<Line>();
        foreach (var (index, raw) in source.Split('\n').Index())
        {
            string text = raw.Split("//")[0].Trim();
            if (text == "") continue;

            var line = new Line(file, index + 1, text);
            if (line.Words.Count == 0) throw line.Problem("a line must begin with a word");
            if (!raw.StartsWith(' ')) heads.Add(line);
            else (heads.LastOrDefault() ?? throw line.Problem("this is indented under nothing")).Children.Add(line);
        }
        return heads;
    }

    public string Word(int index, string what) => index < Words.Count ? Words[index] : throw Problem($"{what} is missing");

    public string? Option(string name) => options.GetValueOrDefault(name);

    public float Number(string name, float fallback) => Option(name) is { } text ? Parse(text) : fallback;

    /// <summary>
    /// The fallback goes through the same test, so it must be above 0 as well; infinity passes and
    /// serves as "no decay".
    /// </summary>
    public float Positive(string name, float fallback) =>
        Number(name, fallback) is > 0 and var value ? value : throw Problem($"{name} must be above 0");

    /// <summary>An option written "a,b" or "a>b"; with one number, both are that number.</summary>
    public (float First, float Second) Pair(string name) => Option(name) is { } text ? ParsePair(text) : (0, 0);

    public (float First, float Second) ParsePair(string text)
    {
        string[] halves = text.Split([',', '>'], 2);
        // With no separator there is one half, and both indexes reach it: "5" gives (5, 5),
        // "400>100" gives (400, 100).
        return (Parse(halves[0]), Parse(halves[^1]));
    }

    /// <summary>
    /// The invariant culture makes "0.5" read alike on every machine, and the finite test turns
    /// away "NaN" and numbers too large for a float.
    /// </summary>
    public float Parse(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value)
            ? value
            : throw Problem($"\"{text}\" is not a number");

    public void AllowOnly(params string[] names)
    {
        if (options.Keys.Except(names).FirstOrDefault() is { } stray)
        {
            throw Problem($"there is no option \"{stray}\"; use {string.Join(", ", names)}");
        }
    }

    /// <summary>
    /// This returns the error and leaves the throw to the caller, so it fits into expressions such
    /// as "?? throw".
    /// </summary>
    public BakeException Problem(string reason) => new(file, number, reason);
}
