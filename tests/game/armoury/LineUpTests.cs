/*
 * Tests who goes on a mission: how the squad is cut, filled, swapped and checked before it leaves,
 * and how the roster is sorted, filtered and thinned by discharges. The squad is
 * Profile.selectUnit, a list of soldier ids by slot, while the soldiers themselves live in
 * Profile.listSquadderInfo. Tests change either one through the loadout's buttons and then compare
 * ids, card texts and the game state. Staying in Lobby means that a departure was refused.
 */
using Trevost.Lab;

namespace Trevost.Game.Tests;

public class LineUpTests : ArmouryTest
{
    /// <summary>
    /// Locked slots are skipped, and an open slot must hold a soldier or reading its specialty
    /// fails.
    /// </summary>
    MosType[] Specialties => [.. Loadout.listUnitItem.Where(slot => !slot.IsLock()).Select(slot => (MosType)slot.info!.mosID)];

    [Fact]
    public void ASmallMissionKeepsTheFirstSoldiersAndItsLockedSlotsCannotBeSelected()
    {
        // Taken before the opening, which cuts the squad of six down to the four places of this
        // mission.
        var firstFour = Profile.selectUnit[..4];
        game.OpenLoadout(ScoutOnly);
        game.Click("slot-2");
        // The slot is locked, so the click goes to its place on the screen, and slot 2 must remain
        // the selected one.
        game.ClickAt(Ui.ScreenCentreOf(game.Find("slot-5")));

        Assert.Equal(firstFour, Profile.selectUnit);
        Assert.Equal(firstFour[2], Selected.uniqueID);
        Assert.Equal("MISSION 01 - FIRST LIGHT", Loadout.textMission.Text);
    }

    [Fact]
    public void RequiredSoldiersReportOnlyAtTheFirstOpening()
    {
        Profile.firstMissionID = NeedsRocketman;
        int Rocketmen() => Profile.listSquadderInfo.Count(soldier => soldier.mosID == (int)MosType.ROCKETMAN);
        int before = Rocketmen();
        game.OpenLoadout(NeedsRocketman);
        // The second opening must add nobody, so the total rises by one and not by two.
        game.OpenLoadout(NeedsRocketman);

        Assert.Equal(before + 1, Rocketmen());
        Assert.Equal("ROCKETMAN x1 required", Loadout.textUnitRequire.Text);
    }

    [Fact]
    public void WithNoSoldiersLeftNobodyStaysSelected()
    {
        game.OpenLoadout(NoRequirement);
        while (Profile.listSquadderInfo.Count > 0) game.Game.DeleteUnit(0);
        // The first opening left a soldier selected. This one finds an empty roster and has to
        // drop that selection, after which the roster buttons must do nothing without raising an
        // error.
        game.OpenLoadout(NoRequirement);
        game.Click("panelGear/roster");
        game.Click("assign");
        game.Click("panelUnitInven/profile");

        Assert.Null(Loadout.SelectUnit);
        Assert.False(Loadout.selectUnitInfo.ActiveSelf || Loadout.panelUnitProfile.ActiveSelf);
    }

    /// <summary>
    /// The slots named in a row are switched from ready to staying. In the first row slot 1 stays
    /// and the required rocketman is missing; in the second, slots 0 to 4 stay on a mission that
    /// asks for no specialty.
    /// </summary>
    [Theory]
    [InlineData(NeedsRocketman, new[] { 1 })]
    [InlineData(NoRequirement, new[] { 0, 1, 2, 3, 4 })]
    public void ASquadThatIsNotFitDoesNotDeploy(int mission, int[] staying)
    {
        game.OpenLoadout(mission);
        foreach (int slot in staying) game.Click($"slot-{slot}/toggleReady");
        game.Click("panelGear/btnNext");

        Confirm(2103);
        // A departure takes effect only after a fade, so reading the state at once could miss one
        // that should not have happened.
        game.WaitForFade();
        Assert.True(game.Game.IsState(GameState.Lobby));
    }

