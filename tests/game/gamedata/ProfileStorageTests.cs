/*
 * Follows a profile through its life in the store: creation on a first run, saving, failed saves,
 * loading, repair of old data and migration between versions. Prefs holds the profile as JSON
 * under GameManager.ProfileKey, and the tests compare the raw bytes of its file where the stored
 * data must stay untouched. Restart loads the game again from that file, so what it shows was
 * really saved. Migration is tested by setting the old state in Profile and calling InitLocalStore
 * with the new version.
 */
namespace Trevost.Game.Tests;

public sealed class ProfileStorageTests : BareGame
{
    [Fact]
    public void AFirstRunMakesAPlayableProfileAndSavesIt()
    {
        Assert.Equal(
            (10000, 100, 100, 450, 1u, App.Version),
            (Profile.gold, Profile.gem, Profile.tp, Profile.friendship, Profile.unitID, Profile.version));
        Assert.Equal([1, 0, 0, 0, 0, 0, 0, 0, 1, 1], Profile.academyInfo.Select(academy => academy.level));
        Assert.Equal((1, 1), (Assert.Single(Profile.listMission).id, Profile.firstMissionID));
        Assert.Equal([-1, -1, -1], Profile.support);
        Assert.Equal([-1], Profile.listCosumableItemSlot);
        // isUserSave asks for a save and isUserSaveEnable permits it. A new profile needs both to
        // reach the store.
        Assert.True(Game.isUserSave && Game.isUserSaveEnable);
    }

    [Fact]
    public void ChangesSurviveARestartOnlyOnceSaved()
    {
        var upgradeEnd = Clock.Now.AddHours(1);
        Profile.academyInfo[0].tickUpgradeEndTime = upgradeEnd.Ticks;
        Game.AddGold(5);
        Game.LocalStoreSave();
        Game.AddGold(5);
        // With saving disabled the second 5 gold stays in memory only, so the restart finds 10005
        // and not 10010.
        Game.isUserSaveEnable = false;
        Game.LocalStoreSave();

        Restart();
        // Only the ticks were set above, so loading must rebuild the date from them.
        Assert.Equal((10005, upgradeEnd), (Profile.gold, Profile.academyInfo[0].upgradeEndTime));
    }

    [Fact]
    public void ARefusedSaveIsReportedOnceAndTriedAgain()
    {
        // A directory at the path of the file makes writing fail on any system. It stays empty, so
        // it can be deleted later.
        var obstacle = Directory.CreateDirectory(Prefs.FilePath);
        Game.AddGem(1);
        for (int attempt = 0; attempt < 2; attempt++)
        {
            Game.LocalStoreSave();
            Run(6f);
        }

        // Two failed attempts give one message, so a lasting fault doesn't nag the player.
        Assert.Single(Messages);
        ExpectErrors("Save Failed : ");

        obstacle.Delete();
        Game.LocalStoreSave();
        Restart();
        Assert.Equal(101, Profile.gem);
    }

    [FullDiskFact]
    public void AFullDiskIsReportedKeepsTheOldProfileAndIsTriedAgain()
    {
        Game.AddGem(1);
        Game.LocalStoreSave();
        byte[] saved = File.ReadAllBytes(Prefs.FilePath);

        // The new store is written beside the old one, so that is where the disk fills up.
        File.CreateSymbolicLink(Prefs.FilePath + ".tmp", FullDiskFactAttribute.FullDevice);
        Game.AddGem(1);
        Game.LocalStoreSave();
        ExpectErrors("Save Failed : ");
        Assert.Single(Messages);
        Assert.Equal(saved, File.ReadAllBytes(Prefs.FilePath));

        // The scene here has no frame end, so the save that the retry asks for is made by hand.
        Assert.False(Game.isUserSave);
        Run(6f);
        Assert.True(Game.isUserSave);
        // The link to the full device must be out of the way when this save writes, or it would
        // fail like the first.
        Game.LocalStoreSave();
        Restart();
        Assert.Equal(102, Profile.gem);
    }

    [Fact]
    public void JsonKeepsEveryFieldButTheUpgradeDateInDeclarationOrder()
    {
        var profile = SampleProfile.Create();
        string json = ProfileJson.Write(profile);
        // The JSON leaves this date out, so it is cleared in the source too, after writing. All
        // other values must then match exactly.
        foreach (var academy in profile.academyInfo) academy.upgradeEndTime = default;

        Assert.Equal(SampleProfile.Flatten(profile), SampleProfile.Flatten(ProfileJson.Read(json)));
        // The pattern fixes the order of the fields and shows that a soldier's record begins with
        // rank.
        Assert.Matches("""^\{"version":".*","runCount":\d+,"gold":.*"flagSetting":\d+,.*"listSquadderInfo":\[\{"rank":""", json);
    }

    /// <summary>
    /// The cases cover missing content, a wrong root, a wrong type, numbers too large for their
    /// field and a null inside a list.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("""{"gold":"many"}""")]
    [InlineData("""{"uiSize":70000}""")]
    [InlineData("""{"listMission":[null]}""")]
    [InlineData("""{"listSquadderInfo":[{"speed":1e99}]}""")]
    public void AnUnreadableProfileIsNeverOverwritten(string json)
    {
        Prefs.Set(GameManager.ProfileKey, json);
        Prefs.Flush();
        byte[] stored = File.ReadAllBytes(Prefs.FilePath);

        Assert.Throws<InvalidDataException>(Restart);
        // Even after a failed load a change followed by a save must not write, since that would
        // replace data that may still be recoverable.
        Game.AddGold(1);
        Game.LocalStoreSave();
        Assert.Equal(stored, File.ReadAllBytes(Prefs.FilePath));
    }

