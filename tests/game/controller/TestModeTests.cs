/*
 * Tests the tools for testers: the buttons in the lobby, the drawer shown during a mission and the
 * methods behind them. InitTestMode has to be called after TestModeOn is added or removed, so that
 * the screens follow the option. Tools are mostly clicked by node name, which ties these tests to
 * the numbering of the tools and switches.
 */
namespace Trevost.Game.Tests;

public sealed class TestModeTests : OnTheRange
{
    [Fact]
    public void TheTestButtonClearsAMissionFromTheLobby()
    {
        Screens.OnBtnMissionClear();

        Assert.Equal(1, Game.GetLastClearMissionID());
    }

    [Fact]
    public void TheTestButtonKillsEveryEnemyOfASurvivalWaveWithoutEndingTheRun()
    {
        Game.gameOption.SetPlayType(PlayType.Survival);
        game.StartMission(1, MosType.RIFLEMAN);
        // The condition dismisses whatever is open each time it is tried, so that no message holds
        // up the wave.
        game.WaitUntil(() => game.Dismiss().Stage.listEnemy.Count >= 3, "the first wave", 60);
        // The wave is copied because the stage's own list can lose enemies as they die.
        var wave = game.Stage.listEnemy.ToArray();

        Game.OnTestMissionClear();

        Assert.All(wave, enemy => Assert.True(enemy.IsDie()));
        Assert.False(Game.IsMissionDecided);
    }

    [Fact]
    public void TheToolsOfPlayAreThereOnlyInTestMode()
    {
        // The tools are first shown to be absent, then the option is turned on during the same
        // mission, so their appearance is due to the option alone.
        Game.gameOption.RemoveDebugOption(GameOption.DebugOption.TestModeOn);
        Screens.panelSetting.InitTestMode();
        DeployRiflemen(1);
        Assert.False(game.IsShown("toggleTests"));

        Game.gameOption.AddDebugOption(GameOption.DebugOption.TestModeOn);
        Screens.panelSetting.InitTestMode();
        game.Step();
        game.Click("toggleTests");
        game.Click("btnTestClear");

        Assert.Equal(GameState.Clear, Game.gameState);
    }

    [Fact]
    public void TheRosterToolsKeepToTheBunksAndSpareTheLastManUnlessAskedForSix()
    {
        var roster = game.Profile.listSquadderInfo;
        // Asking for 100 fills the roster only up to its capacity.
        Game.OnCreateUnit(100);
        Assert.Equal(PanelLobby.Capacity, roster.Count);

        Game.OnTempClearUnit();
        Game.OnCreateUnit(2);
        Game.OnBtnTempDieOne();
        Game.OnBtnTempDieOne();
        // Of two men the first call takes one and the second spares the last. OnBtnTempDieSix then
        // takes him too, which leaves 0 on the roster and 2 in hospital.
        Assert.Single(roster);
        Game.OnBtnTempDieSix();

        Assert.Equal((0, 2), (roster.Count, game.Profile.listHospitalUnit.Count));
    }

    [Fact]
    public void TheDrawersSwitchesWorkAndTheFrameRateIsTheWindows()
    {
        Game.gameOption.AddDebugOption(GameOption.DebugOption.TestModeOn);
        Screens.panelSetting.InitTestMode();
        DeployRiflemen(1);
        game.Spawn<Enemy>("enemies/rifleman", Vec2.Right * 8);
        game.Click("toggleTests");
        string[] tools = ["btnFrameDetail", "btnReset", "btnMissingFind", .. Enumerable.Range(0, 5).Select(i => $"switch-{i}")];
        foreach (string tool in tools) game.Click($"drawer/{tool}");

        // After this damage the leader must still be at full health, which shows that the switches
        // clicked above took effect.
        game.Leader.Damage(null, 50, game.Leader.Position);
        // A picture time of 1/25 second must read as 25 frames per second. The value is static, so
        // it is put back to 1/60 after the wait.
        Screen.PictureSeconds = 1f / 25;
        game.Wait(2);
        Screen.PictureSeconds = 1f / 60;

        Assert.True(game.Leader.IsHPFull());
        Assert.Empty(game.Stage.listEnemy);
        Assert.True(game.IsShown("panelLog"));
        Assert.StartsWith("FPS : 25\n", game.Read("textFPS"));
    }

