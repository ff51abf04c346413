/*
 * Wins a mission with a fake store prompt provided and counts the launches. Store posts its answer
 * instead of giving it inside Request, so the test has to step the game before it counts.
 */
namespace Trevost.Game.Tests;

public sealed class ReviewPromptTests
{
    sealed class Store(bool isGranting) : IReviewPrompt
    {
        public int Launches;

        public void Request(Action<bool> onAnswer) => App.Post(() => onAnswer(isGranting));

        public void Launch() => Launches++;
    }

    /// <summary>
    /// With 2 missions cleared, mission 3 is a first clear; with 3 cleared it is a repeat. Mission
    /// 4 is a first clear too, but no high point.
    /// </summary>
    [Theory]
    [InlineData(3, 2, true, 1)]
    [InlineData(3, 2, false, 0)]
    [InlineData(3, 3, true, 0)]
    [InlineData(4, 3, true, 0)]
    public void OnlyAFirstClearOfAHighPointAsksAndOnlyWithTheStoresLeave(int mission, int cleared, bool isGranted, int launches)
    {
        using var game = Session.MidCampaign(cleared);
        var store = new Store(isGranted);
        App.Provide<IReviewPrompt>(store);

        game.StartMission(mission).Dismiss();
        game.Game.GoState(GameState.Clear);
        game.Screens.panelResult.Open(PlayEndType.Success);
        game.Step(2);

        Assert.Equal(launches, store.Launches);
    }
}
