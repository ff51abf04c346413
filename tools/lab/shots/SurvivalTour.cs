/*
 * Takes a survival run from lobby to result without playing its waves: the level and best score
 * are written into the profile first, and states and wave ends are set by call.
 */
namespace Trevost.Lab;

/// <summary>A survival run from its lobby to its result.</summary>
sealed class SurvivalTour : Tour
{
    public override IEnumerable<string> Walk(Session game)
    {
        (game.Profile.nextSurvivalLevel, game.Profile.bestSurvivalScore) = (23, 18_400);
        game.Click("btnSurvival");
        game.Wait(1);
        yield return "survival-lobby";

        game.Game.GoState(GameState.MissionLoading);
        game.Wait(5);
        yield return "survival-loading";

        game.Screens.panelLoading.CancelCalls();
        game.StartMission(1);
        game.WaitUntil(() => game.IsShown("aniStart"), "the first wave");
        game.Wait(1);
        yield return "survival-start";

        // Gold is added before the wave is cleared, so the shop opens with money to spend. Wave 23
        // matches the level set in the profile.
        game.Game.AddStageAquiredGold(1_240);
        game.Screens.panelSurvival.WaveClear(23);
        game.Wait(1.5f);
        yield return "survival-shop";

        game.Click("panelWaveClear/next");
        game.Wait(1);
        game.Game.GoState(GameState.Over);
        game.Wait(2.5f);
        yield return "survival-over";

        game.Click("panelWaveClear/leave");
        game.WaitForFade();
        yield return "survival-result";
    }
}
