/*
 * Tests how YAML content becomes nodes: inheritance, references, handlers, error messages, reading
 * ahead and scene loads. A test writes files into the engine's folder and then spawns a template,
 * runs ContentCheck or begins a load. Where an error is expected, the test must clear Errors at
 * its end, because the base class fails on whatever is left there.
 */
namespace Trevost.Engine.Tests;

public class LoaderTests : EngineTest
{
    /// <summary>
    /// The field is filled by the child of the same name, without being mentioned in the YAML; with
    /// no such child the check reports that the Lamp lacks beam.
    /// </summary>
    sealed class Lamp : Component
    {
        public Node beam = null!;
    }

    [Fact]
    public void OverridesReachIntoWhatIsInherited()
    {
        // The override merges key by key. Size 3 replaces 1 before the inherited $size is
        // resolved, the collider keeps its size and gains the trigger, "arm/hand" reaches a
        // grandchild, and ~ removes leg.
        var node = Spawn("""
            base:
              with: { size: 1 }
              Probe: { number: $size }
              BoxCollider: [2, 2]
              children:
                arm: { children: { hand: { at: [1, 0], Probe: { number: 5 } } } }
                leg: {}
            subject:
              from: base
              with: { size: 3 }
              BoxCollider: { trigger: true }
              children:
                arm/hand: { scale: 2 }
                leg: ~
                crowd: { repeat: 3, step: [0, 2], Probe: { number: $n } }
            """);

        var hand = node.Find("arm/hand")!;
        Assert.Equal((3, 5), (node.Require<Probe>().number, hand.Require<Probe>().number));
        // The inherited place stays beside the new scale, and a single number scales X and Y but
        // leaves Z at 1.
        Assert.Equal((new Vec3(1, 0), new Vec3(2, 2, 1)), (hand.Position, hand.LocalScale));
        Assert.Equal((true, new Vec2(2, 2)), (node.Require<BoxCollider>().IsTrigger, node.Require<BoxCollider>().Size));
        Assert.Null(node.Find("leg"));
        var crowd = node.Require<Probe>().crowd;
        // The repeated children filled the Probe's crowd field by their shared name. $n counts
        // from 1, while the step of 2 is first added for the second copy, which gives heights 0, 2
        // and 4.
        Assert.Equal([(1, 0f), (2, 2f), (3, 4f)], crowd.Select(member => (member.Require<Probe>().number, member.Position.Y)));
    }

    [Fact]
    public void ACopysReferencesAndHandlersPointIntoTheCopy()
    {
        var first = Spawn("""
            outsider: {}
            subject:
              Lamp: {}
              Probe: { friend: outsider, crowd: ["@beam"], onPing: ["@beam.Take", "@beam.SetActive(false)", Take(9)] }
              children: { beam: { Probe: {} } }
            """);
        var second = first.Copy();

        second.Require<Probe>().onPing.Raise(4);
        var beam = second.Require<Lamp>().beam;
        Assert.Equal((second, 4, false), (beam.Parent, beam.Require<Probe>().number, beam.ActiveSelf));
        Assert.Equal([beam], second.Require<Probe>().crowd);
        // The first node's probe is still at 0, so the copied handlers no longer point to the node
        // they were copied from.
        Assert.Equal((0, 9), (first.Require<Probe>().number, second.Require<Probe>().number));
        // The outsider is not part of the subject, so the copy goes on pointing to the same node.
        Assert.Same(Assets.Template("test/outsider"), second.Require<Probe>().friend);
    }

    [Theory]
    [InlineData("Prob: {}", "the nearest is \"Probe\"")]
    [InlineData("Probe: { nummber: 1 }", "the nearest is \"number\"")]
    [InlineData("Probe: { number: many }", "a whole number")]
    [InlineData("Probe: { friend: \"@nobody\" }", "is called \"nobody\"")]
    [InlineData("Probe: { onPing: Tock }", "the nearest is \"Tick\"")]
    [InlineData("Probe: { number: $size }", "$size has no value")]
    [InlineData("Probe: { friend: @self }", "quote text")]
    [InlineData("Lamp: {}", "lacks beam")]
    [InlineData("Sprite: no/such", "no sprite")]
    [InlineData("SoundSource: no/such", "no sound")]
    [InlineData("layer: Wal", "the nearest is \"Wall\"")]
    [InlineData("from: missing", "nothing is defined as \"missing\"")]
    [InlineData("Animator: { set: { clips: { a: { events: { end: Vanish } } } } }", "public method Vanish")]
    public void TheCheckNamesTheLineAndTheMend(string line, string message)
    {
        // The tested line is the third of the file, which is why each problem must start with ":3:
        // ". Single also makes sure that one mistake does not bring further complaints with it.
        Write("templates/test.yaml", $"subject:\n  tag: Any\n  {line}\n");
        string problem = Assert.Single(ContentCheck.Run().Problems);
        Assert.StartsWith("content/templates/test.yaml:3: ", problem);
        Assert.Contains(message, problem);
        Errors.Clear();
    }

    [Fact]
    public void FilesReadAheadServeAsReadAndABrokenOneIsStillNamedWhenItIsWanted()
    {
        Write("templates/test.yaml", "subject: { Probe: { number: 7 } }");
        Write("templates/broken.yaml", "subject: { Probe: [1, }");
        // Waited for here, so that the tests after it go on in the same thread: an await would move them to another.
#pragma warning disable xUnit1031
        Assets.ReadAhead().Wait();
#pragma warning restore xUnit1031
        // The file changes after the reading ahead, so the 7 below can only come from the text
        // that was read earlier.
        Write("templates/test.yaml", "subject: { Probe: { number: 8 } }");

        Assert.Equal(7, Assets.Template("test/subject")!.Require<Probe>().number);
        // Reading ahead did not throw on the broken file; the template is null and the error, with
        // its file and line, is there once it is asked for.
        Assert.Null(Assets.Template("broken/subject"));
        Assert.Contains(Errors, line => line.Contains("templates/broken.yaml:1: "));
        Errors.Clear();
    }

    [Fact]
    public void ACircleOfDefinitionsIsReportedAndNotFollowedForEver()
    {
        Write("colors.yaml", "red: rust\nrust: red");
        Write("animations/set.yaml", "set: { from: set }");
        Write("templates/test.yaml", "subject: { Sprite: { color: red }, Animator: animations/set }");

        // Exactly two problems must come, in this order. The colour's line is left open as \d,
        // since the circle can be noticed at either of its two definitions.
        Assert.Collection(
            ContentCheck.Run().Problems,
            problem => Assert.StartsWith("content/animations/set.yaml:1: this inherits from itself", problem),
            problem => Assert.Matches(@"^content/colors.yaml:\d: this colour is defined by itself", problem));
        Errors.Clear();
    }

    [Fact]
    public void ASceneLoadHoldsUntilItIsAllowedAndThenReplacesEverything()
    {
        Write("scenes/next.yaml", "next: { Probe: {} }");
        var old = new Node("old");
        var load = World.BeginLoad("next");
        load.AllowActivation = false;
        Step(3);
        // While activation is held back, progress stops at 0.9 and the old scene stays, however
        // many frames pass.
        Assert.Equal((0.9f, true), (load.Progress, old != null));

        load.AllowActivation = true;
        Step();
        // The variable still holds its object, so this is true only because Node's == treats a
        // destroyed node as null.
        Assert.True(old == null);
        // After the one frame that swaps the scenes, the new probe has been created but not yet
        // started.
        Assert.Equal(["create"], World.FindFirst<Probe>()!.Seen);
    }
}
