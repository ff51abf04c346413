/*
 * Plays with keyboard and mouse and checks what reaches the squad. Each test deploys riflemen,
 * holds, presses or releases keys while game time runs, then looks at position, rounds, supplies
 * or the state of the shoot pad. The waits are part of the checks, because bursts, throws, reloads
 * and walking need time to finish. The last tests cover states in which keys must do nothing: the
 * pause screen and deep water.
 */
namespace Trevost.Game.Tests;

public sealed class KeysAndMouseTests : OnTheRange
{
    /// <summary>
    /// Worked out anew at each reading, so it changes when the camera moves even if the pointer
    /// rests.
    /// </summary>
    Vec2 UnderPointer => Camera.Main.ScreenToWorld(Input.PointerPosition);
    int Rounds => game.Leader.NowWeapon()!.GetBulletCount();

    [Fact]
    public void TheSquadWalksAndFiresAtThePointerAtOnce()
    {
        DeployRiflemen(2);
        var (start, rounds) = (game.Leader.Position, Rounds);

        game.Hold(Key.W);
        game.Hold(Key.MouseLeft);
        // Both keys stay down for the whole second, so neither may cancel the other.
        game.Wait(1);

        Assert.True(game.Leader.Position.Y > start.Y + 0.3f);
        Assert.True(Rounds < rounds);
        AssertNear(UnderPointer, Cursor, 0.03f);
    }

    [Fact]
    public void TheShortestClickFiresOneBurstAndNoMore()
    {
        DeployRiflemen(1);
        int full = Rounds;
        game.Press(Key.MouseLeft);
        // Long enough for the burst to end. The count taken here must then hold for two more
        // seconds, which shows that the release was noticed.
        game.Wait(0.8f);
        int rounds = Rounds;
        Assert.True(rounds < full);

        game.Wait(2);

        Assert.Equal(rounds, Rounds);
    }

    [Fact]
    public void ATargetStaysUnderThePointerWhileTheButtonIsHeld()
    {
        DeployRiflemen(1);
        game.HoldFor(Key.D, 1);
        // Lets the walk end before the target is fixed relative to the leader.
        game.Wait(0.2f);
        Vec2 target = game.Leader.Position + new Vec2(-1.6f, 1);
        game.PointAt(target);

        game.Hold(Key.MouseLeft);
        game.Wait(3);

        // The pointer itself is not moved during these three seconds, so a camera that drifted
        // while firing would bring another point under it.
        AssertNear(target, UnderPointer, 0.05f);
    }

    [Fact]
    public void ARightClickSendsTheSquadThere()
    {
        DeployRiflemen(2);
        Vec2 place = game.Leader.Position + new Vec2(-1, 0.8f);

        // The place is turned into a screen point before the squad moves, since the camera may
        // follow it later.
        game.ClickAt(Camera.Main.WorldToScreen(place), Key.MouseRight);
        game.Wait(4);

        AssertNear(place, game.Leader.Position, 0.2f);
        Assert.False(SwipeControl.LastControl());
    }

    /// <summary>
    /// G throws a grenade and Q fires a rocket, each spending one of two. Aimed only 0.1 from the
    /// leader, the release cancels the throw and both counts stay at 2.
    /// </summary>
    [Theory]
    [InlineData(Key.G, 1.5f, 1, 2)]
    [InlineData(Key.Q, 1.5f, 2, 1)]
    [InlineData(Key.G, 0.1f, 2, 2)]
    public void AThrowGoesOnReleaseUnlessAimedAtTheThrower(Key key, float distance, int grenades, int rockets)
    {
        DeployRiflemen(1);
        Supply(2, 2);
        game.PointAt(game.Leader.Position + Vec2.Right * distance);

        game.Hold(key);
        game.Wait(0.3f);
        // Holding the key only aims; nothing is spent before the release.
        Assert.Equal((2, 2), (Squad.grenadeCount, Squad.missileCount));
        game.Release(key);
        game.Wait(0.3f);

        Assert.Equal((grenades, rockets), (Squad.grenadeCount, Squad.missileCount));
        Assert.Equal($"{grenades}", game.Read("textGrenadeCount"));
    }

