/*
 * Passes a widget's down, drag, up and click on to signals; enter, exit and the two ends of a drag
 * keep the interface's empty defaults.
 */
namespace Trevost.Engine;

/// <summary>Lets content bind the pointer's doings on a widget to handlers.</summary>
public sealed class PointerEvents : Component, IPointerTarget
{
    public Signal<PointerEvent> onDown = new();
    public Signal<PointerEvent> onDrag = new();
    public Signal<PointerEvent> onUp = new();
    public Signal<PointerEvent> onClick = new();

    /// <summary>
    /// Finger reads this at the press: when true it looks for no scroll view, so onDrag is raised
    /// even inside one.
    /// </summary>
    [Authored] public bool KeepsDrag { get; set; }

    void IPointerTarget.OnPointerDown(PointerEvent pointer) => onDown.Raise(pointer);
    void IPointerTarget.OnPointerDrag(PointerEvent pointer) => onDrag.Raise(pointer);
    void IPointerTarget.OnPointerUp(PointerEvent pointer) => onUp.Raise(pointer);
    void IPointerTarget.OnPointerClick(PointerEvent pointer) => onClick.Raise(pointer);
}
