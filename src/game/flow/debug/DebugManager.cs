namespace Trevost.Game;

/// <summary>The on-screen log of the test mode, which empties itself.</summary>
public sealed class DebugManager : Component
{
    public static DebugManager instance = null!;

    public Node panelLog = null!;
    public Label textLog = null!;
    public float delayClearLog = 5f;

    public static DebugManager Instance() => instance;

    protected override void OnCreate() => instance = this;

    public static void AddLog(string str)
    {
        if (instance == null) return;

        Log.Info(str);
        instance.textLog.Text += $"{str}\n";
        instance.CallLater(instance.ClearLog, instance.delayClearLog);
    }

    public void ClearLog() => textLog.Text = "";

    public void ToggleLog(Toggle toggle) => panelLog.SetActive(toggle.IsOn);

    /// <summary>Logs every label that the font cannot draw in full.</summary>
    public void OnBtnMissingFind()
    {
        foreach (var label in World.FindAll<Label>(includeHidden: true))
            if (label.MissingGlyphs != "") Log.Info($"{label.Name} has font ID {label.Node.Id} True");
    }
}