    [Fact]
    public void ARequirementIsMetFromAnySlotHoweverShortItsList()
    {
        (Profile.selectUnit[1], Profile.selectUnit[4]) = (Profile.selectUnit[4], Profile.selectUnit[1]);
        // Two entries are fewer than the squad has slots, and the swap above moved the soldier of
        // slot 1 to slot 4. A check that used the slot number as an index here would run past the
        // end.
        game.OpenLoadout(NeedsRocketman).missionData!.unitMosCount = [0, 1];
        game.Click("panelGear/btnNext");
        game.WaitForFade();

        Assert.False(game.Game.IsState(GameState.Lobby));
    }

    [Fact]
    public void ANightMissionAsksFirstAndOnlyTheReadyGo()
    {
        game.OpenLoadout(AtNight);
        game.Click("slot-3/toggleReady");
        game.Click("panelGear/btnNext");
        Confirm(2107);
        game.WaitForFade();

        Assert.False(game.Game.IsState(GameState.Lobby));
        // Readiness is kept by slot: the third index is false because slot-3 was switched off, and
        // nobody moves up to fill it.
        Assert.Equal([true, true, true, false, true, true], game.Game.isReadyUnit);
    }

    [Fact]
    public void TheAutomaticSquadFollowsTheMissionAndEveryCardKeepsItsOwnHealth()
    {
        game.OpenLoadout(AtNight);
        // Selecting a slot other than the first shows that refilling the squad does not depend on
        // the selection.
        game.Click("slot-2");
        game.Click("autoSquad");

        Assert.Equal(Loadout.missionData!.squadDefault, Specialties);
        Assert.All(Loadout.listUnitItem, slot => Assert.Equal($"{slot.info!.hp}", slot.textHP.Text));
    }

    [Fact]
    public void ASoldierFromAnotherSlotChangesPlacesAndOneFromTheBarracksReplaces()
    {
        // A copy, because the assignments below rewrite the squad in place.
        var squad = Profile.selectUnit.ToArray();
        uint reserve = Profile.listSquadderInfo[^1].uniqueID;
        game.OpenLoadout(AllSupport);
        game.Click("panelGear/roster");
        foreach (uint soldier in new[] { squad[4], reserve })
        {
            game.Click(Loadout.GetUnitInvemItem(soldier)!.Node);
            game.Click("assign");
        }

        // Slot 0 is selected throughout. Assigning squad[4] swaps slots 0 and 4; the reserve then
        // takes slot 0, and squad[4], who has no slot to give in exchange, leaves the squad.
        Assert.Equal([reserve, squad[1], squad[2], squad[3], squad[0], squad[5]], Profile.selectUnit);
        Assert.Equal(Loadout.GetUnitInvemItem(squad[0])!.Node, Loadout.imgInvenDutyUnit[4].Parent);
    }

    [Fact]
    public void ReadingAnotherSoldiersProfileLeavesTheSelectedOneInCharge()
    {
        game.OpenLoadout(AllSupport);
        game.Click("panelGear/roster");
        game.Click(Loadout.GetUnitInvemItem(Profile.selectUnit[2])!.Node);
        game.Click("panelUnitInven/profile");

        Assert.True(Loadout.panelUnitProfile.ActiveInScene);
        // The profile shows another soldier, but the stats in the loadout must still be those of
        // the selected one.
        Assert.Same(Selected, Loadout.player.unitInfo);
    }

