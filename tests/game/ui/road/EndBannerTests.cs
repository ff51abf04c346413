/*
 * Checks the banner that ends a mission: its countdown to the result, its picture for each
 * language and ending, and the retries it offers for gems or a video. The tests deploy, force an
 * ending with End, and then click the banner's buttons or call its handlers directly. Several set
 * off the same step twice on purpose and check that gold, gems or the retry count change only
 * once.
 */
using Trevost.Lab;

namespace Trevost.Game.Tests;

public sealed class EndBannerTests : RoadTest
{
    PanelPlayEnd Banner => Screens.panelPlayEnd;

    [Fact]
    public void NextAtTheLastCountPaysOnce()
    {
        Deploy(1);
        Spoils.Gather(Game);
        int gold = Profile.gold;
        End(GameState.Over);
        session.WaitUntil(() => Banner.textCount.Text == "1", "the last count");
        // The click comes late in the last count. OnCountDown(0) is then called by hand once the
        // result is open, like a tick that arrives too late, and must not pay the spoils again.
        session.Wait(0.8f);
        session.Click("panelPlayEnd/btnNext");
        session.WaitUntil(() => Screens.panelResult.ActiveInScene, "the result");
        Banner.OnCountDown(0);
        session.Wait(4);

        Assert.Equal(gold + SpoilsGold, Profile.gold);
    }

    [Theory]
    [InlineData(Language.English, GameState.Clear, "road/banner-complete")]
    [InlineData(Language.Korean, GameState.Clear, "road/banner-complete-ko")]
    [InlineData(Language.Korean, GameState.Over, "road/banner-failed-ko")]
    [InlineData(Language.Korean, GameState.Abort, "road/banner-aborted-ko")]
    public void TheBannerIsLetteredInThePlayersLanguage(Language language, GameState ending, string picture)
    {
        session.Speak(language);
        Deploy(1);
        End(ending);

        Assert.Equal(picture, Banner.img.Sprite?.Name);
    }

    [Fact]
    public void TheRetryOfferFreezesTheCountdown()
    {
        Deploy(1);
        End(GameState.Over);
        session.Click("btnRetry");
        string count = Banner.textCount.Text;
        // Further down, twelve seconds are enough for the result to come up once the offer is
        // closed, so a count that still ran would have changed by now.
        session.Wait(12);
        Assert.Equal(count, Banner.textCount.Text);
        Assert.True(Banner.btnRetryAD.ActiveInScene);

        session.Press(Key.Escape);
        session.WaitUntil(() => Screens.panelResult.ActiveInScene, "the result", 12);
    }

    [Fact]
    public void ARetryIsPaidOnceAndBringsBackTheFallen()
    {
        Deploy(1);
        // The gems that must be left after one payment and the size of the full squad are both
        // worked out before anybody falls.
        int gems = Profile.gem - session.Stage.GetRetryGem(), squad = Game.listPlayer.Count;
        Lose(2);
        End(GameState.Over);
        session.Click("btnRetry");
        session.Wait(0.3f);
        session.Click("btnRetryGem");
        // A second purchase on top of the click. If it went through, two prices would be gone and
        // the retry count would be 2.
        Banner.OnRetryGEM();
        session.WaitUntil(() => Game.IsState(GameState.Play), "the second attempt");

        Assert.Equal((gems, 1), (Profile.gem, Profile.retry));
        Assert.Equal(squad, Game.listPlayer.Count(soldier => !soldier.IsDie()));
        Assert.Empty(Profile.listStageDie);
    }

    [Fact]
    public void ARetryWhoseFadeEndsTwicePlaysTheMissionOnce()
    {
        Deploy(1);
        End(GameState.Over);
        Banner.OnGameRetry();
        // The step puts the second call in a later frame than the first, when the retry is already
        // under way.
        session.Step();
        Banner.OnGameRetry();
        session.Wait(1);

        Assert.Equal(1, Profile.retry);
        Assert.True(Game.IsState(GameState.Play));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AVideoBuysOneRetryIfItIsWatchedToTheEnd(bool watches)
    {
        Deploy(1);
        int gems = Profile.gem;
        End(GameState.Over);
        session.Click("btnRetry");
        session.Wait(0.3f);
        session.Click("btnRetryAD");
        session.Wait(1);
        if (!watches) session.Click("reel/skip");
        session.Wait(12);

        // Neither way costs gems. A video watched to its end gives one retry and closes the offer,
        // while a skipped one gives none and leaves the offer open.
        Assert.Equal((gems, watches ? 1 : 0, !watches), (Profile.gem, Profile.retry, Banner.panelRetry.ActiveInScene));
    }

    [Fact]
    public void ADearRetryNeedsItsGemsAndTakesNoVideo()
    {
        Deploy(20);
        Profile.gem = session.Stage.GetRetryGem() - 1;
        End(GameState.Over);
        Assert.False(Banner.btnRetry.Interactable);

        Profile.gem++;
        // The banner is opened again so that it weighs the price against the new number of gems,
        // which now matches it exactly.
        Banner.Open(PlayEndType.Fail);
        session.Wait(2);
        session.Click("btnRetry");
        Assert.Equal((true, false), (Banner.btnRetryGem.ActiveInScene, Banner.btnRetryAD.ActiveInScene));
    }
}
