/*
 * Synthesizes one line of a recipe: the constructor reads and checks the options, and AddTo then
 * adds the sound and its repeats to a buffer that the caller owns. Each repeat runs sample by
 * sample through oscillator, low-pass, high-pass, band-pass, envelope and drive. Effect passes a
 * tuning of 1, so pitches are in hertz; Score passes a note's frequency, so they are multiples of
 * it, or 1 for drums. The fields stay as constructed, and phases and filter states are local to
 * each repeat.
 */
namespace Trevost.Bake.Sound;

/// <summary>One oscillator with its filters and envelope: a line of a sound or an instrument. See docs/sound.md.</summary>
public sealed class Layer
{
    /// <summary>Frequencies are worked out anew every so many samples.</summary>
    const int ControlStep = 16;

    /// <summary>After this many decay times the layer is too faint to hear.</summary>
    const float AudibleDecays = 7;

    static readonly string[] Options =
    [
        "gain", "at", "attack", "hold", "decay", "release", "glide", "lp", "hp", "bp", "q", "drive", "trem", "vib", "fm",
        "repeat", "every", "fade",
    ];

    readonly Shape shape;
    readonly (float From, float To) pitch, lowPass, highPass, bandPass;
    readonly (float Rate, float Depth) tremolo, vibrato;
    readonly (float Ratio, float Depth) modulation;
    readonly float gain, start, attack, hold, decay, release, glide, resonance, drive, every, fade;
    readonly int repeat;

    public Layer(Line line)
    {
        line.AllowOnly(Options);
        if (!Enum.TryParse(line.Words[0], ignoreCase: true, out shape))
        {
            string shapes = string.Join(", ", Enum.GetNames<Shape>()).ToLowerInvariant();
            throw line.Problem($"\"{line.Words[0]}\" is not one of {shapes}");
        }

        // Noise takes no pitch word, so any fixed pair above 0 will do; its oscillator ignores the
        // step.
        pitch = shape == Shape.Noise ? (1, 1) : line.ParsePair(line.Word(1, "the pitch"));
        (lowPass, highPass, bandPass) = (line.Pair("lp"), line.Pair("hp"), line.Pair("bp"));
        (tremolo, vibrato, modulation) = (line.Pair("trem"), line.Pair("vib"), line.Pair("fm"));
        (gain, start, drive) = (line.Number("gain", 1), line.Number("at", 0), line.Number("drive", 0));
        (attack, hold) = (line.Number("attack", 0.001f), line.Number("hold", 0));
        (decay, release) = (line.Positive("decay", float.PositiveInfinity), line.Positive("release", 0.05f));
        resonance = line.Positive("q", 0.7f);
        // By default a sweep lasts about as long as the sound: with a decay of 0.1 and the default
        // attack it takes 0.301 seconds. Without a decay there is no such length, so it takes one
        // second.
        glide = line.Positive("glide", float.IsFinite(decay) ? attack + hold + 3 * decay : 1);
        (repeat, every, fade) = ((int)line.Number("repeat", 1), line.Positive("every", 0.1f), line.Number("fade", 1));

        if (start < 0 || attack < 0 || hold < 0) throw line.Problem("at, attack and hold cannot be below 0");
        if (!(CanSweep(pitch) && CanSweep(lowPass) && CanSweep(highPass) && CanSweep(bandPass)))
        {
            throw line.Problem("both ends of a sweep must be above 0");
        }
    }

    enum Shape { Sine, Triangle, Square, Saw, Noise, Crackle }

    /// <summary>Adds the layer with its pitch multiplied by the tuning, letting go after it has been held so long.</summary>
    public void AddTo(Span<float> output, float tuning, float held, Random random)
    {
        // Each repeat starts "every" seconds after the one before and is "fade" times as loud: a
        // gain of 1 and a fade of 0.5 give 1, 0.5, 0.25.
        for (int i = 0; i < repeat; i++)
        {
            // A repeat that starts past the end gets an empty span and adds nothing.
            int first = Math.Min(Wave.Samples(start + i * every), output.Length);
            Sound(output[first..], tuning, held, gain * MathF.Pow(fade, i), random);
        }
    }

