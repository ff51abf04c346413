/*
 * Checks the tools that look over stages before they are played: the problem finders, which must
 * name a faulty part and say what is wrong, and Outline, which turns a stage or a node into
 * coloured lines. No mission is started. The tests load stage templates, often break a sound one
 * on purpose, and read the problems or lines that come back. Sound templates are first shown to
 * give no problems, so that whatever is found later comes from the change.
 */
using Trevost.Lab;

namespace Trevost.Game.Tests.Stages;

public sealed class StageCheckTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so each one has a driver of its own,
    /// ready before the test's body and disposed after it.
    /// </summary>
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    [Theory]
    [InlineData("open-edge", "edge is open")]
    [InlineData("walled-in", "sealed needs the squad")]
    public void AFaultyLayoutIsRefused(string stage, string problem) =>
        Assert.Contains(problem, Assert.Single(StageCheck.ProblemsOf(Assets.Template($"stages/trials/faulty/{stage}")!)));

    [Fact]
    public void ALineThatAFlyingHelicopterWouldNeverTouchIsRefusedWhereItIsWritten()
    {
        var root = Assets.Template("stages/trials/faulty/flown-over")!;
        var problems = StageCheck.ProblemsOf(root);

        // The expected reports open with the place where the part is written and then its name.
        // Both sides are sorted, so the order of reporting doesn't matter, but a third problem
        // would still fail.
        string[] places = [.. new[] { "warned", "listed" }.Select(name => $"{root.Find(name)!.Source}: {name}").Order()];
        Assert.Equal(places, problems.Select(problem => string.Join(": ", problem.Split(": ")[..2])).Order());
        Assert.All(problems, problem => Assert.EndsWith("give it PlayEvent: { also: CheckParentCharacter }", problem));
    }

    [Fact]
    public void AScriptThatWouldStallIsRefused()
    {
        var root = Assets.Template("stages/trials/script")!;
        var stage = root.Require<Stage>();
        Assert.Empty(stage.FindProblems());

        root.Find("meeting")!.Require<SceneEvent>().outPosition.Clear();
        root.Find("task")!.Require<StageObjective>().checkCountMax = 0;
        root.Find("nest")!.Require<SpawnObject>().posEnds = [];
        // Each of the three changes gives one problem, whose text up to the first colon is the
        // part's name. The names are listed in sorted order to match Order.
        Assert.Equal(["meeting", "nest", "task"], stage.FindProblems().Select(problem => problem.Split(':')[0]).Order());
    }

    [Fact]
    public void ASurvivalSpotWithNothingToLayIsRefused()
    {
        var spot = Assets.Template("stages/survival")!.Require<StageSurvival>().regenItems[0];
        Assert.Empty(spot.FindProblems());
        // An empty list, not a missing one, is the fault to be found here.
        spot.srcItems = [];
        Assert.Contains("srcItems", Assert.Single(spot.FindProblems()));
    }

    /// <summary>
    /// Each case breaks one part of the same sound stage in its own way and expects a problem that
    /// names the part and holds the given words.
    /// </summary>
    [Theory]
    [InlineData("rescue", "CountOneClear")]
    [InlineData("hurry", "must not be cancelled")]
    [InlineData("destroy", "checkTargetType is None")]
    [InlineData("post", "take OnceRun out")]
    [InlineData("callOff", "no EndPlayEvent gives it back")]
    public void AnObjectiveThatCouldNeverBeSettledIsRefused(string part, string problem)
    {
        var root = Assets.Template("stages/trials/objectives")!;
        var stage = root.Require<Stage>();
        Assert.Empty(stage.FindProblems());

        StageObjective Objective(string name) => root.Find(name)!.Require<StageObjective>();
        switch (part)
        {
            case "rescue":
                Objective(part).orderType = StageObjective.OrderType.Primary;
                // Takes away this one flag and leaves the other options as they were.
                Objective(part).option &= ~StageObjective.Option.CountOneClear;
                break;
            case "hurry":
                // With hurry Primary and open no longer so, a cancelled hurry must be reported.
                Objective(part).orderType = StageObjective.OrderType.Primary;
                Objective("open").orderType = StageObjective.OrderType.Secondary;
                break;
            case "destroy":
                Objective(part).clearEvents.Add(root.Find("callOff")!.Require<PlayEvent>());
                root.Find("callOff")!.Require<PlayEvent>().checkTargetType = PlayEvent.TargetType.Enemy;
                break;
            case "post":
                root.Find("occupy/post")!.Require<PlayEvent>().option |= PlayEvent.Option.OnceRun;
                break;
            case "callOff":
                root.Find(part)!.Require<PlayEvent>().option |= PlayEvent.Option.RunPlayEvent;
                break;
        }

        // Problems name a part by the last step of its path, so the change to occupy/post is
        // looked for under "post:". Other problems may be reported beside it.
        Assert.Contains(stage.FindProblems(), found => found.StartsWith($"{part.Split('/')[^1]}:") && found.Contains(problem));
    }

    [Fact]
    public void TheMapOutlinesRangesViewsAndGoals()
    {
        var triggers = Outline.Of(Assets.Template("stages/trials/triggers")!);
        var noise = triggers.Lines.Where(line => line.Color == Color.Green).ToList();
        // The noise range is a circle of radius 2 around (-9, -6), drawn as 50 lines that all
        // begin on it.
        Assert.Equal(50, noise.Count);
        Assert.All(noise, line => Assert.Equal(2, Vec2.Distance(line.From, new Vec2(-9, -6)), 0.001f));

        var script = Assets.Template("stages/trials/script")!;
        var view = Bounds(Outline.Of(script.Find("meeting")!).Lines.Where(line => line.Color == Color.Blue));
        // The view measures 6.4 by 3.6 around (6, 6), so its corners lie 3.2 and 1.8 from the
        // middle. The zoomed view below is 1.4 times that, with corners 4.48 and 2.52 away.
        AssertNear(new Vec2(2.8f, 4.2f), view.Min);
        AssertNear(new Vec2(9.2f, 7.8f), view.Max);
        var zoom = script.Find("zoom")!;
        var zoomed = Bounds(Outline.Of(zoom).Lines);
        AssertNear(zoom.Position.XY - new Vec2(3.2f, 1.8f) * 1.4f, zoomed.Min);
        AssertNear(zoom.Position.XY + new Vec2(3.2f, 1.8f) * 1.4f, zoomed.Max);

        var goal = Assets.Template("stages/trials/objectives")!.Find("reach")!.Require<StageObjective>();
        // Counts just the lines that begin on the goal's radius, so other lines in the outline
        // don't disturb the result.
        Assert.Equal(20, Outline.Of(goal.Node).Lines.Count(line => Math.Abs(Vec2.Distance(line.From, goal.Position.XY) - goal.posRadius) < 0.001f));

        static void AssertNear(Vec2 expected, Vec2 actual) => Assert.InRange(Vec2.Distance(expected, actual), 0, 0.001f);

        static Rect Bounds(IEnumerable<(Vec2 From, Vec2 To, Color Color)> lines)
        {
            Vec2[] ends = [.. lines.SelectMany(line => new[] { line.From, line.To })];
            return Rect.FromMinMax(new Vec2(ends.Min(end => end.X), ends.Min(end => end.Y)),
                new Vec2(ends.Max(end => end.X), ends.Max(end => end.Y)));
        }
    }

    /// <summary>
    /// The angle is split evenly about the heading: (0, -1) points to -90 degrees, so 60 degrees
    /// reach from -120 to -60. A zero heading, or one as tiny as 1e-16, is taken as 0 degrees, and
    /// a count of 0 still gives one step.
    /// </summary>
    [Theory]
    [InlineData(0f, -1f, 60f, 3, -120f, -60f, 3)]
    [InlineData(-1f, 0f, 40f, 0, 160f, 200f, 1)]
    [InlineData(0f, 0f, 90f, 1, -45f, 45f, 1)]
    [InlineData(1e-16f, 1e-16f, 90f, 2, -45f, 45f, 2)]
    public void ASectorOpensEitherSideOfItsHeading(float x, float y, float angle, int count, float minus, float plus, int steps)
    {
        var draw = new Outline();
        draw.DrawCircularSector(Vec2.One, new Vec2(x, y), 2, angle, count);

        // The two straight edges come first and the arc's steps follow, so three steps make five
        // lines. The arc runs from the plus side back to the minus side.
        Assert.Equal(2 + steps, draw.Lines.Count);
        AssertAt(minus, draw.Lines[0].To);
        AssertAt(plus, draw.Lines[1].To);
        AssertAt(plus, draw.Lines[2].From);
        AssertAt(minus, draw.Lines[^1].To);

        static void AssertAt(float degrees, Vec2 point) =>
            Assert.InRange(Vec2.Distance(Vec2.One + Vec2.FromAngle(degrees) * 2, point), 0, 0.001f);
    }

    [Fact]
    public void RectanglesAreDrawnEdgeByEdgeAndABackwardSectorNotAtAll()
    {
        // The rectangle reaches from (-1, 0) to (3, 2). The two ways to draw it give the same four
        // edges in different orders.
        var (rect, centred, cornered) = (Rect.FromCenter(Vec2.One, new Vec2(4, 2)), new Outline(), new Outline());
        centred.DrawRect(rect.Center, rect.Size);
        cornered.DrawRect(rect);
        Assert.Equal(["top", "bottom", "left", "right"], centred.Lines.Select(Side));
        Assert.Equal(["bottom", "left", "top", "right"], cornered.Lines.Select(Side));

        // Emptied first, so that the check below speaks of the sector alone. Its radius of -1 must
        // draw nothing.
        cornered.Lines.Clear();
        cornered.DrawCircularSector(Vec2.Zero, Vec2.Right, -1, 90, 8);
        Assert.Empty(cornered.Lines);

        // A line with equal heights at both ends is a top or bottom edge, and any other is taken
        // as a left or right one.
        string Side((Vec2 From, Vec2 To, Color Color) line) => line.From.Y == line.To.Y
            ? (line.From.Y == rect.YMax ? "top" : "bottom")
            : (line.From.X == rect.XMin ? "left" : "right");
    }
}
