/*
 * Sequences a score on a grid of sixteenth steps, with one chord a bar. The constructor reads the
 * chords and tempo, which fix the length of the stereo mix; Play then reads each part's pattern
 * and Repeat lays it over the part's bars. Symbols become note numbers against the chord of the
 * bar, Rendered synthesizes each distinct note once, and Add mixes it in with its gain and pan.
 * Echo and level come last, once all parts are in the mix.
 */
using System.Text.RegularExpressions;

namespace Trevost.Bake.Sound;

/// <summary>Renders a <c>music</c> score as a stereo loop: notes that ring past the end are heard at the start.</summary>
public sealed partial class Score
{
    const int StepsPerBar = 16;
    const float MusicLevel = -19;
    const float LongestTailSeconds = 2;

    readonly IReadOnlyDictionary<string, Line> instruments;
    /// <summary>
    /// Rendered notes before gain and pan, which Add applies, so loud and soft hits share one
    /// array. Nothing may write to an array once it is in here.
    /// </summary>
    readonly Dictionary<(string Instrument, int Note, int Steps), float[]> notes = [];
    readonly Chord[] chords;
    readonly float stepSeconds;
    readonly Wave mix;

    Score(Line score, IReadOnlyDictionary<string, Line> instruments)
    {
        this.instruments = instruments;
        var progressions = score.Children.Where(IsChords);
        // Several "chords" lines run on from one another, and a chord that lasts two bars is
        // written twice.
        chords = [.. progressions.SelectMany(line => line.Words.Skip(1).Select(name => Chord.Parse(name, line)))];
        if (chords.Length == 0) throw score.Problem("a score needs a \"chords\" line, with one chord a bar");

        // A beat has four steps: a tempo of 100 gives 60 / 100 / 4 = 0.15 seconds a step and 2.4 a
        // bar.
        stepSeconds = 60 / score.Positive("tempo", 100) / 4;
        float seconds = chords.Length * StepsPerBar * stepSeconds;
        if (seconds > Wave.LongestSeconds) throw score.Problem($"a score may last {Wave.LongestSeconds} seconds at most");

        int length = Wave.Samples(seconds);
        mix = new Wave(new float[length], new float[length]);
    }

    public static Wave Render(Line score, IReadOnlyDictionary<string, Line> instruments)
    {
        score.AllowOnly("tempo", "room", "level");
        var player = new Score(score, instruments);
        foreach (var part in score.Children.Where(line => !IsChords(line))) player.Play(part);
        return player.mix.Reverberate(score.Number("room", 0.6f), 1.8f, loops: true).Level(score.Number("level", MusicLevel), 3);
    }

    static bool IsChords(Line line) => line.Words[0] == "chords";

    /// <summary>Repeats a part's pattern through each of its ranges of bars.</summary>
    void Play(Line part)
    {
        part.AllowOnly("gain", "pan", "octave", "bars", "shift");
        if (!instruments.ContainsKey(part.Words[0])) throw part.Problem($"there is no instrument \"{part.Words[0]}\"");

        var pattern = ReadPattern(part);
        // "1-4,7" gives the ranges (1, 4) and (7, 7), as ParsePair doubles a lone number.
        foreach (string range in (part.Option("bars") ?? $"1-{chords.Length}").Split(','))
        {
            var (first, last) = part.ParsePair(range.Replace('-', '>'));
            // This keeps every step that Repeat visits inside the chords array.
            if (first < 1 || last < first || last > chords.Length) throw part.Problem($"the score has bars 1 to {chords.Length}");

            // Bars count from 1 and include the last: bars 2 to 3 are steps 16 up to, but not
            // including, 48.
            Repeat(part, pattern, ((int)first - 1) * StepsPerBar, (int)(last * StepsPerBar));
        }
    }

    void Repeat(Line part, List<Beat> pattern, int firstStep, int endStep)
    {
        var (octave, shift) = ((int)part.Number("octave", 4), (int)part.Number("shift", 0));
        var (gain, pan) = (part.Number("gain", 1), part.Number("pan", 0));
        // Each range starts the pattern afresh. The loop ends because ReadPattern gives at least
        // one beat and no beat has 0 steps.
        for (int step = firstStep, i = 0; step < endStep; i++)
        {
            var beat = pattern[i % pattern.Count];
            // The chord is the one in force where the beat starts, so a note held over a bar line
            // keeps it. A rest yields no notes but still moves the step on.
            foreach (int note in NotesOf(beat.Symbol, chords[step / StepsPerBar], octave))
            {
                Add(Rendered(part.Words[0], note + shift, beat.Steps), step, beat.Force * gain, pan);
            }
            step += beat.Steps;
        }
    }

