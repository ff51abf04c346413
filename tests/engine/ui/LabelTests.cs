/*
 * Checks how a label measures, shrinks, translates and draws its text. Measurements are read
 * straight after the text is set, with no step between, so they must not wait for the next frame.
 */
namespace Trevost.Engine.Tests;

public sealed class LabelTests : UiTest
{
    /// <summary>
    /// A line is 12 high at the default size. The first two texts wrap in a width of 60, the tags
    /// of the third take no room, and the empty line in the last counts, giving 3 * 12 = 36.
    /// </summary>
    [Theory]
    [InlineData("hold the bridge", 2)]
    [InlineData("다리를 끝까지 지켜라", 2)]
    [InlineData("<color=#ff000080>hold</color> <size=10>it</size>", 1)]
    [InlineData("a\n\nb", 3)]
    public void ALabelKnowsItsHeightAsSoonAsItIsSet(string text, int lines)
    {
        Show("words: { Rect: { size: [60, 100] }, Label: {} }");
        The<Label>("words").Text = text;
        Assert.Equal(lines * 12, The<Label>("words").PreferredHeight, 2);
    }

    [Fact]
    public void ALabelShrinksBeforeItReportsClippingAndNamesWhatNoFontHas()
    {
        Show("words: { Rect: { size: [60, 16] }, Label: { text: Deploy squad, size: 14 } }");
        var label = The<Label>("words");
        // At its written size the text is wider than the box, so the missing clip report is owed
        // to shrinking.
        Assert.True(label.PreferredWidth > 60);
        Assert.Equal((false, ""), (label.IsClipped, label.MissingGlyphs));

        label.Text = "Deploy the whole squad at once \u0f00";
        Assert.Equal((true, "\u0f00"), (label.IsClipped, label.MissingGlyphs));
    }

    [Fact]
    public void KoreanWordingFollowsTheSwitchUntilCodeSetsTheText()
    {
        Show("words: { Label: { ko: 출격, text: Deploy } }");
        var label = The<Label>("words");
        Label.Korean = true;
        // The copy is taken before code sets the text, so it still follows the language switch and
        // reads Deploy at the end, while the label itself keeps 3 / 7.
        var (copy, korean) = (label.Copy(), label.Text);
        label.Text = "3 / 7";
        var set = label.Text;
        Label.Korean = false;
        Assert.Equal(("출격", "3 / 7", "Deploy"), (korean, set, copy.Text));
    }

    [Fact]
    public void APictureGathersTheLettersThatItDrawsWithoutTags()
    {
        // The spaces push the outer words beyond the window's 200 pixels, so only the middle of
        // that label is drawn.
        var gap = new string(' ', 100);
        Show($$"""
            window:
              Rect: { size: [200, 40] }
              Clip: {}
              children:
                shown: { Rect: { size: [200, 40] }, Label: { text: "<color=red>사격</color> <b>x3</b>\n<size=6>AVG</size>" } }
                across: { Rect: { size: [2000, 20] }, Label: { text: "far left{{gap}}in it{{gap}}far right", wrap: false } }
                outside: { Rect: { at: [0, 100], size: [200, 20] }, Label: { text: scrolled away } }
            """);
        var picture = new DrawList { Texts = [] };
        Picture.Draw(picture, 1280, 720);
        Assert.Equal(["사격 x3\nAVG", "in it"], picture.Texts);
    }
}
