namespace Trevost.Game;

/// <summary>The information and question boxes. Open boxes form a stack that the back key closes from the top.</summary>
public sealed class CanvasMessage : GameWidget
{
    /// <summary>The standing quit question.</summary>
    public PanelMessage panelQuit = null!;
    public Node srcMsgBoxOK = null!, srcMsgBoxOKCancel = null!;

    /// <summary>The open boxes, newest last.</summary>
    readonly List<Node> popupPanels = [];

    /// <summary>The box that takes the player's answer, if any is open.</summary>
    public Node? TopPanel
    {
        get
        {
            DropClosedPanels();
            return popupPanels.Count > 0 ? popupPanels[^1] : null;
        }
    }

    protected override void OnCreate()
    {
        panelQuit.SetActive(false);
        srcMsgBoxOK.SetActive(false);
        srcMsgBoxOKCancel.SetActive(false);
    }

    public void OnMessage(string title, string? msg, Action? eventOk = null) => OpenBox(srcMsgBoxOK, title, msg, eventOk, null);

    public void OnMessageQuestion(string title, string? msg, Action? eventOk, Action? eventCancel = null) =>
        OpenBox(srcMsgBoxOKCancel, title, msg, eventOk, eventCancel);

    /// <summary>Shows a standing box of the scene with new actions, outside the stack.</summary>
    public void OnMessageBoxFixed(PanelMessage panelMessage, Action? eventOk, Action? eventCancel)
    {
        ShowCanvas();
        panelMessage.SetActive(true);
        panelMessage.OnMessageFixed(eventOk, eventCancel);
    }

    /// <summary>The back key: closes the top box without running its action, or asks whether to quit.</summary>
    public void Back()
    {
        if (TopPanel != null) CloseTopPanel();
        else OnQuitPanel();
    }

    public void OnQuitPanel()
    {
        Ui.HideLobbyPopups();
        if (panelQuit.ActiveInScene) return;

        ShowCanvas();
        panelQuit.SetMessage(UiText(UiTexts.AskQuit));
        panelQuit.Node.MoveToLast();
        ActivePanel(panelQuit.Node);
    }

    public void ActivePanel(Node panelObject)
    {
        popupPanels.Add(panelObject);
        panelObject.SetActive(true);
        Sounds.SoundPopupOpen();
    }

    public void CloseTopPanel()
    {
        var top = TopPanel;
        if (top == null) return;

        popupPanels.RemoveAt(popupPanels.Count - 1);
        top.SetActive(false);
        Sounds.SoundPopupClose();
    }

    public void CloseTopPanel(Node panelObject)
    {
        if (TopPanel == panelObject) CloseTopPanel();
    }

    public void ClearPanel()
    {
        popupPanels.SetAllActive(false);
        popupPanels.Clear();
        Sounds.SoundPopupClose();
    }

    void OpenBox(Node template, string title, string? msg, Action? eventOk, Action? eventCancel)
    {
        ShowCanvas();
        var box = template.Copy(Node);
        ActivePanel(box);
        box.Require<PanelMessage>().OnMessage(title, msg, eventOk, eventCancel);
    }

    void ShowCanvas()
    {
        DropClosedPanels();
        SetActive(true);
    }

    /// <summary>A change of game state hides the whole canvas, and with it boxes that nobody answered.</summary>
    void DropClosedPanels()
    {
        for (int i = popupPanels.Count - 1; i >= 0; i--)
        {
            var panel = popupPanels[i];
            if (panel != null && panel.ActiveInScene) continue;

            panel.SetActiveIfAny(false);
            popupPanels.RemoveAt(i);
        }
    }
}
