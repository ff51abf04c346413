namespace Trevost.Engine;

/// <summary>The widgets on show: laid out, listed back to front, drawn, and found under the pointer.</summary>
public static class Ui
{
    static readonly WidgetList OnScreen = new();
    static readonly WidgetList OnField = new();

    internal static List<WidgetList.Entry> Shown => OnScreen.Entries;

    /// <summary>The topmost widget that stops the mouse at a screen point.</summary>
    public static Node? WidgetAt(Vec2 screenPoint)
    {
        if (Shown.Count == 0 || !new Rect(0, 0, Screen.Width, Screen.Height).Contains(screenPoint)) return null;

        var point = Camera.Ui.ScreenToWorld(screenPoint).XY;
        for (var i = Shown.Count - 1; i >= 0; i--)
        {
            if (Shown[i].Blocks(point)) return Shown[i].Node;
        }
        return null;
    }

    /// <summary>Whether a widget is shown and enabled, with nothing drawn later covering its middle.</summary>
    public static bool IsReachable(Node widget)
    {
        if (widget == null || !widget.ActiveInScene) return false;

        var control = widget.Get<Control>();
        if (control != null && !control.IsUsable) return false;

        var middle = CentreOf(widget);
        for (var i = Shown.Count - 1; i >= 0; i--)
        {
            var entry = Shown[i];
            if (entry.Node == widget) return entry.TakesPointer;
            if (entry.Blocks(middle) && !entry.Node.IsUnder(widget)) return false;
        }
        return false;
    }

    /// <summary>Whether any of a node's own rectangle is on the screen: shown, not faded out and not scrolled away.</summary>
    public static bool IsOnShow(Node widget) => Shown.Exists(entry => entry.Node == widget && entry.IsVisible);

    /// <summary>Sends a widget down, up and click at once.</summary>
    public static void Click(Node widget) => Hotkeys.PressCentre(widget).Lift(click: true);

    public static Vec2 ScreenCentreOf(Node widget) => Camera.Ui.WorldToScreen(CentreOf(widget));

    /// <summary>Lays out every running canvas and lists its widgets.</summary>
    internal static void Refresh()
    {
        Canvas.FindRoots();
        OnScreen.Clear();
        for (var i = 0; i < Canvas.Roots.Count; i++)
        {
            var canvas = Canvas.Roots[i];
            UiLayout.Rebuild(canvas.Node);
            if (!canvas.World) OnScreen.Add(canvas);
        }
        OnScreen.Sort();
    }

    internal static void Draw(Painter painter) => OnScreen.Draw(painter);

    internal static void DrawOnField(Painter painter, Canvas canvas)
    {
        OnField.Clear();
        OnField.Add(canvas);
        OnField.Sort();
        OnField.Draw(painter);
    }

    static Vec2 CentreOf(Node widget)
    {
        var rect = widget.Get<UiRect>();
        return rect != null ? rect.WorldRect.Center : widget.Position.XY;
    }

    [OnSceneReset]
    static void ResetStatics() => OnScreen.Clear();
}
