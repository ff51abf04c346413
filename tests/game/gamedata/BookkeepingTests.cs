/*
 * Exercises the rules that keep the base running: money, items, shop restocks, academy upgrades,
 * the hospital, life stories and friendship. The tests change Profile directly, call Game, and
 * read the outcome from Profile, Options or Messages. Time matters in many of them: Run lets the
 * game pass seconds, while Calendar.Skip moves the clock and leaves it to UpdateTime to catch up.
 * Enlist and StartUpgrade set up the soldiers and upgrades that several tests need.
 */
namespace Trevost.Game.Tests;

public sealed class BookkeepingTests : BareGame
{
    [Theory]
    [InlineData(MoneyType.Gold, 10000, 1001)]
    [InlineData(MoneyType.Gem, 100, 1002)]
    [InlineData(MoneyType.TP, 100, 1003)]
    [InlineData(MoneyType.RCoupon, 0, 1003)]
    public void MoneyIsSpentToTheLastCoinAndNoFurther(MoneyType type, int owned, int shortageText)
    {
        // One more than the player owns is refused, and the shortage text appears even with
        // onMessage false. The next call spends the exact amount, which for RCoupon is 0 and still
        // succeeds.
        Assert.False(Game.UseMoney(type, owned + 1, onMessage: false));
        Assert.Equal([Tables.GetTextUI(shortageText)], Messages);
        Assert.True(Game.UseMoney(type, owned));
        Assert.False(Game.UseMoney(type, 1));
    }

    [Fact]
    public void ConsumablesStayInIdOrder()
    {
        // The ids come in out of order, with 11 twice, so the list must both insert in place and
        // stack duplicates.
        foreach (int id in new[] { 17, 3, 11, 15, 11 }) Game.AddConsumableItem(Tables.GetConsumableItemDataByID(id)!, true);
        Assert.Equal([(3, 1), (11, 2), (15, 1), (17, 1)], Profile.listHaveConsumableItem.Select(item => (item.id, item.count)));
    }

    [Fact]
    public void TheShopRestocksAtNoonWithAGift()
    {
        Game.UpdateTime();
        // The flag is cleared after the first UpdateTime, so that the gift seen later can only
        // come from the restock at noon.
        Game.RemoveUserSetting(FlagSetting.OnDailyGift);
        Assert.Equal((9, 8), (Game.DelRemainItemCount(GearItemGrade.Rare, 7), Game.DelRemainItemCount(GearItemGrade.Rare, 7)));
        // A Normal item keeps no count: the answer is 0 here, and GetItemRemainCount(9) later
        // gives -1, as item 7 does once its count is wiped.
        Assert.Equal(
            (4, 0), (Game.DelRemainItemCount(GearItemGrade.Unique, 8), Game.DelRemainItemCount(GearItemGrade.Normal, 9)));

        // The clock starts at 09:00, so this stops at 11:59:59, when nothing may have changed yet.
        // The two seconds run below then cross noon, and the next restock is set for noon the day
        // after.
        Calendar.Skip(TimeSpan.FromHours(3) - TimeSpan.FromSeconds(1));
        Game.UpdateTime();
        Assert.Equal(
            (8, -1, false),
            (Game.GetItemRemainCount(7), Game.GetItemRemainCount(9), Game.IsUserSetting(FlagSetting.OnDailyGift)));

        Run(2f);
        Assert.Equal((-1, true), (Game.GetItemRemainCount(7), Game.IsUserSetting(FlagSetting.OnDailyGift)));
        Assert.Equal(new DateTime(2030, 5, 2, 12, 0, 0), new DateTime(Profile.itemRefreshTime));
    }

    [Fact]
    public void AnUpgradeEndsOnTimeAndReachesTheShopAndTheEnlisted()
    {
        var soldier = Enlist(1);
        float bunks = Options.GetAcademySkillValue(AcademySkillName.WaitingUnit);
        var barrack = StartUpgrade(AcademyType.Barrack, seconds: 3);

        Run(2f);
        Assert.Equal(1, barrack.level);
        Run(2f);
        Assert.Equal((2, 0), (barrack.level, barrack.tickUpgradeEndTime));
        Assert.True(Options.GetAcademySkillValue(AcademySkillName.WaitingUnit) > bunks);
        // The new hit points must also reach a soldier who enlisted before the upgrade ended.
        Assert.Equal(Options.GetAcademySkillValue(AcademySkillName.HP), soldier.hp);

        var unlocked =
            Tables.dicWeaponData.Values.Where(gun => gun is { requireAcademy: AcademyType.Barrack, requireAcademyLevel: 2 });
        Assert.Equal(unlocked.Select(gun => gun.ID), Profile.listNewWeapon);
        // The shift binds tighter than the &, so this tests the single bit of the Shop notice.
        Assert.NotEqual(0, Profile.noticeInfo & 1 << (int)NoticeLobbyType.Shop);
    }

    [Fact]
    public void RegainingFocusInAMissionLeavesTheBaseAlone()
    {
        var barrack = StartUpgrade(AcademyType.Barrack, seconds: 60);
        Calendar.Skip(TimeSpan.FromMinutes(2));
        // A main stage means a mission is running. The upgrade is a minute overdue, yet UpdateTime
        // may finish it only once the stage is null again.
        Game.mainStage = Scene.Make<Stage>();
        Game.UpdateTime();
        Assert.Equal(1, barrack.level);

        Game.mainStage = null!;
        Game.UpdateTime();
        Assert.Equal(2, barrack.level);
    }

