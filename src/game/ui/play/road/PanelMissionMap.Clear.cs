namespace Trevost.Game;

// After a first clear the map plays out the battle, plants the flag, moves the front and selects the next mission.
public sealed partial class PanelMissionMap
{
    const float StepSeconds = 2f;
    const float FrontierSeconds = 3f;

    /// <summary>Swallows input while the sequence plays.</summary>
    public Node block = null!;
    public Node srcBattleEffect = null!, srcClear = null!, trClearMarkParent = null!;
    public SoundClip clipFlag = null!, clipLandBattle = null!;

    int clearMissionID;
    bool isClearPlaying;

    /// <summary>A mission was cleared for the first time, or with more stars.</summary>
    public void SetNewClear(bool newClear, bool isStarUpdate, MissionUserInfo info)
    {
        // A retry straight from the banner wins the same mission again; its first clear still waits to be shown.
        newClearMission |= newClear;
        Select(info.id);
        if (!newClear && isStarUpdate) panelSelectMission.SetStar(Options.GetSelectDifficultyStar(info));
    }

    public void OnMissionClearTest()
    {
        if (Game.OnClearMission(selectMissionID)) ShowNewClear();
    }

    void ShowNewClear()
    {
        FinishClear();
        newClearMission = false;
        clearMissionID = selectMissionID;
        Select(Math.Min(selectMissionID + 1, KTDefine.MAX_MISSION));
        OnMissionClear();
    }

    public void OnMissionClear()
    {
        isClearPlaying = true;
        panelSelectMission.SetActive(false);
        block.SetActive(true);
        markLast.SetActive(false);
        markSelect.SetActive(false);
        if (Tables.GetMissionData(clearMissionID) is { } mission)
        {
            Sounds.PlayClip2D(clipLandBattle);
            foreach (var point in PointsOf(mission.listBattleEffect)) srcBattleEffect.CopyBeside().Position = point.Position;
        }

        CancelCalls();
        RestartCall(PointClear, StepSeconds);
    }

    public void PointClear()
    {
        RestartCall(FlagUpdate, StepSeconds);
        var point = GetMissionPointByMissionID(clearMissionID);
        if (point == null) return;

        if (point.effClear != null) point.effClear.ShowAgain();
        else point.SetPointClear(trClearMarkParent, srcClear, true);
    }

    public void FlagUpdate()
    {
        Sounds.PlayClip2D(clipFlag);
        if (Tables.GetMissionData(clearMissionID) is { } mission)
        {
            foreach (var point in PointsOf(mission.listToPlayerPoint)) point.GoState(UIMissionPoint.State.Go_Blue);
            foreach (var point in PointsOf(mission.listToEnemyPoint)) point.GoState(UIMissionPoint.State.Go_Red);
        }

        CancelCalls();
        RestartCall(OnPointSelect, StepSeconds);
        RestartCall(OnLastPoint, FrontierSeconds);
    }

    public void CloseBlock() => block.SetActive(false);

    /// <summary>A sequence cut short, by hiding the map or by the next clear, still leaves the map as its end would.</summary>
    void FinishClear()
    {
        if (!isClearPlaying) return;

        CancelCalls();
        GetMissionPointByMissionID(clearMissionID)?.SetPointClear(trClearMarkParent, srcClear, false);
        if (Tables.GetMissionData(clearMissionID) is { } mission)
        {
            foreach (var point in PointsOf(mission.listToPlayerPoint)) point.GoState(UIMissionPoint.State.Blue_Normal);
            foreach (var point in PointsOf(mission.listToEnemyPoint)) point.GoState(UIMissionPoint.State.Red_Normal);
        }

        // The next clear may already have moved the frontier past the mission that this one opened.
        GetMissionPointByMissionID(Math.Min(clearMissionID + 1, KTDefine.MAX_MISSION))?.OnMissionID();
        OnLastPoint();
    }

    IEnumerable<UIMissionPoint> PointsOf(IEnumerable<int> ids) => ids.Select(GetMissionPoint).OfType<UIMissionPoint>();
}
