/*
 * Turns a mission's route file into hints, one for each line that has words left once its comment
 * is cut off. Loading checks no words: Word, Number and Member do that when they are called, and
 * throw an error that names the file and line.
 */
namespace Trevost.Lab;

/// <summary>One line of a mission's route, as routes/README.md lists them.</summary>
sealed record Hint(string Source, string[] Words)
{
    public string Verb => Words[0];
    public Vec2 Place => new(Number(1), Number(2));

    public static List<Hint> RouteOf(int mission)
    {
        string name = $"mission-{mission:00}.txt";
        string path = Path.Combine(AppContext.BaseDirectory, "bot", "routes", name);
        // Lines are numbered before the empty ones are dropped, so Source keeps the true line:
        // after one comment line, the first hint is mission-03.txt:2. Without a file the route is
        // empty.
        return File.Exists(path)
            ? [.. File.ReadLines(path)
                .Select(line => line.Split('#')[0].Split(' ', StringSplitOptions.RemoveEmptyEntries))
                .Select((words, index) => new Hint($"{name}:{index + 1}", words))
                .Where(hint => hint.Words.Length > 0)]
            : [];
    }

    public string Word(int index) => index < Words.Length ? Words[index] : throw Problem("a word is missing");

    public float Number(int index) =>
        float.TryParse(Word(index), out float value) ? value : throw Problem($"{Word(index)} is not a number");

    public T Member<T>(int index) where T : struct, Enum =>
        Enum.TryParse(Word(index), ignoreCase: true, out T value)
            ? value
            : throw Problem($"{Word(index)} is not a {typeof(T).Name}");

    public DriverException Problem(string what) => new($"{Source}: {what}");

    public override string ToString() => $"{Source} {string.Join(' ', Words)}";
}
