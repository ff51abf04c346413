/*
 * Checks when callbacks, routines and delayed calls run, and what becomes of them when nodes are
 * hidden, moved or destroyed. Probes note a word for each event, and most tests step frames and
 * then compare those words, or the count kept by a routine, with what is due. Say, Idle, Holding
 * and Blink are small routines that wait in different ways. Frames last a sixtieth of a second
 * here, which is what turns the run times into the expected counts.
 */
using Trevost.Lab;

namespace Trevost.Engine.Tests;

public class LifetimeTests : EngineTest
{
    /// <summary>
    /// Notes one word for each callback of a frame, so that the list of words shows their order.
    /// </summary>
    class Ticking : Probe
    {
        protected override void OnPhysicsStep() => Note("physics");
        protected override void OnUpdate() => Note("update");
        protected override void OnLateUpdate() => Note("late");
        protected override void OnGui() => Note("gui");
    }

    [Order(-1)]
    sealed class Early : Probe
    {
        protected override void OnUpdate() => Note("early");
    }

    [Order(7)]
    sealed class Late : Probe;

    [Fact]
    public void SortingByOrderKeepsComponentsOfOneOrderInTheirTurn()
    {
        var random = new Random(3);
        Component Make() => random.Next(3) switch
        {
            0 => new Node("early").Add<Early>(),
            1 => new Node("plain").Add<Probe>(),
            _ => new Node("late").Add<Late>(),
        };

        for (int trial = 0; trial < 60; trial++)
        {
            // The head is sorted beforehand and its length handed over, as SortByOrder expects,
            // while the tail is in random order. Either part can be empty.
            List<Component> list = [.. Enumerable.Range(0, random.Next(12)).Select(_ => Make()).OrderBy(c => c.Kind.Order)];
            int sortedCount = list.Count;
            list.AddRange(Enumerable.Range(0, random.Next(30)).Select(_ => Make()));
            // OrderBy is stable, so components of equal order keep their turn in the expected
            // list.
            var expected = list.OrderBy(c => c.Kind.Order).ToList();

            ComponentKind.SortByOrder(list, sortedCount);
            Assert.Equal(expected, list);
        }
    }

    [Fact]
    public void AFrameRunsItsCallbacksInOrder()
    {
        var probe = new Node("a").Add<Ticking>();
        // Relays the other node's word into the same list. It was made second, so its place before
        // "update" comes from its order of -1.
        new Node("b").Add<Early>().Reaction = what => probe.Seen.AddRange(what == "early" ? [what] : []);
        Assert.Equal(["create"], probe.Seen);

        Step();
        Assert.Equal(["create", "start", "physics", "physics", "early", "update", "late", "gui"], probe.Seen);

        probe.Seen.Clear();
        probe.CallLater(probe.Tick, 0);
        // Destruction waits for the end of the frame, so the node still gets its callbacks, and
        // even its delayed call, before "disable" and "destroy".
        probe.Node.Destroy();
        Step();
        Assert.Equal(["physics", "physics", "early", "update", "tick", "late", "gui", "disable", "destroy"], probe.Seen);
    }

    [Fact]
    public void HidingAnAncestorKillsRoutinesButNotDelayedCalls()
    {
        var parent = new Node("parent");
        var probe = new Node("child", parent).Add<Probe>();
        probe.StartRoutine(probe.CrtCount());
        probe.CallLater(probe.Tick, 0.1f);
        probe.Enabled = false;
        Step();
        // The count is one at the start and one more for the frame, so disabling the component did
        // not stop the routine.
        Assert.Equal(2, probe.number);

        parent.SetActive(false);
        // Under a hidden parent no routine starts, and the result is null.
        Assert.Null(probe.StartRoutine(probe.CrtCount()));
        Run(0.2f);
        parent.SetActive(true);
        Step();
        // Showing the parent again does not revive the routine, whereas the call came due
        // regardless.
        Assert.Equal(2, probe.number);
        Assert.Contains("tick", probe.Seen);
    }

    static IEnumerator<Wait> Blink()
    {
        // Ends at its very first step, which makes it a routine that is over as soon as it starts.
        yield break;
    }