    [Fact]
    public void FireResumesAfterAThrowMadeWhileFiring()
    {
        DeployRiflemen(1);
        Supply(1, 0);
        game.PointAt(game.Leader.Position + Vec2.Right * 1.5f);
        // The button stays down from here to the end. Fire has to come back after the throw
        // without a new press.
        game.Hold(Key.MouseLeft);
        game.Wait(0.2f);

        game.HoldFor(Key.G, 0.2f);
        game.Wait(0.5f);

        Assert.False(game.IsShown("btnGrenadeRoot"));
        Assert.True(Game.touchPadShoot.IsDown);
        Assert.True(Game.gameOption.IsShoot);
    }

    [Fact]
    public void TheOneKeyOrdersWork()
    {
        DeployRiflemen(3);
        var first = game.Leader;
        int full = Rounds;
        // Some rounds must be gone before R, so that there is something to reload. The wait after
        // it lets the last burst finish.
        game.HoldFor(Key.MouseLeft, 0.3f);
        game.Wait(0.6f);

        game.Press(Key.R);
        Assert.Equal("RELOAD", game.Read("textBulletCount"));
        // The label shows RELOAD at first, so the full count in it marks the end of the reload.
        game.WaitUntil(() => game.Read("textBulletCount") == $"{full}", "a full magazine", 8);

        game.Press(Key.Space);
        Assert.All(Squad.members, soldier => Assert.True(soldier.IsState(ObjectBase.State.Crawl)));

        game.Press(Key.C);
        Assert.NotEqual(first, game.Leader);
        // Exactly one roster row carries the control mark, and it is the new leader's.
        Assert.Equal([game.Leader], Squad.members.Where(soldier => soldier.uiUnit!.imgControl.ActiveSelf));
    }

    [Fact]
    public void NoKeyReachesThroughThePauseScreen()
    {
        DeployRiflemen(2);
        var leader = game.Leader;
        // Fire is already on when the game is paused, so the pause itself must let go of the shoot
        // pad while the button stays down.
        game.Hold(Key.MouseLeft);
        game.Step();

        game.Press(Key.P);
        foreach (var key in new[] { Key.Space, Key.C, Key.M }) game.Press(key);

        Assert.False(Game.touchPadShoot.IsDown);
        Assert.False(game.IsShown("panelMap"));
        Assert.Equal(leader, game.Leader);
        Assert.False(leader.IsState(ObjectBase.State.Crawl));
    }

    [Theory]
    [InlineData(Language.English, "Left click", "Right click")]
    [InlineData(Language.Korean, "좌클릭", "우클릭")]
    public void ThePauseScreenNamesTheMouseButtonsInThePlayersLanguage(Language language, string left, string right)
    {
        game.Speak(language);
        DeployRiflemen(1);
        game.Press(Key.P);

        // Collects the labels on screen, where the mouse buttons are translated but Shift reads
        // the same in both languages.
        var caps = game.ShownLabels().Select(label => label.Text).ToList();
        Assert.Contains(left, caps);
        Assert.Contains(right, caps);
        Assert.Contains("Shift", caps);
    }

    [Fact]
    public void DeepWaterTakesAwayTheWeaponsAndTheirKeys()
    {
        DeployRiflemen(1);
        Supply(1, 1);
        // Sets the water lock directly instead of walking the squad into water.
        Screens.panelPlay.SetLockInWater(FieldType.WaterDeep, game.Leader);
        game.Step();
        game.HoldFor(Key.G, 0.2f);
        game.Hold(Key.MouseLeft);
        game.Step();
        Assert.False(Game.touchPadShoot.IsDown);
        game.Release(Key.MouseLeft);

        // Shallow water gives the gun back, so the same press now works.
        Screens.panelPlay.SetLockInWater(FieldType.WaterShallow, game.Leader);
        game.Step();
        game.HoldFor(Key.G, 0.2f);
        game.Hold(Key.MouseLeft);
        game.Step();

        Assert.True(Game.touchPadShoot.IsDown);
        // Read after G was tried in both depths, so neither try has spent the only grenade.
        Assert.Equal(1, Squad.grenadeCount);
    }
}
