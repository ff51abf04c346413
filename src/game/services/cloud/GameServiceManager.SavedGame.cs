using System.Text;
using System.Text.Json;

namespace Trevost.Game;

// Copying the profile to the cloud and back.
public sealed partial class GameServiceManager
{
    const int NotAProfileText = 3001, LoadedText = 3002, AskLoadText = 3003, AskSaveText = 3004;
    const int EmptyCopyText = 3005, ReadFailedText = 3006;
    const int CloudSlot = 2;

    /// <summary>The profile as it was when the save in progress began.</summary>
    string saveData = "";

    static string SavedGameName => $"{Service.PlayerId}_DATA";

    static string UiText(int id) => DataManager.instance.GetTextUI(id);

    /// <summary>A profile that may not be stored here, as after a failed start, may not replace the cloud copy either.</summary>
    public void OnBtnSaveToCloud()
    {
        if (!IsTestMode && Manager.isUserSaveEnable) UIManager.Message.OnMessageQuestion("", UiText(AskSaveText), OkSaveToCloud);
    }

    public void OkSaveToCloud()
    {
        onSaving = true;
        BeginTransfer(Save);
    }

    void Save()
    {
        saveData = ProfileJson.Write(Manager.userInfo);
        OpenSavedGame(OnSavedGameOpenedToSave);
    }

    /// <summary>Answers with nothing when the saved game cannot be opened.</summary>
    static void OpenSavedGame(Action<SavedGame?> onOpened) =>
        Service.Open(SavedGameName, SavedGame.Newer, (status, game) => onOpened(status == CloudStatus.Success ? game : null));

    void OnSavedGameOpenedToSave(SavedGame? game)
    {
        if (game == null) SaveComplete(false);
        else SaveGame(game);
    }

    void SaveGame(SavedGame game)
    {
        var now = Clock.Now;
        var profile = Manager.userInfo;
        var summary = new CloudSummary(now, Manager.GetLastMissionID(), profile.gold, profile.gem, profile.tp);
        var updated = game with { PlayedTime = now.TimeOfDay, Description = summary.Description };
        Service.Commit(updated, Encoding.UTF8.GetBytes(saveData), OnSavedGameWritten);
    }

    void OnSavedGameWritten(CloudStatus status) => SaveComplete(status == CloudStatus.Success);

    void SaveComplete(bool isSaved)
    {
        EndTransfer();
        Tell("", isSaved ? "Save Complete" : "Save Fail");
        UIManager.instance.panelSetting.OnCloudChanged();
    }

    public void OnBtnLoadFromCloud() => UIManager.Message.OnMessageQuestion("", UiText(AskLoadText), OkLoadFromCloud);

    public void OkLoadFromCloud()
    {
        onLoading = true;
        BeginTransfer(Load);
    }

    void Load() => OpenSavedGame(OnSavedGameOpenedToRead);

    void OnSavedGameOpenedToRead(SavedGame? game)
    {
        if (game != null)
        {
            LoadGameData(game);
            return;
        }

        EndTransfer();
        Tell("", "load fail");
    }

    void LoadGameData(SavedGame game) => Service.Read(game, OnSavedGameDataRead);

    void OnSavedGameDataRead(CloudStatus status, byte[] content)
    {
        EndTransfer();
        if (status == CloudStatus.Success) LoadComplete(Encoding.UTF8.GetString(content));
        else TellLoadFailed(ReadFailedText, status.ToString());
    }

    void LoadComplete(string text)
    {
        if (text == "")
        {
            TellLoadFailed(EmptyCopyText, "null data ");
            return;
        }

        try
        {
            ReplaceStoredProfile(ReadProfile(text));
        }
        catch (InvalidDataException e)
        {
            TellLoadFailed(NotAProfileText, e.Message);
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The store still holds the cloud's profile in memory; the next autosave puts the live one back.
            Manager.isUserSave = true;
            TellLoadFailed(ReadFailedText, e.Message);
            return;
        }

        Tell("Success", UiText(LoadedText));
        StartRoutine(RestartWhenClosed(UIManager.Message.TopPanel));
    }

    /// <summary>Any JSON object reads as a blank profile, which must not be allowed to replace a real one.</summary>
    static UserInfo ReadProfile(string text)
    {
        var profile = ProfileJson.Read(text);
        using var json = JsonDocument.Parse(text);
        if (json.RootElement.TryGetProperty(nameof(UserInfo.listSquadderInfo), out _)) return profile;

        throw new InvalidDataException("It holds no roster.");
    }

    static void ReplaceStoredProfile(UserInfo profile)
    {
        profile.flagSetting |= FlagSetting.DataLoad;
        Manager.LocalStoreSave(profile);

        // Only now: had the write failed, the profile in memory would have had to go on being saved.
        Manager.isUserSaveEnable = false;
    }

    /// <summary>Nothing is saved any more, so the game must restart however the player gets rid of the box.</summary>
    IEnumerator<Wait> RestartWhenClosed(Node? box)
    {
        while (box != null && box.ActiveInScene) yield return Wait.Frame;
        OkLoadComplete();
    }

    public void OkLoadComplete() => World.LoadScene(World.SceneName);

    static void TellLoadFailed(int textId, string reason) => Tell("Load Failed", $"{UiText(textId)} : {reason}");

    /// <summary>Tells the settings screen what the cloud copy holds.</summary>
    public void LoadCloudInfo()
    {
        if (!CheckLogin()) return;

        Log.Info("Try to load data");
        OpenSavedGame(OnCloudInfoResult);
    }

    static void OnCloudInfoResult(SavedGame? game)
    {
        if (game == null)
        {
            Log.Info($"{Time.Frame} : Cloud Save Info Load Failed");
            return;
        }

        var (saveTime, nextMission, gold, gem, tp) = CloudSummary.Of(game);
        UIManager.instance.panelSetting.SetSaveInfoCloud(CloudSlot, saveTime, nextMission, gold, gem, tp);
    }
}
