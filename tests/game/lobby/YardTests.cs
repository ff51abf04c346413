/*
 * Drives the lobby yard through its buttons and through direct calls on the profile, the game and
 * the yard, then checks what the player would see: open screens, badges, volunteer figures, the
 * gate and the tombs. xUnit builds a new instance for each case, and the constructor hands
 * LobbyTest a session already in the lobby, so no case inherits gold, graves or open screens from
 * another. Most checks compare the yard's own lists and labels with the profile, because the two
 * are kept separately and must agree.
 */
using Trevost.Lab;

namespace Trevost.Game.Tests;

public sealed class YardTests() : LobbyTest(Session.InLobby())
{
    [Theory]
    [InlineData("btnLoadout", "panelGear")]
    [InlineData("btnRecruit", "panelRecruit")]
    [InlineData("volunteersAtGate", "panelRecruit")]
    [InlineData("btnArmyBase", "panelArmyBase")]
    [InlineData("btnShop", "panelShop")]
    [InlineData("btnHospital", "panelHospital")]
    [InlineData("btnMemorial", "panelHero")]
    [InlineData("graveyard", "panelHero")]
    [InlineData("btnSurvival", "panelLobbySurvival")]
    [InlineData("btnMissions", "panelMissionMap")]
    [InlineData("btnSettings", "panelSetting")]
    public void EachScreenOpensOnANewProfileAndIsPutAwayOnTheNextEntry(string button, string screen)
    {
        Game.Step(5);
        Follow($"panelLobby/{button}");
        Assert.True(Game.IsShown(screen));

        // The state is already Lobby here, so this is a second entry into the same state. It has
        // to close the screen that the button opened.
        Screens.GoState(GameState.Lobby);
        Assert.False(Game.IsShown(screen));
    }

    [Theory]
    [InlineData("btnRecruit", "panelRecruit")]
    [InlineData("btnArmyBase", "panelArmyBase")]
    [InlineData("btnHospital", "panelHospital")]
    [InlineData("btnMemorial", "panelHero")]
    [InlineData("btnLoadout", "panelGear")]
    [InlineData("btnShop", "panelShop")]
    [InlineData("btnSurvival", "panelLobbySurvival")]
    [InlineData("btnMissions", "panelMissionMap")]
    public void EscapeGoesBackToTheYardWithoutAskingToQuit(string button, string screen)
    {
        Game.Step(5);
        Follow(button);
        Game.Press(Key.Escape);
        Game.WaitForFade();

        Assert.False(Game.IsShown(screen));
        // An empty message canvas shows that Escape was used up by closing the screen and did not
        // also raise a question box.
        Assert.Null(Screens.canvasMessage.TopPanel);
    }

    [Fact]
    public void BadgesFollowTheProfile()
    {
        // Clears the stored notices first, so that the marks found below can only come from the
        // calls that follow.
        Profile.noticeInfo = default;
        Game.Game.SetNoticeLobby(NoticeLobbyType.Recruit, true);
        Game.Game.SetNoticeLobby(NoticeLobbyType.Shop, true);
        // This mark is set on the screens alone and not through the game. UpdateNotice redraws
        // from the profile and must drop it, which leaves two of the three marks.
        Screens.SetNoticeLobby(NoticeLobbyType.ArmyBase, true);
        Screens.UpdateNotice();

        // The badges share one name, so each is identified by its parent button. The comparison
        // below also depends on the order in which FindAll returns them.
        string[] marked = [.. Game.FindAll("panelLobby/bar/badge").Where(b => b.ActiveSelf).Select(b => b.Parent!.Name)];
        Assert.Equal(["btnRecruit", "btnShop"], marked);
        Assert.True(Screens.panelGear.noticeShop.ActiveSelf);
    }

    [Theory]
    [InlineData("btnDailyGift", FlagSetting.OnDailyGift, 1000, 10, 0)]
    [InlineData("btnGift", FlagSetting.OnGift, 5000, 50, 500)]
    public void AGiftPaysOnce(string button, FlagSetting due, int gold, int gems, int points)
    {
        Game.Game.AddUserSetting(due);
        Game.Find(button).SetActive(true);
        Game.Step();
        // Worked out once, before the first answer, and compared only after the second. With the
        // daily gift, a second payment would leave the gold 1000 too high.
        var expected = (Profile.gold + gold, Profile.gem + gems, Profile.tp + points);

        AnswerTo(button);
        Assert.False(Game.IsShown(button));

        // Forces the button back without making the gift due again, so the second answer must pay
        // nothing.
        Game.Find(button).SetActive(true);
        Game.Step();
        AnswerTo(button);
        Assert.Equal(expected, (Profile.gold, Profile.gem, Profile.tp));
    }

