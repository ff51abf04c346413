/*
 * Follows the loading screen from its typed titles through an optional dialogue and start
 * animation into play, and checks the clear animation that comes before the end banner. Load
 * writes the wanted steps into the stage data and enters the loading state directly. The tests
 * then let time pass or press skip, and check which screen is up.
 */
namespace Trevost.Game.Tests;

public sealed class LoadingTests : RoadTest
{
    /// <summary>
    /// Missions count from 1 and stages from 0, hence Mission - 1 below. BySea and Colours are
    /// indexes into Loading.loadings.
    /// </summary>
    const int Mission = 7, BySea = 6, Colours = 8;

    PanelLoading Loading => Screens.panelLoading;

    /// <summary>
    /// The tests pass 0 for no dialogue and -1 for no animation. The stage data and the selection
    /// have to be in place before GoState, which starts the loading.
    /// </summary>
    void Load(int dialogue, int animation)
    {
        var stage = Game.GetStageAt(Mission - 1)!;
        (stage.beforeDialogID, stage.startAnimationIndex, stage.startAnimationDialogID) = (dialogue, animation, -1);
        Game.SetSelectStageIndex(Mission - 1);
        Screens.panelMissionMap.selectMissionID = Mission;
        Game.GoState(GameState.MissionLoading);
    }

    [Fact]
    public void TheTitlesAreTypedAndPlayFollowsByItself()
    {
        Load(dialogue: 0, animation: -1);
        session.Wait(0.3f);
        // The full title, "MISSION 07", has ten characters, so a length of 1 to 9 shows that
        // typing has begun but not ended.
        Assert.InRange(Loading.textMission.Text.Length, 1, 9);

        session.Wait(5);
        Assert.Equal(("MISSION 07", "OPERATION 'BLINDFOLD'"), (Loading.textMission.Text, Loading.textName.Text));
        Assert.Equal("", Loading.textNameLocal.Text);
        session.WaitUntil(() => Game.IsState(GameState.Play), "play", 6);
    }

    [Theory]
    [InlineData(Language.English, "")]
    [InlineData(Language.Korean, "'눈가리개'")]
    public void TheSoundStopsWithTheSecondLineAndOnlyKoreanTypesTheLocalName(Language language, string local)
    {
        session.Speak(language);
        Load(dialogue: 0, animation: -1);
        session.WaitUntil(() => Loading.textName.Text == "OPERATION 'BLINDFOLD'", "the second line", 6);
        Assert.False(Loading.sndTyping.IsPlaying);
        Assert.Equal("", Loading.textNameLocal.Text);

        // The local name is typed only after the second line is complete, so it gets more time. In
        // English it must still be empty then.
        session.Wait(2);
        Assert.Equal(local, Loading.textNameLocal.Text);
    }

    [Fact]
    public void SkippingLeadsThroughTheDialogueAndTheStartAnimation()
    {
        const int AnyDialogue = 9000;
        Load(AnyDialogue, BySea);
        session.Wait(1);
        ClickAndFade("panelLoading/btnSkip");
        Assert.True(Screens.panelDialogue.ActiveInScene);
        Assert.False(Loading.sndTyping.IsPlaying);

        session.Dismiss().WaitForFade();
        Assert.True(Loading.loadings[BySea]!.ActiveInScene);

        ClickAndFade("panelLoading/btnSkip");
        Assert.True(Game.IsState(GameState.Play));
    }

    [Fact]
    public void ThePlainOverlayOpenedAgainWaitsFromItsLatestOpening()
    {
        var overlay = new Node("overlay", Screens.Node).Add<UIMissionLoading>();
        overlay.parent = new Node("picture", overlay.Node);
        overlay.Open(3);
        session.Wait(1);
        overlay.Open(3);

        // This ends 2.8 seconds after the first opening but only 1.8 after the second, which is
        // the one that counts.
        session.Wait(1.8f);
        Assert.True(overlay.parent.ActiveSelf);
        session.WaitUntil(() => Game.IsState(GameState.Play), "play", 2);
        Assert.False(overlay.parent.ActiveSelf);
    }

    [Fact]
    public void AClearAnimationComesBeforeTheBanner()
    {
        Deploy(Mission);
        // Set in the stage list as well as in the running stage, so that the animation is found
        // whichever of the two is read.
        Game.GetStageAt(Mission - 1)!.clearAnimationIndex = session.Stage.clearAnimationIndex = Colours;
        Game.GetStageAt(Mission - 1)!.clearAnimationDialugeID = -1;
        Game.MissionClear();
        session.WaitForFade();
        Assert.True(Loading.loadings[Colours]!.ActiveInScene);

        session.WaitUntil(() => Screens.panelPlayEnd.ActiveInScene, "the banner", 12);
        Assert.False(Loading.ActiveInScene);
    }
}
