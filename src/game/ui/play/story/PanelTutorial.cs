/*
 * Steps through one screen's callouts on a canvas shared with the play manual. Opening a tutorial
 * selects it, loads its texts for the current language and shows page 0. OnNext then advances the
 * shared page index until callouts or texts run out, which closes the canvas.
 */
namespace Trevost.Game;

/// <summary>The tutorial canvas: the callouts that introduce a screen once, and the play manual.</summary>
public sealed partial class PanelTutorial : GameWidget
{
    public enum TutorialType { None, Lobby, Play }

    const string NoPages = "튜토리얼 정보가 없습니다.";

    public Node panelLobbyTutorial = null!;

    /// <summary>One for each tutorial id.</summary>
    public UITutorial[] lobbyTutorials = [];

    [RunTime] public TutorialType tutorialType;

    UITutorial? selectLobbyTutorial;
    IReadOnlyList<string> pageTexts = [];
    int currentLobbyTutorialIndex;

    protected override void OnCreate()
    {
        panelLobbyTutorial.SetActive(false);
        panelPlayTutorial.SetActive(false);
        foreach (var tutorial in lobbyTutorials) tutorial.SetActive(false);
        foreach (var line in textPlayTutorials) line.SetHolderActive(false);
    }

    /// <summary>
    /// An unknown id finds null, which hides the previous tutorial and opens nothing.
    /// </summary>
    public void Open(int id) => Open(Array.Find(lobbyTutorials, tutorial => tutorial.ID == id));

    public void Open(UITutorial? tutorial)
    {
        tutorialType = TutorialType.Lobby;
        // Hidden before the selection is replaced, since afterwards nothing here refers to the old
        // callout.
        selectLobbyTutorial.SetActiveIfAny(false);
        selectLobbyTutorial = tutorial;
        RunLobbyTutorial();
    }

    public void RunLobbyTutorial()
    {
        if (selectLobbyTutorial == null) return;

        ShowPart(panelLobbyTutorial);
        pageTexts = Tables.GetTextTutorialData(selectLobbyTutorial.ID)?.listMessage[Options.langType].list ?? [];
        currentLobbyTutorialIndex = 0;
        selectLobbyTutorial.Init(pageTexts.Count > 0 ? pageTexts[0] : NoPages);
    }

    /// <summary>
    /// Activates the canvas and exactly one of its two parts, so lobby callouts and manual never
    /// overlap.
    /// </summary>
    void ShowPart(Node part)
    {
        SetActive(true);
        panelLobbyTutorial.SetActive(part == panelLobbyTutorial);
        panelPlayTutorial.SetActive(part == panelPlayTutorial);
    }

    public void OnNext()
    {
        int page = ++currentLobbyTutorialIndex;
        // A page needs both a callout and a text: with three elements and two texts, the second
        // call reaches page 2 and closes.
        if (selectLobbyTutorial != null && page < selectLobbyTutorial.elements.Length && page < pageTexts.Count)
            selectLobbyTutorial.NextActive(page, pageTexts[page]);
        else
            OnSkip();
    }

    /// <summary>Closes the canvas, whichever part it shows.</summary>
    public void OnSkip()
    {
        SetActive(false);
        panelLobbyTutorial.SetActive(false);
    }
}
