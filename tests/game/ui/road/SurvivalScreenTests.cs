/*
 * Plays survival mode through its real screens: the choice of level in the lobby, the fight, the
 * shop between waves and the result. A test normally calls Enter, which opens the lobby at a level
 * and starts mission 1, then WinWave, which beats the foes until the game reaches WaveClear, and
 * then presses the buttons of the wave screen. Progress and gold are read from the shared profile,
 * while the gold of the run lies in the game manager.
 */
namespace Trevost.Game.Tests;

public sealed class SurvivalScreenTests : RoadTest
{
    PanelLobbySurvival Lobby => Screens.panelLobbySurvival;
    PanelWaveClear Wave => Screens.panelSurvival.panelWaveClear;

    int[] Levels => [.. Lobby.GetAllInChildren<UISurvivalLevel>().Select(entry => entry.Level)];

    /// <summary>
    /// The level goes into the profile before UpdateList, which builds the entries from it. A lobby
    /// left open by an earlier call is closed first, so one test can open it several times.
    /// </summary>
    void OpenLobby(int next)
    {
        if (Lobby.ActiveInScene) session.Click("panelLobbySurvival/close");
        Profile.nextSurvivalLevel = next;
        Lobby.UpdateList();
        session.Click("btnSurvival");
        session.Wait(0.3f);
    }

    void Enter(int level)
    {
        OpenLobby(level);
        session.StartMission(1);
        session.WaitUntil(() => session.IsShown("aniStart"), "the first wave");
    }

    void WinWave()
    {
        BeatWave(until: () => Game.IsState(GameState.WaveClear));
        session.Wait(0.5f);
    }

    /// <summary>
    /// Strikes on each check and not just once, so that foes who enter later in the wave fall too.
    /// The condition is read after the blows.
    /// </summary>
    void BeatWave(Func<bool> until) => session.WaitUntil(() =>
    {
        foreach (var foe in World.FindAll<Enemy>().Where(foe => !foe.IsDie())) foe.Damage(null, 1_000_000, foe.Position);
        return until();
    }, "the wave to be beaten", 180);

    [Fact]
    public void TheLobbyOffersEveryFifthLevelAndForgetsThemOnAReset()
    {
        OpenLobby(12);
        OpenLobby(23);
        // Level 23 gives 1, 6, 11, 16 and 21 and then 23 itself. The 12 of the first opening must
        // be gone, which shows that the list is rebuilt and not added to.
        Assert.Equal([1, 6, 11, 16, 21, 23], Levels);
        Assert.Equal(23, Lobby.SelectLevel);

        session.Click(Lobby.GetAllInChildren<UISurvivalLevel>()[2].Node);
        Assert.Equal(11, Lobby.SelectLevel);

        OpenLobby(1);
        Assert.Equal([1], Levels);
        Assert.Equal(1, Lobby.SelectLevel);
    }

    [Fact]
    public void AWonWaveOpensTheNextLevelAndTheShopTakesOnlyTheRunsGold()
    {
        Enter(6);
        WinWave();
        Assert.Equal(7, Profile.nextSurvivalLevel);

        var damage = Wave.shopItems[1];
        int price = damage.GetPrice(), bank = Profile.gold;
        // Twice the price pays for one purchase and leaves exactly the old price, which must not
        // be enough for the second.
        Game.stageGetGold = 2 * price;
        session.Click(damage.Node);
        Assert.Equal((1, price), (Profile.levelSurvivalDamage, Game.stageGetGold));

        session.Click(damage.Node);
        Assert.NotNull(Screens.canvasMessage.TopPanel);
        Assert.Equal((1, price, bank), (Profile.levelSurvivalDamage, Game.stageGetGold, Profile.gold));

        session.Dismiss().Click("panelWaveClear/next");
        // A second press right after the click must not skip a level: the next wave is 7, not 8.
        Wave.OnBtnNext();
        session.WaitUntil(() => Screens.panelSurvival.textStart.Text == "LEVEL 7", "the next wave");
        Assert.True(Game.IsState(GameState.Play));
    }

    [Fact]
    public void LeavingTheWindowAsTheWaveScreenOpensLeavesItsButtonsWithinReach()
    {
        Enter(6);
        // Stops in the short gap where the panel is already active but the state is still Play, so
        // that the focus is lost in between.
        BeatWave(until: () => Wave.ActiveSelf);
        Assert.True(Game.IsState(GameState.Play));

        Host.SetFocus(false);
        session.Step();
        Host.SetFocus(true);
        session.WaitUntil(() => Game.IsState(GameState.WaveClear), "the wave screen to open", 5);
        session.Wait(0.5f);

        Assert.False(session.IsShown("panelMap"));
        session.Dismiss().Click("panelWaveClear/next");
        session.WaitUntil(() => Screens.panelSurvival.textStart.Text == "LEVEL 7", "the next wave");
    }

    [Fact]
    public void WithdrawingFromAFullRunPaysItsBonusOnce()
    {
        Enter(1);
        Game.stageGetGold = 1_234;
        int bank = Profile.gold;
        WinWave();
        session.Click("panelWaveClear/quit");
        session.WaitUntil(() => Screens.panelResult.ActiveInScene, "the result");
        // Quitting again after the result has appeared must not pay again: the bank grows by 1,234
        // + 60 = 1,294 once.
        Wave.OnBtnQuit();
        session.Wait(3);

        Assert.Equal(bank + 1_234 + 60, Profile.gold);
        Assert.Equal("MISSION AREA - SECTOR52\nLEVEL 1 CLEAR\nLEVEL 2 ABORT.", Screens.panelResult.textSurvival.Text);
    }

    [Fact]
    public void TheHundredthWaveHasNoShopAndLeadsToTheResult()
    {
        Enter(KTDefine.MAX_SURVIVAL);
        WinWave();
        Assert.False(Wave.shopItems[0].ActiveInScene);

        ClickAndFade("panelWaveClear/next");
        // There is no level 101 to abort, so the text ends after the cleared line, unlike that of
        // a run left at level 1.
        Assert.Equal("MISSION AREA - SECTOR52\nLEVEL 100 CLEAR", Screens.panelResult.textSurvival.Text);
    }

    [Fact]
    public void AnAbandonedRunPassesTheBannerByItself()
    {
        Enter(1);
        Game.OnQuitMissionOK();
        session.Step();
        Assert.False(Screens.panelPlayEnd.btnRetry.ActiveInScene);

        session.WaitUntil(() => Screens.panelResult.ActiveInScene, "the result", 4);
        Assert.EndsWith("LEVEL 1 ABORT", Screens.panelResult.textSurvival.Text);
    }
}
