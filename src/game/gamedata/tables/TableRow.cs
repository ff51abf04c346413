using System.Globalization;

namespace Trevost.Game;

/// <summary>
/// One line of a table, split into fields. A number that does not parse is 0; a field that is missing is an error.
/// </summary>
public sealed class TableRow(string table, int line, string[] fields)
{
    /// <summary>The line's position in its table, the header being 0.</summary>
    public int Line => line;

    public int Count => fields.Length;

    /// <summary>A plain field, quotes and all.</summary>
    public string this[int column] =>
        column < fields.Length ? fields[column] : throw Error($"the row has {fields.Length} fields but needs column {column}");

    public bool IsEmpty(int column) => this[column].Length == 0;

    public int Int(int column) => ParseInt(this[column]);

    public short Short(int column) => ParseShort(this[column]);

    public float Float(int column) => ParseFloat(this[column]);

    /// <summary>A whole percentage as a fraction of 1.</summary>
    public float Percent(int column, int highest = int.MaxValue) => Math.Min(Int(column), highest) / 100f;

    public bool Flag(int column) => KTGlobal.GetBoolByOX(this[column]);

    public KTDefine.MinMaxI Range(int minColumn) => new(Int(minColumn), Int(minColumn + 1));

    /// <summary>A text without the quotes around it.</summary>
    public string Quoted(int column) => this[column].Trim(DataManager.TRIM_CHARS);

    /// <summary>A quoted text in which a backslash and an n stand for a line break.</summary>
    public string Paragraph(int column) => Quoted(column).Replace("\\n", "\n");

    /// <summary>Two plain fields in language-slot order.</summary>
    public string[] Pair(int english, int korean) => [this[english], this[korean]];

    /// <summary>Two quoted fields in language-slot order.</summary>
    public string[] QuotedPair(int english, int korean) => [Quoted(english), Quoted(korean)];

    /// <summary>The pieces of a list inside one field, empty ones included. An empty field has none.</summary>
    public string[] Slots(int column, char separator) => SplitInner(this[column], separator);

    /// <summary>The pieces of a list inside one field, without the empty ones.</summary>
    public IEnumerable<string> Items(int column, char separator) => Slots(column, separator).Where(piece => piece.Length > 0);

    public List<int> Ints(int column, char separator) => [.. Items(column, separator).Select(ParseInt)];

    /// <summary>Files this row's record under a key that must be new.</summary>
    public void AddTo<TKey, TValue>(IDictionary<TKey, TValue> records, TKey key, TValue record) where TKey : notnull
    {
        if (!records.TryAdd(key, record)) throw Error($"the key {key} is used twice");
    }

    /// <summary>A failure that names the table and the line as an editor counts it.</summary>
    public InvalidDataException Error(string problem) => new($"{table}:{line + 1}: {problem}");

    public static string[] SplitInner(string field, char separator) =>
        field.Length == 0 ? [] : field.Trim(DataManager.TRIM_CHARS).Replace("\\", "").Split(separator);

    public static int ParseInt(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out int value) ? value : 0;

    public static short ParseShort(string text) =>
        short.TryParse(text, CultureInfo.InvariantCulture, out short value) ? value : (short)0;

    public static float ParseFloat(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) ? value : 0f;
}
