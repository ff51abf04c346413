using Trevost.Lab;

namespace Trevost.Game.Tests.Stages;

public sealed class StageCheckTests : IDisposable
{
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    [Theory]
    [InlineData("open-edge", "edge is open")]
    [InlineData("walled-in", "sealed needs the squad")]
    public void AFaultyLayoutIsRefused(string stage, string problem) =>
        Assert.Contains(problem, Assert.Single(StageCheck.ProblemsOf(Assets.Template($"stages/trials/faulty/{stage}")!)));

    [Fact]
    public void AScriptThatWouldStallIsRefused()
    {
        var root = Assets.Template("stages/trials/script")!;
        var stage = root.Require<Stage>();
        Assert.Empty(stage.FindProblems());

        root.Find("meeting")!.Require<SceneEvent>().outPosition.Clear();
        root.Find("task")!.Require<StageObjective>().checkCountMax = 0;
        root.Find("nest")!.Require<SpawnObject>().posEnds = [];
        Assert.Equal(["meeting", "nest", "task"], stage.FindProblems().Select(problem => problem.Split(':')[0]).Order());
    }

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
                Objective(part).option &= ~StageObjective.Option.CountOneClear;
                break;
            case "hurry":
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

        Assert.Contains(stage.FindProblems(), found => found.StartsWith($"{part.Split('/')[^1]}:") && found.Contains(problem));
    }
}
