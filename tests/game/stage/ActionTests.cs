/*
 * Runs the events of the "script" trial and checks what each does to the field, the camera, the
 * music and the game state. The Outcomes table supplies both the theory's rows and their
 * conditions: its keys are the names passed to Run, and its values tell whether the effect is
 * visible. The facts after it cover what one condition cannot, such as delays, sequences, nested
 * stages and control returning to the player. The constructor starts the trial anew for each case,
 * so an event that kills, moves or ends something cannot disturb another.
 */
using Trevost.Lab;
using State = Trevost.Game.ObjectBase.State;

namespace Trevost.Game.Tests.Stages;

public sealed class ActionTests : StageTest
{
    /// <summary>For each event of the trial, what does not hold before it runs and soon does afterwards.</summary>
    static readonly Dictionary<string, Func<ActionTests, bool>> Outcomes = new()
    {
        ["tip"] = t => t.Game.Screens.panelTutorial[2]!.ActiveInScene,
        ["bubble"] = t => t.Game.Leader.GetInChildren<SkillMessage>() != null,
        ["notice"] = t => t.Game.Screens.panelPlay.noticeBack.ActiveSelf,
        ["music"] = t => World.FindAll<SoundSource>().Any(source => source.IsPlaying && source.Clip?.Name == "music/finale"),
        ["zoom"] = t => t.Rules.GetViewScale() > 1.3f,
        ["slow"] = t => Time.Scale < 1,
        ["show"] = t => t.Part("hidden").ActiveSelf,
        ["hide"] = t => !t.Part("box").ActiveSelf,
        ["remove"] = t => t.Part("box") == null,
        ["blow-up"] = t => t.Part<MapObject>("drum").IsDie(),
        ["animate"] = t => Navigation.IsWalkable(t.Part("gate").Position),
        ["run-animator"] = t => Navigation.IsWalkable(t.Part("gate").Position),
        ["slide"] = t => t.IsNear(t.Part("box"), "mark"),
        ["retag"] = t => !t.Part("box").HasTag("Wall"),
        ["spawn"] = t => t.Stage.listEnemy.Count == 3,
        ["alarm"] = t => t.Part<Siren>("siren").IsOn && t.Part("hidden").ActiveSelf,
        ["open-prison"] = t => t.Part<Character>("prisoner").IsState(State.FollowPlayer),
        ["strike"] = t => t.Rules.gameOption.IsUIMode(UIMode.SupportAtillery),
        ["start"] = t => t.Part<StageObjective>("later").IsRunning,
        ["count"] = t => t.Part<StageObjective>("task").isClear,
        ["clear"] = t => t.Part<StageObjective>("task").isClear,
        ["cancel"] = t => t.Part<StageObjective>("task").isCancel,
        ["tick-off"] = t => t.Part<StageObjective>("errand").isClear,
        ["lose"] = t => t.Rules.IsState(GameState.Over),
        ["move"] = t => t.IsNear(t.Friend.Node, "mark"),
        ["move-squad"] = t => t.IsNear(t.Game.Leader.Node, "mark"),
        ["scatter"] = t => t.IsNear(t.Friend.Node, "mark"),
        ["walk"] = t => t.IsNear(t.Friend.Node, "mark"),
        ["evacuate"] = t => t.IsNear(t.Friend.Node, "mark"),
        ["come"] = t => t.IsNear(t.Friend.Node, "startPoint", 2),
        ["cover"] = t => t.IsNear(t.Part("escort"), "startPoint", 4),
        ["charge"] = t => t.IsNear(t.Foe.Node, "startPoint", 5),
        ["place"] = t => t.IsNear(t.Game.Leader.Node, "mark"),
        ["face"] = t => t.Friend.lookDir.X > 0.99f,
        ["state"] = t => t.Friend.IsState(State.InActive),
        ["aim"] = t => t.Foe.IsTarget(),
        ["shoot"] = t => t.Stage.stageContainer.bulletContainerPlayer.ChildCount > 0,
        ["change-sides"] = t => t.Stage.listAlly.Contains(t.Foe) && t.Stage.enemyCount == 0,
        ["protect"] = t => t.Foe.IsOption(ObjectBase.Option.NoDamage),
        ["options"] = t => t.Foe.IsOption(ObjectBase.Option.HoldPosition),
        ["kill"] = t => t.Foe.IsState(State.Die),
        ["kill-all"] = t => t.Foe.IsState(State.Die),
    };

    public ActionTests() => Play("script");

    /// <summary>
    /// The rows come from the table's keys, so a new entry there is a new test case and needs an
    /// event of the same name in the trial.
    /// </summary>
    public static TheoryData<string> Actions => [.. Outcomes.Keys];

