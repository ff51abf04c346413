namespace Trevost.Engine;

/// <summary>One playing of a clip, as the sound device should carry it out. It keeps time by frames, device or not.</summary>
public sealed class Voice
{
    internal Voice(SoundSource source, SoundClip clip, float position) => (Source, Clip, Position) = (source, clip, position);

    public SoundClip Clip { get; }

    /// <summary>Seconds into the clip.</summary>
    public float Position { get; private set; }

    public bool Loop => Source.Loop;
    public float Pitch => Source.Pitch;

    /// <summary>The loudness after volume, mute and distance, 0..1.</summary>
    public float Gain => Maths.Clamp01(Source.Gain * Audio.MasterVolume);

    /// <summary>From -1, left, to 1, right.</summary>
    public float Pan => Source.Pan;

    public bool IsPaused { get; internal set; }

    /// <summary>Cut short; the device must silence it.</summary>
    public bool IsStopped { get; internal set; }

    /// <summary>Played to its end; the device, which lags a little, may finish it.</summary>
    public bool IsFinished { get; private set; }

    internal SoundSource Source { get; }
    internal bool IsOver => IsStopped || IsFinished;

    internal void Advance(float seconds)
    {
        if (IsPaused || IsOver) return;

        Position += seconds * MathF.Abs(Pitch);
        if (Position < Clip.Length) return;

        if (Loop && Clip.Length > 0) Position %= Clip.Length;
        else IsFinished = true;
    }
}
