namespace Trevost.Game;

/// <summary>The army base: a tile for each building, and a pane that upgrades the selected one.</summary>
public sealed partial class PanelArmyBase : GameWidget
{
    const int TutorialID = 105;
    const int MoneyBarInLobby = 0;
    const int MoneyBarInBase = 1;
    const int SecondsPerGem = 30 * 60;
    const int FiguresPerRow = 10;
    const float FigureSpacing = 7f;

    /// <summary>A tile for each <see cref="AcademyType"/> up to the parade ground.</summary>
    public UIAcademy[] arrAcademy = [];
    /// <summary>The frame round the selected tile; a sibling of the tiles.</summary>
    public Image imgSelect = null!;
    /// <summary>The small figure shown for each soldier.</summary>
    public Image srcUnit = null!;
    public SoundClip? clipConstruct, clipBuildComplete;

    [RunTime] public UIAcademy? selectAcademy;

    readonly List<Image> listImgUnit = [];

    /// <summary>The gems that finish a construction at once: one for each half hour begun.</summary>
    public static int GetFinishPrice(TimeSpan timeLeft) =>
        (Math.Max((int)timeLeft.TotalSeconds, 0) + SecondsPerGem - 1) / SecondsPerGem;

    public void Open()
    {
        Ui.HideLobbyPopups();
        SetActive(true);
        Ui.SetTopMoneyPosition(MoneyBarInBase);
        Game.SetNoticeLobby(NoticeLobbyType.ArmyBase, false);
        ShowDonationAnimations(false);
        UpdateAll();
        UpdateUnit();
        Game.OnTutorial(TutorialID, FlagTutorial.ArmyBase);
        textFunding.Text = UiText(UiTexts.Funding);
        textUpgrade02.Text = UiText(UiTexts.UnderConstruction);
    }

    public void Close()
    {
        SetActive(false);
        Ui.SetTopMoneyPosition(MoneyBarInLobby);
    }

    public void UpdateAll()
    {
        if (!ActiveInScene) return;

        for (int i = 0; i < Profile.academyInfo.Length; i++) Bind(i);

        if (selectAcademy == null) OnSelect(0);
        else if (IsMacaSelected) OnSelectMaca();
        else UpdateSelectAcademyUI();
    }

    /// <summary>Shows a tile that has grown by itself.</summary>
    public void UpdateAcademy(int index)
    {
        if (index >= arrAcademy.Length) return;

        // Binding plays the effect when the record says that its level has changed.
        bool playsWhenBound = Profile.academyInfo[index].state.Has(AcademyState.Changed);
        Bind(index);
        if (!playsWhenBound) arrAcademy[index].LevelUpEffect();
    }

    public void OpenNewAcademy(int type)
    {
        if (ActiveInScene && type < arrAcademy.Length) arrAcademy[type].LevelUP();
    }

    public void UpdateSelectAcademy(UIAcademy academy)
    {
        if (selectAcademy == null) OnSelect(0);
        else if (academy == selectAcademy) UpdateSelectAcademyUI();
    }

    public void OnSelect(int type)
    {
        selectAcademy = arrAcademy[type];
        panelMaca.SetActive(false);
        UpdateSelectAcademyUI();
    }

    /// <summary>Pays for the selected academy's next level and starts to build it.</summary>
    public void OnBtnUpgrade()
    {
        UIAcademy? tile = selectAcademy;
        if (tile == null || tile.IsState(UIAcademy.State.Upgrade)) return;

        if (tile.GetNextLevelData() is not AcademyLevelData next) Tell(UiTexts.LastLevel);
        else if (!HasAcademyFor(next)) Tell(UiTexts.NeedsAcademy);
        else if (!HasMissionFor(next)) Tell(UiTexts.NeedsMission);
        else if (Game.UseMoney(next.moneyType, next.cost)) StartConstruction(tile, next);
    }

    /// <summary>Finishes the running construction for gems.</summary>
    public void OnBtnTimeReduce()
    {
        UIAcademy? tile = selectAcademy;
        if (tile == null || tile.academyData == null || tile.academyInfo == null) return;
        if (!tile.IsState(UIAcademy.State.Upgrade) || !Game.UseMoney(MoneyType.Gem, GetFinishPrice(tile.TimeLeft))) return;
        if (!Game.AcademyLevelUp(tile.academyData, tile.academyInfo)) return;

        tile.LevelUP();
        Sounds.PlayClip2D(clipBuildComplete);
    }

    /// <summary>Lines up a small figure for each soldier.</summary>
    public void UpdateUnit()
    {
        srcUnit.SetActive(false);
        List<SquadderInfo> soldiers = Profile.listSquadderInfo;
        for (int i = listImgUnit.Count; i < soldiers.Count; i++)
        {
            Image figure = srcUnit.CopyBeside();
            figure.Rect.AnchoredPosition = new Vec2(i % FiguresPerRow, -(i / FiguresPerRow)) * FigureSpacing;
            listImgUnit.Add(figure);
        }

        foreach ((int i, Image figure) in listImgUnit.Index())
        {
            figure.SetActive(i < soldiers.Count);
            if (i < soldiers.Count) figure.Sprite = Art.GetSpritePlayerBase(soldiers[i].mosID);
        }
    }

    void Bind(int index) => arrAcademy[index].SetData((AcademyType)index, Profile.academyInfo[index]);

    void StartConstruction(UIAcademy tile, AcademyLevelData level)
    {
        tile.SetEndTime(Clock.Now.AddMinutes(level.buildMinute));
        tile.UpdateUI();
        UpdateSelectAcademyUI();
        Game.AcademyUpgradeCheck();
        Sounds.PlayClip2D(clipConstruct);
        Game.isUserSave = true;
    }

    void Frame(UIAcademy tile)
    {
        imgSelect.Rect.Size = tile.Node.Rect.Size;
        imgSelect.Node.LocalPosition = tile.LocalPosition;
    }

    static bool HasAcademyFor(AcademyLevelData level) =>
        level.requireAcademyLevel <= 0 || Game.CheckAcademyLevel(level.requireAcademy, level.requireAcademyLevel);

    static bool HasMissionFor(AcademyLevelData level) =>
        level.requireMission <= 0 || level.requireMission <= Game.GetLastClearMissionID();
}
