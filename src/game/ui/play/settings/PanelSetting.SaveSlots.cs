namespace Trevost.Game;

public sealed partial class PanelSetting
{
    /// <summary>The first two lines are local backups; the third is the cloud copy.</summary>
    const int LocalSlots = 2, CloudSlot = 2;
    const string Unknown = "??";
    const string ColumnGap = "                    ";

    /// <summary>The save-slot panel, and its restore mode, without which the slots do nothing.</summary>
    public Node panelData = null!, panelDataLoad = null!;
    public UIButton[] btnSaveSlot = [];
    public UITextImageAlign[] textGold = [], textGem = [];
    public Label[] textTP = [];

    int selectSaveIndex;

    /// <summary>The local slots whose file was listed but could not be read, last time the lines were filled.</summary>
    readonly bool[] isUnreadable = new bool[LocalSlots];

    /// <summary>The cloud copy's description has arrived.</summary>
    bool isCloudData;

    static GameServiceManager Service => GameServiceManager.instance;

    public void OnPanelLoad()
    {
        panelData.SetActive(true);
        SetSaveInfo();
        panelDataLoad.SetActive(true);
    }

    public void SetSaveInfo()
    {
        ListBackups();
        isCloudData = false;
        btnSaveSlot[CloudSlot].SetText(Service.CheckLogin() ? "Wait" : "Not Logged In");
        ShowAmounts(CloudSlot, Unknown, Unknown, Unknown);
        Service.LoadCloudInfo();
    }

    /// <summary>The player can sign in and save to the cloud with the panel open.</summary>
    public void OnCloudChanged()
    {
        if (panelData.ActiveInScene) SetSaveInfo();
    }

    void ListBackups()
    {
        Game.LocalStoreSaveInfoLoadT();
        for (int i = 0; i < LocalSlots; i++)
        {
            var backup = BackupIn(i);
            // A damaged or foreign file would otherwise show as a backup with no money in it.
            isUnreadable[i] = backup != null && !Game.GetSaveSlotInfo(backup);
            if (isUnreadable[i]) ShowUnreadable(i, backup!);
            else SetSaveInfoLocal(i, backup);
        }
    }

    void ShowUnreadable(int index, SaveSlotInfo slotInfo)
    {
        string unreadable = UiText(UiTexts.UnreadableSlot);
        btnSaveSlot[index].SetText($"BACKUP  {index + 1}{ColumnGap}{unreadable}{ColumnGap}{Stamp(new DateTime(slotInfo.saveTime))}\n");
        ShowAmounts(index, Unknown, Unknown, Unknown);
    }

    /// <summary>The record of a slot that holds a backup. There are no records at all before the first backup.</summary>
    static SaveSlotInfo? BackupIn(int index) => Game.saveInfo?.saveSlotInfo[index] is { saveTime: > 0 } record ? record : null;

    public void SetSaveInfoLocal(int index, SaveSlotInfo? slotInfo)
    {
        if (slotInfo is not { saveTime: > 0 })
        {
            btnSaveSlot[index].SetText("- Empty -");
            return;
        }

        string progress = slotInfo.lastClearMission < KTDefine.MAX_MISSION
            ? $"MISSION  {slotInfo.lastClearMission}{ColumnGap}"
            : $"ALL CLEAR{ColumnGap[2..]}";
        btnSaveSlot[index].SetText($"BACKUP  {index + 1}{ColumnGap}{progress}{Stamp(new DateTime(slotInfo.saveTime))}\n");
        ShowAmounts(index, $"{slotInfo.gold}", $"{slotInfo.gem}", $"{slotInfo.tp}");
    }

    /// <summary>Shows the cloud copy's description; an old description may lack any of its parts.</summary>
    public void SetSaveInfoCloud(int index, DateTime saveTime, int lastMission, int gold, int gem, int tp)
    {
        isCloudData = true;
        bool hasTime = saveTime.Ticks != 0, hasMission = lastMission > 0;
        string rest = (hasTime, hasMission) switch
        {
            (true, true) => $"{lastMission}{ColumnGap}{Stamp(saveTime)}",
            (true, false) => $"??{ColumnGap} {Stamp(saveTime)}",
            (false, true) => $"{lastMission}{ColumnGap}Time ??",
            (false, false) => $"??{ColumnGap}Time ?? ",
        };
        btnSaveSlot[index].SetText($"CLOUD DATA{ColumnGap}MISSION  {rest}\n");

        if ((hasTime || hasMission) && (gold > 0 || gem > 0 || tp > 0)) ShowAmounts(index, $"{gold}", $"{gem}", $"{tp}");
        else ShowAmounts(index, Unknown, Unknown, Unknown);
    }

    static string Stamp(DateTime time) => time.ToString("yyyy.MM.dd HH:mm:ss");

    void ShowAmounts(int index, string gold, string gem, string tp)
    {
        textGold[index].SetText(gold);
        textGem[index].SetText(gem);
        textTP[index].Text = tp;
    }

    public void OnBtnSaveSlot(int index)
    {
        selectSaveIndex = index;
        if (!panelDataLoad.ActiveSelf) return;

        if (BackupIn(index) == null) Tell(UiTexts.EmptySaveSlot);
        else if (IsUnreadable(index)) Tell(UiTexts.UnreadableBackup);
        else UIManager.Message.OnMessageQuestion("", string.Format(UiText(UiTexts.AskRestoreBackup), index + 1), ResultLoad);
    }

    /// <summary>A file that was sound when listed may since have been damaged; the player hears of it, not only the log.</summary>
    public void ResultLoad()
    {
        if (Game.LocalStoreSaveTextLoad(selectSaveIndex)) return;

        ListBackups();
        if (BackupIn(selectSaveIndex) == null) Tell(UiTexts.EmptySaveSlot);
        else if (IsUnreadable(selectSaveIndex)) Tell(UiTexts.UnreadableBackup);
    }

    bool IsUnreadable(int index) => index < LocalSlots && isUnreadable[index];

    public void OnBtnLoadFromCloud()
    {
        if (!panelDataLoad.ActiveSelf) return;

        if (isCloudData) Service.OnBtnLoadFromCloud();
        else Tell(UiTexts.EmptySaveSlot);
    }

    /// <summary>Writes a backup now. That may delete the oldest one, so the lines are read again.</summary>
    public void OnDataSaveToText()
    {
        // After a failed start the profile is a blank, which must not push a real backup out.
        if (Game.isUserSaveEnable) Game.LocalStoreSaveTextT();
        ListBackups();
    }

    /// <summary>Backups are restored from their slots; there is no loading from a chosen file.</summary>
    public void OnDataLoadFromText()
    {
    }
}