    [Fact]
    public void VolunteersTrickleInUpToSixEvenAfterAMission()
    {
        Game.StartStage("trials/range").EnterLobby();
        Game.Wait(100);

        Assert.Equal((6, 6, "6"), (Profile.countVolunteer, Yard.listVolunteer.Count, Yard.textVolunteer.Text));
        // Each figure must also have finished walking, not merely have been added to the list.
        Assert.All(Yard.listVolunteer, figure => Assert.Equal(figure.endPos.X, figure.Position.X, 0.001f));
        Assert.DoesNotContain(Screens.noticeVolunteer, badge => badge.ActiveSelf);
    }

    [Fact]
    public void BoughtVolunteersAllCountThoughOnlyAScreenfulStands()
    {
        // Ten gems cover exactly two purchases, as the zero balance below confirms.
        Profile.gem = 10;
        AnswerTo("btnVolunteerGem");
        AnswerTo("btnVolunteerGem");

        Assert.Equal(0, Profile.gem);
        // The upper bound leaves room for one volunteer who turns up unbought during the test.
        Assert.InRange(Profile.countVolunteer, 30, 31);
        Assert.InRange(Yard.listVolunteer.Count, KTDefine.MAX_RECRUIT_SLOT, 20);
    }

    [Fact]
    public void TheGateOpensAtTheEarliestRequestAndClosesAtTheLatest()
    {
        Yard.SetGateOpen(5);
        Game.Step(3);
        Assert.Equal("opening", Yard.animatorGate.StateName);
        Yard.SetGateClose(0);
        Game.Wait(1);

        foreach (float seconds in (float[])[3, 1, 2]) Yard.SetGateOpen(seconds);
        foreach (float seconds in (float[])[1.2f, 3, 1.4f]) Yard.SetGateClose(seconds);
        (float, string)[] course = [(0.8f, "shut"), (0.4f, "opening"), (1.6f, "opening"), (1, "shut")];
        // The waits add up to 0.8, 1.2, 2.8 and 3.8. The gate is shut before the earliest opening
        // request at 1, open past the closing requests at 1.2 and 1.4, and shut after the latest
        // at 3.
        foreach ((float wait, string state) in course)
        {
            Game.Wait(wait);
            Assert.Equal(state, Yard.animatorGate.StateName);
        }
    }

    [Fact]
    public void EachTombHasItsOwnPlaceUntilTheYardIsFullAndKeepsIt()
    {
        int places = Yard.listTombPoint.Count;
        // Two burials more than there are places. The surplus tombs have to share, so the distinct
        // positions stop at the number of places.
        for (int i = 0; i < places + 2; i++) Bury();
        var before = TombPlaces();
        Assert.Equal(places, before.Distinct().Count());

        // Assigning the places again must not move a tomb that already stands. The sorted
        // positions make the comparison independent of the order of the nodes.
        Yard.InitTombIndex();
        Game.Step(2);
        Assert.Equal(before, TombPlaces());

        (float Y, float X)[] TombPlaces() =>
            [.. Yard.GetAllInChildren<UITomb>().Select(tomb => (tomb.LocalPosition.Y, tomb.LocalPosition.X)).Order()];
    }

    [Fact]
    public void TheYardCountsAPatientWhoDiesWhileItIsShown()
    {
        Wound();
        Game.Game.CheckHospitalUnit();
        Game.Calendar.Skip(TimeSpan.FromMinutes(6));
        // The yard is not entered again after the death, so the count, the tomb and the badge must
        // all be refreshed in place.
        Game.Game.UpdateTime();

        Assert.Equal("1", Yard.textHero.Text);
        Assert.Single(Yard.GetAllInChildren<UITomb>());
        Assert.True(Game.IsShown("btnMemorial/badge"));
    }
}
