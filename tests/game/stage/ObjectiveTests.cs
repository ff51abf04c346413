/*
 * Drives the objectives of one trial stage through their whole life: waiting, running, counted,
 * cleared, failed, reopened or cancelled. The constructor loads that stage anew for each test, and
 * Task finds an objective by its name. Tests then move the squad, kill units or let time pass, and
 * read the objective's state, at times with its row on screen or the countdown. The helicopter
 * tests also need LiftOff before TouchDown, because landing starts from the air.
 */
namespace Trevost.Game.Tests.Stages;

public sealed class ObjectiveTests : StageTest
{
    public ObjectiveTests() => Play("objectives");

    StageObjective Task(string name) => Part<StageObjective>(name);

    /// <summary>
    /// The place differs from the objective's name where the thing to touch is a separate part:
    /// collect is cleared at the papers and free at the cage, which must also set the prisoner
    /// following.
    /// </summary>
    [Theory]
    [InlineData("reach", "reach")]
    [InlineData("gather", "gather")]
    [InlineData("find", "find")]
    [InlineData("collect", "papers")]
    [InlineData("free", "cage")]
    public void GettingThereClearsIt(string objective, string place)
    {
        Assert.True(Task(objective).IsRunning);
        GoTo(Part(place).Position + (objective == "free" ? Vec2.Down / 2 : Vec2.Zero));
        Eventually(() => Task(objective).isClear, 1);
        if (objective == "free") Eventually(() => Part<Character>("prisoner").IsState(ObjectBase.State.FollowPlayer));
    }

    [Fact]
    public void TargetsAreCountedAndTheNextObjectiveWaitsForAllBeforeIt()
    {
        Kill("crate-0");
        Assert.False(Task("destroy").isClear);
        Kill("crate-1");
        // Two cleared objectives are not enough for next. It stays waiting until the officer's
        // death clears kill as well.
        Assert.True(Task("destroy").isClear && Task("tally").isClear && Task("next").IsWaiting);
        Kill("officer");
        Assert.True(Task("kill").isClear && Task("next").IsRunning);
    }

    [Fact]
    public void AnObjectiveThatAnotherStartsAsThePlayBeginsIsStartedOnce()
    {
        Assert.True(Task("meet").IsRunning);
        // A second start would add a second mark or a second row, so finding one of each shows
        // that it was started once. Hidden rows are searched too, or a spare one could go unseen.
        Assert.Single(Task("meet").listMarkField);
        Assert.Single(World.FindAll<UIStageObjectiveElement>(includeHidden: true), row => row.objective == Task("meet"));
    }

    [Fact]
    public void KillAllOpensAgainWhenMoreCome()
    {
        Kill("officer");
        Assert.True(Task("killAll").isClear);
        Part<SpawnObject>("late").Run();
        Game.Step(2);
        Assert.False(Task("killAll").isClear);
        // Single also checks that the spawner sent one man, so his death leaves nobody to keep
        // killAll open.
        Kill(Part<SpawnObject>("late").listChild.Single());
        Assert.True(Task("killAll").isClear);
    }

    [Fact]
    public void ALossBeforeTheLastRescueDoesNotBlockIt()
    {
        Kill("airman-0");
        GoTo(Part("airman-1").Position + Vec2.Down / 4);
        Assert.True(Task("rescue").isClear);
        Assert.True(Part<Character>("airman-1").IsState(ObjectBase.State.FollowPlayer));
    }