    [Fact]
    public void AnAcademyOpensWithItsMissionAndIsAnnouncedOnce()
    {
        Game.CheckNewAcademy();
        Assert.False(Options.IsOnAcademySkill(AcademySkillName.UseRocketman));

        Profile.listMission[0].starNormal = 1;
        Game.CheckNewAcademy();
        Assert.True(Options.IsOnAcademySkill(AcademySkillName.UseRocketman));
        // The tuple is evaluated from left to right: the first call uses up the announcement and
        // the second finds none.
        Assert.Equal((true, false), (Game.NewAcademyDialogue(), Game.NewAcademyDialogue()));
    }

    [Fact]
    public void AFallenSoldierLosesHisGearAndWaitsInHospitalUntilHisDeadline()
    {
        var soldier = Enlist(1);
        (soldier.gunID, soldier.equip, soldier.rank, soldier.ribbonAll) = (1102, [2101, 0, 0, 0, 0], 4, true);
        // Two guns with one in use should end as one with none in use, while the only piece of
        // equipment disappears from its list.
        Profile.listHaveGun = [new() { id = 1102, count = 2, equipCount = 1 }];
        Profile.listHaveEquip = [new() { id = 2101, count = 1, equipCount = 1 }];
        Profile.listHospitalUnit.Add(new SquadderHospital());

        Game.SetPlayerHospital(soldier, DieType.Mine);
        Game.CheckHospitalUnit();
        Assert.Equal(
            (0, 0, 0, 0), (Profile.listSquadderInfo.Count, Profile.selectUnit.Count, Profile.listHaveEquip.Count, soldier.gunID));
        // Only the gun he carried is lost. The entry stays because a second one is left.
        Assert.Equal((1, 0), (Profile.listHaveGun[0].count, Profile.listHaveGun[0].equipCount));

        Run(59f);
        Assert.Empty(Profile.listSquadderDieInfo);
        // Together with the 59 seconds above this makes 302, so the deadline must lie after the
        // first minute and within about five.
        Run(243f);
        var fallen = Assert.Single(Profile.listSquadderDieInfo);
        // Rank and cause of death carry over to the record of the fallen, but ribbonAll does not,
        // although he had it.
        Assert.Equal((4, DieType.Mine, true, false), (fallen.rank, fallen.dieType, fallen.isNewDie, fallen.ribbonAll));
        Assert.Equal(0, Assert.Single(Profile.listHospitalUnit).tickTimeToDie);
    }

    [Fact]
    public void ALifeStoryIsDrawnFromThePoolsOfItsHomeAndFate()
    {
        var pools = Tables.characterCreateProfile;
        // A squadIndex of -1 marks a soldier without a squad, so his story ends with a text from
        // the waiting pool.
        string waiting = Game.GetLifeString(new SquadderInfo { homeIndex = 1003, brotherIndex = 1, squadIndex = -1 });

        Assert.StartsWith($"{pools.Pools[2][3]} {pools.GetBrotherB(1)} ", waiting);
        Assert.EndsWith(pools.GetWait(0), waiting);
        // Silencer draws from the same pool as death by bullet, with dieIndex choosing the entry.
        // Knife has no pool here and ends in "Unknown".
        Assert.EndsWith(
            pools.GetDieBullet(1), Game.GetLifeString(new SquadderDieInfo { dieType = DieType.Silencer, dieIndex = 1 }));
        Assert.EndsWith(" Unknown", Game.GetLifeString(new SquadderDieInfo { dieType = DieType.Knife }));
    }

    [Fact]
    public void OnlyADropInFriendshipIsAnnounced()
    {
        Enlist(1);
        Game.AddFriendship(5000);
        Game.OnFriendShipMessage();
        Assert.Equal((KTDefine.MAX_FRIENDSHIP, 0), (Profile.friendship, Messages.Count));

        Game.AddFriendship(-5000);
        Game.OnFriendShipMessage();
        // The second call must stay silent, because the drop has already been announced.
        Game.OnFriendShipMessage();
        Assert.Equal(0, Profile.friendship);
        Assert.Equal([Tables.GetTextUI(2011)], Messages);
    }

    /// <summary>
    /// Adds the soldier to the roster and to the selected squad, and returns the very object in the
    /// list, so a test sees later changes to it.
    /// </summary>
    static SquadderInfo Enlist(uint id)
    {
        Profile.listSquadderInfo.Add(new SquadderInfo { uniqueID = id });
        Profile.selectUnit.Add(id);
        return Profile.listSquadderInfo[^1];
    }

    static AcademyInfo StartUpgrade(AcademyType type, int seconds)
    {
        var info = Game.GetAcademyInfo(type)!;
        info.upgradeEndTime = Clock.Now.AddSeconds(seconds);
        // The end time is kept as a date and as ticks, and both must name the same moment. Ticks
        // of 0 mean that no upgrade is running, so AcademyUpgradeCheck is called only after they
        // are set.
        info.tickUpgradeEndTime = info.upgradeEndTime.Ticks;
        Game.AcademyUpgradeCheck();
        return info;
    }
}
