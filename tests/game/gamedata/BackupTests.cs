/*
 * Checks the binary backup of a profile at two levels: the bytes that ProfileBackup writes and
 * reads, and the backup slots that the game lists and restores. The format test decodes the bytes
 * with NrbfDecoder, so that an error shared by the game's own writer and reader can't hide. The
 * slot tests depend on order: LocalStoreSaveInfoLoadT fills saveInfo from the folder, and only
 * then can a slot be queried or restored by its index. Damaged bytes may raise
 * InvalidDataException and nothing else.
 */
using System.Formats.Nrbf;

namespace Trevost.Game.Tests;

public sealed class BackupTests : BareGame
{
    string BackupFolder => Path.Combine(Folder, "sv");

    [Fact]
    public void ABackupHoldsEveryFieldAsAStandardStream()
    {
        var profile = SampleProfile.Create();
        byte[] file = ProfileBackup.Write(profile);
        var root = NrbfDecoder.DecodeClassRecord(new MemoryStream(file));

        Assert.Equal(("UserInfo", profile.gold), (root.TypeName.FullName, root.GetInt32("gold")));
        Assert.Equal(SampleProfile.Flatten(profile), SampleProfile.Flatten(ProfileBackup.Read(file)));

        var classes = ClassesIn(root).ToList();
        Assert.Equal(10, classes.Select(record => record.TypeName.FullName).Distinct().Count());
        Assert.All(classes, record =>
        {
            Assert.Equal(typeof(UserInfo).Assembly.GetName().Name, record.TypeName.AssemblyName?.Name);
            // Sequences are compared in order, so a record must list its members just as
            // StoredFields does, not merely hold the same set.
            Assert.Equal(StoredFields.Of(RecordType(record)).Select(field => field.Name), record.MemberNames);
        });

        var soldier = classes.First(record => record.TypeName.FullName == nameof(SquadderInfo));
        var academy = classes.First(record => record.TypeName.FullName == nameof(AcademyInfo));
        // nameof gives the bare member name, so a field reached through UnitBase must be stored
        // without a class prefix.
        Assert.Equal(profile.listSquadderInfo[0].killTankCount, soldier.GetInt32(nameof(UnitBase.killTankCount)));
        Assert.Equal(profile.academyInfo[0].upgradeEndTime, academy.GetDateTime(nameof(AcademyInfo.upgradeEndTime)));
    }

    /// <summary>
    /// The stream names its classes without a namespace, so it is put back here to find the type by
    /// reflection.
    /// </summary>
    static Type RecordType(ClassRecord record) => typeof(UserInfo).Assembly.GetType("Trevost.Game." + record.TypeName.FullName)!;

    /// <summary>Every class record of the stream, found as the standard reader sees them.</summary>
    static IEnumerable<ClassRecord> ClassesIn(ClassRecord record)
    {
        yield return record;
        foreach (var member in record.MemberNames)
        {
            // Strings, numbers and nulls lead to no further records. OfType also drops the null
            // entries of a list. The walk goes depth first, with a record returned before its
            // children.
            var children = record.GetRawValue(member) switch
            {
                ClassRecord inner => [inner],
                SZArrayRecord<SerializationRecord> list => list.GetArray().OfType<ClassRecord>(),
                _ => [],
            };
            foreach (var child in children.SelectMany(ClassesIn)) yield return child;
        }
    }

    [Fact]
    public void NoDamageToAFileGetsPastTheReaderAsAnotherKindOfFailure()
    {
        byte[] whole = ProfileBackup.Write(SampleProfile.Create());
        for (int length = 0; length < whole.Length; length += 7)
            Assert.Throws<InvalidDataException>(() => ProfileBackup.Read(whole[..length]));

        for (int position = 0; position < whole.Length; position++)
        {
            byte[] damaged = [.. whole];
            // Even positions get small values, the range of record codes such as 14 and 16, so
            // that damage often turns one kind of record into another. Odd positions get values
            // from a wider range.
            damaged[position] = (byte)(position % 2 == 0 ? Rng.Range(0, 20) : Rng.Range(0, 256));
            // Damage may still leave a readable file. Writing the result as JSON then walks the
            // whole profile, so a broken object inside it would fail here.
            var failure = Record.Exception(() => ProfileJson.Write(ProfileBackup.Read(damaged)));
            Assert.True(failure is null or InvalidDataException, $"Byte {position}: {failure}");
        }
    }

