/*
 * Plays clips on a lone node and follows their voices by the engine's frames, without a sound
 * device.
 */
namespace Trevost.Engine.Tests;

public sealed class SoundSourceTests : EngineTest
{
    readonly SoundSource source;

    public SoundSourceTests() => source = new Node("radio").Add<SoundSource>();

    [Fact]
    public void APausedClipGoesOnFromWhereItWasAndEndsOnTimeEvenInAPausedGame()
    {
        source.Clip = new SoundClip("call", 2);
        source.Time = 0.5f;
        source.Play();
        Time.Scale = 0;
        Run(0.5f);
        source.Pause();
        Run(3);
        Assert.False(source.IsPlaying);
        // Half a second of play on top of the start at 0.5 makes 1, although the game's time
        // stands still; the three paused seconds add nothing. One second of the clip is left, so
        // it still plays after 0.9 and is over after 1.1.
        Assert.Equal(1, source.Time, 2);

        source.Resume();
        Run(0.9f);
        Assert.True(source.IsPlaying);
        Run(0.2f);
        Assert.Empty(Audio.Voices);
    }

    [Fact]
    public void ALoopFadesWithDistanceAndStopsWhenItsNodeIsHidden()
    {
        (source.Clip, source.Loop, source.Spatial) = (new SoundClip("engine", 0.2f), true, 1);
        source.Play();
        // One second is five lengths of this clip, so a voice that is still there has looped.
        Run(1);
        var voice = Assert.Single(Audio.Voices);
        Assert.Equal(1, voice.Gain);

        source.Position = new Vec2(-6, 0);
        // The voice fetched earlier follows the source as it moves: quieter with distance, and
        // panned to the left for a negative X.
        Assert.InRange(voice.Gain, 0.1f, 0.6f);
        Assert.True(voice.Pan < 0);

        source.SetActive(false);
        Assert.True(voice.IsStopped);
    }
}
