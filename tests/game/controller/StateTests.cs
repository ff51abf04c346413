/*
 * Tests the changes of game state: pause, withdrawal, win, loss, retry, scripted events and loss
 * of focus. States are entered by key or click where the player's route matters, and through
 * GoState or SetState where only the change itself does. Each test then checks both the state and
 * what must follow from it, such as panels, time, controls and sound.
 */
namespace Trevost.Game.Tests;

public sealed class StateTests : OnTheRange
{
    [Fact]
    public void PauseFreezesPlayAndEscapeResumesItWithoutAskingToQuit()
    {
        DeployRiflemen(1);
        game.Press(Key.P);
        float time = Game.playTime;
        game.Wait(1);
        Assert.Equal((GameState.Pause, time), (Game.gameState, Game.playTime));

        game.Press(Key.Escape);
        game.Step();

        Assert.Equal(GameState.Play, Game.gameState);
        Assert.True(Game.playTime > time);
        Assert.Null(Screens.canvasMessage.TopPanel);
    }

    [Fact]
    public void EscapeDeclinesToWithdrawBeforeItResumes()
    {
        DeployRiflemen(1);
        game.Press(Key.P);
        game.Click("btnQuitMission");
        game.Press(Key.Escape);

        // Escape answers only the open question: the box is gone, but the game is still paused and
        // would need another press to resume.
        Assert.Equal((GameState.Pause, null), (Game.gameState, Screens.canvasMessage.TopPanel));
    }

    [Theory]
    [InlineData(Key.P, "btnQuitMission")]
    [InlineData(Key.M, "btnMapQuit")]
    public void WithdrawingAsksAndThenEndsTheMission(Key screen, string button)
    {
        DeployRiflemen(2);
        game.Press(screen);
        game.Click(button);
        game.Wait(0.5f);
        Assert.False(Game.HasMissionEnded);

        game.Press(Key.Enter);

        // Time must run at full scale again, although the mission was ended from a screen that had
        // stopped play.
        Assert.Equal((GameState.Abort, 1f), (Game.gameState, Time.Scale));
        Assert.True(Screens.panelPlayEnd.ActiveInScene);
        Assert.False(game.IsShown("panelPause") || game.IsShown("panelMap"));
    }

    [Fact]
    public void AnOfferToBoardEndsWithTheMissionThatMadeIt()
    {
        DeployRiflemen(2);
        var jeep = game.Spawn<Vehicle>("vehicles/jeep", new Vec2(1.2f, 0));
        game.Hold(Key.D);
        game.WaitUntil(() => Game.waitVehicle == jeep, "the offer to board", 5);
        game.Release(Key.D);
        game.Press(Key.P);
        game.Click("btnQuitMission");
        // The mission ends while the offer is still open, so the next stage would inherit it if it
        // were not cleared.
        game.Press(Key.Enter);

        game.StartStage("trials/range", MosType.RIFLEMAN, MosType.RIFLEMAN);
        game.Wait(1);
        game.Dismiss();

        Assert.Null(Game.waitVehicle);
        Assert.False(Screens.sliderVehicleHPWait.ActiveSelf);
        Assert.False(game.IsShown("btnVehicle"));
    }

    [Fact]
    public void AWinIsBookedOnceAndNothingOverturnsItUntilTheNextAttempt()
    {
        DeployRiflemen(1);
        game.Profile.countVolunteer = 0;

        Game.MissionClear();
        // Clearing again, by either route, must not add a second award: the volunteers, set to
        // zero above, must equal one award exactly.
        Game.MissionClear();
        Game.GoState(GameState.Clear);
        Game.GoState(GameState.Over);

        Assert.Equal((GameState.Clear, KTDefine.MISSIONCLEAR_VOLUNTEERCOUNT), (Game.gameState, game.Profile.countVolunteer));
        // Entering Play begins a new attempt and so lifts the decision that blocked Over a moment
        // ago.
        Game.GoState(GameState.Play);
        Assert.False(Game.IsMissionDecided);
    }

    [Fact]
    public void ARetryAfterALossStartsAfreshWithItsSoundsOn()
    {
        DeployRiflemen(2);
        // The loop runs over a copy, because killing a soldier can change the member list during
        // the loop.
        foreach (var soldier in Squad.members.ToArray()) Kill(soldier);
        Assert.Equal(GameState.Over, Game.gameState);
        Assert.Empty(Screens.listSquad);
        game.Wait(1);

        Game.GoState(GameState.ReStart);
        Game.GoState(GameState.Play);
        game.Step(2);

        Assert.Equal(2, Assert.Single(Screens.listSquad).squadder.Count);
        Assert.True(SoundManager.instance.PlayClip3D(Assets.Sound("blasts/small"), game.Leader.Position)!.IsPlaying);
        Assert.True(Game.touchPadShoot.IsInReach);
    }

