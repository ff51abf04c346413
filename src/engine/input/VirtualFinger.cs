namespace Trevost.Engine;

/// <summary>Lets a key or a mouse button press a chosen widget as a finger at the pointer would, wherever that is.</summary>
public sealed class VirtualFinger(int id)
{
    Finger? press;

    public bool IsDown => press is { IsDown: true };

    /// <summary>Sends the widget its down event. A press that is still going on is ended first, with its click.</summary>
    public void Press(Node widget, PointerButton button = PointerButton.Primary)
    {
        press?.Lift(click: true);
        var at = Input.PointerPosition;
        var pointer = new PointerEvent { PointerId = id, Position = at, PressPosition = at, Button = button, IsVirtual = true };
        press = Finger.Press(widget, pointer, listed: true);
    }

    /// <summary>Sends up and click; in the next frame if the press came in this one.</summary>
    public void Release() => press?.Release();

    /// <summary>Sends up, but no click.</summary>
    public void Cancel() => press?.Lift(click: false);
}