    /// <summary>
    /// Looked up at each use and not cached, so a condition tested repeatedly sees the part as it
    /// is at that moment.
    /// </summary>
    Enemy Foe => Part<Enemy>("foe");
    Enemy Friend => Part<Enemy>("friend");

    [Theory]
    [MemberData(nameof(Actions))]
    public void AnActionHasItsEffect(string action)
    {
        // Guards against an empty pass: a condition that held beforehand would prove nothing about
        // the event. For "hide", the box must first be visible.
        Assert.False(Outcomes[action](this));
        Run(action);
        Eventually(() => Outcomes[action](this), 15);
    }

    [Fact]
    public void ARepeatableEventSetOffTwiceWithinItsDelayActsOnce()
    {
        var (count, task) = (Part<PlayEvent>("count"), Part<StageObjective>("task"));
        // With OnceRun left on, the second call might be refused for that reason alone and the
        // delay would not be tested.
        count.option &= ~PlayEvent.Option.OnceRun;
        count.beginDelay = 1;
        // With a maximum of 2, a second count would also clear the task, so both values checked
        // below would give it away.
        task.checkCountMax = 2;

        count.Run();
        Game.Wait(0.5f);
        // Comes 0.5 into a delay of 1, while the first run is still pending. The wait of 2 then
        // leaves time for either run to act.
        count.Run();
        Game.Wait(2);

        Assert.Equal((1, false), (task.CheckObjectCount, task.isClear));
    }

    [Fact]
    public void AUnitHaltsAndFallsBackToItsPost()
    {
        // Noted before any order is given, since this is the place the unit must return to at the
        // end.
        Vec2 post = Friend.Position;
        Run("come");
        Game.Wait(2);
        Run("halt");
        Vec2 halted = Friend.Position;
        Game.Wait(0.3f);
        // Allows a drift of 0.05, so a unit that is still walking would fail.
        Assert.InRange(Vec2.Distance(Friend.Position, halted), 0, 0.05f);
        Run("fall-back");
        Eventually(() => Vec2.Distance(Friend.Position, post) < 0.3f);
    }

    [Fact]
    public void AUnitCanBeToldToHoldItsFire()
    {
        Run("shoot");
        Run("cease-fire");
        // A short pause lets shots already under way come out before the counter is read.
        Game.Wait(0.1f);
        // The bullet id serves as a shot counter: if it is unchanged a second later, no new bullet
        // has been numbered.
        int rounds = Bullet.idChecker;
        Game.Wait(1);
        Assert.Equal(rounds, Bullet.idChecker);
    }

    [Fact]
    public void AFollowerCanBeLeftBehind()
    {
        var prisoner = Part<Character>("prisoner");
        Run("open-prison");
        // Waits until the prisoner really follows, otherwise the order to stop would have nothing
        // to undo.
        Eventually(() => prisoner.IsOption(ObjectBase.Option.FollowPlayer));
        Run("stop-following");
        Game.Wait(1);
        Assert.False(prisoner.IsState(State.FollowPlayer));
    }

    [Fact]
    public void AVehicleSetsTheRescuedDownInTheAreaAndKeepsItsCrew()
    {
        var (jeep, prisoner) = (Game.Board("vehicles/jeep"), Part<Character>("prisoner"));
        jeep.AddPassenger(prisoner);
        // Placing the jeep in the area is the only trigger. No event is run to unload it.
        jeep.Position = Part("unload").Position;
        Eventually(() => prisoner.ActiveInScene, 2);
        // The two still aboard are the crew, so only the rescued prisoner was set down.
        Assert.Equal(2, jeep.GetPassengerCount());
    }

    [Fact]
    public void AnOpeningSceneRunsByItselfOnTheField()
    {
        // Switching the node on must be enough to start the scene, as no Run call follows.
        Part("opening").SetActive(true);
        Game.Wait(0.5f);
        Assert.Equal(GameState.PlayEvent, Rules.gameState);
        Eventually(() => Rules.IsState(GameState.Play), 1);
    }

    [Fact]
    public void WhatFollowsADialogueWaitsForItToClose()
    {
        Run("say");
        Game.Wait(1);
        Assert.False(Part("hidden").ActiveSelf);
        Game.Dismiss();
        // Checked with no step in between: closing the dialogue must itself release the event that
        // was waiting.
        Assert.True(Part("hidden").ActiveSelf);
    }

    [Fact]
    public void ALookTakesControlAndTheCameraAndGivesBothBack()
    {
        Run("look");
        // The player loses control within the call itself, before the camera has moved.
        Assert.Equal(GameState.PlayEvent, Rules.gameState);
        Eventually(() => IsNear(Rules.gameCamera.Node, "foe"), 2);
        // Both must hold at the same moment. Control coming back while the camera is still far
        // from the squad is not enough.
        Eventually(() => Rules.IsState(GameState.Play) && IsNear(Rules.gameCamera.Node, "startPoint", 1), 4);
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("freeze")]
    public void PlayResumes(string action)
    {
        Run(action);
        // Checked straight after the call, because the state returns to Play by itself and a later
        // look could miss the change.
        Assert.NotEqual(GameState.Play, Rules.gameState);
        Eventually(() => Rules.IsState(GameState.Play), 2);
    }