    [Fact]
    public void RoutinesAndCallsStartedByTheHundredCanStillBeStoppedByName()
    {
        var probe = new Node("a").Add<Probe>();
        // Six counting routines and five ticks are mixed with hundreds of short-lived ones, so the
        // lasting ones must stay findable as others finish around them. The loop steps 43 frames,
        // about 0.72 seconds, which is too short for a tick to come due.
        for (int i = 0; i < 300; i++)
        {
            if (i % 50 == 0) probe.StartRoutine(probe.CrtCount());
            if (i % 60 == 0) probe.CallLater(probe.Tick, 1);
            probe.StartRoutine(Blink());
            probe.CallLater(() => { }, 0);
            if (i % 7 == 0) Step();
        }
        Assert.True(probe.IsRoutineRunning(nameof(Probe.CrtCount)) && probe.IsCallPending(probe.Tick));

        probe.StopRoutine(nameof(Probe.CrtCount));
        probe.CancelCall(probe.Tick);
        int counted = probe.number;
        // Runs well past the one-second delay, so a call left behind would show.
        Run(2);
        Assert.Equal(counted, probe.number);
        Assert.DoesNotContain("tick", probe.Seen);
        Assert.False(probe.IsRoutineRunning(nameof(Probe.CrtCount)) || probe.IsRoutineRunning(nameof(Blink)));
    }

    [Fact]
    public void CancellingRemovesEveryStackedCallAndPausingHoldsTimedOnes()
    {
        var probe = new Node("a").Add<Probe>();
        probe.CallLater(probe.Tick, 0.1f);
        probe.CallRepeating(probe.Tick, 0.1f, 0.1f);
        probe.StartRoutine(probe.CrtCount());
        Time.Scale = 0;
        Step(20);
        // Frame waits go on while time stands still: one count at the start and 20 for the frames.
        // The timed calls do not move.
        Assert.Equal((21, 0), (probe.number, probe.Seen.Count(what => what == "tick")));

        Time.Scale = 1;
        probe.StopRoutine(nameof(Probe.CrtCount));
        Run(0.2f);
        probe.CancelCall(probe.Tick);
        Run(1);
        // The single call ticks at 0.1 and the repeating one at 0.1 and 0.2, which makes three.
        // The further second adds none, since one cancel removed what was left.
        Assert.Equal((21, 3), (probe.number, probe.Seen.Count(what => what == "tick")));
    }

    [Fact]
    public void RestartingACallReplacesThePendingOnesOfItsMethodOnItsOwnerOnly()
    {
        var probe = new Node("a").Add<Probe>();
        var other = new Node("b").Add<Probe>();
        probe.CallLater(probe.Tick, 0.1f);
        probe.CallRepeating(probe.Tick, 0.2f, 0.1f);
        other.CallLater(other.Tick, 0.1f);
        // Drops both pending ticks of this probe and puts one at 0.5 in their place. The other
        // probe's call to its own method stays.
        probe.RestartCall(probe.Tick, 0.5f);
        probe.CallLater(probe.Tally, 0.1f);
        probe.RestartCall(probe.Tally, 0.3f);
        Run(0.4f);
        // The tally fires once, at 0.3. Had the replaced call survived, it would have counted two.
        Assert.Equal((0, 1, 1), (Ticks(probe), Ticks(other), probe.number));

        Run(0.2f);
        probe.RestartRepeating(probe.Tick, 0.1f, 0.1f);
        // Restarting twice must leave one repeating call. It ticks at 0.1, 0.2 and 0.3, which with
        // the earlier tick at 0.5 makes four, where two of them would make seven.
        probe.RestartRepeating(probe.Tick, 0.1f, 0.1f);
        Run(0.35f);
        Assert.Equal(4, Ticks(probe));

        probe.CallLater(probe.Tally, 0.1f);
        Assert.True(probe.IsCallPending(probe.Tally));
        probe.CancelCall(probe.Tally);
        Run(0.2f);
        Assert.Equal((false, 1), (probe.IsCallPending(probe.Tally), probe.number));
    }

    static int Ticks(Probe probe) => probe.Seen.Count(what => what == "tick");

    /// <summary>Writes its name at each step, waiting as told between them.</summary>
    static IEnumerator<Wait> Say(List<string> said, string name, params Func<Wait>[] waits)
    {
        // StartRoutine takes the first step itself, so the name is noted before any frame runs.
        // Each wait is made only when the routine reaches it, and n waits give n + 1 notes.
        said.Add(name);
        foreach (var wait in waits)
        {
            yield return wait();
            said.Add(name);
        }
    }

