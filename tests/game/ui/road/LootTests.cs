/*
 * Checks the loot screen after a won mission: selling ticked items, taking the rest home, the sale
 * total, the item details and where finishing leads. The constructor plays the whole way there for
 * each test, from deploying and gathering spoils to continuing from the result, so the rows are
 * already on show when a test begins. Sales and ticks are made by pointer, and the outcome is read
 * from the rows, the labels and the profile.
 */
using Trevost.Lab;

namespace Trevost.Game.Tests;

public sealed class LootTests : RoadTest
{
    public LootTests()
    {
        Deploy(1);
        Spoils.Gather(Game);
        Debrief(GameState.Clear);
        ClickAndFade("panelResult/continue");
    }

    PanelBooty Loot => Screens.panelBooty;

    /// <summary>
    /// Built anew at each use and sorted with the highest row first, so an index stands for a place
    /// on the screen. After a sale, Rows[0] can hold another item.
    /// </summary>
    List<UIBootyItem> Rows => [.. Loot.itemParent.GetAllInChildren<UIBootyItem>().OrderByDescending(row => row.Position.Y)];

    /// <summary>
    /// A gun without an entry counts as none owned.
    /// </summary>
    int Owned(GearItemBaseData gun) => Game.GetHaveGun(gun.ID)?.count ?? 0;

    [Fact]
    public void WhatIsSoldIsPaidForAndTheRestGoesHomeTickedOrNot()
    {
        // The items are remembered instead of the rows, because a row can show something else
        // after the sale.
        var (sold, kept) = (Rows[0].equipData!, Rows[1].equipData!);
        var before = (Profile.gold, sold: Owned(sold), kept: Owned(kept));
        session.Click(Rows[0].Node);
        Assert.Equal(sold.name, session.Read("statParent/textName"));

        session.Click("panelBooty/sell");
        Assert.Equal(before.gold + sold.GetSellPrice(), Profile.gold);
        Assert.Same(kept, Rows[0].equipData);
        Assert.DoesNotContain(Rows, row => row.selectToggle!.IsOn);

        // Ticked but not sold: finishing has to take the item home all the same, which adds one to
        // its count.
        session.Click(Rows[0].Node);
        ClickAndFade("panelBooty/finish");
        Assert.Equal((before.sold, before.kept + 1), (Owned(sold), Owned(kept)));
        Assert.True(Game.IsState(GameState.Lobby));
    }

    [Fact]
    public void ARowShowsTheAccessorySlotsOfAGunAndNoneOnceItIsReusedForAnotherItem()
    {
        int Pips(UIBootyItem row) => row.slots.Count(pip => pip.ActiveSelf);
        var gun = Assert.IsType<WeaponData>(Rows[0].equipData);
        Assert.Equal(gun.slot, Pips(Rows[0]));

        // With every weapon sold, an item of another kind moves up to the top, and its row must
        // show no slots left over from a gun.
        foreach (var row in Rows.Where(row => row.equipData is WeaponData)) session.Click(row.Node);
        session.Click("panelBooty/sell");

        Assert.IsNotType<WeaponData>(Rows[0].equipData);
        Assert.Equal(0, Pips(Rows[0]));
    }

    [Fact]
    public void InTestModeTheSaleTotalCanBeWrittenAgain()
    {
        Assert.False(session.IsShown("bootyTests"));
        Game.gameOption.AddDebugOption(GameOption.DebugOption.TestModeOn);
        Screens.panelSetting.InitTestMode();
        session.Click(Rows[0].Node);
        // The total is spoilt on purpose, so the right figure can only come from the test button.
        Loot.textTotalSellGold.SetText("?");

        session.Click("bootyTests");
        Assert.Equal(Rows[0].GetSellPrice().ToString(), session.Read("textTotalSellGold"));
    }

    [Fact]
    public void HoldingARowTicksAllAndThenNone()
    {
        int worth = Rows.Sum(row => row.GetSellPrice());
        // One row is ticked beforehand, so the first hold meets a mixed list. Merely flipping each
        // row would leave this one unticked and fail.
        session.Click(Rows[2].Node);

        foreach (bool isTicked in (bool[])[true, false])
        {
            session.MovePointer(Rows[0].Node.Rect.ScreenRect.Center);
            session.Hold(Key.MouseLeft);
            session.Wait(0.7f);
            session.Release(Key.MouseLeft);
            session.Step(2);

            Assert.All(Rows, row => Assert.Equal(isTicked, row.selectToggle!.IsOn));
            Assert.Equal($"{(isTicked ? worth : 0)}", Loot.textTotalSellGold.text.Text);
        }
    }

    [Theory]
    [InlineData("namesLeft", "left-stats")]
    [InlineData("namesRight", "right-stats")]
    public void InKoreanTheStatsAreNamedAsTheShopNamesThem(string loot, string shop)
    {
        session.Speak(Language.Korean);
        // The expected names come from the shop's own template, read after the switch to Korean,
        // so the test holds no wording that could drift from the shop's.
        var shopNames = Assets.Template($"screens/shop/counter/{shop}")!.Find("titles")!.Require<Label>();
        Assert.Equal(shopNames.Text, session.Read($"statParent/{loot}"));
    }

    /// <summary>
    /// The cases walk down the order: a dialogue comes first even if an ending is set, without one
    /// the ending follows, and with neither the lobby does. A lost mission skips both.
    /// </summary>
    [Theory]
    [InlineData(true, 509, TextCutData.Type.Ending, "panelDialogue")]
    [InlineData(true, 0, TextCutData.Type.Ending, "panelStory")]
    [InlineData(true, 0, TextCutData.Type.None, null)]
    [InlineData(false, 509, TextCutData.Type.Ending, null)]
    public void FinishingLeadsToTheStagesEndDialogueThenItsEndingThenTheLobby(
        bool isClear, int dialogue, TextCutData.Type ending, string? next)
    {
        (session.Stage.endDialugeID, session.Stage.endingType) = (dialogue, ending);
        // The constructor always arrives by a win, so for a loss the screen is opened again as
        // one.
        if (!isClear) Loot.Open(false);
        ClickAndFade("panelBooty/finish");

        Assert.False(Loot.ActiveInScene);
        Assert.Equal(next == null, Game.IsState(GameState.Lobby));
        if (next != null) Assert.True(session.IsShown(next));
    }
}
