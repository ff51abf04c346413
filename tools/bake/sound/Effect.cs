/*
 * Mixes a recipe's layers into one mono buffer, then adds the echo, closes the end and sets the
 * level, in that order. A loop is rendered longer than asked and the surplus is blended into its
 * start; a sound that plays once gets a short fade instead.
 */
namespace Trevost.Bake.Sound;

/// <summary>Renders a <c>sound</c> recipe.</summary>
public static class Effect
{
    const float DefaultLevel = -16;
    const float LoopOverlapSeconds = 0.25f;
    const float FadeOutSeconds = 0.03f;

    public static Wave Render(Line recipe)
    {
        recipe.AllowOnly("level", "room", "ring");
        bool loops = recipe.Words.Contains("loop");
        float seconds = recipe.Parse(recipe.Word(2, "the length in seconds"));
        if (seconds > Wave.LongestSeconds) throw recipe.Problem($"a sound may last {Wave.LongestSeconds} seconds at most");
        if (seconds < 2 * FadeOutSeconds || recipe.Children.Count == 0)
        {
            throw recipe.Problem("a sound needs a layer and at least 0.06 seconds");
        }

        int length = Wave.Samples(seconds), overlap = loops ? Math.Min(length, Wave.Samples(LoopOverlapSeconds)) : 0;
        var samples = new float[length + overlap];
        // Seeding by the letters of the name gives the same noise at each bake. The layers draw
        // from this one generator in turn, so the order of the lines matters.
        var random = new Random(recipe.Words[1].Sum(letter => letter));
        foreach (var line in recipe.Children) new Layer(line).AddTo(samples, 1, float.PositiveInfinity, random);

        // What runs past a loop's end fades into its start at even power, so the seam cannot be heard.
        for (int i = 0; i < overlap; i++)
        {
            // At i = 0 these are 0 and 1, so the first sample is the one that would have followed
            // the last.
            var (rising, falling) = MathF.SinCos(MathF.PI / 2 * i / overlap);
            samples[i] = samples[i] * rising + samples[length + i] * falling;
        }

        var wave = new Wave(samples[..length]).Reverberate(recipe.Number("room", 0), recipe.Number("ring", 0.6f), loops);
        if (!loops) FadeOut(wave.Channels[0]);
        return wave.Level(recipe.Number("level", DefaultLevel), stretchSeconds: 0.1f);
    }

    static void FadeOut(float[] samples)
    {
        int length = Wave.Samples(FadeOutSeconds);
        // The last sample is multiplied by 0. Render's shortest length leaves room for the whole
        // fade.
        for (int i = 0; i < length; i++) samples[^(i + 1)] *= (float)i / length;
    }
}
