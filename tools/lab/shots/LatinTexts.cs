namespace Trevost.Lab;

/// <summary>
/// Every text with Latin letters that a Korean picture shows, as lines of <c>screen TAB text</c>, sorted and each once.
/// It is what the README's list of texts that stay English is read against.
/// </summary>
public sealed class LatinTexts
{
    public const string FileName = "latin.txt";

    readonly SortedSet<string> lines = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Lines => lines;

    /// <param name="texts">As drawn: a text's lines are put on one line, and white space runs shrink to one space.</param>
    public void Note(string screen, IEnumerable<string> texts)
    {
        foreach (var text in texts)
        {
            if (!text.Any(IsLatin)) continue;

            lines.Add($"{screen}\t{string.Join(' ', text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))}");
        }
    }

    public void Save(string folder) => File.WriteAllLines(Path.Combine(folder, FileName), lines);

    /// <summary>A letter of the Latin alphabet, with or without marks; not a digit or a sign.</summary>
    static bool IsLatin(char c) => char.IsAsciiLetter(c) || (c is >= '\u00c0' and <= '\u024f' && char.IsLetter(c));
}