    void Sound(Span<float> output, float tuning, float held, float level, Random random)
    {
        Filter low = default, high = default, band = default;
        double phase = 0, modulatorPhase = 0;
        float step = 0;
        // Whichever of decay and release dies away first ends the work; seven decay times leave
        // about 0.0009 of the level. Without a decay, and held for ever as in an effect, this is
        // infinite and the output's length is the limit.
        float audibleSeconds = MathF.Min(attack + hold + AudibleDecays * decay, held + AudibleDecays * release);
        int count = Math.Min(output.Length, Wave.Samples(audibleSeconds));
        for (int i = 0; i < count; i++)
        {
            float time = (float)i / Wave.Rate;
            // The first sample passes this test too, so the filters are tuned before they are fed.
            // Sines and powers are costly, and 16 samples last only half a millisecond.
            if (i % ControlStep == 0)
            {
                // The step is in cycles a sample: 440 Hz gives 440 / 32000 = 0.01375.
                step = Swept(pitch, time) * tuning * (1 + vibrato.Depth * MathF.Sin(MathF.Tau * vibrato.Rate * time)) / Wave.Rate;
                low.Tune(Swept(lowPass, time), resonance);
                high.Tune(Swept(highPass, time), 0.7f);
                band.Tune(Swept(bandPass, time), resonance);
            }

            float envelope = Envelope(time, held);
            // Wrapping at 1 keeps the phase in the range that Saw and the triangle expect, and its
            // precision does not fall as the sound goes on.
            phase = (phase + step) % 1;
            modulatorPhase = (modulatorPhase + step * modulation.Ratio) % 1;
            // The envelope scales the modulation as well as the volume, so a tone grows plainer as
            // it fades. Of the shapes, the sine alone uses the bend.
            float bend = modulation.Depth == 0 ? 0 : modulation.Depth * envelope * MathF.Sin(MathF.Tau * (float)modulatorPhase);

            float sample = Oscillate((float)phase, bend, step, random);
            if (lowPass.From > 0) sample = low.Feed(sample).Low;
            if (highPass.From > 0) sample = high.Feed(sample).High;
            if (bandPass.From > 0) sample = band.Feed(sample).Band;
            sample *= envelope;
            // Drive comes after the envelope, so loud moments are squashed more than quiet ones;
            // the level comes last and does not change the distortion.
            output[i] += level * (drive > 0 ? MathF.Tanh(sample * drive) : sample);
        }
    }

    float Envelope(float time, float held)
    {
        // An attack of 0 never reaches the division, as time is never below 0. An infinite decay
        // makes the exponent 0, which holds the level at 1.
        float level = time < attack ? time / attack : MathF.Exp(-MathF.Max(0, time - attack - hold) / decay);
        if (time > held) level *= MathF.Exp((held - time) / release);
        if (tremolo.Rate == 0) return level;

        // The base swings between 0.01 and 0.99, so it never reaches 0; the depth is its exponent,
        // and a depth of 0 gives a steady 1.
        return level * MathF.Pow(0.5f + 0.5f * MathF.Cos(MathF.Tau * tremolo.Rate * time) * 0.98f, tremolo.Depth);
    }

    /// <summary>
    /// A square is the difference of two saws half a cycle apart. Crackle fires with a chance of
    /// one step a sample, so a pitch of 20 gives about 20 clicks a second.
    /// </summary>
    float Oscillate(float phase, float bend, float step, Random random) => shape switch
    {
        Shape.Sine => MathF.Sin(MathF.Tau * phase + bend),
        Shape.Triangle => 1 - 4 * MathF.Abs((phase + 0.25f) % 1 - 0.5f),
        Shape.Square => Saw(phase, step) - Saw((phase + 0.5f) % 1, step),
        Shape.Saw => Saw(phase, step),
        Shape.Noise => random.NextSingle() * 2 - 1,
        _ => random.NextSingle() < step ? (random.NextSingle() * 2 - 1) * 6 : 0,
    };

    /// <summary>The jump is rounded off over one sample each side, which keeps high notes from aliasing.</summary>
    static float Saw(float phase, float step)
    {
        // Only the sample just after the jump or just before it has a value above 0 here. Both
        // corrections bring the wave to 0 at the jump itself, so the two sides meet.
        float after = 1 - phase / step, before = 1 - (1 - phase) / step;
        return 2 * phase - 1 + (after > 0 ? after * after : before > 0 ? -before * before : 0);
    }

    /// <summary>
    /// Swept divides by one end and raises the ratio to a power, so unequal ends must be above 0.
    /// Equal ends skip that, which lets the (0, 0) of a missing filter pass.
    /// </summary>
    static bool CanSweep((float From, float To) range) => range.From == range.To || (range.From > 0 && range.To > 0);

    /// <summary>
    /// The sweep moves by equal ratios, as pitch is heard: from 400 to 100 it is at 200 halfway
    /// through the glide. After the glide it stays at the far end.
    /// </summary>
    float Swept((float From, float To) range, float time) =>
        range.From == range.To ? range.From : range.From * MathF.Pow(range.To / range.From, MathF.Min(1, time / glide));
}
