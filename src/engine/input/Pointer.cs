/*
 * Drives hovering, the left button and the wheel from one hit test per frame. Input.Step runs it
 * after the live fingers have followed the pointer, so a new press gets its first move in a later
 * frame. Hovering is settled before pressing, so a target hears enter before down.
 */
namespace Trevost.Engine;

/// <summary>The mouse among the widgets: hovering, the left button as a finger, and the wheel.</summary>
static class Pointer
{
    public const int FingerId = 0;

    static Finger? press;
    static Node? hovered;

    public static void Step()
    {
        var at = Input.PointerPosition;
        var widget = Ui.WidgetAt(at);
        Hover(Finger.TargetOf(widget), at);

        if (Input.WasPressed(Key.MouseLeft))
        {
            InputField.BlurUnless(widget);
            var pointer = new PointerEvent { PointerId = FingerId, Position = at, PressPosition = at };
            if (widget != null) press = Finger.Press(widget, pointer, listed: true);
        }
        else if (!Input.IsHeld(Key.MouseLeft))
        {
            // Runs in each frame with the button up; Lift ignores a finger that is already lifted.
            press?.Lift(click: true);
        }

        if (Input.Wheel == 0 || widget == null) return;

        var scroller = widget.GetInParent<ScrollView>();
        if (scroller != null) scroller.Turn(Input.Wheel);
    }

    static void Hover(Node? target, Vec2 at)
    {
        if (target == hovered) return;

        // Either end may be null, over empty space, and Send then does nothing.
        var (left, pointer) = (hovered, new PointerEvent { Position = at });
        hovered = target;
        Finger.Send(left, pointer, static (listener, e) => listener.OnPointerExit(e));
        Finger.Send(target, pointer, static (listener, e) => listener.OnPointerEnter(e));
    }
}
