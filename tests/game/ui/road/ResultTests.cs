/*
 * Checks the result screen together with what a mission leaves in the profile: stars, gold, tp,
 * kills, experience, ranks and revived soldiers. The tests deploy, set by hand what the battle is
 * to have earned, fell soldiers with Lose and finish with Debrief. Values to compare with are
 * taken down before Debrief, because the pay-out has been made by the time the tests look again.
 * The expected figures come mostly from the game's own tables, so they follow a change in balance.
 */
using Trevost.Lab;

namespace Trevost.Game.Tests;

public sealed class ResultTests : RoadTest
{
    PanelResult Result => Screens.panelResult;

    static DataManager Tables => DataManager.instance;

    /// <summary>
    /// The record keeps one decimal digit for each difficulty: units for normal, tens for hard,
    /// hundreds for hell. Two hard stars turn 3 into 23, a single one leaves 23 alone because the
    /// best counts, and one hell star turns 0 into 100.
    /// </summary>
    [Theory]
    [InlineData(0, DifficultyLevel.Normal, 1, 3, 3)]
    [InlineData(2, DifficultyLevel.Hard, 3, 2, 23)]
    [InlineData(3, DifficultyLevel.Hard, 23, 1, 23)]
    [InlineData(3, DifficultyLevel.Hell, 0, 1, 100)]
    public void EachDifficultyKeepsItsBestStars(int fallen, DifficultyLevel level, short before, int stars, int after)
    {
        Game.gameOption.difficultyLevel = level;
        var record = Profile.listMission[Cleared];
        record.starNormal = before;
        Deploy(record.id);
        Lose(fallen);
        Debrief(GameState.Clear);
        session.Wait(2);

        Assert.Equal(after, record.starNormal);
        Assert.Equal(stars, Result.imgStar.Count(star => star.ActiveInScene));
        Assert.Equal(level != DifficultyLevel.Normal, Result.imgDifficulty.ActiveInScene);
        // Only a record of 0 makes this a first clear, and only a first clear adds an entry for
        // the next mission.
        Assert.Equal(before == 0, Profile.listMission.Count == Cleared + 2);
    }

    [Theory]
    [InlineData(GameState.Clear, true, 10 + 5 + 7 + 2 * 2 - 5)]
    [InlineData(GameState.Over, true, 0)]
    [InlineData(GameState.Abort, false, 0)]
    public void TheEndingDecidesThePayAndWhoIsCredited(GameState ending, bool keepsFinds, int merit)
    {
        const int Earned = 30, TpRateRow = 14;
        // The cast drops the fraction, so the expected tp is rounded down. A win has a merit of 21
        // here, the other endings 0.
        int tp = (int)(merit * Tables.GetRandomValue(TpRateRow, 0));
        Deploy(5);
        Spoils.Gather(Game);
        (Game.killSoldier, Game.killTank, Profile.friendship) = (7, 2, 0);
        // The names hold only as long as Lose(1) takes the last soldier of the list.
        var (survivor, casualty) = (Game.listPlayer[0], Game.listPlayer[^1]);
        survivor.exp = casualty.exp = Earned;
        var before = (Profile.gold, Profile.tp, Profile.killSoldier);
        var (survivorExp, casualtyExp) = (survivor.unitInfo.exp, casualty.unitInfo.exp);
        bool isWon = ending == GameState.Clear;
        // The gift belongs to a friendship of 0, set above, and is 0 if the table has no row for
        // that.
        int gift = isWon ? Tables.GetMacaDataByFriendship(0)?.clearGold ?? 0 : 0;
        Lose(1);
        Debrief(ending);
        session.Wait(2);

        Assert.Equal(keepsFinds ? SpoilsGold + gift : 0, Profile.gold - before.gold);
        Assert.Equal((tp, 7), (Profile.tp - before.tp, Profile.killSoldier - before.killSoldier));
        // The casualty is credited with his experience whatever the ending, the survivor only
        // after a win.
        Assert.Equal((isWon ? Earned : 0, Earned), (survivor.unitInfo.exp - survivorExp, casualty.unitInfo.exp - casualtyExp));
        Assert.Equal(isWon ? 1 : 0, survivor.unitInfo.ribbonRescueLevel);
        Assert.Equal(isWon ? Game.listPlayer.Count - 1 : 0, Result.unitAlive.Count(card => card.ActiveInScene));
        // Single also fails if no card or more than one is shown for the dead.
        Assert.Equal(casualty.GetName(), Result.unitDead.Single(card => card.ActiveInScene).textName.Text);

        ClickAndFade("panelResult/continue");
        Assert.Equal((isWon, !isWon), (Screens.panelBooty.ActiveInScene, Game.IsState(GameState.Lobby)));
    }

