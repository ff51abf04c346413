/*
 * Drives the campaign map: who holds each point, which stars it shows, which mission is selected
 * and how the front moves after a first clear. The tests open the map by its button and cause a
 * clear either by playing the mission or through the map's own OnMissionClearTest. They then wait
 * for Map.block to go inactive, which marks the end of the move, before they look at the points.
 * Frontier, the mission after the last cleared one, is the one whose clearing moves the front.
 */
using Holder = Trevost.Game.UIMissionPoint.State;

namespace Trevost.Game.Tests;

public sealed class CampaignMapTests : RoadTest
{
    const int Frontier = Cleared + 1;

    PanelMissionMap Map => Screens.panelMissionMap;

    Holder HolderOf(int point) => Map.GetMissionPoint(point)!.state;

    /// <summary>
    /// Counts the star nodes that are switched on, so it tells what the map displays and not what
    /// the profile stores.
    /// </summary>
    int StarsOn(int point) => Map.GetMissionPoint(point)!.objStar.Count(star => star.ActiveSelf);

    [Fact]
    public void OnlyClearedMissionsMoveTheFront()
    {
        ClickAndFade("btnMissions");

        Assert.Equal(Holder.Blue_Normal, HolderOf(Cleared));
        Assert.Equal(Holder.Red_Normal, HolderOf(Frontier));
        // The old town is won in mission 12, given up in 14 and not won back until 15.
        Assert.Equal(Holder.Red_Normal, HolderOf(12));
        // Marks count the missions cleared, not the points held, so losing point 12 again does not
        // lower the number.
        Assert.Equal(Cleared, Map.trClearMarkParent.ChildCount);
    }

    [Fact]
    public void EveryMissionCanBePickedOnceReachedAndItsCardStandsAside()
    {
        ClickAndFade("btnMissions");
        foreach (var mission in new[] { 1, Frontier })
        {
            // The card of the last pick may lie over another point, so it is closed before the
            // next click.
            session.Click("panelSelectMission/close");
            session.Click(Map.missionPoints.Single(point => point.ID == mission).Node);
            Assert.Equal(mission, Map.selectMissionID);
        }

        // Each pass clears one mission and moves the selection on. Waiting for the front keeps the
        // clears from running into each other, and at the end every mission up to the last has
        // been reached.
        while (Map.selectMissionID < KTDefine.MAX_MISSION)
        {
            Map.OnMissionClearTest();
            session.WaitUntil(() => !Map.block.ActiveSelf, "the front to move");
        }
        foreach (var point in Map.missionPoints.Take(KTDefine.MAX_MISSION))
        {
            session.Click("panelSelectMission/close");
            session.Click(point.Node);
            Assert.Equal(point.ID, Profile.selectMission);
            // The number is padded to two digits, so mission 7 has to read "MISSION 07 - ".
            Assert.StartsWith($"MISSION {point.ID:00} - ", Map.panelSelectMission.title.Text);
            Assert.False(Map.panelSelectMission.Node.Rect.WorldRect.Overlaps(point.Node.Rect.WorldRect));
            Assert.Empty(session.TextProblems());
        }
    }

