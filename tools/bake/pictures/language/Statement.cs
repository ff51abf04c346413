namespace Trevost.Bake;

/// <summary>One line of a model file with the lines indented under it: a word, plain arguments and key=value options.</summary>
public sealed class Statement
{
    /// <summary>Options that may be written alone to mean "=1".</summary>
    static readonly HashSet<string> Flags = ["mirror", "glow", "shine", "soft", "shadow", "floor", "fit"];

    /// <summary>Words followed by a name, which is not an expression.</summary>
    static readonly HashSet<string> Naming = ["piece", "set", "facings", "sprite", "texture", "import", "for"];

    public ModelFile File { get; }
    public int Line { get; }
    public string Word { get; }
    public string Name { get; } = "";

    /// <summary>"cut", "clip" or "paint" if the line starts with one of them.</summary>
    public string? Role { get; }

    public List<Expression> Arguments { get; } = [];
    public OrderedDictionary<string, Expression> Options { get; } = [];
    public List<Statement> Children { get; } = [];

    public Statement(ModelFile file, int line, string text)
    {
        (File, Line) = (file, line);
        var tokens = new Queue<string>(Split(text));
        if (tokens.Count > 1 && tokens.Peek() is "cut" or "clip" or "paint") Role = tokens.Dequeue();
        Word = string.Intern(tokens.Dequeue());
        if (Naming.Contains(Word))
            Name = string.Intern(tokens.TryDequeue(out string? name) ? name : throw Error($"'{Word}' needs a name"));
        try
        {
            foreach (string token in tokens) Add(token);
        }
        catch (FormatException mistake)
        {
            throw Error(mistake.Message);
        }
    }

    public BakeException Error(string reason) => new(File.Path, Line, reason);

    public Value? Option(string key, Scope scope) => Options.TryGetValue(key, out var option) ? option(scope) : default(Value?);

    public float Number(string key, Scope scope, float fallback = 0) => Option(key, scope)?.Number ?? fallback;

    public bool Flag(string key, Scope scope) => Option(key, scope)?.IsTrue ?? false;

    /// <summary>Binds every option as a variable, each seeing those before it.</summary>
    public Scope Bind(Scope scope)
    {
        foreach (var (key, option) in Options) scope = scope.With(key, option(scope));
        return scope;
    }

    public void AllowOnly(HashSet<string> keys)
    {
        foreach (string key in Options.Keys)
        {
            if (!keys.Contains(key)) throw Error($"'{Word}' has no option '{key}'; it has {string.Join(", ", keys)}");
        }
    }

    void Add(string token)
    {
        if (Flags.Contains(token)) token += token == "mirror" ? "=z" : "=1";
        int keyLength = token.TakeWhile(char.IsAsciiLetterOrDigit).Count();
        if (keyLength == 0 || token.AsSpan(keyLength) is not ['=', not '=', ..])
        {
            Arguments.Add(new ExpressionParser(token, File).Parse());
            return;
        }
        string key = string.Intern(token[..keyLength]), source = token[(keyLength + 1)..];
        if (key is "mirror" or "axis" or "tex" && source.All(char.IsAsciiLetter)) source = $"\"{source}\"";
        if (!Options.TryAdd(key, new ExpressionParser(source, File).Parse())) throw Error($"'{key}' is given twice");
    }

    /// <summary>Splits at the spaces that are outside brackets.</summary>
    static IEnumerable<string> Split(string text)
    {
        int depth = 0, start = 0;
        for (int index = 0; index <= text.Length; index++)
        {
            if (index < text.Length) depth += text[index] switch { '(' => 1, ')' => -1, _ => 0 };
            if (index < text.Length && (text[index] != ' ' || depth > 0)) continue;
            if (index > start) yield return text[start..index];
            start = index + 1;
        }
    }
}