    [Fact]
    public void AManWhoDiesAfterHisPickUpIsCountedAsLostAlone()
    {
        var rescue = Task("rescue");
        var row = World.FindAll<UIStageObjectiveElement>(includeHidden: true).Single(shown => shown.objective == rescue);
        GoTo(Part("airman-0").Position + Vec2.Down / 4);
        Assert.Equal(1, rescue.CheckObjectCount);

        Kill("airman-0");
        // The dead man moves from the rescued to the lost and also leaves the total: of two airmen
        // one can still be saved, so the row reads 0/1 and, after the next pick-up, 1/1.
        Assert.Equal((0, 1, false), (rescue.CheckObjectCount, rescue.DieCount, rescue.isClear));
        Assert.EndsWith("(0/1)", row.title.Text);
        Assert.False(row.toggle.IsOn);

        GoTo(Part("airman-1").Position + Vec2.Down / 4);
        Assert.True(rescue.isClear);
        Assert.EndsWith("(1/1)", row.title.Text);
        Assert.True(row.toggle.IsOn);
    }

    /// <summary>
    /// Covers the pick-up of one man of two, which leaves the objective running, and of the last
    /// one left, which clears it. The second pick-up is made by landing beside him again or by
    /// walking up to him.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void ARescuedManLeftBehindByAHelicopterIsPickedUpAgain(bool isTheLast, bool isOnFoot)
    {
        var rescue = Task("rescue");
        var airman = Part<Character>("airman-0");
        rescue.posRadius = 2;
        // With airman-1 dead, airman-0 is the last to save. That is why isClear is compared with
        // isTheLast below.
        if (isTheLast) Kill("airman-1");
        var helicopter = (Helicopter)Game.Board("vehicles/utility-helicopter");
        LiftOff(helicopter);

        // The landing is 1.6 away, inside the radius of 2, so he counts as picked up while he
        // still has to walk to the helicopter.
        TouchDown(helicopter, airman.Position.XY + Vec2.Left * 1.6f);
        Eventually(() => airman.IsState(ObjectBase.State.FollowPlayer) && airman.isMove, 1);
        Assert.Equal((1, isTheLast), (rescue.CheckObjectCount, rescue.isClear));
        LiftOff(helicopter);
        Assert.DoesNotContain(airman, helicopter.listPassenger);
        // Leaving without him takes the pick-up back: the count returns to 0 and an objective that
        // was already clear runs again.
        Assert.Equal((0, false, true), (rescue.CheckObjectCount, rescue.isClear, rescue.IsRunning));

        if (isOnFoot)
        {
            // At 3 away this landing is outside the radius of 2, so it is the soldier's walk that
            // picks him up.
            TouchDown(helicopter, airman.Position.XY + Vec2.Down * 3);
            Game.Press(Key.E);
            Eventually(() => Rules.currentVehicle == null, 2);
            GoTo(airman.Position.XY + Vec2.Down / 2);
            Eventually(() => airman.IsState(ObjectBase.State.FollowPlayer), 1);
        }
        else
        {
            TouchDown(helicopter, airman.Position.XY + Vec2.Down * 1.6f);
            Eventually(() => helicopter.listPassenger.Contains(airman), 5);
        }
        Assert.Equal((1, isTheLast), (rescue.CheckObjectCount, rescue.isClear));
    }

    /// <summary>
    /// A short press is enough to start the climb, which then goes on to maxHeight by itself.
    /// </summary>
    void LiftOff(Helicopter helicopter)
    {
        Game.HoldFor(Key.W, 0.2f);
        Eventually(() => helicopter.height == helicopter.maxHeight, 5);
    }

    /// <summary>Carried over a spot, then set down on it.</summary>
    void TouchDown(Helicopter helicopter, Vec2 spot)
    {
        // The helicopter's Position includes its height, so the height is added to have it hang
        // right over the spot on the ground. The key that lands it here is also the one for
        // getting out once it is down.
        helicopter.Position = spot + Vec2.Up * helicopter.height;
        Game.Press(Key.E);
        Eventually(() => helicopter.IsState(ObjectBase.State.LandIdle), 5);
    }

    [Fact]
    public void AnEscortEndsWhenTheSurvivorsHaveFollowedTheSquadIn()
    {
        Kill("farmer-0");
        GoTo(Part("farmer-1").Position + Vec2.Right / 4);
        // The key stays down, so the squad keeps walking right and the farmer is led in behind it.
        Game.Hold(Key.D);
        Eventually(() => Task("escort").isClear);
    }

