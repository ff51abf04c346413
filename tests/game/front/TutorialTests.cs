/*
 * Plays the tutorial and manual panels of a whole running Session as a player would, with clicks
 * and key presses. Every test reads the result back from the scene: the text shown, whether the
 * panel is active, which page buttons are on. xUnit makes a new instance for each test, so each
 * gets its own Session, which Dispose ends.
 */
namespace Trevost.Game.Tests;

public sealed class TutorialTests : IDisposable
{
    readonly Session game = new();

    PanelTutorial Panel => game.Screens.canvasTutorial;

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryTutorialShowsAllOfItsPagesAndCloses()
    {
        Assert.Equal(Enumerable.Range(101, 8), Panel.lobbyTutorials.Select(tutorial => tutorial.ID));
        foreach (var tutorial in Panel.lobbyTutorials)
        {
            Panel.Open(tutorial.ID);
            game.Step();
            foreach (string page in DataManager.instance.GetTextTutorialData(tutorial.ID)!.listMessage[0].list)
            {
                Assert.Equal(page, game.Read("canvasTutorial/textMessage"));
                // Space on the last page has to close the panel, which the check after the loop
                // relies on.
                game.Press(Key.Space);
            }
            Assert.False(Panel.ActiveInScene);
        }
    }

    [Fact]
    public void TheLobbyIsIntroducedOnlyOnce()
    {
        game.Game.GoState(GameState.Lobby);
        Assert.True(Panel.ActiveInScene);

        game.Game.GoState(GameState.Lobby);
        Assert.False(Panel.ActiveInScene);
    }

    [Fact]
    public void TheManualTurnsItsPagesAndReopensOnTheFirst()
    {
        (string, bool, bool) Page() =>
            (Panel.animatorPlayTutorial.StateName, Panel.btnPlayTutorialLeft.ActiveSelf, Panel.btnPlayTutorialRight.ActiveSelf);

        game.Click("canvasTitle/manual");
        game.Wait(0.3f);
        game.Click("panelPlayTutorial/tab-2");
        game.Press(Key.Right);
        // Page 03_02 is the last one, so only the left button remains.
        Assert.Equal(("03_02", true, false), Page());

        game.Press(Key.Escape);
        game.Click("canvasTitle/manual");
        Assert.Equal(("01_01", false, true), Page());
    }
}
