namespace Trevost.Game;

/// <summary>The campaign map: who holds each point, the stars won, and the choice of mission and difficulty.</summary>
public sealed partial class PanelMissionMap : GameWidget
{
    const int MapTutorial = 102;

    /// <summary>How far the frontier marker floats above its point.</summary>
    const float MarkLastRise = 0.2f;

    public PanelSelectMission panelSelectMission = null!;

    /// <summary>Markers on the newest playable mission and on the selected one.</summary>
    public Node markLast = null!, markSelect = null!;

    /// <summary>Point n stands at index n - 1.</summary>
    public UIMissionPoint[] missionPoints = [];

    /// <summary>Indexed by <see cref="DifficultyLevel"/>.</summary>
    public UIToggle[] togglesDifficulty = [];

    /// <summary>0 until a mission has been selected in this run.</summary>
    [RunTime] public int selectMissionID;

    /// <summary>A first clear waits to be shown at the next opening.</summary>
    [RunTime] public bool newClearMission;

    bool arePointsSetUp;

    public bool IsNewClearMission => newClearMission;

    protected override void OnCreate()
    {
        markLast.SetActive(false);
        markSelect.SetActive(false);
        srcBattleEffect.SetActive(false);
        srcClear.SetActive(false);
        panelSelectMission.SetActive(false);
        CloseBlock();
    }

    protected override void OnDisable() => CancelCalls();

    public void Open()
    {
        Ui.HideLobbyPopups();
        Options.playType = PlayType.Story;
        Game.SetNoticeLobby(NoticeLobbyType.Mission, false);

        if (arePointsSetUp) Reopen();
        else SetUpFromProfile();
        newClearMission = false;
        Game.OnTutorial(MapTutorial, FlagTutorial.MissionMap);
    }

    void Reopen()
    {
        FinishClear();
        foreach (var point in missionPoints) point.SetDefault();
        if (newClearMission)
        {
            ShowNewClear();
            return;
        }

        var selected = GetMissionPointByMissionID(selectMissionID);
        if (selected != null) selected.UpdateStar();

        // The card may have been closed, or the language changed, since the last visit.
        OnPointSelect(false);
    }

    void SetUpFromProfile()
    {
        arePointsSetUp = true;
        for (int i = 0; i < missionPoints.Length; i++) missionPoints[i].SetData(i + 1);
        Select(Profile.selectMission);
        OpenFirst(Game.GetLastMissionID());
    }

    /// <summary>Draws the campaign as it stands with <paramref name="missionID"/> as the frontier.</summary>
    public void OpenFirst(int missionID)
    {
        int lastCleared = Game.GetLastClearMissionID();
        foreach (var point in missionPoints) point.ShowHolder(GetLastMissionPointLegionType(point, lastCleared));

        foreach (var record in Profile.listMission.Take(missionID).Where(record => record.starNormal > 0))
        {
            var point = GetMissionPointByMissionID(record.id);
            if (point != null) point.SetPointClear(trClearMarkParent, srcClear, false);
        }

        OnPointSelect(false);
        OnLastPoint();
        var toggle = togglesDifficulty[(int)Options.difficultyLevel];
        if (toggle.IsOn()) SetDifficulty(Options.difficultyLevel);
        else toggle.SetOn(true);
    }

    /// <summary>Who holds a point once the missions up to <paramref name="lastMissionID"/> have been won.</summary>
    public static LegionType GetLastMissionPointLegionType(UIMissionPoint point, int lastMissionID) =>
        point.LastTakenBy(lastMissionID) ?? point.data.defaultLegion;

    public MissionData? GetSelectMissionData() => Tables.GetMissionData(selectMissionID);

    public UIMissionPoint? GetMissionPoint(int id)
    {
        if (id >= 1 && id <= missionPoints.Length) return missionPoints[id - 1];

        Log.Warning($"Not Found Mission Point Data(ID:{id - 1})");
        return null;
    }

    public UIMissionPoint? GetMissionPointByMissionID(int missionID) =>
        Tables.GetMissionData(missionID) is { } mission ? GetMissionPoint(mission.pointID) : null;

    public void OnPointSelect(UIMissionPoint newPoint)
    {
        if (newPoint.data.missionData is not { } mission || mission.ID > Game.GetLastMissionID()) return;

        if (mission.ID == selectMissionID)
        {
            panelSelectMission.SetActive(true);
            return;
        }
        Select(mission.ID);
        OnPointSelect();
    }

    public void OnPointSelect() => OnPointSelect(true);

    /// <summary>Marks the selected mission and shows its briefing on the other side of the map.</summary>
    public void OnPointSelect(bool isAni)
    {
        var point = GetMissionPointByMissionID(selectMissionID);
        if (point == null) return;

        var place = panelSelectMission.Position;
        panelSelectMission.Node.Position = place with { X = point.Position.X > 0 ? -MathF.Abs(place.X) : MathF.Abs(place.X) };
        markSelect.Position = point.Position;
        markSelect.ShowAgain();
        if (isAni) markSelect.TriggerAnimator("select");

        panelSelectMission.SetActive(true);
        panelSelectMission.Open(GetSelectMissionData());
    }

    void Select(int missionID)
    {
        selectMissionID = missionID;
        Game.SetSelectStageIndex(missionID - 1);
    }

    public void OnLastPoint()
    {
        isClearPlaying = false;
        CloseBlock();
        var point = GetMissionPointByMissionID(Game.GetLastMissionID());
        if (point == null) return;

        markLast.Position = point.Position + Vec2.Up * MarkLastRise;
        markLast.ShowAgain();
        point.OnMissionID();
    }

    public void OnToggleDifficulty(UIToggle toggle)
    {
        var level = (DifficultyLevel)toggle.intValue;
        if (toggle.IsOn() && level is >= DifficultyLevel.Normal and <= DifficultyLevel.Hell) SetDifficulty(level);
        toggle.SetTextColor();
        panelSelectMission.UpdateBackground();
    }

    public void SetDifficulty(DifficultyLevel level)
    {
        Options.difficultyLevel = level;
        foreach (var point in missionPoints) point.SetStar(0);

        foreach (var record in Profile.listMission.Take(KTDefine.MAX_MISSION))
        {
            var point = GetMissionPointByMissionID(record.id);
            if (point == null) continue;

            point.SetStar(Options.GetSelectDifficultyStar(record));
            point.OnMissionID();
        }
        panelSelectMission.ShowStarsOf(selectMissionID);
    }

    /// <summary>The deploy button.</summary>
    public void OnPanelGear()
    {
        if (block.ActiveSelf) return;

        if (Profile.listSquadderInfo.Count == 0) Tell(UiTexts.NoSoldiers);
        else FadeTo(OnPanelGearResult);
    }

    public void OnPanelGearResult()
    {
        Ui.panelTopMoney.SetActive(true);
        Ui.OnPanelGear(selectMissionID);
    }

    public void OnBack() => FadeTo(OnBackResult);

    public void OnBackResult()
    {
        SetActive(false);
        Ui.panelTopMoney.SetActive(true);
    }
}