    [Fact]
    public void AnOldProfileIsRepaired()
    {
        string missions = string.Join(',', Enumerable.Repeat("{}", 30));
        // With two dollar signs only double braces are filled in, so the single braces stay plain
        // JSON.
        Prefs.Set(GameManager.ProfileKey, $$"""
            {"runCount":2,"uiSize":200,"support":null,"academyInfo":[{"level":99}],"selectUnit":[0,0],
             "listSquadderInfo":[{},{},{}],"listMission":[{{missions}}]}
            """);
        Game.LocalStoreLoad();

        // runCount goes up by one with the load, uiSize 200 is cut to 130, 30 missions become 28,
        // and the single academy is filled up to ten. The three soldiers get ids 1 to 3, which
        // leaves 4 as the next unitID.
        Assert.Equal(
            (3, 130, 4u, 28, 10),
            (Profile.runCount, Profile.uiSize, Profile.unitID, Profile.listMission.Count, Profile.academyInfo.Length));
        Assert.Equal([1u, 2u, 3u], Profile.listSquadderInfo.Select(soldier => soldier.uniqueID));
        // The zeros name no soldier, so the first two on the roster take their places.
        Assert.Equal([1u, 2u], Profile.selectUnit);
        Assert.Equal(Tables.GetAcademyData(AcademyType.Barrack)!.listLevelData.Count, Profile.academyInfo[0].level);
        ExpectErrors("Academy Check Type : Barrack");
    }

    /// <summary>
    /// Each row starts from controls 452. Version 1.2.7 changes only the hundreds digit, giving
    /// 352, while older ones get 340. Version 1.2.10 counts among the older ones, as it does when
    /// versions are ordered as text. An equal or empty version, or a runCount of 0, changes nothing
    /// and brings no gift.
    /// </summary>
    [Theory]
    [InlineData(5, "1.1.9", 340, true)]
    [InlineData(5, "1.2.10", 340, true)]
    [InlineData(5, "1.2.7", 352, true)]
    [InlineData(5, "1.2.8", 452, true)]
    [InlineData(5, "1.3.0", 452, false)]
    [InlineData(5, "", 452, false)]
    [InlineData(0, "1.1.9", 452, false)]
    public void AnUpdateMigratesTheControlsAndBringsAGift(int runCount, string version, int controls, bool hasGift)
    {
        (Profile.runCount, Profile.version, Profile.controlSetting) = (runCount, version, 452);
        Game.InitLocalStore("1.3.0");
        Assert.Equal((controls, hasGift), (Profile.controlSetting, Game.IsUserSetting(FlagSetting.OnGift)));
    }

    [Fact]
    public void KillTotalsAreRebuiltOnceAndNotAtEveryLoad()
    {
        (Profile.runCount, Profile.version, Profile.killTank) = (1, "1.2.8", 2);
        Profile.listSquadderDieInfo.Add(new SquadderDieInfo { killTankCount = 5 });
        Profile.listSquadderInfo.Add(new SquadderInfo { killTankCount = 3 });
        Game.InitLocalStore("1.3.0");
        Assert.Equal(2, Profile.killTank);

        // The soldiers here were given tank kills only, so a total counted again at the second
        // load would not yield this 1.
        Profile.killBunker = 1;
        Game.InitLocalStore("1.3.0");
        Assert.Equal(1, Profile.killBunker);
    }

    [Fact]
    public void WithdrawnConsumablesAreRefundedByTheirOwnVersion()
    {
        (Profile.runCount, Profile.version, Profile.gem) = (1, "1.1.8", 0);
        Profile.listSquadderInfo.Add(new SquadderInfo { hp = 50 });
        Profile.listHaveConsumableItem = [new() { id = 5, count = 1 }, new() { id = 11, count = 2 }];
        // Item 17 sits in a slot without being owned. Its slot must be emptied to -1, while that
        // of item 5 stays as it is.
        Profile.listCosumableItemSlot = [17, 5, -1];
        Game.InitLocalStore("1.1.9");

        Assert.Equal(
            (2 * 7 + 30, 500, 5),
            (Profile.gem, Profile.listSquadderInfo[0].hp, Assert.Single(Profile.listHaveConsumableItem).id));
        Assert.Equal([-1, 5, -1], Profile.listCosumableItemSlot);
    }

    [Fact]
    public void ACopiedSoldierKeepsHisIdentityAndGetsSlotsOfHisOwn()
    {
        var source = SampleProfile.Create().listSquadderInfo[0];
        var copy = new SquadderInfo();
        copy.Copy(source);

        // Except leaves the source's lines that the copy lacks, and the text before the first
        // space is the path. The sample holds no default values, so a field that Copy skips shows
        // up here.
        var lost = SampleProfile.Flatten(source).Except(SampleProfile.Flatten(copy)).Select(line => line.Split(' ')[0]);
        Assert.Equal([".isNew", ".ribbonAll", ".ribbonMedalAll", ".uniqueID"], lost.Order());
        // A shared array would let a change to one soldier's equipment alter the other's.
        Assert.NotSame(source.equip, copy.equip);
    }
}

/// <summary>A test that writes to the device that is always full, which only Linux has.</summary>
sealed class FullDiskFactAttribute : FactAttribute
{
    public const string FullDevice = "/dev/full";

    public FullDiskFactAttribute()
    {
        // xUnit skips a test whose fact has a Skip text and reports that text as the reason.
        if (!OperatingSystem.IsLinux()) Skip = $"Needs {FullDevice}.";
    }
}
