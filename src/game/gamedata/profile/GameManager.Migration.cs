/*
 * Repairs the profile held in userInfo and carries it over to the running build. LocalStoreLoad
 * calls InitLocalStore once the profile is read or created, then AssignUnitIDs if unitID is still
 * 0, and only afterwards allows saving. Missing parts are filled first, because the academy and
 * mission steps index into them. The version steps compare the build with userInfo.version, so
 * StampVersion has to come last: it ends the update and keeps one-time changes from being applied
 * again.
 */
namespace Trevost.Game;

// Repairing a loaded profile and bringing one from an older build up to date.
public sealed partial class GameManager
{
    const short MinUISize = 100;
    const short MaxUISize = 130;
    const int SupportSlotCount = 3;
    const int EmptySlot = -1;

    public void InitLocalStore() => InitLocalStore(App.Version);

    /// <summary>Prepares the profile for a build of the given version. Versions are compared as text.</summary>
    public void InitLocalStore(string buildVersion)
    {
        // Zero stays zero, since hasPlayed below reads it as a profile not yet played.
        if (userInfo.runCount > 0) userInfo.runCount++;

        FillMissingParts();
        InitAcademies();
        uiManager.panelLobby.InitTombIndex();
        if (userInfo.listMission.Count == 0) AddMissionInfo(0);
        if (userInfo.firstRunTime == 0) userInfo.firstRunTime = Clock.Now.Ticks;

        int age = Math.Sign(string.CompareOrdinal(buildVersion, userInfo.version));
        Log.Info(" Version Compare : " + age);
        bool isUpdate = age > 0;
        bool hasPlayed = userInfo.runCount > 0;
        if (isUpdate && ((hasPlayed && userInfo.killSoldier == 0) || buildVersion == "1.1.7")) RebuildKillTotals();

        // Zero or less becomes 100 and 150 becomes 130, but a positive size under 100, such as 80,
        // is kept.
        userInfo.uiSize = userInfo.uiSize <= 0 ? MinUISize : Math.Min(userInfo.uiSize, MaxUISize);

        if (userInfo.version.Length == 0)
        {
            StampVersion(buildVersion);
            return;
        }

        if (!hasPlayed) return;

        // Has to run before StampVersion, as it judges by the version still stored in the profile.
        MigrateControlSetting();
        if (!isUpdate) return;

        // AddUserSetting marks no save itself; the StampVersion call below does.
        AddUserSetting(FlagSetting.OnGift);
        if (buildVersion == "1.1.9") RescaleHealthAndRefundItems();
        StampVersion(buildVersion);
    }

    /// <summary>Closes every academy but the three that a new base has.</summary>
    public void LocalStoreAcademyReset() =>
        userInfo.academyInfo = [.. Enumerable.Range(0, (int)AcademyType.MaxEx).Select(type => NewAcademyInfo((AcademyType)type))];

    static AcademyInfo NewAcademyInfo(AcademyType type) =>
        new() { level = type is AcademyType.Barrack or AcademyType.Maca or AcademyType.Ground ? 1 : 0 };

    void FillMissingParts()
    {
        if (userInfo.selectMission <= 0)
        {
            userInfo.selectMission = 1;
            isUserSave = true;
        }

        if (userInfo.academyInfo.Length != (int)AcademyType.MaxEx)
        {
            // The reset puts a new array in userInfo, so the old one is held here and its entries
            // copied back over the overlap. Academies beyond the stored length keep their starting
            // level.
            var stored = userInfo.academyInfo;
            LocalStoreAcademyReset();
            Array.Copy(stored, userInfo.academyInfo, Math.Min(stored.Length, userInfo.academyInfo.Length));
            isUserSave = true;
        }

        userInfo.nextSurvivalLevel = Math.Max(userInfo.nextSurvivalLevel, 1);
        if (userInfo.support.Length != SupportSlotCount) userInfo.support = [EmptySlot, EmptySlot, EmptySlot];
        if (userInfo.listCosumableItemSlot.Count == 0) userInfo.listCosumableItemSlot.Add(EmptySlot);
    }

    void InitAcademies()
    {
        foreach (var (index, academy) in userInfo.academyInfo.Index())
        {
            if (gameOption.IsDebugOption(GameOption.DebugOption.AcademyLevel)) academy.level = gameOption.testAcademyLevel[index];
            // The DateTime constructor throws for ticks above its maximum, so a larger stored
            // value is capped.
            if (academy.tickUpgradeEndTime > 0)
                academy.upgradeEndTime = new DateTime(Math.Min(academy.tickUpgradeEndTime, DateTime.MaxValue.Ticks));
        }

        // GetAcademySkillValue indexes this array by skill and answers 0 past its end, so the
        // length follows AcademySkillName.Max.
        gameOption.academySkillValue = [.. Enumerable.Range(0, (int)AcademySkillName.Max).Select(_ => new AcademySkillValue())];
        UpdateSkillValueAll();
    }

