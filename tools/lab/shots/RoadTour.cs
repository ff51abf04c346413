/*
 * Follows a campaign mission from the map to the loot, then returns to the map for a battle
 * picture. Much of the way is shortened by setting the game state directly, so loading and victory
 * need not be played out. What the later screens display has to be put into the mission before it
 * is cleared.
 */
namespace Trevost.Lab;

/// <summary>From the campaign map into a mission, and out of it again by way of the banner, the result and the loot.</summary>
sealed class RoadTour : Tour
{
    /// <summary>
    /// Pairs the number given to OnAnimation with the end of the picture's name: 6 yields
    /// interlude-by-sea.
    /// </summary>
    static readonly (int, string)[] Interludes = [(6, "by-sea"), (7, "by-air"), (8, "colours"), (9, "homeward")];

    public override IEnumerable<string> Walk(Session game)
    {
        var screens = game.Screens;
        game.Click("btnMissions");
        game.WaitForFade();
        yield return "campaign";

        game.Click("difficulty-2");
        game.Click("point-6");
        game.Wait(0.5f);
        yield return "campaign-hell";

        game.Click("panelSelectMission/close");
        yield return "campaign-whole";

        game.Game.GoState(GameState.MissionLoading);
        game.Wait(5);
        yield return "loading";

        // Calls the loading panel still has pending are dropped first, so they do not cut into the
        // interludes started by hand.
        screens.panelLoading.CancelCalls();
        foreach (var (index, name) in Interludes)
        {
            screens.panelLoading.OnAnimation(index);
            game.Wait(5);
            yield return $"interlude-{name}";
        }

        game.StartMission(1).Wait(2);
        game.Dismiss();
        // Experience, a dead soldier and spoils must be in place before the Clear state: the
        // revival screen needs a unitRevive-0 to click, and the loot screen a first item.
        game.Leader.AddExp(400);
        game.Game.SetPlayerDie(game.Game.listPlayer[^1]);
        Spoils.Gather(game.Game);
        game.Game.GoState(GameState.Clear);
        game.Wait(2.5f);
        yield return "banner";

        game.Click("btnRetry");
        game.Wait(0.3f);
        yield return "retry";

        game.Click("panelRetry/close");
        game.Click("panelPlayEnd/btnNext");
        game.WaitForFade();
        game.Wait(3);
        yield return "result";

        game.Click("btnRevive");
        game.Wait(0.3f);
        game.Click("unitRevive-0");
        yield return "revival";

        game.Click("panelRevive/close");
        game.Click("panelResult/continue");
        game.WaitForFade();
        game.Click(screens.panelBooty.itemParent.GetAllInChildren<UIBootyItem>()[0].Node);
        yield return "loot";

        FrontTour.TestMode(game, true);
        yield return "loot-test-tools";

        FrontTour.TestMode(game, false);

        game.EnterLobby().Click("btnMissions");
        game.WaitForFade();
        game.Click("difficulty-0");
        game.Click("panelSelectMission/close");
        // Points count from 0 and missions from 1, so a last mission of 12 means point-11.
        game.Click($"point-{game.Game.GetLastMissionID() - 1}");
        screens.OnBtnMissionClear();
        game.Wait(2.2f);
        yield return "campaign-battle";
    }
}
