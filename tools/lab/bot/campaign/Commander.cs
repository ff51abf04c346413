namespace Trevost.Lab;

/// <summary>
/// Finds the way between the battles, through the real screens. Like the <see cref="Bot"/> that fights them, it reads the
/// game's state but acts only with keys and mouse. Every errand begins and ends in the lobby.
/// </summary>
public sealed partial class Commander(Session game)
{
    const float PressInterval = 0.25f;
    const float PatienceSeconds = 180;

    GameManager Rules => game.Game;
    UIManager Screens => game.Screens;
    UserInfo Profile => game.Profile;
    static DataManager Tables => DataManager.instance;

    bool IsFading => Screens.fadeControl.ActiveInScene;

    bool IsInterrupted =>
        Screens.canvasMessage.TopPanel != null || Screens.panelDialogue.ActiveInScene || Screens.canvasTutorial.ActiveInScene;

    /// <summary>Goes on from the title, or from the end of a battle, through whatever lies before the lobby.</summary>
    public void GoToLobby() => PressOn(() => Rules.IsState(GameState.Lobby) && !IsFading && !IsInterrupted, "the lobby");

    /// <summary>Picks a mission on the map and stops at its loadout.</summary>
    public void Choose(int mission, DifficultyLevel difficulty = DifficultyLevel.Normal)
    {
        var map = Screens.panelMissionMap;
        Click("btnMissions");
        game.WaitUntil(() => !map.block.ActiveSelf, "the map to show the last victory");
        game.Step();
        if (Rules.gameOption.difficultyLevel != difficulty) Click($"difficulty-{(int)difficulty}");
        if (map.selectMissionID != mission)
        {
            Click("panelSelectMission/close");
            Click(map.GetMissionPointByMissionID(mission)!.Node);
        }
        Click("panelSelectMission/deploy");
    }

    /// <summary>Picks the furthest survival level that is open and stops at its loadout.</summary>
    public void ChooseSurvival()
    {
        Click("btnSurvival");
        Click("panelLobbySurvival/deploy");
    }

    /// <summary>Leaves the loadout for the field.</summary>
    public void Deploy()
    {
        game.Click("panelGear/btnNext");
        PressOn(() => Rules.mainStage != null, "the squad to land");
    }

    /// <summary>Waits for the mission's opening dialogue, and reads it through.</summary>
    public void HearBriefing()
    {
        game.WaitUntil(() => IsInterrupted, "the briefing");
        PressOn(() => Rules.IsState(GameState.Play) && !IsInterrupted, "the battle");
    }

    /// <summary>Closes the tactical map, which a game in the background opens by itself.</summary>
    public void CloseMap()
    {
        PressOn(() => !IsInterrupted, "the tactical map");
        Click("btnCloseMap");
    }

    /// <summary>Pays for another try at the banner of a defeat, which brings the fallen back. False without the gems.</summary>
    public bool TryRetry()
    {
        if (!Rules.IsState(GameState.Over) || Profile.gem < game.Stage.GetRetryGem()) return false;

        var banner = Screens.panelPlayEnd;
        game.WaitUntil(() => banner.textCount.ActiveInScene, "the banner's countdown");
        game.Press(Key.R);
        game.Wait(PressInterval);
        game.Click(banner.btnRetryGem.Node);
        game.WaitUntil(() => !Rules.HasMissionEnded, "the mission to begin again");
        return true;
    }

    /// <summary>Goes home from a battle by way of the banner, the result and the loot; one that still runs is given up.</summary>
    public void Return()
    {
        if (!Rules.HasMissionEnded && !Rules.IsState(GameState.Result))
        {
            PressOn(() => Rules.IsState(GameState.Play) && !IsInterrupted, "a moment to pause");
            game.Press(Key.P);
            Click("btnQuitMission");
        }
        GoToLobby();
    }

    void Click(string widget) => Click(game.Find(widget));

    /// <summary>Clicks, and hears out whatever that brings up.</summary>
    void Click(Node widget)
    {
        game.Click(widget);
        PressOn(() => !IsFading && !IsInterrupted, $"the screen after {widget.Name}");
    }

    /// <summary>Enter is the way on from every story, dialogue, box, tutorial and debriefing.</summary>
    void PressOn(Func<bool> isThere, string what)
    {
        var (lastPress, deadline) = (Time.UnscaledNow, Time.UnscaledNow + PatienceSeconds);
        for (game.Step(); !isThere(); game.Step())
        {
            if (Time.UnscaledNow > deadline) throw new DriverException($"No way on to {what}. {game.Errors.FirstOrDefault()}");
            if (IsFading || Time.UnscaledNow - lastPress < PressInterval) continue;

            game.Press(Key.Enter);
            lastPress = Time.UnscaledNow;
        }
    }
}