    [Fact]
    public void RoutinesDueInOneFrameStepInTheOrderTheyStartedWhateverTheyWaitFor()
    {
        var probe = new Node("a").Add<Probe>();
        var said = new List<string>();
        // Declared ahead because the stopper reads the stopped routine half a second later, when
        // it has long been assigned. The awaited one must be assigned before the follower starts,
        // as the follower asks for it at once.
        Routine? stopped = null, awaited = null;
        probe.StartRoutine(Say(said, "late", () => Wait.Seconds(0.5f)));
        probe.StartRoutine(Say(said, "real", () => Wait.Unscaled(0.5f)));
        awaited = probe.StartRoutine(Say(said, "stopper", () => Wait.Seconds(0.5f), () =>
        {
            probe.StopRoutine(stopped);
            return Wait.Frame;
        }));
        probe.StartRoutine(Say(said, "follower", () => Wait.For(awaited)));
        stopped = probe.StartRoutine(Say(said, "stopped", () => Wait.Seconds(0.5f), () => Wait.Frame));
        probe.StartRoutine(Say(said, "early", () => Wait.Frame, () => Wait.Seconds(0.25f)));
        Assert.Equal("late real stopper follower stopped early", string.Join(" ", said));

        said.Clear();
        // Just the one-frame wait of "early" ends here. Its quarter second starts a frame late and
        // so ends in the next run.
        Run(0.25f);
        Assert.Equal("early", string.Join(" ", said));

        // Three come due at once from two clocks, and go in the order they started. The stopped one never steps again.
        said.Clear();
        Run(0.25f);
        Assert.Equal("early late real stopper", string.Join(" ", said));

        // The stopper ends, and the follower, started after it, goes on in the same frame.
        said.Clear();
        Step();
        Assert.Equal("stopper follower", string.Join(" ", said));

        said.Clear();
        Run(1);
        Assert.Empty(said);
    }

    [Fact]
    public void AWaitForGameTimeHoldsWhilePausedAndNoRoutineStepsTwiceInAFrame()
    {
        var probe = new Node("a").Add<Probe>();
        var said = new List<string>();
        probe.StartRoutine(Say(said, "game", () => Wait.Seconds(0.1f)));
        probe.StartRoutine(Say(said, "real", () => Wait.Unscaled(0.1f)));
        probe.StartRoutine(probe.CrtCount());
        Time.Scale = 0;
        Run(0.5f);
        // Half a second is 30 frames, plus the count at the start. The unscaled wait ends during
        // the pause, and the scaled one keeps its whole 0.1 seconds for later.
        Assert.Equal(("game real real", 31), (string.Join(" ", said), probe.number));

        Time.Scale = 1;
        Run(0.1f);
        Assert.Equal(("game real real game", 37), (string.Join(" ", said), probe.number));
    }

    /// <summary>
    /// Comparisons with NaN are false, so a due time of NaN could upset waits kept in order of
    /// time. The other two routines use both clocks to show that neither is held up.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, false)]
    [InlineData(float.PositiveInfinity, false)]
    [InlineData(float.NaN, true)]
    public void AWaitThatCanNeverBeOverHoldsOnlyItsOwnRoutine(float seconds, bool unscaled)
    {
        var probe = new Node("a").Add<Probe>();
        var said = new List<string>();
        probe.StartRoutine(Say(said, "slow", () => Wait.Seconds(0.2f), () => Wait.Unscaled(0.2f)));
        probe.StartRoutine(Say(said, "never", () => unscaled ? Wait.Unscaled(seconds) : Wait.Seconds(seconds)));
        probe.StartRoutine(Say(said, "quick", () => Wait.Unscaled(0.1f), () => Wait.Seconds(0.3f)));
        said.Clear();

        Run(0.1f);
        Assert.Equal("quick", string.Join(" ", said));
        Run(0.1f);
        Assert.Equal("quick slow", string.Join(" ", said));
        Run(0.3f);
        // Both second waits end at 0.4 seconds, and "slow" steps first because it was started
        // first.
        Assert.Equal("quick slow slow quick", string.Join(" ", said));
        Run(5);
        // The endless wait still counts as running, and stopping has to end it.
        Assert.Equal(("quick slow slow quick", true), (string.Join(" ", said), probe.IsRoutineRunning("Say")));

        probe.StopRoutines();
        Assert.False(probe.IsRoutineRunning("Say"));
    }

    [Fact]
    public void AStoppedRoutineLetsGoOfItsDestroyedNodeWithinAFrame()
    {
        var keeper = new Node("keeper").Add<Probe>();
        // These waits outlast the doomed ones, so the queue stays busy and does not simply empty.
        for (int i = 0; i < 100; i++) keeper.StartRoutine(Idle(1000 + i));
        var (destroyed, stopped) = DoomedRoutines();
        Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection frees objects that were kept for their finalizers during the
        // first.
        GC.Collect();
        Assert.Equal((false, false), (destroyed.IsAlive, stopped.IsAlive));

        // The keeper's routines still wait, and the stopped one never steps.
        Assert.True(keeper.IsRoutineRunning(nameof(Idle)));
    }

    /// <summary>Starts two long waits on nodes of their own: one node is destroyed, the other's routine is stopped.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static (WeakReference Destroyed, WeakReference Stopped) DoomedRoutines()
    {
        // Not inlined, so that no local left in the caller's frame can keep the node or the list
        // alive when the collector runs.
        var doomed = new Node("doomed").Add<Probe>();
        doomed.StartRoutine(Idle(500));
        doomed.Node.Destroy();

        // The steps hold what they were given, but not their component.
        var held = new List<string>();
        var probe = new Node("stopper").Add<Probe>();
        probe.StopRoutine(probe.StartRoutine(Holding(held, 500)));
        return (new WeakReference(doomed.Node), new WeakReference(held));
    }

