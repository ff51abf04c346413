/*
 * Clears the tutorial flags and then visits eight screens, paging through the tutorial each brings
 * up. The visits run in the order listed, and the roster one needs the loadout that the visit
 * before it opened.
 */
namespace Trevost.Lab;

/// <summary>Every page of the screen tutorials, as each screen's first visit brings it up.</summary>
sealed class TutorialTour : Tour
{
    public override IEnumerable<string> Walk(Session game)
    {
        // With no flag set, every screen counts as not yet visited.
        game.Profile.flagTutorial = FlagTutorial.None;
        (string Screen, Action Visit)[] visits =
        [
            ("lobby", () => game.Game.GoState(GameState.Lobby)),
            ("campaign", () => FromLobby(game, "btnMissions")),
            ("loadout", () => FromLobby(game, "btnLoadout")),
            ("roster", () => game.Click("panelGear/roster")),
            ("army-base", () => FromLobby(game, "btnArmyBase")),
            ("shop", () => FromLobby(game, "btnShop")),
            ("recruitment", () => FromLobby(game, "btnRecruit")),
            ("tactical-map", () => game.StartMission(1).Dismiss().Screens.OnMap(true)),
        ];
        foreach (var (screen, visit) in visits)
        {
            visit();
            game.WaitForFade();
            game.WaitUntil(() => game.IsShown("canvasTutorial"), $"the tutorial of the {screen}");
            // The page count is not known beforehand: the loop clicks on until the canvas is gone.
            for (int page = 1; game.IsShown("canvasTutorial"); page++)
            {
                yield return $"tutorial-{screen}-{page}";

                game.Click("callout/next");
            }
        }
    }

    static void FromLobby(Session game, string button)
    {
        game.Game.GoState(GameState.Lobby);
        // A frame has to pass after the change of state before the lobby's button is clicked.
        game.Step();
        game.Click(button);
    }
}
