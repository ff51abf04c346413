/*
 * Calls the widgets directly in a lobby session and reads back their texts, positions and
 * visibility. Where a widget runs on time, as the floating text and the field bar do, the test
 * lets the session's clock run and checks that it has finished and cleared up after itself.
 */
namespace Trevost.Game.Tests;

/// <summary>The lobby's badges, the money bar and the small widgets that many screens share.</summary>
public sealed class SharedWidgetTests : IDisposable
{
    readonly Session game = Session.InLobby();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheBadgesFollowTheProfilesNotices()
    {
        // Bits 0 and 3 are set, so the first and the fourth badge show.
        game.Profile.noticeInfo = 1 | 8;
        game.Screens.UpdateNotice();

        Assert.Equal([true, false, false, true], game.Screens.noticeLobby.Take(4).Select(badge => badge!.ActiveSelf));
        Assert.True(game.Screens.panelGear.noticeShop.ActiveSelf);
    }

    [Theory]
    [InlineData(-250, "+250")]
    [InlineData(30, "-30")]
    public void AChangeOfMoneyFloatsAwayFromTheBarUnlessThatIsHidden(int price, string text)
    {
        // The price is what is paid, so -250 floats up as "+250". The second call comes while the
        // bar is hidden and must leave nothing behind, which is why a single text is found once it
        // shows again.
        var bar = game.Screens.panelTopMoney;
        bar.UseEffect(MoneyType.Gold, price);
        bar.SetActive(false);
        bar.UseEffect(MoneyType.Gold, price);
        bar.SetActive(true);
        Assert.Equal(text, Assert.Single(bar.GetAllInChildren<UITextEx>()).text.Text);

        game.Wait(3);
        Assert.Empty(bar.GetAllInChildren<UITextEx>());
    }

    [Fact]
    public void APriceWithoutAnIconClosesTheGapAndComesBackWithOne()
    {
        var price = game.Screens.panelSetting.textGold[0];
        var (home, icon) = (price.text.Rect.AnchoredPosition.X, price.img!);

        // Without its icon the text moves left by half the icon's width. Setting an icon again has
        // to return it exactly to home, or the text would drift with each change.
        price.SetText("Free", null);
        Assert.Equal((home - icon.Rect.Size.X / 2, false), (price.text.Rect.AnchoredPosition.X, icon.ActiveSelf));

        price.SetText("5", icon.Sprite);
        Assert.Equal((home, true), (price.text.Rect.AnchoredPosition.X, icon.ActiveSelf));
    }

    [Fact]
    public void AFieldBarStartedTwiceFillsAtItsOwnPaceAndCallsBackOnce()
    {
        var bar = new Node("bar").Add<SpriteSlider>();
        bar.fill = new Node("fill", bar.Node) { LocalScale = new Vec3(40, 1, 1) };
        int ends = 0;
        bar.SetValue(0, 2);
        // The fill is 40 wide when full and takes 2 seconds, so it should be near 20 after one. If
        // both starts drove it, it would be full by then.
        bar.RunSlider(() => ends++);
        bar.RunSlider(() => ends++);

        game.Wait(1);
        Assert.InRange(bar.fill.LocalScale.X, 19, 22);

        game.Wait(2);
        Assert.Equal((1, false), (ends, bar.ActiveSelf));
    }
}