    [Fact]
    public void ACutSceneRunsItsStepsAndLeavesTheSquadAtItsExit()
    {
        Run("scene");
        Eventually(() => Part("hidden").ActiveSelf);
        // Tested as soon as the hidden part appears, while the scene is still running and its
        // camera is at the meeting.
        Assert.True(Rules.IsState(GameState.SceneEvent) && IsNear(Rules.gameCamera.Node, "meeting"));
        Eventually(() => Part<StageObjective>("later").IsRunning);
        // The start of the later objective marks the end of the scene. By then play, the leader's
        // place and the game camera must all be restored.
        Assert.True(Rules.IsState(GameState.Play) && IsNear(Game.Leader.Node, "mark") && Rules.gameCamera.Enabled);
    }

    [Fact]
    public void AnEventThatEndsTheMissionDoesNotResumeIt()
    {
        Run("win");
        // Gives a delayed return to Play the time to show itself before the state is checked.
        Game.Wait(1.5f);
        Assert.Equal(GameState.Clear, Rules.gameState);
    }

    [Fact]
    public void AnEventClosesTheMapAndTimeRunsOn()
    {
        Game.Press(Key.M);
        Assert.Equal(0, Time.Scale);
        Run("show");
        // Running an event while the map is open must set time going within the same call, or the
        // event's own delays would stand still.
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void IndoorsIsLitAndTheNightReturnsOutside()
    {
        // Kept in a variable because Stage refers to the room once the squad is inside.
        var (main, options) = (Stage, Rules.gameOption);
        main.missionData.timeType = TimeType.Night;
        Run("go-inside");
        Game.Wait(1);
        // The foe belongs to the main stage, so it must be out of the scene while the leader is
        // not.
        Assert.True(Stage != main && Game.Leader.ActiveInScene && !Foe.ActiveInScene && IsNear(Rules.gameCamera.Node, "room", 2));
        // The room has normal light although the mission is set at night.
        Assert.Equal(options.colorLightNormal, options.lightDirection.Color);

        Run("go-outside");
        Game.Step();
        Assert.True(Stage == main && Game.Leader.ActiveInScene && Foe.ActiveInScene && IsNear(Game.Leader.Node, "mark"));
        Assert.NotEqual(options.colorLightNormal, options.lightDirection.Color);
    }

    [Fact]
    public void TheMapStopsTheWeatherAndTheSceneryUntilItCloses()
    {
        (Stage.weathers, Stage.aniObjects) = ([Part("box")], [Part<Animator>("gate")]);
        // The box and the gate were just registered as weather and scenery. The map must switch
        // off the box's node but only the gate's Animator.
        Game.Press(Key.M);
        Assert.False(Part("box").ActiveSelf || Part<Animator>("gate").Enabled);

        Game.Press(Key.Escape);
        Assert.True(Part("box").ActiveSelf && Part<Animator>("gate").Enabled);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARoomPlaysItsOwnMusicOrNone(bool hasMusic)
    {
        var (room, music) = (Part<Stage>("room"), SoundManager.instance.nowMusic);
        if (!hasMusic) room.clipBGM = null;
        // Waits for the main stage's own music first. Otherwise silence in the room could simply
        // mean that nothing had started yet.
        Eventually(() => music.IsPlaying && music.Clip == Stage.clipBGM);
        Run("go-inside");
        Game.Wait(1);

        // A source that is not playing counts as null, so a clip that is still assigned but
        // stopped passes as silence.
        Assert.Equal(hasMusic ? room.clipBGM : null, music.IsPlaying ? music.Clip : null);
    }

    [Fact]
    public void ClearingAChildStageLeavesTheSquadsToItsParent()
    {
        var room = Part<Stage>("room");
        Run("go-inside");
        Game.Wait(1);
        Run("go-outside");
        Game.Step();
        room.ClearStage();
        Game.Step();
        // Destroyed objects compare equal to null here, so the room must be gone, while the count
        // includes only soldiers who still exist.
        Assert.True(room == null && Stage == Rules.mainStage && Rules.listPlayer.Count(soldier => soldier != null) == 2);
    }

    [Fact]
    public void ADoorToNoChildStageDoesNothing()
    {
        Run("nowhere");
        // No time passes after the event, so even a brief start of a stage change would be caught.
        Assert.True(Stage == Rules.mainStage && Stage.mainMap!.ActiveSelf && !Rules.isPlayInit);
    }
}
