using System.Text.RegularExpressions;

namespace Trevost.Bake.Sound;

/// <summary>A triad such as "Dm", "Bb", "Asus" or "C#dim"; notes are counted in semitones, with 60 as middle C.</summary>
readonly partial record struct Chord(int Root, int Third, int Fifth)
{
    public static Chord Parse(string name, Line line)
    {
        var match = Pattern().Match(name);
        if (!match.Success) throw line.Problem($"\"{name}\" is not a chord like Dm, Bb, Asus or C#dim");

        string kind = match.Groups[2].Value;
        return new Chord(PitchClass(match.Groups[1].Value), kind switch { "" => 4, "sus" => 5, _ => 3 }, kind == "dim" ? 6 : 7);
    }

    /// <summary>Semitones above C of a letter with an optional "#" or "b".</summary>
    public static int PitchClass(string name) =>
        "C D EF G A B".IndexOf(name[0]) + (name.EndsWith('#') ? 1 : name.EndsWith('b') ? -1 : 0);

    /// <summary>A degree (1, 3, 5 or 8) of the chord whose root lies nearest the C of an octave.</summary>
    public int Note(char degree, int octave) =>
        12 * (octave + 1) + (Root > 7 ? Root - 12 : Root) + degree switch { '3' => Third, '5' => Fifth, '8' => 12, _ => 0 };

    [GeneratedRegex("^([A-G][#b]?)(m|sus|dim)?$")]
    private static partial Regex Pattern();
}