    static IEnumerator<Wait> Idle(float seconds)
    {
        yield return Wait.Seconds(seconds);
    }

    static IEnumerator<Wait> Holding(List<string> said, float seconds)
    {
        yield return Wait.Seconds(seconds);
        // Never reached when stopped in time. Until the routine is let go, this use keeps the list
        // reachable.
        said.Add("stepped");
    }

    [Fact]
    public void ADestroyedNodeEqualsNullAndMayRescueAChild()
    {
        var probe = new Node("doomed") { Position = new Vec3(3, 4) }.Add<Probe>();
        Node rescued = new("rescued", probe.Node), lost = new("lost", probe.Node);
        // Runs for each note of the probe: "destroy" moves the child to the root in time to
        // survive, and other notes put it back under its parent.
        probe.Reaction = what => rescued.SetParent(what == "destroy" ? null : probe.Node);
        probe.Node.Destroy();
        // A second call must change nothing, and the node still counts as present until the frame
        // ends.
        probe.Node.Destroy();
        Assert.True(probe != null);

        Step();
        // Uses the overloaded operator, since the references themselves are still set. That is
        // also why the lost node's position can be read afterwards.
        Assert.True(probe == null && lost == null && rescued != null);
        Assert.Equal(new Vec3(3, 4), lost!.Position);
        Assert.Equal([rescued], World.Roots);
    }

    [Fact]
    public void ReparentingUnderAMirrorKeepsTheWorldPlacement()
    {
        var mirror = new Node("mirror") { Position = new Vec3(1, 2), LocalRotation = 30, LocalScale = new Vec3(-2, 2, 1) };
        var node = new Node("gun") { Position = new Vec3(5, 5), Rotation = 45 };
        var muzzle = node.ToWorld(Vec3.Right);

        node.SetParent(mirror);
        // Compares a point away from the node's origin, so wrong rotation or mirroring would show
        // as well as a wrong position.
        Assert.True(muzzle == node.ToWorld(Vec3.Right));
        // A world scale of 1 under a parent scale of -2 needs a local scale of -0.5.
        Assert.Equal(-0.5f, node.LocalScale.X);
    }

    [Fact]
    public void ChildrenKeepTheirTurnAsOthersMoveInAndOut()
    {
        var yard = new Node("yard");
        var pool = new Node("pool");
        var crates = Enumerable.Range(0, 5).Select(i => new Node($"crate{i}", yard)).ToArray();
        string Names(Node parent) => string.Join(" ", parent.Children.Select(child => child.Name));

        // The order goes from 0 1 2 3 4 to 3 0 1 2 4, then 3 0 2 4 without crate 1 and 3 0 2
        // without crate 4. Crate 1 comes back at the end.
        crates[3].SiblingIndex = 0;
        crates[1].SetParent(pool);
        crates[4].Destroy();
        Step();
        crates[1].SetParent(yard);
        Assert.Equal("crate3 crate0 crate2 crate1", Names(yard));
        Assert.Equal([1, 3], new[] { crates[0].SiblingIndex, crates[1].SiblingIndex });
        Assert.Equal(0, pool.ChildCount);
    }

    [Fact]
    public void AnExceptionIsLoggedWithItsNodeAndTheFrameGoesOn()
    {
        var faulty = new Node("faulty", new Node("yard")).Add<Probe>();
        // The conditional is there only so that a throw fits in an expression, and its value is
        // discarded.
        faulty.Reaction = what => _ = what == "start" ? throw new InvalidOperationException() : 0;
        var sound = new Node("sound").Add<Probe>();
        Step();
        // The log entry begins with the node's path from the root, and the node made later still
        // starts in that same frame.
        Assert.StartsWith("yard/faulty", Assert.Single(Errors));
        Assert.Contains("start", sound.Seen);
        Errors.Clear();
    }

    [Fact]
    public void AnIdleFrameOfFiveThousandNodesAllocatesNothing()
    {
        for (int i = 0; i < 5000; i++)
        {
            var probe = Disc("Unit", new Vec2(i % 100, i / 100)).Node.Add<Probe>();
            // The delay is far too long to end, so each node carries a pending call that the idle
            // frames must pass over.
            probe.CallLater(probe.Tick, 1e16f);
        }
        // Lets start callbacks and first-time growth happen before allocations are measured.
        Step(3);
        Assert.Equal(0, Allocations.Of(() => Step(10)));
    }
}
