/*
 * Holds the references to the screens and the shared helpers that the other parts of the class
 * build on. OnCreate publishes the instance and puts the screens into their starting visibility;
 * after that GoState and the button handlers change it. Show and Hide only switch nodes on or off,
 * so a panel that needs content also gets its own Open or InitPlay call. Handlers that change
 * screens behind a fade pass a method ending in Result to FadeTo, and that method does the actual
 * switch.
 */
namespace Trevost.Game;

/// <summary>The UI root: the registry of every screen, and the switchboard that shows the right ones for a game state.</summary>
public sealed partial class UIManager : GameWidget
{
    public static UIManager instance = null!;

    /// <summary>World units per reference pixel, and the reverse.</summary>
    public float uiScaleScreenToWorld = 0.01f, uiScaleWorldToScreen = 100f;

    /// <summary>Scale of the touch controls; 1 is their authored size.</summary>
    public float controlUISize = 1f;

    public CanvasMessage canvasMessage = null!;
    public Node canvasSystem = null!;
    public Node panelWaiting = null!;
    public FadeControl fadeControl = null!;

    public Node canvasTitle = null!;
    public Label textVersion = null!;
    public Button[] btnTitleEntries = [];
    public Button btnTitleSettings = null!;
    public UIToggle toggleTestStage = null!;
    public Toggle toggleTestEquip = null!, toggleTestMos = null!;

    public Node canvasStory = null!;
    public PanelStory panelStory = null!;
    public Node panelEndingText = null!;
    public PanelDialogue panelDialogue = null!;
    public PanelTutorial canvasTutorial = null!;

    public Node canvasLobbyBack = null!, canvasLobbyFront = null!;
    public PanelLobby panelLobby = null!;
    public PanelMissionMap panelMissionMap = null!;
    public PanelGear panelGear = null!;
    public PanelSetting panelSetting = null!;
    public PanelHero panelHero = null!;
    public PanelShop panelShop = null!;
    public PanelArmyBase panelArmyBase = null!;
    public PanelRecruit panelRecruit = null!;
    public PanelHospital panelHospital = null!;
    public PanelLobbySurvival panelLobbySurvival = null!;
    public PanelTopMoney panelTopMoney = null!;

    public Node canvasLoading = null!;
    public PanelLoading panelLoading = null!;

    public Node canvasPlay = null!;
    public PanelPlay panelPlay = null!;
    public Node panelPlayOver = null!, panelPlatoon = null!, panelPause = null!, panelBlockPlay = null!;
    public PanelPlayEnd panelPlayEnd = null!;
    public PanelResult panelResult = null!;
    public PanelBooty panelBooty = null!;
    public PanelStageObjective panelStageObjective = null!;
    public PanelMap panelMap = null!;
    public PanelSkill panelSkill = null!;
    public PanelFormation panelFormation = null!;
    public PanelSurvival panelSurvival = null!;
    public Slider sliderStamina = null!;
    public GameCursor searchPoint = null!;
    public Toggle toggleEnemySight = null!;

    /// <summary>Templates of the markers over a mine, vehicle or soldier being worked on, and their parent.</summary>
    public Node srcRemoveMine = null!, srcRepairVehicle = null!, srcReviveCharacter = null!, fieldUIParent = null!;

    /// <summary>The in-play tips that scripted events show by index.</summary>
    public Node[] panelTutorial = [];

    bool isDestroy;

    /// <summary>
    /// Usable only after OnCreate has set the instance.
    /// </summary>
    public static CanvasMessage Message => instance.canvasMessage;
    public bool IsDestroy => isDestroy;
    public float ControlUISize => controlUISize;

    public static UIManager Instance() => instance;

    protected override void OnCreate()
    {
        // Set first, because Instance() and Message have nothing to return until then.
        instance = this;

        // Everything is shown once, so that the screens are created and registered before the first state hides them.
        Show(canvasPlay, canvasLobbyBack, canvasLobbyFront, canvasSystem);
        Hide(panelWaiting, panelGear.Node);
        Show(panelPlay.Node, panelPlayOver, panelPlatoon);
        fadeControl.ActiveFalse();
        Hide(panelLobby, panelSetting, panelSurvival, panelMissionMap);
        HideLobbyPopups();
        // The squad templates are only copied from, never shown, yet their positions still anchor
        // the roster's layout.
        Hide(panelDialogue.Node, srcSquad, srcSquadder, btnVehicle.Node, btnSquadMerge.Node, panelMap.Node);
    }

    protected override void OnDestroy()
    {
        // The static instance is not cleared here, so IsDestroy is how a holder of the reference
        // learns that the UI root is gone.
        isDestroy = true;
        Log.Info("UI Manager Destroy");
    }

    public void OnPanelWaiting(bool isOn) => panelWaiting.SetActive(isOn);

    public void OnTutorial(int id) => canvasTutorial.Open(id);

    public void OnEnding() => FadeTo(OnEndingResult);

    public void OnEndingResult()
    {
        // The canvas has to be on before the story opens, as it may still be hidden from the
        // lobby.
        canvasStory.SetActive(true);
        panelStory.Open(TextCutData.Type.Ending);
    }

    public void ToggleBGM(Toggle toggle)
    {
        // The toggle means sound on, the flag means muted, so equal values disagree: on and muted
        // calls SetMuteBGM(false). When they already agree, nothing is set.
        if (Sounds.isMuteBGM == toggle.IsOn) Sounds.SetMuteBGM(!toggle.IsOn);
        panelSetting.UpdateMoniter();
    }

    public void ToggleSE(Toggle toggle)
    {
        // Same inverted comparison as for the music: toggle off while not muted calls
        // SetMuteSE(true).
        if (Sounds.isMuteSE == toggle.IsOn) Sounds.SetMuteSE(!toggle.IsOn);
        panelSetting.UpdateMoniter();
    }

    public void OnTestDialog(int id) => panelDialogue.Open(id, false, null);

    /// <summary>
    /// Differs from OnTestDialog only in passing true as the second argument.
    /// </summary>
    public void OnDialogueTest(int id) => panelDialogue.Open(id, true, null);

    public void OnTestDialogClear() => panelDialogue.Clear();

    public void OnBtnMissionClear()
    {
        // Opens the map directly, without the fade, so that it is already open when the next line
        // works on it. ActiveInScene is also false when a parent is hidden.
        if (!panelMissionMap.ActiveInScene) OnPanelMissionMapResult();
        panelMissionMap.OnMissionClearTest();
        Game.isUserSave = true;
    }

    /// <summary>
    /// Takes nodes only, so a screen component is passed as its Node.
    /// </summary>
    static void Show(params ReadOnlySpan<Node> nodes)
    {
        foreach (var node in nodes) node.SetActive(true);
    }

    static void Hide(params ReadOnlySpan<Node> nodes)
    {
        foreach (var node in nodes) node.SetActive(false);
    }

    /// <summary>
    /// Lets screens be listed without .Node. A list that mixes components with plain nodes must use
    /// the overload above, with .Node on the components.
    /// </summary>
    static void Hide(params ReadOnlySpan<Component> screens)
    {
        foreach (var screen in screens) screen.SetActive(false);
    }
}
