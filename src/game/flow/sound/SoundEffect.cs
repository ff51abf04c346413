namespace Trevost.Game;

/// <summary>A sound that belongs to a field object, such as an engine. The sound manager mutes, pauses and stops it.</summary>
public sealed class SoundEffect : Component
{
    /// <summary>The owner wants the sound to run. This outlasts the node being hidden.</summary>
    public bool isPlaying;

    /// <summary>The source; if unset, the one on this node.</summary>
    public SoundSource? se;
    public SoundClip? seClip;

    bool isHeld;

    protected override void OnCreate()
    {
        if (se == null) se = Get<SoundSource>();
    }

    protected override void OnEnable() => Init();

    protected override void OnStart()
    {
        if (se != null && seClip != null && se.Clip != seClip) se.Clip = seClip;
        SoundManager.instance.AddObjectSound(this);
    }

    protected override void OnDestroy()
    {
        if (SoundManager.instance != null) SoundManager.instance.DelObjectSound(this);
    }

    public void Init() => PlayCurrent();

    public void PlayCurrent()
    {
        if (isPlaying) Play();
    }

    public void Play()
    {
        isPlaying = true;
        if (se == null || se.IsPlaying) return;

        se.Clip ??= seClip;
        se.Mute = SoundManager.instance != null && SoundManager.instance.IsPlayMuteSE();
        se.Play();
        if (isHeld) se.Pause();
    }

    /// <summary>Pauses or resumes the sound. Its node is left alone: it may be a whole explosion, or a screen.</summary>
    public void Hold(bool isPaused)
    {
        isHeld = isPaused;
        if (se == null) return;

        if (isPaused) se.Pause();
        else se.Resume();
    }

    public void Stop()
    {
        isPlaying = false;
        if (se != null) se.Stop();
    }

    public void PlaySource() => SoundManager.instance.PlayAudioSource(se);

    public void PlayClip2D() => SoundManager.instance.PlayClip2D(seClip);
}
