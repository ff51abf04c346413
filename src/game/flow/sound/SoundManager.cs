namespace Trevost.Game;

/// <summary>Owns every sound of the game. A missing clip or source is never an error: there is just nothing to hear.</summary>
public sealed partial class SoundManager : Component
{
    public static SoundManager instance = null!;

    /// <summary>Holds the effect sources; whatever is under it is muted, paused and stopped with the effects.</summary>
    public Node sePlayList = null!;
    public SoundSource? se2DReloadHelicopter;
    public SoundSource? se2DReloadTank;

    [RunTime] public bool isMuteBGM;
    [RunTime] public bool isMuteSE;

    /// <summary>A second mute for effects, which belongs to the play screens and is not saved.</summary>
    [RunTime] public bool isPlayMuteSE;

    readonly List<SoundEffect> listObjectSound = [];
    bool isPause;

    public bool IsMuteBGM => isMuteBGM;
    public bool IsMuteSE => isMuteSE;

    static GameManager Game => GameManager.instance;

    public static SoundManager Instance() => instance;

    protected override void OnCreate()
    {
        instance = this;
        AudioFadeScript.SetVolume(volumeBGM);
        foreach (var source in arrSE3D) poolSE3D.Push(source);
        foreach (var source in arrSE2D) poolSE2D.Push(source);
    }

    protected override void OnStart()
    {
        SetMuteBGM(Game.IsUserSetting(FlagSetting.OffBGM));
        SetMuteSE(Game.IsUserSetting(FlagSetting.OffSE));
    }

    public void AddObjectSound(SoundEffect snd) => listObjectSound.Add(snd);

    public void DelObjectSound(SoundEffect snd) => listObjectSound.Remove(snd);

    /// <summary>Whether effects are muted, for either reason.</summary>
    public bool IsPlayMuteSE() => isMuteSE || isPlayMuteSE;

    public void SetMuteBGM(bool isMute)
    {
        isMuteBGM = isMute;
        StoreSwitch(FlagSetting.OffBGM, isMute);
        nowMusic.Mute = preMusic.Mute = isMute;
    }

    public void SetMuteSE(bool isMute)
    {
        isMuteSE = isMute;
        StoreSwitch(FlagSetting.OffSE, isMute);
        ApplyEffectMute();
    }

    public void SetPlayMuteSE(bool isMute)
    {
        isPlayMuteSE = isMute;
        ApplyEffectMute();
    }

    static void StoreSwitch(FlagSetting offBit, bool isOff)
    {
        if (Game.IsUserSetting(offBit) == isOff) return;

        if (isOff) Game.AddUserSetting(offBit);
        else Game.RemoveUserSetting(offBit);
        Game.isUserSave = true;
    }

    void ApplyEffectMute()
    {
        // Templates play sounds of their own, which the service never hears of.
        Audio.MuteEffects = IsPlayMuteSE();
        SoundSource?[] sources =
            [audioPlayerStep, seEnvironment, .. EffectSources(), .. listObjectSound.Select(sound => sound.se)];
        foreach (var source in sources)
            if (source != null) source.Mute = IsPlayMuteSE();
    }

    List<SoundSource> EffectSources() => sePlayList.GetAllInChildren<SoundSource>(includeHidden: true);

    /// <summary>Holds the sounds of the field. Interface sounds and music go on.</summary>
    public void PauseSE()
    {
        if (isPause) return;

        isPause = true;
        foreach (var source in EffectSources()) source.Pause();
        foreach (var sound in listObjectSound) sound.Hold(true);
        ShowLoops(false);
        StopMapEnvironmentSE();
    }

    public void PlaySE()
    {
        if (!isPause) return;

        isPause = false;
        foreach (var source in EffectSources()) source.Resume();
        foreach (var sound in listObjectSound) sound.Hold(false);
        ShowLoops(true);
        if (Game.currentPlayer != null) Game.currentPlayer.UpdateMoveSound();
        PlayEnvironmentSE();
    }

    /// <summary>Hiding the service's own sources silences them.</summary>
    void ShowLoops(bool isShown)
    {
        SoundSource?[] loops = [audioPlayerStep, se2DReloadHelicopter, se2DReloadTank];
        foreach (var loop in loops)
            if (loop != null) loop.SetActive(isShown);
    }

    /// <summary>Stops every sound of the field.</summary>
    public void EndPlay()
    {
        foreach (var source in EffectSources()) source.Stop();
        foreach (var sound in listObjectSound) sound.Stop();
        StopStep();
        ClearMapEnvironmentSE();
        StopAndHide(se2DReloadHelicopter);
        StopAndHide(se2DReloadTank);
    }

    /// <summary>Throws the effect sources away; the pools fill again as sounds are played.</summary>
    public void ClearSE()
    {
        Log.Info($"{Time.Frame} : Clear SE");
        foreach (var child in sePlayList.Children.ToArray()) child.Destroy();
        foreach (var sound in listObjectSound) sound.Stop();
    }

    static void StopAndHide(SoundSource? source)
    {
        if (source == null) return;

        source.Stop();
        source.SetActive(false);
    }
}
