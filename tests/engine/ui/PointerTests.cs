/*
 * Checks which widget gets a press, a key or a touch, and in what order its events come. Pad notes
 * every pointer event in Heard and Ok notes its clicks, so an empty list means that nothing got
 * through. Later nodes lie over earlier ones.
 */
namespace Trevost.Engine.Tests;

public sealed class PointerTests : UiTest
{
    const string Pad = "pad: { Rect: { size: [100, 100] }, Image: {}, PointerEvents: {} }";
    const string Ok = "ok: { Rect: { size: [100, 100] }, Button: { key: Enter } }";

    /// <summary>
    /// The pad reaches from -50 to 50, so 30 ends on it and 200 does not. The drag and the up go to
    /// it in both cases.
    /// </summary>
    [Theory]
    [InlineData(30, "down 0, drag, up, click")]
    [InlineData(200, "down 0, drag, up")]
    public void ADragStaysWithThePressedWidgetAndClicksOnlyIfItEndsThere(float endX, string expected)
    {
        Show(Pad);
        Drag(Vec2.Zero, new Vec2(endX, 0));
        Assert.Equal(expected, string.Join(", ", Heard));
    }

    /// <summary>
    /// An image stops the pointer even when fully transparent, and the button's key is stopped with
    /// it. The other covers let both pass, giving one ok from the mouse and one from Enter.
    /// </summary>
    [Theory]
    [InlineData("{ Image: { color: '#00000000' } }", false)]
    [InlineData("{ Image: { blocks: false } }", true)]
    [InlineData("{ Image: { touchOnly: true } }", true)]
    [InlineData("{ Label: words }", true)]
    [InlineData("{ Image: {}, Group: { blocks: false } }", true)]
    [InlineData("{ Image: {}, Canvas: -1 }", true)]
    public void WhatLiesOverAButtonStopsMouseAndKeyAlike(string cover, bool reachable)
    {
        Show($"{Ok}\ncover: {cover}");
        ClickAt(0, 0);
        Tap(Key.Enter);
        Assert.Equal(reachable ? ["ok", "ok"] : [], Heard);
    }

    [Fact]
    public void ADisabledButtonIgnoresClicksButStillStopsThem()
    {
        Show($"{Pad}\n{Ok}");
        // The pad lies under the button and would note a click that fell through.
        The<Button>("ok").Interactable = false;
        ClickAt(0, 0);
        Tap(Key.Enter);
        Assert.Empty(Heard);
    }

    [Fact]
    public void OneKeyPressClosesOnlyTheTopBox()
    {
        Show("under: { Button: { key: Escape } }\nover: { Button: { key: Escape } }");
        // The handler hides the upper box, which leaves the second press to the lower one.
        The<Button>("over").onClick.Add(() => World.Find("over")!.SetActive(false));
        Tap(Key.Escape);
        Assert.Equal(["over"], Heard);
        Assert.False(Input.WasReleased(Key.Escape));
        Tap(Key.Escape);
        Assert.Equal(["over", "under"], Heard);
    }

    [Fact]
    public void AVirtualFingerPressesFromAfarForAtLeastAFrame()
    {
        Show(Pad);
        MoveTo(300, 100);
        var finger = new VirtualFinger(7);
        // Press and release come within one frame, yet the touch must be seen as begun before it
        // ends a step later. It reports the mouse's position, which is off the pad.
        finger.Press(World.Find("pad")!);
        finger.Release();
        Assert.Equal(new Touch(7, Input.PointerPosition, Vec2.Zero, TouchPhase.Began), Assert.Single(Input.Touches));

        Step();
        Assert.Equal(TouchPhase.Ended, Assert.Single(Input.Touches).Phase);
        Step();
        Assert.Empty(Input.Touches);
        Assert.Equal(["down 7", "up", "click"], Heard);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void HidingAWidgetOrLosingTheFocusEndsAPressWithoutAClick(bool hide)
    {
        Show(Pad);
        MoveTo(0, 0);
        Set(Key.MouseLeft, true);
        // Either way the press ends with an up. Letting go of the button afterwards must add
        // nothing.
        if (hide) World.Find("pad")!.SetActive(false);
        else Host.SetFocus(false);
        Step();
        Set(Key.MouseLeft, false);
        Assert.Equal(["down 0", "up"], Heard);
    }

    [Fact]
    public void TheStickFollowsKeysUntilItIsCovered()
    {
        Show("stick: { Rect: { size: [80, 80] }, Stick: {} }\nbox: { active: false, Image: {} }");
        Set(Key.W, true);
        Set(Key.Left, true);
        Assert.True(new Vec2(-1, 1).Normalized == new Vec2(Input.Axis("Horizontal"), Input.Axis("Vertical")));

        // W is still held, so the zero comes from the box that now covers the stick.
        World.Find("box")!.SetActive(true);
        Step(2);
        Assert.Equal(0, Input.Axis("Vertical"));
    }
}
