/*
 * Pictures the leaderboard and a rewarded advertisement, each started by a direct call; the first
 * is closed before the second begins.
 */
namespace Trevost.Lab;

sealed class ServicesTour : Tour
{
    public override IEnumerable<string> Walk(Session game)
    {
        game.Game.gameServiceManager.OnBtnRank();
        game.WaitUntil(() => game.IsShown("leaderboard"), "the leaderboard");
        yield return "leaderboard";

        game.Click("leaderboard/close");
        AdNetworkHelper.instance.ShowRewardedAd(AdRunType.Recruit);
        game.Wait(5);
        yield return "reel";
    }
}
