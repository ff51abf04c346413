/*
 * Checks how message boxes stack over the lobby and how the back key and their buttons close them.
 * Ask raises a question that notes its answer in answers, and TopMessage reads the uppermost box,
 * or null when none is open, so a test can compare what is showing with what was answered.
 */
namespace Trevost.Game.Tests;

public sealed class MessageBoxTests : IDisposable
{
    readonly Session game = Session.InLobby();
    readonly List<string> answers = [];

    CanvasMessage Boxes => game.Screens.canvasMessage;
    string? TopMessage => Boxes.TopPanel is { } box ? box.Require<PanelMessage>().textMsg!.Text : null;

    public void Dispose() => game.Dispose();

    void Ask(string question) =>
        Boxes.OnMessageQuestion("", question, () => answers.Add($"yes {question}"), () => answers.Add($"no {question}"));

    [Fact]
    public void TheBackKeyClosesBoxesFromTheTopUnansweredAndThenTogglesTheQuitQuestion()
    {
        Ask("first");
        Ask("second");
        var seen = new List<string?>();
        for (int i = 0; i < 5; i++)
        {
            game.Press(Key.Escape);
            seen.Add(TopMessage);
        }

        // Two presses close the two questions, the third raises the quit question, the fourth
        // closes it and the fifth raises it again.
        Assert.Equal(["first", null, "Quit the game?", null, "Quit the game?"], seen);
        Assert.Empty(answers);
    }

    [Fact]
    public void ABoxIsGoneBeforeItsActionOpensTheNext()
    {
        // Were the notice closed after its action, that would hit the question just opened.
        Boxes.OnMessage("", "notice", () => Ask("question"));
        game.Wait(0.3f);
        game.Press(Key.Enter);
        game.Wait(0.3f);
        game.Click("canvasMessage/cancel");

        Assert.Equal(["no question"], answers);
        Assert.Null(TopMessage);
    }

    [Fact]
    public void BoxesLostToAChangeOfStateDoNotSwallowTheBackKey()
    {
        game.Press(Key.Escape);
        // Two boxes are open when the lobby is entered anew; still counted, they would use up the
        // next press.
        Ask("stale");
        game.EnterLobby();
        game.Press(Key.Escape);

        Assert.Equal("Quit the game?", TopMessage);
        Assert.Empty(game.Errors);
    }
}
