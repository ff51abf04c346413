/*
 * Works toggles, a slider, a dropdown and a text field through code, pointer and typed letters.
 * Show builds the widgets and notes button and toggle events in Heard; the slider and the field
 * get their listeners in the tests, after loading.
 */
namespace Trevost.Engine.Tests;

public sealed class ControlTests : UiTest
{
    [Fact]
    public void TogglesSetFromCodeTellAtOnceAndOnlyOnARealChange()
    {
        Show("""
            tabs: { ToggleGroup: {} }
            a: { Toggle: { group: "@tabs", on: true }, children: { mark: {} } }
            b: { Toggle: { group: "@tabs" } }
            """);
        // The first line changes nothing, as a is already on. Turning b on switches a off first,
        // and turning off the group's only lit toggle raises nothing.
        The<Toggle>("a").IsOn = true;
        The<Toggle>("b").IsOn = true;
        The<Toggle>("b").IsOn = false;
        Assert.Equal(["a False", "b True"], Heard);
        Assert.False(World.Find("mark")!.ActiveSelf);
    }

    [Fact]
    public void LoadingAndCopyingAControlRaisesNothing()
    {
        Show("""
            witness: {}
            switch: { Toggle: { onChanged: "@witness.SetActive(false)", on: true } }
            """);
        // The handler would hide the witness, so a witness still active shows that neither loading
        // nor copying called it.
        Assert.True(The<Toggle>("switch").Copy().IsOn);
        Assert.True(World.Find("witness")!.ActiveSelf);
    }

    [Fact]
    public void ASliderFollowsThePointerInWholeSteps()
    {
        Show("""
            bar:
              Rect: { size: [100, 10] }
              Slider: { value: 4, max: 10, wholeNumbers: true }
              children: { fill: { Image: {} } }
            """);
        Assert.Equal(0.4f, The<Image>("fill").FillAmount, 3);

        The<Slider>("bar").onChanged.Add(value => Heard.Add($"{value}"));
        // The bar spans x from -50 to 50, so 22 is 0.72 of the way, or 7.2, which rounds to 7. The
        // point 300 lies past the end and is held at 10.
        Drag(new Vec2(22, 0), new Vec2(300, 50));
        Assert.Equal(["7", "10"], Heard);
    }

    [Fact]
    public void ADropdownUnfoldsOverLaterWidgets()
    {
        Show("""
            rate: { Rect: { size: [80, 20] }, Dropdown: { options: [30, 60, 120] }, Label: {} }
            below: { Rect: { at: [0, -50], size: [80, 70] }, Button: {} }
            """);
        ClickAt(0, 0);
        // This point also lies within the button below, which spans y from -85 to -15, so an empty
        // Heard shows that the unfolded list took the click.
        ClickAt(0, -37);
        Assert.Equal((1, "60"), (The<Dropdown>("rate").Value, The<Label>("rate").Text));
        Assert.Empty(Heard);
        Assert.Null(World.Find("options"));
    }

    [Fact]
    public void TypingGoesToTheFieldAndNotToHotkeys()
    {
        Show("""
            name: { Rect: { size: [80, 20] }, InputField: { maxLength: 3 }, Label: {} }
            pause: { Rect: { at: [200, 0], size: [20, 20] }, Button: { key: [P, Enter] } }
            """);
        The<InputField>("name").onSubmit.Add(Heard.Add);
        ClickAt(0, 0);
        // The backspace removes the x, and the k finds the field full at three letters, which
        // leaves par. P and Enter are also the button's keys, yet pause is never heard.
        foreach (var letter in "px\bark") Devices.Type(letter);
        Tap(Key.P);
        Tap(Key.Enter);
        Assert.Equal(["par"], Heard);
    }
}
