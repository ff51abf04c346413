/*
 * Plays mission 1 through the inherited stage helpers, once to a win and once to a loss followed
 * by a restart. The constructor starts the mission afresh for each test. The steps keep the
 * script's order, since the dialogues and tips waited for are brought on by what was done just
 * before.
 */
namespace Trevost.Game.Tests.Stages;

public sealed class FirstMissionTests : StageTest
{
    public FirstMissionTests()
    {
        Game.StartMission(1, MosType.RIFLEMAN, MosType.RIFLEMAN);
        NoteNames();
    }

    void HearDialogue()
    {
        Eventually(() => Game.Screens.panelDialogue.ActiveInScene);
        Game.Dismiss();
    }

    [Fact]
    public void ItsScriptLeadsFromTheBeachToTheLighthouse()
    {
        var tips = Game.Screens.panelTutorial;
        HearDialogue();
        Eventually(() => tips[0]!.ActiveInScene);
        GoTo("fireTip");
        Eventually(() => tips[1]!.ActiveInScene);
        Rules.DieAllEnemies();

        GoTo("ashore");
        HearDialogue();
        Eventually(() => tips[2]!.ActiveInScene);
        Kill("gun");
        HearDialogue();
        Kill("tent");
        Kill("mast");
        HearDialogue();
        Eventually(() => Part<SpawnObject>("relief").createCount == 3);
        GoTo("signal");
        HearDialogue();
        // Enemies are killed again at each poll, so that men who arrive during the wait can't hold
        // up the win.
        Eventually(() =>
        {
            Rules.DieAllEnemies();
            return Rules.IsState(GameState.Clear);
        }, 50);
        Assert.NotEmpty(Stage.listAlly);
    }

    [Fact]
    public void ALostAttemptLeavesNothingToTheNext()
    {
        int enemies = Stage.enemyCount;
        HearDialogue();
        Kill("gun");
        // Copied first, so that the loop holds even if a death takes a soldier out of listPlayer.
        foreach (var soldier in Rules.listPlayer.ToList()) Kill(soldier);
        Eventually(() => Rules.IsState(GameState.Over), 30);

        Game.StartMission(1, MosType.RIFLEMAN);
        NoteNames();
        Assert.Equal(enemies, Stage.enemyCount);
        Assert.True(Part<MapObject>("gun").IsHPFull() && Part<StageObjective>("ashore").IsRunning);
    }
}
