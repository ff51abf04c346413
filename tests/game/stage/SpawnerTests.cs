/*
 * Runs the spawners of one trial stage and checks how many units come, where they go and how they
 * enter into the count of enemies. The constructor loads the stage for each test. Start shows and
 * runs a spawner by name, while other tests set one off by a noise, a signalman's call, a cut
 * scene or a carrier. Several end on the killAll objective, which clears only when the enemy count
 * has been kept rightly.
 */
namespace Trevost.Game.Tests.Stages;

public sealed class SpawnerTests : StageTest
{
    /// <summary>
    /// The units of the first test must end up within 1.2 of this point, whichever spawner sent
    /// them.
    /// </summary>
    static readonly Vec2 Rally = new(10, 4);

    public SpawnerTests() => Play("spawners");

    SpawnObject Start(string name)
    {
        var spawner = Part<SpawnObject>(name);
        spawner.SetActive(true);
        // The spawner gets one step after it is shown and before it is told to run.
        Game.Step();
        spawner.Run();
        return spawner;
    }

    [Theory]
    [InlineData("batch", 3)]
    [InlineData("team", 2)]
    [InlineData("waves", 3)]
    [InlineData("allies", 3)]
    [InlineData("placed", 2)]
    [InlineData("reserve", 2)]
    [InlineData("respawn", 2)]
    [InlineData("called", 2)]
    [InlineData("ambush", 2)]
    public void ItsUnitsComeAndMakeTheirFirstMove(string name, int count)
    {
        Start(name);
        Game.Wait(9);
        var units = Stage.listEnemy.Concat(Stage.listAlly).ToList();
        // Enemies and allies are counted together, so one check serves spawners of either side and
        // also catches units too many.
        Assert.Equal(count, units.Count);
        Assert.All(units, unit => Assert.InRange(Vec2.Distance(unit.Position, Rally), 0, 1.2f));
    }

    [Fact]
    public void WavesMakeUpTheirLossesUntilTheirTotal()
    {
        var waves = Start("waves");
        int killed = 0;
        // Men are killed one at a time until the objective clears. If the spawner stopped short of
        // its total with killAll still open, the wait inside would fail instead of looping for
        // ever.
        while (!Part<StageObjective>("killAll").isClear)
        {
            Eventually(() => waves.listChild.Exists(unit => !unit.IsDie()));
            Kill(waves.listChild.First(unit => !unit.IsDie()));
            killed++;
        }
        // Five fall although no more than three came in the first test, so the losses were made up
        // twice.
        Assert.Equal(5, killed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANoiseTurnsOutATentUnlessItFallsFirst(bool falls)
    {
        var spawner = Part<SpawnObject>("alerted");
        Bang(spawner.Position);
        Eventually(() => spawner.IsOn);
        // The noise has switched the spawner on, but the tent falls before its men are out. With
        // falls true no enemy may be left after the wait, and with false there must be some.
        if (falls) Kill("tent");
        Game.Wait(3);
        Assert.Equal(falls, Stage.enemyCount == 0);
    }

    [Fact]
    public void ASignalmansCallBringsTheStagesReinforcementsToHim()
    {
        var signalman = Game.Spawn<Enemy>("enemies/signalman", new Vec2(12, 0));
        Part<SpawnObject>("called").posEnds = [new() { pos = new(2, 0) }, new() { pos = new(-6, -8) }];
        // Running the skill directly takes the signalman's own choice of moment out of the test.
        signalman.GetInChildren<SkillSignalman>()!.Run();
        Eventually(() => Stage.listEnemy.Count(unit => Vec2.Distance(unit.Position, new Vec2(2, -4)) < 1) == 2, 40);
    }

    [Fact]
    public void ASpawnerShownInACutSceneRunsWhenPlayResumesAndTheFieldCanBeCleared()
    {
        var ambush = Part<SpawnObject>("ambush");
        // It is switched on before it is shown, but must hold back while the scene lasts and
        // finish only once play is on again.
        ambush.isOn = true;
        Rules.SetState(GameState.SceneEvent);
        ambush.SetActive(true);
        Game.Wait(1);
        Assert.False(ambush.IsEnd);

        Rules.SetState(GameState.Play);
        Eventually(() => ambush.IsEnd, 3);
        foreach (var man in Stage.listEnemy.ToList()) Kill(man);
        Assert.True(Part<StageObjective>("killAll").isClear);
    }

    [Fact]
    public void AnExpiredUnitLeavesTheCount()
    {
        Start("brief");
        Assert.Equal(1, Stage.enemyCount);
        Game.Wait(1.5f);
        // The unit goes without being killed, and must still leave the count, or killAll could not
        // clear.
        Assert.Equal(0, Stage.enemyCount);
        Assert.True(Part<StageObjective>("killAll").isClear);
    }

    [Theory]
    [InlineData("lorry")]
    [InlineData("chopper")]
    public void TroopsAreSetDownAndGoForTheSquad(string carrier)
    {
        Part(carrier).SetActive(true);
        Eventually(() => Stage.listEnemy.Count == 3, 20);
        Assert.Equal(3, Stage.enemyCount);
        Eventually(() => Stage.listEnemy.TrueForAll(unit => unit.Position.X < 5));
    }

    [Theory]
    [InlineData(0, LegionType.Enemy)]
    [InlineData(1000, LegionType.Player)]
    public void PartisansTakeTheSideThatFriendshipGives(int friendship, LegionType side)
    {
        // Friendship and rate are set before the partisans are shown, so that the band is made
        // with them in force.
        Game.Profile.friendship = friendship;
        DataManager.instance.GetMacaDataByFriendship(friendship)!.rateGuerrilla = 100;
        Start("batch");
        Part("partisans").SetActive(true);
        // This is the spawner's own list, so the wait sees the men appear in it.
        var band = Part<SpawnObject>("band").listChild;
        Eventually(() => band.Count > 0);
        Assert.True(band[0].IsLegionType(side));
    }
}
