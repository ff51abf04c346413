namespace Trevost.Game;

/// <summary>The survival lobby: the choice of a start level, the upgrades bought so far and the best score.</summary>
public sealed class PanelLobbySurvival : GameWidget
{
    /// <summary>Besides the first and the next level, a run may start at every fifth: 6, 11, 16 and so on.</summary>
    const int CheckpointStep = 5;

    public UISurvivalLevel levelFirst = null!, levelLast = null!;

    /// <summary>Template of the entries between the two.</summary>
    public Node srcItem = null!;
    public ScrollView scrollRect = null!;
    public Label textStat = null!, textScore = null!, textRank = null!;
    public Slider sliderRank = null!;

    [RunTime] public int selectLevel = 1;

    readonly List<UISurvivalLevel> listSurvivalItem = [];

    public int SelectLevel
    {
        get => selectLevel;
        set => selectLevel = value;
    }

    /// <summary>The three upgrade levels as one coloured line.</summary>
    public static string StatLine =>
        $"NOW        <color=#ff6666>DAMAGE Lv.{Profile.levelSurvivalDamage}</color>"
        + $"      <color=#66ff33>MAX HP Lv.{Profile.levelSurvivalHP}</color>"
        + $"      <color=#00ccff>SPEED Lv.{Profile.levelSurvivalSpeed}</color>";

    protected override void OnCreate() => srcItem.SetActive(false);

    public void Open()
    {
        Ui.HideLobbyPopups();
        Options.playType = PlayType.Survival;
        bool isAllOpen = Options.IsDebugOption(GameOption.DebugOption.OpenAllSurvival);
        int next = isAllOpen ? KTDefine.MAX_SURVIVAL : Profile.nextSurvivalLevel;
        Log.Info($"{Time.Frame} : Next Survival Level : {next}");

        SetActive(true);
        ListLevels(next);
        InitScrollPos();
        UpdateStat();
        textScore.Text = $" <color=#ffffffff>SCORE</color> {Profile.bestSurvivalScore}";
        if (!IsTestMode) GameServiceManager.instance.GetSuvivalScore(UpdateRank);
    }

    void ListLevels(int next)
    {
        foreach (var entry in listSurvivalItem) entry.Select(false);
        for (int level = (listSurvivalItem.Count + 1) * CheckpointStep + 1; level < next; level += CheckpointStep)
        {
            var entry = srcItem.CopyBeside().Require<UISurvivalLevel>();
            entry.Init(level, false);
            listSurvivalItem.Add(entry);
        }

        levelFirst.Init(1, false);
        levelLast.Init(next, false);
        levelLast.SetActive(next > 1);
        if (levelLast.Node.Parent == srcItem.Parent) levelLast.Node.MoveToLast();
        (next > 1 ? levelLast : levelFirst).Select(true);
        selectLevel = next;
    }

    /// <summary>The level on offer is always the last entry, so the list opens at its end.</summary>
    public void InitScrollPos()
    {
        UiLayout.Rebuild(scrollRect.Node);
        scrollRect.NormalizedPosition = Vec2.Zero;
    }

    public void UpdateStat() => textStat.Text = StatLine;

    public void UpdateRank(uint rank, uint all)
    {
        textRank.Text = $"{rank}";
        sliderRank.ShowPlace(rank, all);
    }

    public void OnSelectLevel(UISurvivalLevel entry)
    {
        if (entry.toggle.IsOn) selectLevel = entry.Level;
    }

    /// <summary>Drops the entries that the profile has not earned.</summary>
    public void UpdateList()
    {
        int earned = Math.Max((Profile.nextSurvivalLevel - 2) / CheckpointStep, 0);
        while (listSurvivalItem.Count > earned)
        {
            listSurvivalItem[^1].Node.Destroy();
            listSurvivalItem.RemoveAt(listSurvivalItem.Count - 1);
        }
    }

    /// <summary>The deploy button.</summary>
    public void OnPanelGear()
    {
        if (Profile.listSquadderInfo.Count == 0) Tell(UiTexts.NoSoldiers);
        else FadeTo(OnPanelGearResult);
    }

    public void OnPanelGearResult()
    {
        Ui.panelTopMoney.SetActive(true);
        Ui.OnPanelGear(Game.GetSelectStageID());
        SetActive(false);
    }
}
