namespace Trevost.Game;

// Music: one piece at a time, changed by a cross-fade between two sources.
public sealed partial class SoundManager
{
    const float TestFadeOutSeconds = 5f;
    const float TestFadeInSeconds = 1f;

    public float volumeBGM = 0.5f;
    public float soundFadeInDelayDefault = 0.5f;
    public float soundFadeOutDelayDefault = 0.5f;
    public SoundSource nowMusic = null!;

    /// <summary>Carries the outgoing piece while it fades.</summary>
    public SoundSource preMusic = null!;

    public SoundClip? bgm_title;
    public SoundClip? bgm_hero;
    public SoundClip? bgm_mission_clear;
    public SoundClip? bgm_mission_fail;
    public RandomSound[] bgmLobby = [];

    /// <summary>The pieces that dialogues, story pages and survival levels ask for by name.</summary>
    public SoundClip[] listBGM = [];

    /// <summary>The pair that <see cref="MusicChange"/> alternates.</summary>
    public SoundClip? clip1, clip2;

    bool audioTestToggle = true;

    public float GetFadeInDelayDefault() => soundFadeInDelayDefault;

    public float GetFadeOutDelayDefault() => soundFadeOutDelayDefault;

    public void MusicPlayDefault(SoundClip? clip, bool isLoop) =>
        MusicPlay(clip, soundFadeOutDelayDefault, soundFadeInDelayDefault, 0f, isLoop);

    public void MusicPlayDefault(string name, bool isLoop)
    {
        var clip = Array.Find(listBGM, piece => piece.Name == name);
        if (clip != null) MusicPlayDefault(clip, isLoop);
    }

    public void PlayBGMLobby(int missionID)
    {
        foreach (var entry in bgmLobby)
            if (entry.range.min <= missionID && missionID <= entry.range.max) MusicPlayDefault(PickOne(entry.clips), true);
    }

    /// <summary>Cross-fades to a piece, or to silence. The piece that is already playing goes on undisturbed.</summary>
    public void MusicPlay(SoundClip? clip, float fadeOut, float fadeIn, float waitDelay, bool isLoop)
    {
        if (clip != null && clip.Name == nowMusic.Clip?.Name) return;

        CrossFade(clip, fadeOut, fadeIn, waitDelay);
        nowMusic.Loop = isLoop;
    }

    /// <summary>A slow change between two pieces, for trying the fades out.</summary>
    public void MusicChange()
    {
        var clip = audioTestToggle ? clip1 : clip2;
        audioTestToggle = !audioTestToggle;
        Log.Info($"Fade In 1: {clip?.Name}");
        CrossFade(clip, TestFadeOutSeconds, TestFadeInSeconds, TestFadeOutSeconds);
    }

    public void StopMusic(bool isFade)
    {
        if (nowMusic.Clip == null) return;

        CrossFade(null, soundFadeOutDelayDefault, 0f, 0f);
        if (!isFade) StopPreMusic();
    }

    /// <summary>Each source has one fade at most: a new one replaces the last, so that two never fight over the volume.</summary>
    void CrossFade(SoundClip? clip, float fadeOut, float fadeIn, float waitDelay)
    {
        AudioFadeScript.SetVolume(volumeBGM);
        StopRoutine(nameof(AudioFadeScript.FadeIn));
        if (nowMusic.IsPlaying)
        {
            StopPreMusic();
            preMusic.Clip = nowMusic.Clip;
            preMusic.Volume = nowMusic.Volume;
            preMusic.Play();
            preMusic.Time = nowMusic.Time;
            StartRoutine(AudioFadeScript.FadeOut(preMusic, fadeOut));
        }

        nowMusic.Stop();
        nowMusic.Clip = clip;
        if (clip != null) StartRoutine(AudioFadeScript.FadeIn(nowMusic, fadeIn, waitDelay));
    }

    public void StopPreMusic()
    {
        StopRoutine(nameof(AudioFadeScript.FadeOut));
        preMusic.Stop();
    }

    public void PauseBGM()
    {
        Log.Info("Pause BGM !!!!!!!!!!!!!!!!!!!!!!! ");
        nowMusic.Pause();
    }

    /// <summary>Plays the current piece on from where it stands.</summary>
    public void PlayBGM() => PlayBGMFrom(nowMusic.Time);

    /// <summary>Takes the sound output back after something else may have had it. The music keeps its place.</summary>
    public void ResetAudio()
    {
        var position = nowMusic.Time;
        Audio.ResetDevice();
        PlayBGMFrom(position);
    }

    void PlayBGMFrom(float position)
    {
        if (nowMusic.Clip == null || nowMusic.IsPlaying) return;

        nowMusic.Play();
        nowMusic.Time = position;
    }

    static SoundClip? PickOne(SoundClip[] clips) => clips.Length > 0 ? clips[Rng.Range(0, clips.Length)] : null;
}