    /// <summary>Numbers the soldiers of a profile from before they had ids.</summary>
    void AssignUnitIDs()
    {
        Log.Info("유닛 고유 아이디 추가 전 캐릭터들 아이디 처리");
        userInfo.unitID = 1;
        // Three soldiers get ids 1, 2 and 3 and leave unitID at 4, the next free one. Selected
        // places are refilled by position, so two places become 1 and 2.
        foreach (var (index, soldier) in userInfo.listSquadderInfo.Index())
        {
            soldier.uniqueID = userInfo.unitID++;
            if (index < userInfo.selectUnit.Count) userInfo.selectUnit[index] = soldier.uniqueID;
        }

        isUserSave = true;
    }

    /// <summary>
    /// Estimates the totals of a profile from before they were kept. A whole squad is credited with each vehicle or site.
    /// </summary>
    void RebuildKillTotals()
    {
        const int TypicalSquadSize = 4;
        var soldiers = userInfo.listSquadderDieInfo.Concat<UnitBase>(userInfo.listSquadderInfo).ToList();
        // Integer division drops the remainder: with a stored total of 0, four soldiers credited 3
        // each give 12 / 4 = 3, while credits of 10 give 2.
        int Shared(int total, Func<UnitBase, int> credited) => (total + soldiers.Sum(credited)) / TypicalSquadSize;

        userInfo.killSoldier += soldiers.Sum(soldier => soldier.killSoldierCount);
        userInfo.killTank = Shared(userInfo.killTank, soldier => soldier.killTankCount);
        userInfo.killHelicoper = Shared(userInfo.killHelicoper, soldier => soldier.killHelicopterCount);
        userInfo.killJeep = Shared(userInfo.killJeep, soldier => soldier.killJeepCount);
        userInfo.killBunker = Shared(userInfo.killBunker, soldier => soldier.destroyBunkerCount);
        userInfo.killArtillery = Shared(userInfo.killArtillery, soldier => soldier.destroyArtilleryCount);
        userInfo.killRadar = Shared(userInfo.killRadar, soldier => soldier.destroyRadarCount);
        userInfo.killSAM = Shared(userInfo.killSAM, soldier => soldier.destroySamCount);
    }

    void MigrateControlSetting()
    {
        const int ReturnAfterThreeSeconds = 300;
        const int DefaultAim = 40;
        if (string.CompareOrdinal(userInfo.version, "1.2.7") < 0)
        {
            userInfo.controlSetting = ReturnAfterThreeSeconds + DefaultAim;
            userInfo.frameType = 1;
        }
        else if (string.CompareOrdinal(userInfo.version, "1.2.8") < 0)
        {
            // Keeps the ones (aim type) and tens (sensitivity) and sets the hundreds, the camera's
            // return delay, to 3: 452 becomes 352.
            userInfo.controlSetting = ReturnAfterThreeSeconds + userInfo.controlSetting % 100;
        }
    }

    /// <summary>
    /// Version 1.1.9 made hit points ten times finer and withdrew some consumables, which are refunded in gems.
    /// </summary>
    void RescaleHealthAndRefundItems()
    {
        // Gems per item; 0 marks an item that stays, which also covers EmptySlot.
        static int Refund(int id) => id switch { 0 => 3, 11 => 7, 17 => 30, 18 or 19 or 20 => 20, 21 => 15, _ => 0 };

        foreach (var soldier in userInfo.listSquadderInfo) soldier.hp *= 10;

        // Gems are counted before the items go, or nothing would be left to count. Two of item 11
        // in stock and one item 17 in a slot pay 14 + 30 = 44.
        userInfo.gem += userInfo.listHaveConsumableItem.Sum(item => Refund(item.id) * item.count);
        userInfo.gem += userInfo.listCosumableItemSlot.Sum(Refund);
        userInfo.listHaveConsumableItem.RemoveAll(item => Refund(item.id) > 0);
        userInfo.listCosumableItemSlot = userInfo.listCosumableItemSlot.ConvertAll(id => Refund(id) > 0 ? EmptySlot : id);
    }

    void StampVersion(string version)
    {
        userInfo.version = version;
        isUserSave = true;
    }
}
