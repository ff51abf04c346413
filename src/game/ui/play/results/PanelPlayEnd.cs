namespace Trevost.Game;

/// <summary>The banner at the end of a mission. It counts down to the result screen and offers a paid retry.</summary>
public sealed class PanelPlayEnd : GameWidget
{
    /// <summary>Time for the old field to be destroyed before a retry builds the new one.</summary>
    const float TeardownSeconds = 0.1f;

    public Image img = null!;

    /// <summary>The banner pictures, indexed by <see cref="PlayEndType"/>.</summary>
    public Sprite[] sprites = [];

    /// <summary>The same pictures lettered in Korean.</summary>
    public Sprite[] spritesKo = [];

    /// <summary>Calls <see cref="AnimationEnd"/> and <see cref="OnCountDown"/>.</summary>
    public Animator animator = null!;
    public Label textCount = null!;
    public Button btnNext = null!, btnRetry = null!;
    public Node textBtnRetryNormal = null!, textBtnRetryDisable = null!;

    public Node panelRetry = null!;
    public Label textRetryMessage = null!;
    public Button btnRetryAD = null!, btnRetryGem = null!;
    public UITextImageAlign textGemNow = null!, textRetryGem = null!;

    PlayEndType endType;
    int retryGem = KTDefine.Retry_Gem_Min;
    bool isAnimationEnd;

    /// <summary>The banner is left once only: the result screen pays out at every opening, and a retry costs gems.</summary>
    bool isLeaving;

    static bool IsStory => Options.IsPlayType(PlayType.Story);

    /// <summary>A cheap retry can be had for a video instead.</summary>
    bool IsVideoOffered => retryGem < KTDefine.Retry_Gem_Min;

    public void Open(PlayEndType type)
    {
        endType = type;
        isAnimationEnd = isLeaving = false;
        if (IsStory) PriceRetry();
        btnRetry.SetActive(IsStory);
        btnNext.SetActive(IsStory);
        textCount.SetActive(false);

        OnCancelRetry();
        animator.Rebind();
        Sounds.PauseSE();
        Sounds.StopStep();
        Ui.panelBlockPlay.SetActive(false);
        SetActive(true);
        Sounds.MusicPlayDefault(type == PlayEndType.Success ? Sounds.bgm_mission_clear : Sounds.bgm_mission_fail, true);
        img.Sprite = (Label.Korean && spritesKo.Length > 0 ? spritesKo : sprites)[(int)type];
    }

    void PriceRetry()
    {
        retryGem = Game.currentStage.GetRetryGem();
        bool canRetry = IsVideoOffered || Game.GetGem() >= retryGem;
        btnRetry.Interactable = canRetry;
        textBtnRetryNormal.SetActive(canRetry);
        textBtnRetryDisable.SetActive(!canRetry);
    }

    public void AnimationEnd()
    {
        isAnimationEnd = true;
        Game.EndPlay();
        if (!IsStory) GoToResult();
    }

    public void OnCountDown(int count)
    {
        if (!IsStory) return;

        textCount.Text = $"{count}";
        textCount.SetActive(true);
        if (count <= 0) GoToResult();
    }

    public void BtnNext()
    {
        if (isAnimationEnd) GoToResult();
    }

    void GoToResult()
    {
        if (isLeaving) return;

        isLeaving = true;
        FadeTo(OnResultPanel);
    }

    public void OnResultPanel()
    {
        SetActive(false);
        Ui.panelResult.Open(endType);
    }

    /// <summary>Opens the retry offer and freezes the countdown.</summary>
    public void BtnRetryPanel()
    {
        if (!isAnimationEnd || isLeaving) return;

        panelRetry.SetActive(true);
        textRetryMessage.Text = UiText(UiTexts.RetryOffer);
        textGemNow.SetText($"{Game.GetGem()}");
        textRetryGem.SetText($"{retryGem}");

        btnRetryAD.SetActive(IsVideoOffered);
        btnRetryGem.SetActive(true);
        btnRetryGem.Node.LocalPosition = IsVideoOffered
            ? btnRetryAD.LocalPosition with { X = -btnRetryAD.LocalPosition.X }
            : btnRetryGem.LocalPosition with { X = 0 };
        animator.Enabled = false;
    }

    public void OnCancelRetry()
    {
        animator.Enabled = true;
        panelRetry.SetActive(false);
    }

    public void OnRetryGEM()
    {
        if (!isLeaving && Game.UseMoney(MoneyType.Gem, retryGem, true)) OnRetryRun();
    }

    public void OnRetryAD() => AdNetworkHelper.instance.ShowRewardedAd(AdRunType.Retry);

    /// <summary>The retry has been paid for.</summary>
    public void OnRetryRun()
    {
        if (isLeaving) return;

        isLeaving = true;
        Ui.fadeControl.FadeOut(OnGameRetry);
        textGemNow.SetText($"{Game.GetGem()}");
        Sounds.ClearMapEnvironmentSE();
        Sounds.StopMusic(true);
        Sounds.StopStep();
    }

    public void OnGameRetry()
    {
        SetActive(false);
        Game.isClearStage = true;
        Game.GoState(GameState.ReStart);
        RestartCall(OnGamePlay, TeardownSeconds);
    }

    public void OnGamePlay()
    {
        Game.isClearStage = false;
        Profile.retry++;
        Ui.fadeControl.FadeIn();
        Game.GoState(GameState.Play);
    }
}