    [Fact]
    public void SeveralRanksAtOnceBringOneGain()
    {
        Deploy(1);
        var record = session.Leader.unitInfo;
        var (rank, hp) = (record.rank, record.hp);
        session.Leader.exp = 1_000_000;
        Debrief(GameState.Clear);
        session.Wait(2);

        Assert.True(record.rank > rank + 1);
        // At least two ranks were gained, yet level_hp is added only once and not for each rank.
        Assert.Equal(hp + Tables.GetCharacterCreateDataByID(record.mosID)!.level_hp, record.hp);
        Assert.Same(ResourceManager.instance.GetSpriteRank(record.rank), Result.unitAlive[0].imgRankL.Sprite);
    }

    /// <summary>What each of a card's timers does, and how long it waits.</summary>
    static readonly Dictionary<string, (Action<UIUnitResult> arm, Func<UIUnitResult, bool> hasActed, float delay)> CardTimers =
        new()
        {
            ["show"] = (card => card.Active(0.3f), card => card.ActiveSelf, 0.3f),
            ["promote"] = (card => card.UpdateRank(), card => card.imgRankL.Sprite != null, 0.05f),
        };

    [Theory]
    [InlineData("show")]
    [InlineData("promote")]
    public void ACardTimerArmedAgainWaitsFromItsLatestArming(string timer)
    {
        var (arm, hasActed, delay) = CardTimers[timer];
        Deploy(1);
        session.Leader.exp = 1_000_000;
        Debrief(GameState.Clear);
        session.Wait(2);
        // By now the card has been shown and promoted, so both signs are wiped before its timer is
        // armed again.
        var card = Result.unitAlive[0];
        card.SetActive(false);
        card.imgRankL.Sprite = null;

        // For "show", with a delay of 0.3, the check comes 0.42 seconds after the first arming but
        // 0.21 after the second. A timer left over from the first would have acted by then.
        arm(card);
        session.Wait(delay * 0.7f);
        arm(card);
        session.Wait(delay * 0.7f);
        Assert.False(hasActed(card));

        session.Wait(delay);
        Assert.True(hasActed(card));
    }

    [Fact]
    public void OnlyTheTickedSoldierIsRevivedAndOnlyForHisPrice()
    {
        Deploy(5);
        Lose(2);
        // The order of the fallen is also that of the rows, so "unitRevive-0" is the first of
        // them.
        var (saved, lost) = (Game.listStageDie[0].unitInfo, Game.listStageDie[1].unitInfo);
        int price = Tables.GetCharacterLevelData(saved.rank)!.revivePrice;
        Debrief(GameState.Over);
        session.Click("btnRevive");
        session.Wait(0.3f);
        session.Click("unitRevive-0");
        Assert.Equal($"x{price}", Result.textReviveGem.Text);

        // One gem short, the purchase must change nothing, and both soldiers stay on the list of
        // the dead.
        Profile.gem = price - 1;
        session.Click("panelRevive/revive");
        Assert.Equal(2, Game.listStageDie.Count);

        Profile.gem = price;
        // Dismiss comes first, to clear away what the refused purchase left open.
        session.Dismiss().Click("panelRevive/revive");
        Assert.Equal(0, Profile.gem);

        session.Press(Key.Escape);
        ClickAndFade("panelResult/continue");
        // The revived soldier is back in the squad after the result is left, while the one who was
        // not ticked is gone from it for good.
        Assert.Contains(saved, Profile.listSquadderInfo);
        Assert.DoesNotContain(lost, Profile.listSquadderInfo);
    }
}