    [Fact]
    public void TheTwoNewestBackupsAreKeptAndListedNewestFirst()
    {
        for (int gold = 1; gold <= 3; gold++)
        {
            Profile.gold = gold;
            Assert.True(Game.LocalStoreSaveTextT());
            // A backup's file name carries the time, so the minute between saves keeps the names
            // apart. The third save comes two minutes after 09:00 and is named 300501_090200.
            Calendar.Skip(TimeSpan.FromMinutes(1));
        }

        Game.LocalStoreSaveInfoLoadT();
        var slots = Game.saveInfo!.saveSlotInfo;
        Assert.Equal([true, true, false], slots.Select(Game.GetSaveSlotInfo));
        Assert.Equal([(3, 1), (2, 1), (0, 0)], slots.Select(slot => (slot.gold, slot.lastClearMission)));
        Assert.Equal("text_info_300501_090200_1.txt", Path.GetFileName(slots[0].fileName));
        Assert.Equal(2, Directory.GetFiles(BackupFolder).Length);
    }

    [Fact]
    public void ARestoreReplacesTheStoredProfile()
    {
        Profile.gold = 7;
        Game.LocalStoreSaveTextT();
        Game.AddGold(100);
        Game.LocalStoreSaveInfoLoadT();

        Assert.True(Game.LocalStoreSaveTextLoad(0));
        // Memory held 107 gold before the restore. Saving again must store the restored 7, not
        // bring the 107 back.
        Game.LocalStoreSave();
        Restart();
        Assert.Equal((7, true), (Profile.gold, Game.IsUserSetting(FlagSetting.DataLoad)));
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("truncated")]
    [InlineData("text")]
    [InlineData("another class")]
    [InlineData("endless list")]
    public void ABadFileIsRefusedAndTheStoredProfileStays(string kind)
    {
        Game.LocalStoreSave();
        byte[] stored = File.ReadAllBytes(Prefs.FilePath);
        Directory.CreateDirectory(BackupFolder);
        File.WriteAllBytes(Path.Combine(BackupFolder, "stray.txt"), BadFile(kind));

        Game.LocalStoreSaveInfoLoadT();
        var slot = Game.saveInfo!.saveSlotInfo[0];
        Assert.Equal(0, slot.lastClearMission);
        Assert.False(Game.GetSaveSlotInfo(slot));
        Assert.False(Game.LocalStoreSaveTextLoad(0));

        // Exactly two warnings in this order: listing the folder gives none, and the file is
        // reported once when queried and once when restored.
        Assert.Equal(
            ["File Load Failed (GetSaveSlotInfo): " + slot.fileName, "File Load Failed (LocalStoreLoadText): " + slot.fileName],
            Warnings);
        // A refused restore must leave saving enabled, or later progress would be lost.
        Assert.True(Game.isUserSaveEnable && Prefs.Has(GameManager.ProfileKey));
        Assert.Equal(stored, File.ReadAllBytes(Prefs.FilePath));
    }

    /// <summary>
    /// The "empty" case takes the default branch. "another class" is a well-formed stream whose
    /// root is not a UserInfo, so the reader must check the type and not just the syntax.
    /// </summary>
    static byte[] BadFile(string kind) => kind switch
    {
        "truncated" => ProfileBackup.Write(Profile)[..^40],
        "text" => "Dear diary"u8.ToArray(),
        "another class" => NrbfWriter.Write(new SaveInfo()),
        "endless list" => WithTwoBillionMissions(),
        _ => [],
    };

    /// <summary>A run of nulls takes five bytes however long it is.</summary>
    static byte[] WithTwoBillionMissions()
    {
        const byte ObjectArray = 16, NullRun = 14;
        // The head of the array is one byte of record type, four of object id and four of length,
        // nine in all. The id must be the one the writer gives the mission list; if it changes,
        // IndexOf returns -1 and the slice below throws.
        const int MissionListId = 4, ArrayHeadBytes = 9;
        byte[] file = ProfileBackup.Write(new UserInfo());
        byte[] head = [ObjectArray, .. BitConverter.GetBytes(MissionListId)];
        byte[] length = BitConverter.GetBytes(2_000_000_000);
        int start = file.AsSpan().IndexOf(head);
        // The new length and the run of nulls agree on two billion, so the stream contradicts
        // itself nowhere. A reader has to refuse the size itself, before it allocates the list.
        return [.. file[..start], .. head, .. length, NullRun, .. length, .. file[(start + ArrayHeadBytes)..]];
    }
}