    [Fact]
    public void EachDifficultyShowsItsOwnStars()
    {
        // One number holds the stars of all difficulties as decimal digits: 23 means 3 stars on
        // normal and 2 on hard.
        Profile.listMission[0].starNormal = 23;
        ClickAndFade("btnMissions");
        Assert.Equal(3, StarsOn(1));

        session.Click("difficulty-1");
        Assert.Equal((DifficultyLevel.Hard, 2, 0), (Game.gameOption.difficultyLevel, StarsOn(1), StarsOn(2)));
        Assert.Same(Map.panelSelectMission.spPanelHard, Map.panelSelectMission.imgPanel.Sprite);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFirstClearEndsWithTheNextMissionSelected(bool wasMapOpened)
    {
        // Opening the map before the battle decides what it does afterwards, which is why both
        // cases are played.
        if (wasMapOpened) ClickAndFade("btnMissions");
        Deploy(Frontier);
        Debrief(GameState.Clear);
        ClickAndFade("panelResult/continue");
        session.Dismiss();
        ClickAndFade("btnMissions");

        if (wasMapOpened)
        {
            // A map that was open before the battle still shows the old front at first, then plays
            // the move and keeps the way back shut until it is over.
            Assert.Equal(Holder.Red_Normal, HolderOf(Frontier));
            Assert.False(Ui.IsReachable(session.Find("panelMissionMap/back")));
            session.WaitUntil(() => !Map.block.ActiveSelf, "the front to move");
        }
        Assert.Equal((Holder.Blue_Normal, Holder.Blue_Normal), (HolderOf(Frontier), HolderOf(12)));
        // Only the played move advances the selection, to Frontier + 1. A map opened for the first
        // time shows the new front at once and has Frontier selected.
        Assert.Equal(Frontier + (wasMapOpened ? 1 : 0), Map.selectMissionID);

        ClickAndFade("panelSelectMission/deploy");
        Assert.True(Screens.panelGear.ActiveInScene);
    }

    [Fact]
    public void AFirstClearStillPlaysAfterARetryThatWinsMoreStars()
    {
        ClickAndFade("btnMissions");
        Deploy(Frontier);
        // Two fallen cost the first clear a star, which leaves the retry, with the squad whole
        // again, something to improve on.
        Lose(2);
        End(GameState.Clear);
        session.Click("btnRetry");
        session.Wait(0.3f);
        session.Click("btnRetryGem");
        Screens.panelPlayEnd.OnRetryGEM();
        session.WaitUntil(() => Game.IsState(GameState.Play), "the second attempt");
        (session.Stage.stageObjectives, session.Stage.endDialugeID, session.Stage.clearAnimationIndex) = ([], 0, -1);
        Debrief(GameState.Clear);
        ClickAndFade("panelResult/continue");
        session.Dismiss();
        ClickAndFade("btnMissions");
        session.WaitUntil(() => !Map.block.ActiveSelf, "the front to move");

        Assert.Equal((Holder.Blue_Normal, Holder.Blue_Normal), (HolderOf(Frontier), HolderOf(12)));
        // The mission was won twice but leaves a single mark, so the total is Cleared + 1.
        Assert.Equal(Frontier, Map.trClearMarkParent.ChildCount);
        foreach (int mission in new[] { Frontier, Frontier + 1 })
        {
            session.Click("panelSelectMission/close");
            session.Click(Map.GetMissionPoint(mission)!.Node);
            Assert.Equal(mission, Profile.selectMission);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AClearCutShortStillMovesTheFront(bool isMapHidden)
    {
        ClickAndFade("btnMissions");
        Map.OnMissionClearTest();
        // One second is meant to catch the move halfway. It is then cut short either by hiding the
        // map or by a second clear on top of it.
        session.Wait(1);
        if (isMapHidden)
        {
            Map.SetActive(false);
            ClickAndFade("btnMissions");
        }
        else
        {
            Map.OnMissionClearTest();
            session.WaitUntil(() => !Map.block.ActiveSelf, "the front to move");
        }

        Assert.Equal((Holder.Blue_Normal, Holder.Blue_Normal), (HolderOf(Frontier), HolderOf(12)));
        // The second clear leaves a mark of its own, which is taken off here so that both cases
        // come to Cleared + 1.
        Assert.Equal(Frontier, Map.trClearMarkParent.ChildCount - (isMapHidden ? 0 : 1));
        foreach (int mission in new[] { Frontier, Frontier + 1 })
        {
            session.Click("panelSelectMission/close");
            session.Click(Map.GetMissionPoint(mission)!.Node);
            Assert.Equal(mission, Profile.selectMission);
        }
    }

    [Fact]
    public void NobodyDeploysWithoutSoldiers()
    {
        ClickAndFade("btnMissions");
        Profile.listSquadderInfo.Clear();
        ClickAndFade("panelSelectMission/deploy");

        // The refusal shows as a message on top, and the gear screen stays shut.
        Assert.NotNull(Screens.canvasMessage.TopPanel);
        Assert.False(Screens.panelGear.ActiveInScene);
    }
}