    static List<Beat> ReadPattern(Line part)
    {
        var pattern = new List<Beat>();
        // A length stays in force until another is given: in "1:8 3 5:4 1" the notes last 8, 8, 4
        // and 4 steps.
        int steps = 4;
        // The added bar line puts the end of the pattern through the same check as the bars before
        // it.
        foreach (string word in part.Words.Skip(1).Append("|"))
        {
            if (word == "|")
            {
                // The total runs from the start of the pattern, so 30 steps at a bar line are
                // reported as bar 2 with 14 of 16.
                int total = pattern.Sum(entry => entry.Steps);
                if (total == 0 || total % StepsPerBar != 0)
                {
                    throw part.Problem($"bar {total / StepsPerBar + 1} has {total % StepsPerBar} of 16 steps");
                }
            }
            else if (word.All("Xxo.".Contains))
            {
                // Each letter of a drum word is one step, and the length in force for notes is
                // left alone.
                pattern.AddRange(word.Select(DrumBeat));
            }
            else
            {
                var match = NotePattern().Match(word);
                if (!match.Success) throw part.Problem($"\"{word}\" is not a note like D4:2, 5, *:16 or r");

                if (match.Groups[2].Success) steps = int.Parse(match.Groups[2].Value);
                pattern.Add(new Beat(match.Groups[1].Value, steps, 1));
            }
        }
        return pattern;
    }

    /// <summary>
    /// A drum's pitch does not depend on its note, so any fixed one would serve; it still picks the
    /// noise seed in Rendered.
    /// </summary>
    static Beat DrumBeat(char hit) => new(hit == '.' ? "r" : "A4", 1, hit switch { 'X' => 1, 'x' => 0.65f, _ => 0.3f });

    /// <summary>
    /// A named note ignores both chord and octave option: "C#4" is 12 * 5 + 1 = 61. A degree
    /// follows the chord, and "3+" is its third an octave up.
    /// </summary>
    static int[] NotesOf(string symbol, Chord chord, int octave) => symbol[0] switch
    {
        'r' => [],
        '*' => [chord.Note('1', octave), chord.Note('3', octave), chord.Note('5', octave)],
        >= 'A' and <= 'G' => [12 * (symbol[^1] - '0' + 1) + Chord.PitchClass(symbol[..^1])],
        var degree => [chord.Note(degree, octave + (symbol.EndsWith('+') ? 1 : symbol.EndsWith('-') ? -1 : 0))],
    };

    float[] Rendered(string instrument, int note, int steps)
    {
        if (notes.TryGetValue((instrument, note, steps), out var known)) return known;

        // Letting go at 92% of the length leaves a slight gap before the next note. The buffer
        // goes on for the longest tail, and what rings beyond that is cut.
        float held = steps * stepSeconds * 0.92f;
        var samples = new float[Wave.Samples(held + LongestTailSeconds)];
        // Note 69 is 440 Hz, and 12 semitones double it. A drum gets 1, so its layers' pitches are
        // plain hertz.
        float hertz = instruments[instrument].Words.Contains("drum") ? 1 : 440 * MathF.Pow(2, (note - 69) / 12f);
        // Seeding by the note makes its noise independent of the order in which notes are
        // rendered.
        foreach (var line in instruments[instrument].Children) new Layer(line).AddTo(samples, hertz, held, new Random(note));
        // Dropping the silent end saves Add work; a wholly silent note gives index -1 and so an
        // empty array.
        return notes[(instrument, note, steps)] = samples[..(Array.FindLastIndex(samples, sample => sample != 0) + 1)];
    }

    void Add(float[] samples, int step, float gain, float pan)
    {
        // Pan runs from -1, left, to 1, right. The squares of the two gains add up to 1, so the
        // power stays even; the middle gives 0.707 each.
        var (toRight, toLeft) = MathF.SinCos((pan + 1) * MathF.PI / 4);
        float[] left = mix.Channels[0], right = mix.Channels[1];
        for (int i = 0, at = Wave.Samples(step * stepSeconds); i < samples.Length; i++, at++)
        {
            // A note longer than the whole loop wraps round more than once.
            if (at >= left.Length) at = 0;
            left[at] += samples[i] * gain * toLeft;
            right[at] += samples[i] * gain * toRight;
        }
    }

    [GeneratedRegex(@"^([A-G][#b]?\d|[1358][+-]?|[r*])(?::([1-9]\d?))?$")]
    private static partial Regex NotePattern();

    /// <summary>A note, chord or rest of a pattern, with its length in sixteenths.</summary>
    readonly record struct Beat(string Symbol, int Steps, float Force);
}