    [Fact]
    public void ALateFailureDoesNotOpenTheBannerAgain()
    {
        DeployRiflemen(1);
        Kill(game.Leader);
        // The banner is hidden by hand, so that a second opening would show.
        Screens.panelPlayEnd.SetActive(false);

        Game.GoState(GameState.Over);

        Assert.False(Screens.panelPlayEnd.ActiveSelf);
    }

    [Theory]
    [InlineData(GameState.PlayEvent)]
    [InlineData(GameState.SceneEvent)]
    public void TheGraceAfterOneEventDoesNotRunOutInTheNext(GameState next)
    {
        DeployRiflemen(1);
        Game.SetState(GameState.PlayEvent);
        Game.SetState(GameState.Play);
        // The grace after an event lasts between 2.5 and 3.5 seconds. This uses up the first 2.5,
        // and the one second spent in the next event carries the clock past its end, where an old
        // countdown would strip the shield.
        game.Wait(2.5f);

        Game.SetState(next);
        // The target is 4 units off so that the walk is still under way when it is checked a
        // second later.
        game.Leader.SetToMove(game.Leader.Position + Vec2.Right * 4, ObjectBase.State.EventMove);
        game.Wait(1);

        Assert.True(game.Leader.isToMove);
        Assert.True(Game.gameOption.IsPlayOption(GameOption.PlayOption.PlayerInvincible));
    }

    [Fact]
    public void F11GoesToTheFullScreenAndBackToTheWindowsOwnSize()
    {
        var window = (Screen.Width, Screen.Height, false);
        game.Press(Key.F11);
        var (width, height, isFull) = Screen.TakeRequest()!.Value;
        Assert.Equal((Screen.DesktopSize, true), (new Vec2(width, height), isFull));

        // The key only leaves a request; the test carries it out in place of the window, so that
        // the second press starts from full screen.
        Screen.Resize(width, height, true);
        game.Press(Key.F11);
        var back = Screen.TakeRequest();
        // Screen is static, so its size is put back before the assertion, which could otherwise
        // fail and leave the change to later tests.
        Screen.Resize(window.Width, window.Height);

        Assert.Equal(window, back);
    }

    [Fact]
    public void AScriptedEventBlocksTheControlsAndShieldsTheSquadALittleLonger()
    {
        DeployRiflemen(2);
        var start = game.Leader.Position;

        Game.SetState(GameState.PlayEvent);
        game.Step();
        // The keys are pressed while the event runs, and the checks come after play resumes, so
        // input saved up for later would show too.
        game.HoldFor(Key.D, 0.5f);
        game.Press(Key.M);
        Game.SetState(GameState.Play);

        AssertNear(start, game.Leader.Position, 0.01f);
        Assert.False(game.IsShown("panelMap"));
        game.Wait(2.5f);
        // At 2.5 seconds after the event the squad is still shielded, and at 3.5 no longer.
        Assert.True(Game.gameOption.IsPlayOption(GameOption.PlayOption.PlayerInvincible));
        game.Wait(1);
        Assert.False(Game.gameOption.IsPlayOption(GameOption.PlayOption.PlayerInvincible));
    }

    [Fact]
    public void LosingFocusOpensTheMapAndComingBackReleasesTheControlsButKeepsTheMusic()
    {
        DeployRiflemen(1);
        game.Hold(Key.D);
        game.Hold(Key.MouseLeft);
        game.Wait(2);
        float musicAt = SoundManager.instance.nowMusic.Time;
        // The music must be more than a second in, so that a restart would show as a time below
        // musicAt.
        Assert.True(musicAt > 1);

        Host.SetFocus(false);
        game.Step();
        Host.SetFocus(true);
        game.Step();

        Assert.True(game.IsShown("panelMap"));
        // Both keys are still held from before, so only the change of focus can have released the
        // trigger and the stick.
        Assert.False(Game.touchPadShoot.IsDown || Game.gameOption.IsShoot);
        Assert.Equal(Vec2.Zero, Game.joyStick!.Tilt);
        Assert.InRange(SoundManager.instance.nowMusic.Time, musicAt, musicAt + 0.2f);
    }
}
