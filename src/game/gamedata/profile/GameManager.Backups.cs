using System.Globalization;

namespace Trevost.Game;

// Backup files of the whole profile, and the save slots that list them.
public sealed partial class GameManager
{
    /// <summary>No profile comes near this size, so a larger file is refused unread.</summary>
    const long MaxBackupBytes = 16 << 20;

    /// <summary>Which of the pieces between the underscores of a backup's name is the mission number.</summary>
    const int MissionPieceOfName = 4;

    static string BackupFolder => Path.Combine(App.DataFolder, "sv");

    static string BackupStamp => Clock.Now.ToString("yyMMdd_HHmmss", CultureInfo.InvariantCulture);

    /// <summary>
    /// Writes a new backup in place of the older of two. False, after telling the player, when the disk refuses.
    /// </summary>
    public bool LocalStoreSaveTextT() =>
        WriteBackup(Path.Combine(BackupFolder, $"text_info_{BackupStamp}_{GetLastMissionID()}.txt"), isRotated: true);

    /// <summary>
    /// Whether a game that has cleared no mission should write the backup of a first lobby: not when it would push out
    /// a backup of a game that had. After a lost store the player starts again on a new game before he restores, and
    /// every such start would otherwise take one of his backups, until none is left.
    /// </summary>
    bool IsStartBackupWanted()
    {
        if (HasClearedAMission(userInfo)) return true;

        var next = NextToGo();
        if (next == null || ReadBackup(next.FullName) is not { } backup || !HasClearedAMission(backup)) return true;

        Log.Info("File Keep : " + next.FullName);
        return false;
    }

    /// <summary>Writes a backup straight into the data folder, where no slot lists it and nothing deletes it.</summary>
    public bool LocalStoreSaveText() =>
        WriteBackup(Path.Combine(App.DataFolder, $"text_info_{BackupStamp}.txt"), isRotated: false);

    /// <summary>Empties the three slots and fills the local two from the backup folder, newest first.</summary>
    public void LocalStoreSaveInfoLoadT()
    {
        if (App.DataFolder == "" || !Directory.Exists(BackupFolder)) return;

        saveInfo ??= new SaveInfo();
        foreach (var slot in saveInfo.saveSlotInfo) (slot.saveTime, slot.lastClearMission) = (0, 0);

        var backups = ListBackupFolder().Where(file => file.Extension.Equals(".txt", StringComparison.OrdinalIgnoreCase));
        foreach (var (slot, file) in saveInfo.saveSlotInfo.Take(SaveInfo.LocalSlotCount).Zip(backups.Reverse()))
        {
            string[] pieces = Path.GetFileNameWithoutExtension(file.Name).Split('_');
            slot.fileName = file.FullName;
            slot.saveTime = file.CreationTime.Ticks;
            slot.lastClearMission = TableRow.ParseInt(pieces.ElementAtOrDefault(MissionPieceOfName) ?? "");
            Log.Info("File Check Name : " + file.FullName);
        }
    }

    /// <summary>Fills a slot's money from its file. False for an empty slot or an unreadable file.</summary>
    public bool GetSaveSlotInfo(SaveSlotInfo saveSlotInfo)
    {
        if (saveSlotInfo.saveTime <= 0) return false;

        var backup = ReadBackup(saveSlotInfo.fileName, "File Load Failed (GetSaveSlotInfo): ");
        if (backup == null) return false;

        Log.Info("File Load (GetSaveSlotInfo) : " + saveSlotInfo.fileName);
        (saveSlotInfo.gold, saveSlotInfo.gem, saveSlotInfo.tp) = (backup.gold, backup.gem, backup.tp);
        return true;
    }

    /// <summary>Restores the backup in a slot. False when nothing was restored.</summary>
    public bool LocalStoreSaveTextLoad(int saveIndex) =>
        saveInfo?.saveSlotInfo.ElementAtOrDefault(saveIndex) is { } slot && LocalStoreLoadText(slot.fileName);

    /// <summary>
    /// Replaces the stored profile by a backup and restarts the scene. False, with nothing changed, when that fails.
    /// </summary>
    public bool LocalStoreLoadText(string fileName)
    {
        var backup = ReadBackup(fileName, "File Load Failed (LocalStoreLoadText): ");
        if (backup == null) return false;

        Log.Info("File Load (LocalStoreLoadText): " + fileName);
        AddUserSetting(backup, FlagSetting.DataLoad);
        try
        {
            Prefs.DeleteAll();
            LocalStoreSave(backup);
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            // The live profile goes back into the store, or a later flush would finish the restore after all.
            Prefs.Set(ProfileKey, ProfileJson.Write(userInfo));
            ReportFileFailure("File Load Failed (LocalStoreLoadText): ", e);
            return false;
        }

        isUserSaveEnable = false;
        World.LoadScene(World.SceneName);
        return true;
    }

    bool WriteBackup(string path, bool isRotated)
    {
        // A run without a data folder keeps nothing on disk.
        if (App.DataFolder == "") return false;

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (isRotated) DeleteOldestBackup();
            AtomicFile.Write(path, ProfileBackup.Write(userInfo));
            Log.Info("File Save : " + path);
            return true;
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            ReportFileFailure("File Save Failed : ", e);
            return false;
        }
    }

    static FileInfo[] ListBackupFolder() =>
        [.. new DirectoryInfo(BackupFolder).EnumerateFiles().OrderBy(file => file.Name, StringComparer.Ordinal)];

    static void DeleteOldestBackup()
    {
        var files = ListBackupFolder();
        foreach (var file in files) Log.Info("File List  : " + file.FullName);
        if (files.Length < SaveInfo.LocalSlotCount) return;

        foreach (var file in files) Log.Info("File Last Time  : " + file.LastWriteTime);
        var oldest = OldestOf(files);
        Log.Info("임시 저장 파일 삭제  : " + oldest.FullName);
        oldest.Delete();
    }

    /// <summary>The file that the next backup pushes out, or null while the folder has room or cannot be listed.</summary>
    static FileInfo? NextToGo()
    {
        if (App.DataFolder == "" || !Directory.Exists(BackupFolder)) return null;

        try
        {
            var files = ListBackupFolder();
            return files.Length < SaveInfo.LocalSlotCount ? null : OldestOf(files);
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            // The write that follows meets the same failure and tells the player.
            return null;
        }
    }

    static FileInfo OldestOf(FileInfo[] files)
    {
        // When the clock was set back behind them all, the first by name goes.
        var (oldest, oldestTime) = (files[0], Clock.Now);
        foreach (var file in files)
            if (file.LastWriteTime < oldestTime) (oldest, oldestTime) = (file, file.LastWriteTime);
        return oldest;
    }

    static bool HasClearedAMission(UserInfo info) => info.listMission.Exists(mission => mission is { starNormal: > 0 });

    static UserInfo? ReadBackup(string fileName, string failure)
    {
        var backup = ReadBackup(fileName);
        if (backup == null) Log.Warning(failure + fileName);
        return backup;
    }

    static UserInfo? ReadBackup(string fileName)
    {
        try
        {
            if (File.Exists(fileName) && new FileInfo(fileName).Length <= MaxBackupBytes)
                return ProfileBackup.Read(File.ReadAllBytes(fileName));
        }
        catch (Exception e) when (e is InvalidDataException || IsFileFailure(e))
        {
            Log.Info(e.Message);
        }
        return null;
    }
}
