namespace Trevost.Desktop.Tests;

public class MixCeilingTests
{
    [Fact]
    public void EachStretchKnowsItsLoudestSampleInEitherChannel()
    {
        // Two channels at 100 frames a second: five frames a stretch, and a short last one.
        short[] frames = [100, -200, 0, 0, 0, 0, 0, 0, 0, 0, /**/ 0, 0, 0, short.MinValue + 1, 0, 0, 0, 0, 0, 0, /**/ 0, 16384];
        var bytes = frames.SelectMany(BitConverter.GetBytes).ToArray();

        var peaks = MixCeiling.Peaks(bytes, 100, 2);
        Assert.Equal([200f / short.MaxValue, 1, 16384f / short.MaxValue], peaks);
    }

    [Theory]
    [InlineData(0, 0.2f)]
    [InlineData(0.12f, 1)] // the loud stretch begins before the next frame
    [InlineData(0.3f, 1)]
    [InlineData(0.35f, 1)] // a device behind the voice's clock may still be playing it
    [InlineData(0.45f, 0.1f)]
    [InlineData(9, 0.1f)]
    public void AVoiceCountsTheLoudestStretchThatTheDeviceMayBePlaying(float seconds, float expected)
    {
        float[] peaks = [0.2f, 0.2f, 0.2f, 1, 1, 1, 0.1f, 0.1f, 0.1f, 0.1f];
        Assert.Equal(expected, MixCeiling.PeakAround(peaks, seconds));
    }

    [Fact]
    public void ALoudMomentTurnsEverythingDownAtOnceAndItComesBackSlowly()
    {
        // Two voices that peak at 0.6 get through together; three do not.
        var mix = new MixCeiling();
        Assert.Equal(1, mix.Follow(2 * 0.36f, 1 / 60f));

        float gain = mix.Follow(3 * 0.36f, 1 / 60f);
        Assert.Equal(MixCeiling.Ceiling, MathF.Sqrt(3 * 0.36f) * gain, 0.001f);

        float afterAFrame = mix.Follow(0.36f, 1 / 60f);
        Assert.InRange(afterAFrame, gain * 1.001f, gain * 1.05f);
        for (int frame = 0; frame < 60; frame++) mix.Follow(0.36f, 1 / 60f);
        Assert.Equal(1, mix.Follow(0.36f, 1 / 60f));
    }
}
