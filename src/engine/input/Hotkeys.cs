/*
 * Turns key presses into virtual presses of the widgets bound to those keys. Input.Step calls Step
 * once the finger and pointer steps have run. Step first lifts held presses whose key is up, then
 * scans the shown widgets into Due, and only then presses what it chose. Held carries presses over
 * from frame to frame, while Due is rebuilt for each scan.
 */
namespace Trevost.Engine;

/// <summary>Gives each key pressed to the topmost widget in reach that is bound to it.</summary>
static class Hotkeys
{
    const int FirstFingerId = 100;

    static readonly List<(Key Key, Finger Finger)> Held = [];
    static readonly List<(Key Key, Node Widget, bool Hold)> Due = [];

    public static void Step()
    {
        // Runs backwards because RemoveAt shifts the later entries. Lifting a finger that
        // something else has already lifted does nothing.
        for (var i = Held.Count - 1; i >= 0; i--)
        {
            var (key, finger) = Held[i];
            if (Input.IsHeld(key) && finger.IsDown) continue;

            Held.RemoveAt(i);
            finger.Lift(click: true);
        }
        if (!Input.AnyPressed || InputField.IsTyping) return;

        // All are chosen before any acts, or one Escape would close a box and then the screen that it uncovers.
        Due.Clear();
        for (var i = Ui.Shown.Count - 1; i >= 0; i--) Consider(Ui.Shown[i].Node);
        foreach (var (key, widget, hold) in Due)
        {
            // An earlier press in this loop may have hidden the widget.
            if (!widget.ActiveInScene) continue;

            Input.Claim(key);
            var finger = PressCentre(widget, FirstFingerId + (int)key);
            if (hold) Held.Add((key, finger));
            else finger.Lift(click: true);
        }
    }

    public static Finger PressCentre(Node widget, int id = FirstFingerId)
    {
        var at = Ui.ScreenCentreOf(widget);
        var pointer = new PointerEvent { PointerId = id, Position = at, PressPosition = at, IsVirtual = true };
        return Finger.Press(widget, pointer, listed: false);
    }

    static void Consider(Node node)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Hotkey { IsRunning: true } hotkey) Consider(node, hotkey.Keys, hotkey.Hold);
            else if (node.Components[i] is Control control) Consider(node, control.Keys, hold: false);
        }
    }

    static void Consider(Node node, Key[] keys, bool hold)
    {
        foreach (var key in keys)
        {
            if (Input.WasPressed(key) && !IsTaken(key, node) && Ui.IsReachable(node)) Due.Add((key, node, hold));
        }
    }

    /// <summary>
    /// The scan starts at the last shown node, so the first taker of a key wins; a widget with two
    /// of its keys pressed at once is still pressed once.
    /// </summary>
    static bool IsTaken(Key key, Node node) => Due.Exists(due => due.Key == key || due.Widget == node);
}
