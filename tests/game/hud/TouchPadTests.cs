/*
 * Works the walking stick and the search, shoot and grenade pads as a finger would, with the left
 * mouse button as the touch. Slide presses a widget at its centre, moves the pointer and leaves
 * the button down, so a test that checks what letting go does must release it itself. Effects are
 * read from the leader, the cursor and the squad's supplies.
 */
namespace Trevost.Game.Tests;

/// <summary>The on-screen stick and pads, pressed with the pointer.</summary>
public sealed class TouchPadTests : OnTheRange
{
    /// <summary>Presses a widget and slides the pointer by some screen pixels, keeping it down.</summary>
    void Slide(string widget, Vec2 pixels)
    {
        var centre = Ui.ScreenCentreOf(game.Find(widget));
        game.MovePointer(centre);
        game.Hold(Key.MouseLeft);
        // The press is given two steps at the centre before the move, so that the slide starts
        // from there.
        game.Step(2);
        game.MovePointer(centre + pixels);
        game.Step();
    }

    [Fact]
    public void TheStickWalksTheSquadUntilItIsLetGo()
    {
        DeployRiflemen(1);
        var start = game.Leader.Position;
        Slide("joyStick", new Vec2(30, 0));
        game.Wait(1);
        game.Release(Key.MouseLeft);
        game.Wait(0.3f);

        Assert.True(game.Leader.Position.X > start.X + 0.3f);
        Assert.False(game.Leader.IsMove);
    }

    [Fact]
    public void AFloatingPadTakesTheCursorFromWhereItIsAndGoesBackOnRelease()
    {
        DeployRiflemen(1);
        Supply(1, 1);
        var (pad, cursor) = (Game.touchPadSearch, Cursor);
        var home = pad.Position;

        Slide("touchPadSearch", Vec2.Zero);
        // Pressing the pad without sliding must not make the cursor jump. The 12 pixels to the
        // left that follow must then carry it more than 0.8 that way.
        AssertNear(cursor, Cursor, 0.1f);
        Assert.False(Game.touchPadGrenade.Enabled);
        game.MovePointer(Input.PointerPosition + new Vec2(-12, 0));
        game.Step();
        Assert.True(Cursor.X < cursor.X - 0.8f);

        game.Release(Key.MouseLeft);
        game.Step();
        // The pad floats while it is held, so its place is compared with the one noted before the
        // press.
        AssertNear(home, pad.Position, 0.001f);
        Assert.True(Game.touchPadGrenade.Enabled);
    }

    [Theory]
    [InlineData(AimControlType.Default)]
    [InlineData(AimControlType.Joystick)]
    [InlineData(AimControlType.Swipe)]
    public void TheShootPadAimsAndFiresInEachAimType(AimControlType type)
    {
        DeployRiflemen(1);
        Game.gameOption.aimControlType = type;
        var (cursor, rounds) = (Cursor, game.Leader.NowWeapon()!.GetBulletCount());

        Slide("touchPadShoot", new Vec2(0, 20));
        game.Wait(1);

        Assert.True(Cursor.Y > cursor.Y + 0.05f);
        Assert.True(game.Leader.NowWeapon()!.GetBulletCount() < rounds);
    }

    [Fact]
    public void TheGrenadePadThrowsOnRelease()
    {
        DeployRiflemen(1);
        Supply(2, 0);
        Slide("touchPadGrenade", new Vec2(14, 8));
        game.Wait(0.3f);
        game.Release(Key.MouseLeft);
        game.Step();

        Assert.Equal(1, Squad.grenadeCount);
    }

    [Fact]
    public void TheCursorReturnsAheadOfTheLeaderSomeSecondsAfterASearch()
    {
        DeployRiflemen(1);
        Game.gameOption.searchCameraReturnDelay = 3;
        // The cursor starts 2.5 from the leader, outside the range accepted at the end, so passing
        // that check means it has really come back.
        game.PointAt(game.Leader.Position + new Vec2(2.5f, 0));
        game.HoldFor(Key.Shift, 0.2f);

        // With a delay of 3 seconds, the search still has control after 2.8 and has lost it after
        // 3.2.
        game.Wait(2.8f);
        Assert.True(Game.touchPadSearch.IsLastControl());
        game.Wait(0.4f);

        Assert.False(SwipeControl.LastControl());
        Assert.InRange(Vec2.Distance(game.Leader.Position, Cursor), 0.8f, 1.7f);
    }
}