    [Fact]
    public void ADischargeCostsItsFeeAndReturnsTheGearEvenAfterTheRosterWasSortedAgain()
    {
        var soldier = Profile.listSquadderInfo[^1];
        (soldier.rank, soldier.skillName) = (3, SkillName.FastReload);
        Own(SteelHelmet);
        new SoldierKit(soldier, Profile).Put(ItemType.Equip, (int)EquipType.Head, SteelHelmet);
        game.OpenLoadout(AllSupport);
        game.Click("panelGear/roster");
        // The cards were laid out before this, so their positions no longer match the list. A
        // discharge by remembered position would remove the wrong soldier.
        Profile.listSquadderInfo.Reverse();
        // Taken after the reversal, since the final comparison is sensitive to order.
        var others = Profile.listSquadderInfo.FindAll(other => other != soldier);

        game.Click(Loadout.GetUnitInvemItem(Profile.selectUnit[0])!.Node);
        game.Click("discharge");
        // A member of the squad is refused with a message and no question about the fee.
        Confirm(2102);

        // One short of the fee of 800: the question still comes, two more messages follow its OK,
        // and the soldier stays.
        Profile.gold = 799;
        game.Click(Loadout.GetUnitInvemItem(soldier.uniqueID)!.Node);
        game.Click("discharge");
        Confirm(2101, 800);
        Confirm(2105, 800);
        Confirm(1001);
        Assert.Contains(soldier, Profile.listSquadderInfo);

        Profile.gold = 800;
        game.Click("discharge");
        Confirm(2101, 800);
        Assert.Equal(others, Profile.listSquadderInfo);
        // The discharged soldier was given this skill to be recognisable, so it must vanish from
        // both the selection and the text beside it.
        Assert.NotEqual(SkillName.FastReload, Loadout.selectUnit!.info!.skillName);
        Assert.Equal(Loadout.selectUnit.info.SkillText(), Loadout.textInvenSkill.Text);
        Assert.Equal((0, 1), (Profile.gold, Profile.unitDischargeCount));
        Assert.Equal((1, 0), Copies(SteelHelmet));
    }

    [Fact]
    public void TheFilterShowsOneSpecialty()
    {
        game.OpenLoadout(AllSupport);
        game.Click("panelGear/roster");
        game.Find("panelUnitInven/filter").Require<Dropdown>().Value = (int)MosType.ROCKETMAN;

        Assert.Equal(["ROCKETMAN", "ROCKETMAN"], Loadout.listUnitInvenItem.Where(c => c.ActiveSelf).Select(c => c.textMos.Text));
        Assert.Equal(Loadout.imgInvenMosType[1], Assert.Single(Loadout.imgInvenMosType, header => header.ActiveSelf));
    }

    [Fact]
    public void InKoreanTheFilterNamesTheSpecialtiesAsTheHeadingsDo()
    {
        game.Speak(Language.Korean);
        game.OpenLoadout(AllSupport);
        game.Click("panelGear/roster");
        var filter = game.Find("panelUnitInven/filter").Require<Dropdown>();
        string Caption() => filter.Caption!.Text;

        Assert.Equal("전체", Caption());
        // Choice 0 stands for the whole roster, so choice n belongs to heading n - 1.
        for (var specialty = 1; specialty <= Loadout.imgInvenMosType.Length; specialty++)
        {
            filter.Value = specialty;
            Assert.Equal(Loadout.imgInvenMosType[specialty - 1].GetInChildren<Label>()!.Text, Caption());
        }
    }

    [Fact]
    public void TheRosterRunsBySpecialtyRankSkillExperienceHealthAndId()
    {
        // Neighbours differ in the key that has to decide between them. Rank 9 still comes last
        // because specialty goes first, the lower experience (10) precedes 20, the higher health
        // (600) precedes 500, and id 2 precedes 3.
        SquadderInfo[] ordered =
        [
            new() { uniqueID = 9, mosID = 1, rank = 2 },
            new() { uniqueID = 8, mosID = 1, skillName = SkillName.Rambo, exp = 50 },
            new() { uniqueID = 7, mosID = 1, exp = 10 },
            new() { uniqueID = 6, mosID = 1, exp = 20, hp = 600 },
            new() { uniqueID = 2, mosID = 1, exp = 20, hp = 500 },
            new() { uniqueID = 3, mosID = 1, exp = 20, hp = 500 },
            new() { uniqueID = 1, mosID = 2, rank = 9 },
        ];
        // Order is a stable sort, so a pair that the comparer wrongly calls equal would keep its
        // reversed order and fail the test.
        Assert.Equal(ordered, Enumerable.Reverse(ordered).Order(Comparer<SquadderInfo>.Create(RosterOrder.SortUnit)));
    }
}
