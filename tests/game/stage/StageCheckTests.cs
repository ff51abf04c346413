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
}
