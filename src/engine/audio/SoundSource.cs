namespace Trevost.Engine;

/// <summary>Plays a clip at its node. Hiding the node stops the sound.</summary>
[Shorthand(nameof(Clip))]
public sealed class SoundSource : Component
{
    /// <summary>A sound this far to one side is as far to that side as it gets.</summary>
    const float PanReach = 4, WidestPan = 0.7f;

    public SoundClip? Clip;
    public bool Loop;
    public float Volume = 1;
    public float Pitch = 1;
    public bool Mute;
    public bool PlayOnEnable;

    /// <summary>Plays on through <see cref="Audio.MuteEffects"/>.</summary>
    public bool IsMusic;

    /// <summary>From 0, heard alike everywhere, to 1, fully placed in the world.</summary>
    public float Spatial;

    /// <summary>Full volume within the first distance, silence beyond the second.</summary>
    public float MinDistance = 2.5f, MaxDistance = 12;

    Voice? voice;
    float startAt;

    public bool IsPlaying => voice is { IsOver: false, IsPaused: false };

    /// <summary>Seconds into the clip. Set while silent, it is where the next <see cref="Play"/> starts.</summary>
    public float Time
    {
        get => voice is { IsOver: false } ? voice.Position : startAt;
        set
        {
            startAt = MathF.Max(0, value);
            if (voice is not { IsOver: false, IsPaused: var paused }) return;

            Restart(voice.Clip);
            voice.IsPaused = paused;
        }
    }

    internal float Gain
    {
        get
        {
            if (Mute || (Audio.MuteEffects && !IsMusic)) return 0;
            if (Spatial <= 0) return Volume;

            var nearness = 1 - Maths.InverseLerp(MinDistance, MaxDistance, Vec3.Distance(Position, SoundListener.Place));
            return Volume * Maths.Lerp(1, nearness * nearness, Spatial);
        }
    }

    internal float Pan =>
        Spatial <= 0 ? 0 : Math.Clamp((Position.X - SoundListener.Place.X) / PanReach, -1, 1) * WidestPan * Spatial;

    /// <summary>Starts the clip from the beginning, or goes on with it if it was paused.</summary>
    public void Play()
    {
        if (!IsRunning || Clip == null) return;

        if (voice is { IsOver: false, IsPaused: true } && voice.Clip == Clip) Resume();
        else Restart(Clip);
    }

    public void Stop()
    {
        startAt = 0;
        if (voice is { IsOver: false }) voice.IsStopped = true;
    }

    public void Pause() => voice?.IsPaused = true;

    public void Resume() => voice?.IsPaused = false;

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable() => Stop();

    void Restart(SoundClip clip)
    {
        if (voice != null) voice.IsStopped = true;
        voice = new Voice(this, clip, MathF.Min(startAt, clip.Length));
        startAt = 0;
        Audio.Sounding.Add(voice);
    }
}
