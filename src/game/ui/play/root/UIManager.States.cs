/*
 * Maps each game state to the screens it shows and hides, through GoState and one Show method for
 * each larger state. Each branch hides what earlier states may have left open, because no state
 * cleans up after itself on leaving. A screen added to one state must therefore also be hidden in
 * the states that can follow it. States without a case leave the screens as they are.
 */
namespace Trevost.Game;

public sealed partial class UIManager
{
    const int LobbyTutorial = 101;

    /// <summary>Shows the screens of a state. The controller calls it before its own entry work.</summary>
    public void GoState(GameState newState)
    {
        switch (newState)
        {
            case GameState.Title: ShowTitle(); break;
            case GameState.Intro: ShowIntro(); break;
            case GameState.Lobby: ShowLobby(); break;
            case GameState.MissionLoading: ShowLoading(); break;
            case GameState.InitStage: Show(panelWaiting); break;
            case GameState.Play: ShowPlay(); break;
            case GameState.Pause: Show(panelPause); break;
            case GameState.Over:
                Hide(panelMap);
                // Survival ends through its own panel; other play types get the common end panel
                // with a failure.
                if (Options.IsPlayType(PlayType.Survival)) panelSurvival.WaveOver();
                else panelPlayEnd.Open(PlayEndType.Fail);
                break;
            case GameState.Clear:
                Hide(canvasLoading);
                panelPlayEnd.Open(PlayEndType.Success);
                break;
            case GameState.Abort:
                // Abort can follow Pause, whose panel would otherwise stay over the result.
                Hide(panelMap.Node, panelPause);
                panelPlayEnd.Open(PlayEndType.Abort);
                break;
        }
    }

    void ShowTitle()
    {
        Show(canvasTitle);
        Hide(canvasStory, canvasTutorial.Node, panelWaiting);
        fadeControl.FadeIn();
        Hide(canvasLobbyBack, canvasLobbyFront, canvasMessage.Node, canvasPlay, canvasLoading);
        panelSetting.InitTestMode();
        ShowTestSwitches();
        textVersion.Text = $"V {App.Version}";
    }

    /// <summary>After a failed start nothing can be played. The settings stay open while they could restore a backup.</summary>
    public void LockTitle(bool canRestore)
    {
        foreach (var button in btnTitleEntries) button.Interactable = false;
        // Set after the loop, so that it decides even if the settings button is also among the
        // entries.
        btnTitleSettings.Interactable = canRestore;
    }

    void ShowTestSwitches()
    {
        // Without a test stage the switches keep whatever they show; there is no name to put on
        // them.
        if (Game.testStage == null) return;

        toggleTestStage.SetText("Test Mission : " + Game.testStage.Name);
        toggleTestStage.SetOn(Options.IsDebugOption(GameOption.DebugOption.RunTestStage));
        toggleTestMos.IsOn = Options.IsDebugOption(GameOption.DebugOption.OpenAllMos);
        toggleTestEquip.IsOn = Options.IsDebugOption(GameOption.DebugOption.OpenAllItem);
    }

    void ShowIntro()
    {
        Hide(canvasTitle);
        Show(canvasStory);
        panelStory.Open(TextCutData.Type.Intro);
        Hide(panelWaiting);
    }

    void ShowLobby()
    {
        Hide(panelWaiting, canvasStory, panelStory.Node, canvasTutorial.Node, canvasMessage.Node, canvasTitle);
        Show(canvasLobbyBack, canvasLobbyFront, panelLobby.Node);
        Hide(panelEndingText, canvasLoading, canvasPlay);
        Hide(panelMissionMap, panelGear, panelSetting, panelHero, panelShop, panelArmyBase, panelDialogue);
        HideLobbyPopups();

        // The mission map hides the money bar, so the lobby has to bring it back.
        panelTopMoney.SetActive(true);
        panelTopMoney.SetPosition(0);
        panelTopMoney.UpdateUI();
        panelStageObjective.ClearObjective();
        panelTutorial.SetAllActive(false);
        UpdateNotice();
        // Runs last: canvasTutorial is hidden at the top of this method, so a tutorial opened
        // earlier would vanish again.
        Game.OnTutorial(LobbyTutorial, FlagTutorial.Lobby);
    }

    void ShowLoading()
    {
        Hide(panelWaiting, canvasLobbyBack, canvasLobbyFront);
        Show(canvasLoading);
        // The canvas is shown before the panel opens with the selected stage's id.
        panelLoading.OpenMissionLoading(Game.GetSelectStageID());
    }

    /// <summary>
    /// Runs in full on each entry into Play, also from Pause, so the selection is dropped and both
    /// InitPlay calls are repeated then.
    /// </summary>
    void ShowPlay()
    {
        Hide(panelWaiting);
        ClearSelectSquad();
        Hide(canvasLobbyBack, canvasLobbyFront, canvasLoading);
        Show(canvasPlay, panelPlatoon);
        Hide(panelGear.panelUnitProfile);
        Show(panelPlay.Node);
        panelPlay.OnCharacterMode();
        panelSkill.SetActiveObject(false);
        Show(panelPlayOver);
        Hide(panelPause);
        Hide(panelPlayEnd, panelResult, panelFormation, panelBooty, panelMap);
        panelPlay.InitPlay();
        panelSkill.InitPlay();
        // Lifted last, once the play and skill panels have been initialised.
        Hide(panelBlockPlay);
    }
}