    [Fact]
    public void OneWhoDiesAfterArrivingStaysBroughtIn()
    {
        Part("farmer-0").Position = Part("escort").Position;
        Game.Step(2);
        Assert.Equal(1, Task("escort").CheckObjectCount);
        Assert.False(Task("escort").isClear);   // the other is still on his way

        Kill("farmer-0");
        // His arrival still counts after his death, and the escort clears although farmer-1 is not
        // in. Losing farmer-1 later must not turn that into a failure.
        Assert.True(Task("escort").isClear);
        Kill("farmer-1");
        Assert.False(Task("escort").isFailed);
    }

    [Fact]
    public void LosingTooManyFailsAnEscortAndAGuard()
    {
        foreach (string name in (string[])["farmer-0", "farmer-1", "friend"]) Kill(name);
        Assert.True(Task("escort").isFailed && Task("keepAllies").isFailed);
        // Both objectives can fail without deciding the mission.
        Assert.False(Rules.IsMissionDecided);
    }

    [Fact]
    public void HoldingStartsAfreshAfterLeaving()
    {
        GoTo("post");
        Game.Wait(1.5f);
        GoTo(Vec2.Zero);
        Game.Wait(1);
        GoTo("post");
        Game.Wait(1.5f);
        // The two stays add up to 3 seconds and still don't clear it. One more second makes the
        // second stay 2.5 seconds long, which does, so time from before the break is not carried
        // over.
        Assert.False(Task("occupy").isClear);
        Game.Wait(1);
        Assert.True(Task("occupy").isClear);
    }

    [Fact]
    public void AFailedObjectiveStaysFailed()
    {
        Eventually(() => Task("hurry").isFailed, 7);
        // The crate falls after the time has run out, when it may no longer turn the failure into
        // a clear.
        Kill("crate-0");
        Assert.False(Task("hurry").isClear);
    }

    [Fact]
    public void CancellingHandsTheCountdownBackThenHidesIt()
    {
        var countdown = Game.Screens.panelPlay.textQuestTime;
        Assert.True(countdown.ActiveInScene);
        Run("callOff");
        Assert.True(countdown.ActiveInScene);   // the time to survive still runs
        Eventually(() => Task("survive").isClear, 9);
        Assert.False(countdown.ActiveInScene);
    }

    [Fact]
    public void CancellingTheLastObjectiveAgainstTimeHidesTheCountdown()
    {
        // The event now cancels survive too, so no clock is left for the countdown to pass to.
        Part<PlayEvent>("callOff").objects.Add(Task("survive").Node);
        Run("callOff");
        Assert.False(Game.Screens.panelPlay.textQuestTime.ActiveInScene);
    }

    [Fact]
    public void TheTimeToSurviveMayEndInACutScene()
    {
        Rules.SetState(GameState.SceneEvent);
        // The time to survive runs out during the scene, but the objective is settled neither way
        // until play resumes.
        Game.Wait(9);
        Assert.False(Task("survive").isClear || Task("survive").isFailed);   // its clock ran out in its favour
        Rules.SetState(GameState.Play);
        Eventually(() => Task("survive").isClear, 1);
    }

    [Fact]
    public void AWinIsPaidOnceAndSettlesWhatWasKept()
    {
        Game.Profile.countVolunteer = 0;
        // Both objectives can end the mission. Clearing open wins it and settles noLosses along
        // with it, which must not pay a second time. The count starts from 0, so it has to equal a
        // single reward.
        Task("open").isClearMission = Task("noLosses").isClearMission = true;
        Rules.ClearObjective(Task("open"));

        Assert.Equal(GameState.Clear, Rules.gameState);
        Assert.Equal(KTDefine.MISSIONCLEAR_VOLUNTEERCOUNT, Game.Profile.countVolunteer);
        Assert.True(Task("noLosses").isClear && Task("keepSoldiers").isClear && Task("keepAllies").isClear);
    }
}
