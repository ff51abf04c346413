namespace Trevost.Game;

/// <summary>One message box. Its action runs after it has closed, so an action may open the next box.</summary>
public sealed class PanelMessage : Component
{
    public CanvasMessage canvasMessage = null!;
    public Label? textTitle, textMsg;

    /// <summary>Left unset by boxes whose buttons carry their own captions.</summary>
    public Label? textOk, textCancel;
    public MessageType typeOK, typeCancel;

    /// <summary>A standing box is shown again and again; any other is used once.</summary>
    public bool isFixed;

    Action? eventOk, eventCancel;
    bool isUsed;

    protected override void OnStart()
    {
        if (textOk != null) textOk.Text = KTGlobal.GetString(typeOK);
        if (textCancel != null) textCancel.Text = KTGlobal.GetString(typeCancel);
    }

    protected override void OnDisable()
    {
        if (isUsed && !isFixed) Close();
    }

    public void OnMessage(string title, string? msg, Action? eventOk = null, Action? eventCancel = null)
    {
        if (textTitle != null) textTitle.Text = title;
        SetMessage(msg);
        SetActions(eventOk, eventCancel);
    }

    public void SetMessage(string? msg)
    {
        if (textMsg != null) textMsg.Text = msg ?? "";
    }

    public void OnMessageFixed(Action? eventOk, Action? eventCancel)
    {
        SetActions(eventOk, eventCancel);
        isFixed = true;
    }

    public void OnOk() => Answer(eventOk);

    public void OnCancel() => Answer(eventCancel);

    public void Close() => Node.Destroy();

    void SetActions(Action? ok, Action? cancel)
    {
        eventOk = ok;
        eventCancel = cancel;
        isUsed = true;
    }

    void Answer(Action? action)
    {
        if (!isFixed) canvasMessage.CloseTopPanel(Node);
        else if (canvasMessage.TopPanel != null) canvasMessage.CloseTopPanel();
        else SetActive(false);

        action?.Invoke();
    }
}
