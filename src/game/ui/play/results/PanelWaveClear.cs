namespace Trevost.Game;

/// <summary>The screen between survival waves, with its shop, and the game-over screen of a lost run.</summary>
public sealed partial class PanelWaveClear : GameWidget
{
    /// <summary>A run begun at level 1 earns this share of each level's gold again, rounded down to tens.</summary>
    const int FullRunBonusPercent = 5, BonusStep = 10;

    /// <summary>Calls <see cref="SetStateClear"/> once open and <see cref="EventEndNextAnimation"/> once closed.</summary>
    public Animator animator = null!;
    public Label textClear = null!, textScore = null!, textBestScore = null!, textStat = null!;
    public UITextImageAlign textGold = null!, textGem = null!;
    public SoundClip bgm_result = null!;

    PlayEndType endType;
    int clearLevel;

    /// <summary>The screen is left once only: the result screen pays out at every opening.</summary>
    bool isLeaving;

    bool IsLastLevel => clearLevel == KTDefine.MAX_SURVIVAL;
    static StageSurvival Run => Game.survivalMode!;

    public void WaveClear(int clearLevel)
    {
        this.clearLevel = clearLevel;
        Show(PlayEndType.Success, IsLastLevel ? "all_clear" : "open");
        textClear.Text = $"LEVEL {clearLevel} CLEAR";
        if (!IsTestMode) Profile.bestSurvivalScore = Math.Max(Profile.bestSurvivalScore, (ulong)Game.currentStage.killPoint);

        if (!IsLastLevel)
        {
            OpenNextStartLevel();
            InitShop();
        }
        Game.isUserSave = true;
        Sounds.MusicPlayDefault(bgm_result, true);
    }

    public void WaveOver(int currentLevel)
    {
        Show(PlayEndType.Fail, "over");
        Sounds.MusicPlayDefault(Sounds.bgm_mission_fail, true);
    }

    void Show(PlayEndType outcome, string trigger)
    {
        endType = outcome;
        isLeaving = false;
        SetActive(true);
        animator.Rebind();
        animator.SetTrigger(trigger);
        textScore.Text = $"{Game.currentStage.killPoint:#,0}";
        textBestScore.Text = $"{Profile.bestSurvivalScore:#,0}";
    }

    void OpenNextStartLevel()
    {
        if (clearLevel != Profile.nextSurvivalLevel || Options.IsDebugOption(GameOption.DebugOption.OpenAllSurvival)) return;

        Profile.nextSurvivalLevel = Ui.panelLobbySurvival.SelectLevel = clearLevel + 1;
    }

    /// <summary>The screen has covered the field: play stands still from here on.</summary>
    public void SetStateClear()
    {
        Game.ResetControl();
        if (endType == PlayEndType.Success) Game.SetState(GameState.WaveClear);
        if (Options.IsPlayOption(GameOption.PlayOption.FirstSurvivalLevel))
        {
            int bonus = (Game.stageGetGold - Run.preStageGold) * FullRunBonusPercent / 100;
            Game.AddStageAquiredGold(bonus / BonusStep * BonusStep);
        }

        ShowPurse();
        Ui.panelPlay.SetTrigger(PanelPlay.HideTrigger);
        Options.OnShoot(false);
        Game.ResetControl();
    }

    void ShowPurse()
    {
        textGold.SetText($"{Game.stageGetGold:#,0}");
        textGem.SetText($"{Game.stageGelGem:#,0}");
    }

    public void OnBtnNext()
    {
        if (IsLastLevel)
        {
            OnBtnQuit();
            return;
        }
        if (isLeaving) return;

        isLeaving = true;
        animator.SetTrigger("nextlevel");
        Ui.panelPlay.SetTrigger(PanelPlay.ShowTrigger);
        Run.preStageGold = Game.stageGetGold;
    }

    public void EventEndNextAnimation()
    {
        Run.NextLevel();
        SetActive(false);
    }

    public void OnBtnQuit()
    {
        if (isLeaving) return;

        isLeaving = true;
        FadeTo(OnResultPanel);
    }

    public void OnResultPanel()
    {
        Game.EndPlay();
        SetActive(false);
        Ui.panelResult.Open(endType);
    }

    /// <summary>The all-clear animation has played; the screen then simply waits for its button.</summary>
    public void SuvivalClear()
    {
    }
}
