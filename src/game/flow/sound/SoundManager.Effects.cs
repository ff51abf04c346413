namespace Trevost.Game;

// Short effects, played from two pools of sources.
public sealed partial class SoundManager
{
    /// <summary>The squared distance from the camera within which positional effects are played.</summary>
    public float sqrDistance3D = 576f;

    /// <summary>A positional effect is refused while more than this many are playing.</summary>
    public int se3DMaxCount = 20;

    /// <summary>Seconds before the same clip may start again as a positional effect.</summary>
    public float se3DWaitDelay = 0.1f;
    public bool usePool = true;

    /// <summary>The sources that are copied when a pool runs dry.</summary>
    public SoundSource audioSource3D = null!, audioSource2D = null!;

    /// <summary>The sources that the pools start with.</summary>
    public SoundSource[] arrSE3D = [], arrSE2D = [];

    public SoundSource? sndBtnDefault, sndBtnCancel;
    public SoundSource? sndPopupOpen, sndPopupClose;
    public SoundSource? sndRadioStart, sndRadioEnd;
    public SoundClip? sndSlidingOn, sndSlidingLand;
    public SoundClip? clipMineDetect;
    public SoundClip? clipShootSilencer;
    public SoundClip[] sndDieRandom = [], sndDieKnife = [];

    [RunTime] public int se3DCurrentCount;
    [RunTime] public int seCount;

    readonly Stack<SoundSource> poolSE3D = new(), poolSE2D = new();
    readonly HashSet<string> se3dWait = [];

    /// <summary>
    /// Plays an effect at a place, unless too many are playing, it is too far away, or it has only just been played.
    /// </summary>
    public SoundSource? PlayClip3D(SoundClip? clip, Vec3 position)
    {
        if (clip == null || se3DCurrentCount > se3DMaxCount) return null;
        if ((position - Game.gameCamera.GetPosition()).LengthSquared > sqrDistance3D || !se3dWait.Add(clip.Name)) return null;

        var source = Borrow(poolSE3D, audioSource3D, clip);
        source.Position = position;
        PlayAudioSource(source);
        if (isPause) source.Pause();

        se3DCurrentCount++;
        StartRoutine(EndSE3D(source, clip.Length));
        StartRoutine(EndWait(clip.Name));
        return source;
    }

    /// <summary>Plays an effect that has no place. It is heard on the pause screens too.</summary>
    public SoundSource? PlayClip2D(SoundClip? clip)
    {
        if (clip == null) return null;

        Log.Info($"Sound 1 : {clip.Name} , {isMuteSE}, {isPlayMuteSE}");
        var source = Borrow(poolSE2D, audioSource2D, clip);
        source.Spatial = 0f;
        PlayAudioSource(source);
        StartRoutine(EndSE2D(source, clip.Length));
        return source;
    }

    public void SoundPlay(SoundClip? clip) => PlayClip2D(clip);

    /// <summary>Plays a clip on a source of its own, which lasts for <paramref name="delay"/> seconds.</summary>
    public SoundSource? PlayClip2DOption(SoundClip? clip, float delay, bool isLoop)
    {
        if (clip == null) return null;

        Log.Info($"Sound 2 : {clip.Name} , {isMuteSE}, {isPlayMuteSE}");
        var source = new Node($"snd_{clip.Name}", sePlayList).Add<SoundSource>();
        source.Clip = clip;
        source.Loop = isLoop;
        source.Spatial = 0f;
        PlayAudioSource(source);
        source.Node.Destroy(delay);
        seCount = sePlayList.ChildCount;
        return source;
    }

    public void PlayAudioSource(SoundSource? source)
    {
        if (source == null || source.Clip == null) return;

        source.SetActive(true);
        source.Mute = IsPlayMuteSE();
        source.Play();
    }

    SoundSource Borrow(Stack<SoundSource> pool, SoundSource template, SoundClip clip)
    {
        SoundSource? source = null;
        while (usePool && source == null && pool.Count > 0) source = pool.Pop();
        if (source == null) source = template.Copy(sePlayList);

        source.Clip = clip;
        return source;
    }

    void GiveBack(Stack<SoundSource> pool, SoundSource source)
    {
        if (source == null) return;

        source.SetActive(false);
        if (usePool) pool.Push(source);
        else source.Node.Destroy();
    }

    IEnumerator<Wait> EndSE3D(SoundSource source, float seconds)
    {
        yield return Wait.Seconds(seconds);
        GiveBack(poolSE3D, source);
        se3DCurrentCount--;
    }

    IEnumerator<Wait> EndSE2D(SoundSource source, float seconds)
    {
        yield return Wait.Seconds(seconds);
        GiveBack(poolSE2D, source);
    }

    IEnumerator<Wait> EndWait(string clipName)
    {
        yield return Wait.Seconds(se3DWaitDelay);
        se3dWait.Remove(clipName);
    }

    /// <summary>A unit's death cry, which others can hear. A knife or a silenced shot carries half as far.</summary>
    public void SoundDieRandom(Character character)
    {
        if (character.mosType == MosType.ANIMAL)
        {
            character.DieSound();
            return;
        }

        var isKnife = character.dieType == DieType.Knife;
        if (!isKnife && sndDieRandom.Length == 0) return;

        PlayClip3D(PickOne(isKnife ? sndDieKnife : sndDieRandom), character.Position);
        var isQuiet = isKnife || character.dieType == DieType.Silencer;
        var range = GameOption.instance.soundDieDistance * (isQuiet ? 0.5f : 1f);
        Game.SearchTargetBySound(null, null, character.GetCenter(), range, false, isQuiet);
    }

    public void PlaySlidingOn(Vec3 position)
    {
        PlayClip3D(sndSlidingOn, position);
        StopStep();
    }

    public void PlaySlidingLand(Vec3 position)
    {
        PlayClip3D(sndSlidingLand, position);
        StopStep();
    }

    public void PlayRadioStart()
    {
        if (sndRadioStart != null) sndRadioStart.Play();
    }

    public void PlayRadioEnd()
    {
        if (sndRadioEnd != null) sndRadioEnd.Play();
    }

    public void SoundButtonDefault()
    {
        Log.Info($"SoundButtonDefault :  {isMuteSE}, {isPlayMuteSE}, {sndBtnDefault != null && sndBtnDefault.IsPlaying}");
        PlayUnlessPlaying(sndBtnDefault);
    }

    public void SoundButtonDefaultToggle(Toggle toggle)
    {
        if (toggle.IsOn) SoundButtonDefault();
    }

    public void SoundButtonCancel() => PlayUnlessPlaying(sndBtnCancel);

    public void SoundPopupOpen() => PlayUnlessPlaying(sndPopupOpen);

    public void SoundPopupClose() => PlayUnlessPlaying(sndPopupClose);

    void PlayUnlessPlaying(SoundSource? source)
    {
        if (source != null && !source.IsPlaying) PlayAudioSource(source);
    }
}
