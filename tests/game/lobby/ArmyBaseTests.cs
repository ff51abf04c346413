/*
 * Covers the army base panel: paying for an upgrade, finishing it early for gems, refusals,
 * donations to the partisans and the growth of the grounds. The tests set levels and money
 * straight in the profile, act through the panel's buttons, and compare the profile with what the
 * screen shows. Building time is passed by skipping the session's calendar instead of waiting.
 */
using Trevost.Lab;

namespace Trevost.Game.Tests;

public sealed class ArmyBaseTests() : LobbyTest(Session.MidCampaign())
{
    const string Upgrade = "btnMoneyTypeUpgrade";

    AcademyInfo Barracks => Profile.academyInfo[(int)AcademyType.Barrack];

    /// <summary>
    /// Half hours are rounded up: 1799 and 1800 seconds cost one gem, 1801 costs two, and a time
    /// already past, such as -7200, costs nothing.
    /// </summary>
    [Theory]
    [InlineData(-7200, 0)]
    [InlineData(1799, 1)]
    [InlineData(1800, 1)]
    [InlineData(1801, 2)]
    public void FinishingCostsAGemForEachHalfHourBegun(int secondsLeft, int gems) =>
        Assert.Equal(gems, PanelArmyBase.GetFinishPrice(TimeSpan.FromSeconds(secondsLeft)));

    [Theory]
    [InlineData(0, 1)]
    [InlineData(5, 0)]
    public void AnUpgradeIsPaidThenFinishedForThePriceShown(int hoursLater, int price)
    {
        var (level, gold, gems, bunks) = (Barracks.level, Profile.gold, Profile.gem, PanelLobby.Capacity);
        var tile = Screens.panelArmyBase.arrAcademy[0];
        Game.Click("btnArmyBase");
        // The cost is read off the screen, so the gold taken is held against the price the player
        // saw.
        int cost = int.Parse(Game.Read("textMoneyUpgrade"));
        Game.Click(Upgrade);
        Assert.Equal((level, gold - cost, tile.spConstruction), (Barracks.level, Profile.gold, tile.image.Sprite));

        Game.Calendar.Skip(TimeSpan.FromHours(hoursLater));
        // The calendar jumps at once, but the label needs a little over a second to show the new
        // price.
        Game.Wait(1.1f);
        Assert.Equal(price.ToString(), Game.Read("textMoneyTimeReduce"));
        Game.Click("btnFinish");

        // Pictures are indexed from zero, so the old level is the index of the new level's
        // picture: going from 4 to 5 shows spLevel[4].
        Assert.Equal((level + 1, gems - price, tile.spLevel[level]), (Barracks.level, Profile.gem, tile.image.Sprite));
        Assert.True(PanelLobby.Capacity > bunks);
    }

    [Theory]
    [InlineData(1, UiTexts.NeedsAcademy)]
    [InlineData(2, UiTexts.NeedsMission)]
    public void AnUnmetRequirementChargesNothing(int medicLevel, int refusal)
    {
        // With the barracks at 4, a medic academy of level 1 is what blocks the upgrade. At level
        // 2 that need is met and the mission requirement answers instead.
        Barracks.level = 4;
        Profile.academyInfo[(int)AcademyType.Medic].level = medicLevel;
        int gold = Profile.gold;
        Game.Click("btnArmyBase");

        Assert.Equal(Text(refusal), AnswerTo(Upgrade));
        // An end time of 0 shows that no building was begun, besides the gold being untouched.
        Assert.Equal((gold, 0), (Profile.gold, Barracks.tickUpgradeEndTime));
    }

    [Fact]
    public void EveryLevelHasAPictureAndAPaneThatFitsAndTheLastOffersNoMore()
    {
        foreach (var language in (Language[])[Language.English, Language.Korean])
        {
            Game.Speak(language).Screens.panelArmyBase.Open();
            Game.Step();
            foreach (var tile in Screens.panelArmyBase.arrAcademy.Where(tile => tile.academyData != null))
            {
                Assert.Equal(tile.academyData!.listLevelData.Count, tile.spLevel.Length);
                for (int level = 1; level <= tile.spLevel.Length; level++)
                {
                    tile.academyInfo!.level = level;
                    // The level was changed behind the panel's back, so the tile is clicked again
                    // to redraw the pane for it.
                    Game.Click(tile.Node);
                    Assert.Empty(Game.TextProblems());
                    Assert.Equal(level < tile.spLevel.Length, Game.IsShown(Upgrade));
                }
            }
        }
    }

    [Theory]
    [InlineData("btnDonateGold", 178, 183, 1000, 0)]
    [InlineData("btnDonateGem", 998, 1000, 0, 1)]
    public void ADonationBuysFriendshipAtItsMarkedPrice(string button, int before, int after, int gold, int gems)
    {
        (Profile.friendship, Profile.gold, Profile.gem) = (before, gold, gems);
        Game.Click("btnArmyBase");
        Game.Click("plan/partisans");
        // One of the two amounts is zero in both cases, so their sum is the price on the button.
        Assert.Equal((gold + gems).ToString(), Game.Read(button));
        Game.Click(button);
        // The first click emptied the purse. The second must be answered with a message and add no
        // friendship.
        AnswerTo(button);

        Assert.Equal((after, 0, 0), (Profile.friendship, Profile.gold, Profile.gem));
        Assert.Equal(DataManager.instance.GetMacaDataByFriendship(after).relation.Localized(), Game.Read("textRelation"));
    }

    [Fact]
    public void TheGroundsGrowWithTheLowestAcademyAndOnlyTheSquareShrinks()
    {
        foreach (var academy in Profile.academyInfo.Take((int)AcademyType.Max)) academy.level = 3;
        // The cases run on from one another. When the medic academy drops from 3 to 1 in the last,
        // the square falls back from 3 to 1 while the camp keeps its 2.
        foreach (var (barracks, medic, square, camp) in ((int, int, int, int)[])[(5, 3, 1, 1), (6, 3, 3, 2), (6, 1, 1, 2)])
        {
            (Barracks.level, Profile.academyInfo[(int)AcademyType.Medic].level) = (barracks, medic);
            Game.Game.CheckNewAcademy();
            Assert.Equal((square, camp), (Profile.academyInfo[(int)AcademyType.Ground].level,
                Profile.academyInfo[(int)AcademyType.Maca].level));
        }
    }
}
