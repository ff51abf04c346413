namespace Trevost.Engine;

/// <summary>Something wrong in a content file. The message says where, what, and how to mend it.</summary>
public sealed class ContentException(SourcePlace? place, string problem)
    : Exception(place is null ? problem : $"{place}: {problem}")
{
    /// <summary>Names the known word closest to a misspelt one, as the end of a message.</summary>
    internal static string Suggest(string wrong, IEnumerable<string> known) =>
        known.MinBy(word => EditDistance(wrong.ToLowerInvariant(), word.ToLowerInvariant())) is { } nearest
            ? $"the nearest is \"{nearest}\""
            : "there are none";

    static int EditDistance(string a, string b)
    {
        int[] row = [.. Enumerable.Range(0, b.Length + 1)];
        for (int i = 0; i < a.Length; i++)
        {
            int diagonal = row[0]++;
            for (int j = 0; j < b.Length; j++)
            {
                int replacing = diagonal + (a[i] == b[j] ? 0 : 1);
                int addingOrDropping = Math.Min(row[j], row[j + 1]) + 1;
                (diagonal, row[j + 1]) = (row[j + 1], Math.Min(replacing, addingOrDropping));
            }
        }
        return row[^1];
    }
}
