/*
 * Checks the recruiting office, from drawing candidates out of the waiting volunteers to paying
 * for those ticked and clearing the figures from the yard. Opening the office or pressing next
 * takes a group from the volunteer count, and cards are reused between groups, so Candidates keeps
 * just the active ones. Hiring needs a tick, a free bunk and enough gold, and a refusal must cost
 * nothing.
 */
using Trevost.Lab;

namespace Trevost.Game.Tests;

public sealed class RecruitmentTests() : LobbyTest(Session.MidCampaign())
{
    PanelRecruit Office => Screens.panelRecruit;
    UIUnitRecruit[] Candidates => [.. Office.listUnitRecruit.Where(card => card.ActiveSelf)];

    [Fact]
    public void ALongPressTicksEveryoneAndHiringPaysTheirSum()
    {
        int waiting = Profile.countVolunteer;
        Game.Click("btnRecruit");
        var group = Candidates;
        Assert.Equal((6, waiting - 6), (group.Length, Profile.countVolunteer));
        // The price range grows with rank: 100 to 500 for rank 0, and 300 to 1500 for rank 2.
        Assert.All(group, card => Assert.InRange(card.price, 100 * (card.info.rank + 1), 500 * (card.info.rank + 1)));

        Game.MovePointer(Ui.ScreenCentreOf(group[2].Node));
        Game.Hold(Key.MouseLeft);
        // The pointer rests on one card, yet holding it for 0.7 seconds must tick the whole group.
        Game.Wait(0.7f);
        Game.Release(Key.MouseLeft);
        Game.Step(2);
        int goldLeft = Profile.gold - group.Sum(card => card.price);
        Game.Click("btnEnlist");

        Assert.Equal(goldLeft, Profile.gold);
        Assert.Equal(group.Select(card => card.info), Profile.listSquadderInfo.TakeLast(6));
        Assert.Equal(Profile.listSquadderInfo.Count.ToString(), Yard.textUnit.Text);
        Assert.Equal(Text(UiTexts.NoCandidates), AnswerTo("btnEnlist"));
    }

    [Fact]
    public void NobodyIsHiredWithoutATickABunkAndTheGold()
    {
        LeaveFreePlaces(1);
        Game.Click("btnRecruit");
        int gold = Profile.gold;
        Assert.Equal(Text(UiTexts.NobodyTicked), AnswerTo("btnEnlist"));

        Game.Click("candidate-0");
        Game.Click("candidate-1");
        Assert.Equal(Text(UiTexts.TooFewPlaces, 1), AnswerTo("btnEnlist"));
        Assert.Equal(gold, Profile.gold);

        Game.Click("candidate-1");
        // One gold short is refused. The single coin added below makes the sum exact, and hiring
        // then leaves 0.
        Profile.gold = Office.currentPrice - 1;
        AnswerTo("btnEnlist");
        Assert.Equal(1, PanelLobby.FreePlaces);

        Profile.gold++;
        Game.Click("btnEnlist");
        Game.Click("panelRecruit/close");
        Assert.Equal(0, Profile.gold);
        Assert.Equal(Text(UiTexts.BaseIsFull), AnswerTo("btnRecruit"));
    }

    [Fact]
    public void ATickDoesNotOutliveItsCardInASmallerGroup()
    {
        Game.Click("btnRecruit");
        while (Profile.countVolunteer >= KTDefine.MAX_RECRUIT_SLOT) Game.Click("btnNext");
        // Fewer volunteers remain than a full group, so the next one has no sixth card. The tick
        // on candidate-5 must vanish with it, leaving a price of 0.
        int rest = Profile.countVolunteer, gold = Profile.gold;
        Game.Click("candidate-5");
        Game.Click("btnNext");

        Assert.Equal((rest, "0"), (Candidates.Length, Game.Read("panelRecruit/textPrice/amount")));
        AnswerTo("btnEnlist");
        Assert.Equal(gold, Profile.gold);
        Assert.Equal(Text(UiTexts.NoVolunteers), AnswerTo("btnNext"));
        Assert.Empty(Candidates);
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(9)]
    public void HiredOrTurnedAwayTheFiguresLeaveTheYard(float secondsOpen)
    {
        Game.Click("btnRecruit");
        Game.Wait(secondsOpen);
        Game.Click("candidate-0");
        Game.Click("btnEnlist");
        Game.Click("panelRecruit/close");
        Game.Wait(12);

        // The figures found in the yard must be the very ones on the list, so neither the hired
        // nor the dismissed may linger there.
        Assert.Equal(Yard.listVolunteer.ToHashSet(), [.. Yard.GetAllInChildren<UIVolunteer>()]);
        // The front volunteer must stand at the starting place again, so the queue has moved up.
        Assert.Equal(Yard.srcVolunteer.Position.X, Yard.listVolunteer[0].Position.X, 0.001f);
        Assert.Equal("shut", Yard.animatorGate.StateName);
    }
}
