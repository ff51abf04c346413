/*
 * Tests the sound step by baking short recipes and measuring the samples of the resulting WAV
 * files. Mistakes must be refused with the right line, loops must join without a jump, and
 * loudness, peaks and endings must keep to their limits. SamplesOf brings the samples to the range
 * from -1 to 1, with the channels still interleaved.
 */
using System.Runtime.InteropServices;
using Trevost.Bake.Sound;

namespace Trevost.Bake.Tests;

/// <summary>Bakes small recipes and scores and measures the files that come out.</summary>
public sealed class SoundTests() : BakeTest(new SoundStep())
{
    const string Recipes = "content/sounds/test.txt";
    const string Organ = "instrument organ\n  sine 1 attack=.02 release=.3\n";

    [Theory]
    [InlineData("sond a 1", 1, "expected \"sound\"")]
    [InlineData("sound a\n  noise", 1, "the length in seconds is missing")]
    [InlineData("sound a 9999\n  noise", 1, "at most")]
    [InlineData("sound a 1\n  noise\n  whistle 440", 3, "not one of sine")]
    [InlineData("sound a 1\n  noise dekay=1", 2, "no option \"dekay\"")]
    [InlineData("sound a 1\n  sine high", 2, "not a number")]
    [InlineData("sound a 1\n  noise decay=0", 2, "decay must be above 0")]
    [InlineData("sound a 1\n  noise lp=0>500", 2, "both ends of a sweep")]
    [InlineData("sound a 1\n  noise at=2", 1, "makes no sound")]
    [InlineData("sound a 1\n  noise\nsound a 2\n  noise", 3, "defined twice")]
    [InlineData(Organ + "music m tempo=0\n  chords C", 3, "tempo must be above 0")]
    [InlineData(Organ + "music m\n  organ C4:16", 3, "needs a \"chords\" line")]
    [InlineData(Organ + "music m\n  chords C H", 4, "\"H\" is not a chord")]
    [InlineData(Organ + "music m\n  chords C\n  tuba C4:16", 5, "no instrument \"tuba\"")]
    [InlineData(Organ + "music m\n  chords C\n  organ C:16", 5, "is not a note")]
    [InlineData(Organ + "music m\n  chords C C\n  organ C4:16 | D4:12", 5, "bar 2 has 12 of 16 steps")]
    [InlineData(Organ + "music m\n  chords C\n  organ bars=1-2 C4:16", 5, "bars 1 to 1")]
    public void AMistakeIsReportedWithItsFileAndLine(string text, int line, string reason) =>
        AssertRefused(Recipes, text, line, reason);

    // Neither holds a whole number of waves, so a plain cut would click.
    [Theory]
    [InlineData("sound a 1 loop room=.5\n  sine 50.25", 1)]
    [InlineData(Organ + "music a tempo=200\n  chords C\n  organ A1:16", 2)]
    public void ALoopStepsNoFurtherAtItsSeamThanAnywhereElse(string text, int channels)
    {
        Bake(Recipes, text);

        // Stereo samples alternate between the channels, so each chunk is one frame and its first
        // value is the left channel.
        float[] left = [.. SamplesOf("a").Chunk(channels).Select(frame => frame[0])];
        float steepest = left.Zip(left.Skip(1), (one, next) => Math.Abs(next - one)).Max();
        // When the loop repeats, the last sample is followed by the first, so that step may be no
        // larger than the steepest one inside.
        Assert.InRange(Math.Abs(left[0] - left[^1]), 0, steepest);
        // The last fiftieth of a second must still be heard. Otherwise a fade to silence at the
        // end could pass the seam check.
        Assert.InRange(left[^(Wave.Rate / 50)..].Max(), 0.02f, 1);
    }

    [Fact]
    public void FaintAndStrongRecipesComeOutEquallyLoudAndEndInSilence()
    {
        Bake(Recipes, "sound faint 1 level=-20\n  sine 400 gain=.001\nsound strong 1 level=-20\n  noise gain=50");

        Assert.All([SamplesOf("faint"), SamplesOf("strong")], samples =>
        {
            // The mean square is turned into decibels: -20 means an average of 0.01. The two gains
            // lie 50,000 times apart, so the level has to come from measuring the sound, not from
            // its gain.
            Assert.Equal(-20, 10 * Math.Log10(samples.Average(sample => sample * sample)), tolerance: 0.5);
            Assert.Equal(0, samples[^1]);
        });
    }

    [Fact]
    public void PeaksAreRoundedOffBelowFullScale()
    {
        Bake(Recipes, "sound a 1 level=-1\n  sine 100");

        // Unrounded, this wave would reach 1.26 and wrap round in sixteen bits.
        float[] samples = SamplesOf("a");
        // The lower bound shows that the wave is still loud, so the peaks were not kept down by
        // turning the whole sound far down.
        Assert.InRange(samples.Max(Math.Abs), 0.8f, Wave.Ceiling);
        // A sample that wrapped round would jump by nearly 2 from its neighbour, far beyond 0.1.
        Assert.InRange(samples.Zip(samples.Skip(1), (one, next) => Math.Abs(next - one)).Max(), 0, 0.1f);
    }

    float[] SamplesOf(string name)
    {
        const int HeaderBytes = 44;
        byte[] file = File.ReadAllBytes(Path.Combine(Output, "sounds", name + ".wav"));
        // Sixteen-bit samples run from -32768 to 32767, so dividing by 32768 gives -1 up to just
        // below 1.
        return Array.ConvertAll(MemoryMarshal.Cast<byte, short>(file.AsSpan(HeaderBytes)).ToArray(), sample => sample / 32768f);
    }
}
