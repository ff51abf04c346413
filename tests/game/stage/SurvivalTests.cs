/*
 * Plays mission 1 in survival mode: the constructor sets the play type before it starts the
 * mission, and the tests then read the running stage through Waves. One test fights a wave through
 * to the next, while the other two look only at where the spawner may place enemies.
 */
namespace Trevost.Game.Tests.Stages;

public sealed class SurvivalTests : StageTest
{
    public SurvivalTests()
    {
        Rules.gameOption.playType = PlayType.Survival;
        Game.StartMission(1, MosType.RIFLEMAN);
    }

    StageSurvival Waves => Stage.survivalMode!;

    [Fact]
    public void AClearedWaveLeadsToTheNextWhoseRingFollowsThePlayer()
    {
        Assert.Contains(Game.ShownLabels(), label => label.Text == "LEVEL 1");
        Eventually(() => Waves.enemySpawns.IsOn);
        // The condition does the killing itself. It is polled until the wave counts as cleared, so
        // foes that appear between two polls die at the next one.
        Eventually(() =>
        {
            foreach (var foe in Stage.listEnemy.Present().Where(foe => !foe.IsDie())) Kill(foe);
            return Waves.clearLevel == 1;
        }, 60);

        Eventually(() => Rules.IsState(GameState.WaveClear));
        Game.Screens.panelSurvival.panelWaveClear.OnBtnNext();
        Eventually(() => Waves.currentLevel == 2 && Waves.enemySpawns.IsOn);
        GoTo(new Vec2(9, 1));
        Game.Wait(1.1f);
        var spawner = Waves.enemySpawns;
        // The list holds indexes into posStart, so each one is looked up there before its distance
        // to the leader's new place is measured.
        Assert.All(spawner.listEnableStartPos,
            spec => Assert.InRange(Vec2.Distance(spawner.posStart[spec].pos, Game.Leader.Position), 3.9f, 7.1f));
    }

    [Fact]
    public void EveryStartLeadsToTheSquad() =>
        Assert.All(Waves.enemySpawns.posStart, spec =>
        {
            Assert.True(Navigation.IsWalkable(spec.pos), $"{spec.pos}");
            Assert.Equal(PathStatus.Complete, Navigation.FindPath(spec.pos, Game.Leader.Position, 0, []));
        });

    [Fact]
    public void ARingWithNothingBeyondItAllowsEveryStart()
    {
        Waves.enemySpawns.InitSurvival(Vec2.Zero, 100, 200);
        Assert.Equal(Waves.enemySpawns.posStart.Length, Waves.enemySpawns.listEnableStartPos.Count);
    }
}
