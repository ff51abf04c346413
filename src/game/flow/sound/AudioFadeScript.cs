namespace Trevost.Game;

/// <summary>Routines that fade music. They run in real time, so they go on while the game is paused.</summary>
public static class AudioFadeScript
{
    static readonly List<SoundSource> fadeOutList = [];

    /// <summary>The volume of music that has fully faded in.</summary>
    static float volumeBGM = 1f;

    [OnSceneReset]
    static void ResetStatics()
    {
        fadeOutList.Clear();
        volumeBGM = 1f;
    }

    public static void SetVolume(float volume) => volumeBGM = volume;

    /// <summary>Lists a source for <see cref="FadeOutAll"/>. False if it was listed already.</summary>
    public static bool AddFadeOutList(SoundSource source)
    {
        if (fadeOutList.Contains(source)) return false;

        fadeOutList.Add(source);
        return true;
    }

    public static IEnumerator<Wait> FadeIn(SoundSource source, float fadeTime, float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        source.Volume = 0f;
        source.Play();
        while (source.Volume < volumeBGM)
        {
            source.Volume = Maths.MoveTowards(source.Volume, volumeBGM, volumeBGM * Share(fadeTime));
            yield return Wait.Frame;
        }
    }

    public static IEnumerator<Wait> FadeOut(SoundSource source, float fadeTime)
    {
        foreach (var wait in Silence(source, fadeTime, volumeBGM)) yield return wait;
    }

    /// <summary>Fades the listed sources out, one after the other.</summary>
    public static IEnumerator<Wait> FadeOutAll(float fadeTime)
    {
        foreach (var source in fadeOutList.ToArray())
            foreach (var wait in Silence(source, fadeTime, 1f)) yield return wait;
    }

    public static IEnumerator<Wait> FadeDelay(float delay)
    {
        yield return Wait.Seconds(delay);
    }

    static IEnumerable<Wait> Silence(SoundSource source, float fadeTime, float fullVolume)
    {
        var startVolume = source.Volume;
        while (source.Volume > 0f)
        {
            source.Volume = Maths.MoveTowards(source.Volume, 0f, fullVolume * Share(fadeTime));
            yield return Wait.Frame;
        }
        source.Stop();
        source.Volume = startVolume;
    }

    /// <summary>How much of a fade this frame makes up.</summary>
    static float Share(float fadeTime) => fadeTime > 0f ? Time.UnscaledDelta / fadeTime : 1f;
}
