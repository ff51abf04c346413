/*
 * Pictures what lies outside a mission: message boxes, a dialogue, the settings with their
 * sub-panels, the manual and the two stories. Walk chains four iterators over one session, and
 * each takes over the screen the last one left. Options leaves the settings open for Manual, which
 * closes them, and Stories comes last because it leaves the lobby for the title. TestMode is also
 * used by RoadTour.
 */
namespace Trevost.Lab;

/// <summary>The title, the stories, a dialogue, the message boxes, the settings and the manual.</summary>
sealed class FrontTour : Tour
{
    const int AcademyDialogue = 9001;

    public override IEnumerable<string> Walk(Session game) =>
        Boxes(game).Concat(Options(game)).Concat(Manual(game)).Concat(Stories(game));

    static IEnumerable<string> Boxes(Session game)
    {
        game.Press(Key.Escape);
        game.Wait(0.3f);
        yield return "quit";

        // The second Escape takes the quit box away again before the next panel comes up.
        game.Press(Key.Escape);
        game.Screens.OnPanelWaiting(true);
        yield return "waiting";

        game.Screens.OnPanelWaiting(false);
        game.Screens.panelDialogue.Open(AcademyDialogue);
        game.Wait(3);
        game.Press(Key.Space);
        game.Wait(3);
        yield return "dialogue";

        game.Click("panelDialogue/skip");
    }

    static IEnumerable<string> Options(Session game)
    {
        game.Screens.panelSetting.Open();
        game.Wait(1);
        yield return "settings";

        Open(game, "choices/rows/controls");
        yield return "control-settings";

        game.Click("panelControlSetting/box/close");
        Open(game, "choices/rows/saves");
        Open(game, "backUp");
        yield return "save-slots";

        game.Click("panelData/box/close");
        Open(game, "choices/rows/credits");
        yield return "credits";

        game.Click("panelStaff/back");
        game.WaitForFade();
        // An iterator cannot hand on another's names by calling it; each has to be yielded again
        // here.
        foreach (string shot in TestTools(game)) yield return shot;
    }

    static IEnumerable<string> TestTools(Session game)
    {
        // The mode goes on before its button is clicked and off again at the end, so the manual is
        // pictured without it.
        TestMode(game, true);
        Open(game, "testTools");
        yield return "settings-test-tools";

        game.Click("panelTest/tool-12");
        game.Wait(3);
        yield return "dialogue-test-tools";

        game.Click("panelDialogue/skip");
        game.Click("panelTest/close");
        TestMode(game, false);
    }

    /// <summary>Switches the hidden test mode as the access code would, with its controls.</summary>
    public static void TestMode(Session game, bool isOn)
    {
        var options = game.Game.gameOption;
        if (isOn) options.AddDebugOption(GameOption.DebugOption.TestModeOn);
        else options.RemoveDebugOption(GameOption.DebugOption.TestModeOn);
        // The panel sets up its controls from the option just changed, so this follows the change;
        // the step lets a frame pass before a caller clicks or takes a picture.
        game.Screens.panelSetting.InitTestMode();
        game.Step();
    }

    static IEnumerable<string> Manual(Session game)
    {
        Open(game, "choices/rows/manual");
        // Two pages are taken of each tab: one whose intValue is 3 gives manual-3-1, then
        // manual-3-2 after the Right key.
        foreach (var tab in game.Screens.canvasTutorial.togglePlayTutorials)
        {
            game.Click(tab.Node);
            game.Wait(1.6f);
            yield return $"manual-{tab.intValue}-1";

            game.Press(Key.Right);
            game.Wait(1.6f);
            yield return $"manual-{tab.intValue}-2";
        }
        game.Click("panelPlayTutorial/box/close");
        game.Click("panelSetting/back");
    }

    static IEnumerable<string> Stories(Session game)
    {
        game.Game.GoState(GameState.Title);
        game.WaitForFade();
        yield return "title";

        game.Click("canvasTitle/menu/story");
        game.WaitForFade();
        foreach (string cut in Cuts(game, "intro")) yield return cut;

        game.WaitForFade();
        // Cuts stopped because IsEndStory had become true. The ending has to be under way before
        // the next call, or that loop would stop at once and yield nothing.
        game.Screens.OnEnding();
        game.WaitForFade();
        foreach (string cut in Cuts(game, "ending")) yield return cut;

        game.Wait(3);
        yield return "the-end";
    }

    /// <summary>
    /// Yields one name per cut until the panel says the story is over, as intro-1, intro-2 and so
    /// on. Space is pressed once before the picture and once after it, and the end is tested only
    /// after the second press.
    /// </summary>
    static IEnumerable<string> Cuts(Session game, string story)
    {
        for (int cut = 1; !game.Screens.panelStory.IsEndStory; cut++)
        {
            game.Wait(1);
            game.Press(Key.Space);
            yield return $"{story}-{cut}";

            game.Press(Key.Space);
        }
    }

    static void Open(Session game, string button)
    {
        game.Click(button);
        game.Wait(0.5f);
    }
}
