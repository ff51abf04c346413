/*
 * Finds a glyph for a character by asking a ranked list of typefaces in turn. The list is built
 * from the installed .ttf files when it is first needed, and each file is opened only when a
 * search reaches it. Answers are kept per character, so later lookups skip the faces.
 */
namespace Trevost.Engine;

/// <summary>The system's fonts: one for English and Korean, and others to fill its gaps.</summary>
public static class Fonts
{
    /// <summary>
    /// Order is preference: the first one installed leads the list unless the setting names a font.
    /// </summary>
    static readonly string[] Korean =
    [
        "NanumSquareRoundB.ttf", "NanumBarunGothicBold.ttf", "NanumGothicBold.ttf", "NanumGothic.ttf",
        "malgunbd.ttf", "malgun.ttf", "AppleGothic.ttf",
    ];

    static readonly string[] Symbols = ["DejaVuSans-Bold.ttf", "seguisym.ttf", "Apple Symbols.ttf"];
    static readonly Dictionary<char, Glyph> Glyphs = [];
    static Lazy<Typeface>[]? faces;

    static Lazy<Typeface>[] Faces => faces ??= Locate(App.Setting("font", ""));

    /// <summary>Finds the font now rather than at the first text.</summary>
    /// <exception cref="FontMissingException">There is none.</exception>
    public static void Require() => _ = Faces[0].Value;

    internal static Glyph Find(char letter)
    {
        if (Glyphs.TryGetValue(letter, out var known)) return known;

        foreach (var face in Faces)
        {
            if (face.Value.Find(letter) is { } glyph) return Glyphs[letter] = glyph;
        }
        // Glyph 0 of the leading face is the missing-character box; keeping it too spares another
        // search through all the faces.
        return Glyphs[letter] = Faces[0].Value.GlyphAt(0);
    }

    static Lazy<Typeface>[] Locate(string chosen)
    {
        if (chosen != "" && !File.Exists(chosen))
        {
            throw new FontMissingException($"The font {chosen} does not exist; mend or remove the 'font' setting.");
        }

        var search = new EnumerationOptions { RecurseSubdirectories = true, MatchCasing = MatchCasing.CaseInsensitive };
        // A lookup gives an empty sequence for an absent name, so fonts that are not installed
        // simply drop out below.
        var installed = Folders().Where(Directory.Exists)
            .SelectMany(folder => Directory.EnumerateFiles(folder, "*.ttf", search))
            .ToLookup(Path.GetFileName, StringComparer.OrdinalIgnoreCase);
        var paths = Korean.SelectMany(name => installed[name].Take(1)).ToList();
        if (chosen != "") paths.Insert(0, chosen);
        if (paths.Count == 0)
        {
            throw new FontMissingException(
                "No font with Korean letters was found; install fonts-nanum, or name a .ttf file in the 'font' setting.");
        }

        // Added after the count check, so a symbol font alone does not pass for a usable one.
        paths.AddRange(Symbols.SelectMany(name => installed[name].Take(1)));
        // A Lazy keeps its factory's exception, so an unreadable font throws again at each use.
        return [.. paths.Select(path => new Lazy<Typeface>(() => new Typeface(path)))];
    }

    static string[] Folders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return
        [
            "/usr/share/fonts", "/usr/local/share/fonts", Path.Combine(home, ".local/share/fonts"), "/System/Library/Fonts",
            "/Library/Fonts", Environment.GetFolderPath(Environment.SpecialFolder.Fonts),
        ];
    }
}
