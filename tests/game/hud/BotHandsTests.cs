namespace Trevost.Game.Tests;

/// <summary>The autoplay bot at the HUD as a window shows it, where a press can land elsewhere than the bot meant.</summary>
public sealed class BotHandsTests : OnTheRange
{
    SwipeControl Pad => Game.touchPadShoot;

    [Fact]
    public void ThePointerIsKeptOffAWidgetThatItsWholePixelLiesOn()
    {
        DeployRiflemen(1);
        // The picture of a window 720 pixels wide, whose HUD is scaled by 1.125, so that widget edges fall between pixels.
        Screen.Resize(720, 405);
        game.Step();
        var window = new Driver(new WholePixelDesk());
        var beside = new Vec2(Pad.Widget.Rect.ScreenRect.X - 0.05f, Pad.Widget.Rect.ScreenRect.Center.Y);
        Assert.Null(Ui.WidgetAt(beside));
        Assert.Equal(Pad.Widget, Ui.WidgetAt(window.Landing(beside)));

        var hands = new Hands(window);
        hands.PointAt(Camera.Main.ScreenToWorld(beside), game.Leader.Position);
        hands.Hold(Key.MouseLeft);
        hands.EndFrame();

        Assert.True(Pad.IsDown, "The button was not pressed.");
        Assert.True(Pad.IsVirtual, "The press landed on the shoot pad.");
    }

    [Fact]
    public void APressThatLandedOnTheShootPadIsLetGoAndFireResumesFromTheField()
    {
        DeployRiflemen(1);
        var target = game.Spawn<Enemy>("enemies/rifleman", new Vec2(2, 0));
        target.Enabled = false;
        var bot = new Bot(game, []);
        for (int frame = 0; frame < Time.FrameRate && !Pad.IsDown; frame++) bot.Step();
        Assert.True(Pad.IsDown && Pad.IsVirtual, "The bot did not open fire.");

        game.Release(Key.MouseLeft);
        game.Step();
        game.MovePointer(Ui.ScreenCentreOf(Pad.Widget));
        game.Hold(Key.MouseLeft);
        game.Step();
        Assert.True(Pad.IsDown && !Pad.IsVirtual, "The press did not land on the pad.");

        bot.Step();
        Assert.False(Input.IsHeld(Key.MouseLeft));
        Assert.False(Pad.IsDown);

        bot.Step();
        Assert.True(Pad.IsDown && Pad.IsVirtual, "The bot did not fire again.");
    }

    /// <summary>Runs the game here, with a mouse that moves by whole pixels as a window's does.</summary>
    sealed class WholePixelDesk : IDesk
    {
        public void Step() => World.Step();
        public void SetKey(Key key, bool isDown) => Devices.SetKey(key, isDown);
        public void MovePointer(Vec2 point) => Devices.MovePointer(Landing(point));

        /// <summary>The middle of the pixel, counted from the top left as a window counts them.</summary>
        public Vec2 Landing(Vec2 point) =>
            new(MathF.Floor(point.X) + 0.5f, Screen.Height - MathF.Floor(Screen.Height - point.Y) - 0.5f);
    }
}
