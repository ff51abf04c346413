namespace Trevost.Game;

// Loading and saving the profile, and its settings.
public sealed partial class GameManager
{
    /// <summary>The one key of the preference store.</summary>
    public const string ProfileKey = "trevost";

    const float SaveRetrySeconds = 5f;

    bool isSaveFailing;

    public UserInfo GetUserInfo() => userInfo;

    /// <summary>
    /// Loads or creates the profile, brings it up to date and allows saving. An unreadable one throws and is left alone.
    /// </summary>
    public void LocalStoreLoad()
    {
        if (Prefs.Has(ProfileKey)) userInfo = ProfileJson.Read(Prefs.Get(ProfileKey));
        else LocalStoreReset();

        InitLocalStore();
        if (userInfo.unitID == 0) AssignUnitIDs();

        int surplus = userInfo.listMission.Count - KTDefine.MAX_MISSION;
        if (surplus > 0) userInfo.listMission.RemoveRange(KTDefine.MAX_MISSION, surplus);

        isUserSaveEnable = true;
    }

    /// <summary>
    /// The autosave. When the disk refuses, the player is told once and the save is tried again until it works.
    /// </summary>
    public void LocalStoreSave()
    {
        if (!isUserSaveEnable || !isUserSave) return;

        isUserSave = false;
        try
        {
            LocalStoreSave(userInfo);
            isSaveFailing = false;
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            if (!isSaveFailing) ReportFileFailure("Save Failed : ", e);
            isSaveFailing = true;
            RestartCall(RetrySave, SaveRetrySeconds);
        }
    }

    /// <summary>Stores a profile at once, whether or not saving is allowed.</summary>
    /// <exception cref="IOException">The stored profile could not be replaced and is as it was.</exception>
    public void LocalStoreSave(UserInfo info)
    {
        Prefs.Set(ProfileKey, ProfileJson.Write(info));
        Prefs.Flush();
    }

    /// <summary>Erases the stored profile. False, after telling the player and with nothing lost, when the disk refuses.</summary>
    public bool TryEraseStore()
    {
        try
        {
            Prefs.DeleteAll();
            Prefs.Flush();
            return true;
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            Prefs.Set(ProfileKey, ProfileJson.Write(userInfo));
            ReportFileFailure("Save Failed : ", e);
            return false;
        }
    }

    /// <summary>Empties the store and gives the live profile a new player's money and settings.</summary>
    public void LocalStoreReset()
    {
        Prefs.DeleteAll();
        userInfo.gem = 100;
        userInfo.gold = 10000;
        userInfo.tp = 100;
        userInfo.runCount = 0;
        userInfo.frameType = 1;
        userInfo.controlSetting = 440;
        userInfo.uiSize = MinUISize;
        userInfo.friendship = 450;
        userInfo.flagTutorial = FlagTutorial.None;
        userInfo.flagSetting = FlagSetting.None;
        userInfo.noticeInfo |= NoticeBit(NoticeLobbyType.Mission);
        userInfo.firstRunTime = Clock.Now.Ticks;
        userInfo.language = Language.Unknown;
        userInfo.selectMission = 1;
        userInfo.bestSurvivalScore = 0;
        userInfo.nextSurvivalLevel = 1;
    }

    /// <summary>The mission record at an index; past the end, the next one is opened while the campaign has more.</summary>
    public MissionUserInfo? AddMissionInfo(int missionIndex)
    {
        Log.Info("Add Mission Info : " + missionIndex);
        var missions = userInfo.listMission;
        if (missionIndex < missions.Count) return missions[missionIndex];
        if (missions.Count >= KTDefine.MAX_MISSION) return null;

        userInfo.firstMissionID = (short)(missions.Count + 1);
        missions.Add(new MissionUserInfo { id = userInfo.firstMissionID });
        return missions[^1];
    }

    public void LocalStoreMissionReset() => userInfo.listMission.Clear();

    /// <summary>True when any of the bits is set.</summary>
    public bool IsUserSetting(FlagSetting type) => userInfo.flagSetting.Has(type);

    // These four leave it to the caller to mark a save.
    public void AddUserSetting(FlagSetting op) => AddUserSetting(userInfo, op);
    public void AddUserSetting(UserInfo info, FlagSetting op) => info.flagSetting |= op;
    public void RemoveUserSetting(FlagSetting op) => RemoveUserSetting(userInfo, op);
    public void RemoveUserSetting(UserInfo info, FlagSetting op) => info.flagSetting &= ~op;

    public void ToggleAlarm(bool isOn)
    {
        SaveUserSetting(FlagSetting.OffPush, !isOn);
        if (isOn) notiManager.OnNotification();
        else notiManager.ClearNotification();
    }

    /// <summary>The toggle offers tap-to-walk, so it shows the bit inverted.</summary>
    public void ToggleStickOnly(bool isOn) => SaveUserSetting(FlagSetting.StickOnly, !isOn);

    public void ToggleSearchCameraReturn(bool isOn) => SaveUserSetting(FlagSetting.SearchCameraReturn, isOn);

    void SaveUserSetting(FlagSetting bit, bool isSet)
    {
        userInfo.flagSetting = userInfo.flagSetting.With(bit, isSet);
        isUserSave = true;
    }

    void RetrySave() => isUserSave = true;

    static bool IsFileFailure(Exception e) => e is IOException or UnauthorizedAccessException;

    void ReportFileFailure(string what, Exception e)
    {
        Log.Error(what + e.Message);
        uiManager.canvasMessage.OnMessage("Error", what + e.Message, null);
    }
}
