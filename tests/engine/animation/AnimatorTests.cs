/*
 * Tests how the animator moves between clips, what a clip restores when it ends, and how tweens
 * finish. Most cases spawn a node from YAML, set triggers, run the engine for a stretch of time
 * and compare the state's name with the positions that the tracks wrote. A Probe on the node shows
 * which events were called.
 */
namespace Trevost.Engine.Tests;

public class AnimatorTests : EngineTest
{
    /// <summary>
    /// A clip's "only" list names the triggers that may cut it short: none for hop, just rest for
    /// die. Die has neither a next clip nor a loop, so it holds at its end.
    /// </summary>
    const string Hopper = """
        subject:
          Probe: {}
          Animator:
            set:
              clips:
                rest: {}
                hop: { length: 1, next: rest, only: [], tracks: { body.y: [0, 2], gun.active: false }, events: { 0.5: Take(7) } }
                die: { length: 0.1, only: [rest], events: { end: Tick } }
          children: { body: {}, gun: {} }
        """;

    [Fact]
    public void AClipBlendsCallsAndHandsBackWhatItChanged()
    {
        var node = Spawn(Hopper);
        var animator = node.Require<Animator>();
        // A trigger that no clip knows is ignored without an error; a logged one would fail the
        // test in Dispose.
        animator.SetTrigger("unknown");
        animator.SetTrigger("hop");
        Run(0.5f);
        // Half of a one-second track from 0 to 2 gives 1, and the event at 0.5 has already called
        // Take(7).
        Assert.Equal(1, node.Find("body")!.Position.Y, 0.001f);
        Assert.Equal((7, false), (node.Require<Probe>().number, node.Find("gun")!.ActiveSelf));

        Run(0.6f);
        // After 1.1 seconds hop has passed on to rest, which has no tracks, so height and gun
        // return to what they were before the clip.
        Assert.Equal(("rest", 0, true), (animator.StateName, node.Find("body")!.Position.Y, node.Find("gun")!.ActiveSelf));
    }

    [Fact]
    public void ATriggerWaitsForAClipThatEndsButNotForOneThatHolds()
    {
        var animator = Spawn(Hopper).Require<Animator>();
        animator.SetTrigger("hop");
        Step();
        // Hop lets nothing interrupt it, so this trigger is kept until hop ends after one second.
        // Die then needs 0.1 seconds, and its end event ticks once within the 1.5 seconds.
        animator.SetTrigger("die");
        Run(1.5f);
        Assert.Single(animator.Require<Probe>().Seen, "tick");

        // Die holds and does not let hop through, so the trigger is dropped. Had it been kept, hop
        // would start as soon as rest was reached, which the second frame below would show.
        animator.SetTrigger("hop");
        Step();
        animator.SetTrigger("rest");
        Step(2);
        Assert.Equal("rest", animator.StateName);
    }

    [Fact]
    public void AClipHoldsItsFrameOnATriggerThatItFreezesOn()
    {
        var node = Spawn("""
            subject:
              Animator:
                set:
                  clips:
                    stand: { on: [stop] }
                    crawl: { length: 1, loop: true, freeze: [stop], tracks: { body.y: [0, 2] } }
              children: { body: {} }
            """);
        var (animator, body) = (node.Require<Animator>(), node.Find("body")!);
        animator.SetTrigger("crawl");
        Run(0.25f);
        animator.SetTrigger("stop");
        Run(0.5f);
        // Stop would start stand, but crawl lists it under freeze, so the clip stays and its speed
        // becomes 0. A quarter of the way from 0 to 2 is 0.5, and the further half second adds
        // nothing.
        Assert.Equal(("crawl", 0f), (animator.StateName, animator.Speed));
        Assert.Equal(0.5f, body.Position.Y, 0.05f);

        animator.Speed = 1;
        Run(0.25f);
        Assert.Equal(1f, body.Position.Y, 0.05f);

        animator.SetTrigger("stand");
        Step();
        Assert.Equal(("stand", 0f), (animator.StateName, body.Position.Y));
    }

    [Fact]
    public void AnEventMayHideItsOwnAnimatorWhichThenStartsAfresh()
    {
        var node = Spawn(Hopper);
        // Only "tick" hides the node; any other note sets the state that it already has, so the
        // "disable" note caused by the hiding does not show it again.
        node.Require<Probe>().Reaction = what => node.SetActive(what != "tick" && node.ActiveSelf);
        node.Require<Animator>().Play("die");
        Run(0.2f);
        Assert.False(node.ActiveSelf);

        node.SetActive(true);
        Step();
        Assert.Equal("rest", node.Require<Animator>().StateName);
    }

    [Fact]
    public void ATweenEndsExactlyUnlessItIsCancelledOrItsNodeIsGone()
    {
        Node[] nodes = [new("instant"), new("cancelled"), new("destroyed")];
        var ended = new List<string>();
        foreach (var node in nodes)
        {
            // A negative duration finishes at the target, while the other two have half a second
            // in which to be cancelled or destroyed. Neither of those may call its Then.
            Tween.Move(node, new Vec3(0.3f, 0), node == nodes[0] ? -1 : 0.5f).Then(() => ended.Add(node.Name));
        }

        Tween.Cancel(nodes[1]);
        nodes[2].Destroy();
        Run(1);
        Assert.Equal(["instant"], ended);
        Assert.Equal(0.3f, nodes[0].Position.X);
    }
}