    [Fact]
    public void ASwitchFlippedInTheLobbyShowsAsTickedInTheMissionsDrawer()
    {
        var options = Game.gameOption;
        options.AddDebugOption(GameOption.DebugOption.TestModeOn);
        Screens.panelSetting.InitTestMode();
        // The clicks follow the player's route through the settings to the switch and out again;
        // each panel gets 0.2 seconds to settle before the next.
        foreach (string widget in new[] { "btnSettings", "testTools", "panelTest/switch-3", "panelTest/close" })
        {
            game.Click(widget);
            game.Wait(0.2f);
        }
        Assert.False(options.isDamageP);
        game.Press(Key.Escape);
        game.Wait(0.3f);

        DeployRiflemen(1);
        game.Click("toggleTests");
        // Switch 2 in the drawer and switch 3 in the lobby's panel act on the same option. The
        // toggle is the reverse of isDamageP: ticked means that the squad takes no damage.
        var squadUnhurt = game.Find("drawer/switch-2").Require<Toggle>();
        Assert.True(squadUnhurt.IsOn);

        game.Click(squadUnhurt.Node);
        Assert.Equal((false, true), (squadUnhurt.IsOn, options.isDamageP));
    }

    [Fact]
    public void TheLobbysToolsRunEveryTrialAndFlipTheFrameSwitches()
    {
        var lines = new List<string>();
        void Note(LogLevel level, string line) => lines.Add(line);
        var options = Game.gameOption;
        options.AddDebugOption(GameOption.DebugOption.TestModeOn);
        Screens.panelSetting.InitTestMode();
        game.Click("btnSettings");
        game.Wait(0.2f);
        game.Click("testTools");

        Log.Written += Note;
        try
        {
            // Enumerable.Range takes a start and a count, so this clicks tools 13 to 17.
            foreach (int tool in Enumerable.Range(13, 5)) game.Click($"panelTest/tool-{tool}");
        }
        finally
        {
            // The event is static, so the handler is removed even if a click throws; otherwise it
            // would go on collecting lines from later tests.
            Log.Written -= Note;
        }
        foreach (string said in new[] { "Test Checker", "OnTestFuntion", "List Capacity Time2 : ", "Test Random Mos pre : ", "r aver 3 : " })
            Assert.Contains(lines, line => line.Contains(said));

        game.Click("panelTest/switch-5");
        game.Click("panelTest/switch-6");
        Assert.Equal((true, true), (options.isLowFrameTest, options.isFrameNav));

        // A local function counts afresh at each call, as the bubbles come and go between the
        // checks.
        int Bubbles() => Screens.panelDialogue.GetAllInChildren<UIDialogueItem>().Count;
        game.Click("panelTest/tool-12");
        game.Step();
        Assert.True(Bubbles() > 0);
        game.Click("dialogueTests");
        game.Step();
        Assert.Equal(0, Bubbles());
        Assert.True(Screens.panelDialogue.ActiveSelf);
    }

    [Fact]
    public void TheDrawerPicksAVehiclesWeaponToggle()
    {
        Game.gameOption.AddDebugOption(GameOption.DebugOption.TestModeOn);
        Screens.panelSetting.InitTestMode();
        DeployRiflemen(1);
        game.Board("vehicles/tank");
        game.Click("toggleTests");
        game.Click("drawer/weapon-1");

        // Picking weapon 1 must also leave the other two toggles off.
        Assert.Equal([false, true, false], Screens.uiVehicleWeapons.Select(weapon => weapon.toggle.IsOn));
    }

    [Fact]
    public void ThePointSharingTrialStartsEveryStatAtOneToFifteen()
    {
        var seen = new SortedSet<int>();
        // The shares are random, so 500 draws are pooled. The set must equal 1 to 15 exactly: a
        // value outside fails the test, and so does one that never turns up.
        for (int i = 0; i < 500; i++) seen.UnionWith(Experiments.FirstShares());

        Assert.Equal(Enumerable.Range(1, 15), seen);
    }
}
