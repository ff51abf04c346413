namespace Trevost.Engine;

/// <summary>A component that hears the pointer on its node's widget, or on a descendant that has no target of its own.</summary>
public interface IPointerTarget
{
    /// <summary>Whether drags that start here stay here, even inside a scroll view.</summary>
    bool KeepsDrag => false;

    void OnPointerEnter(PointerEvent pointer) { }
    void OnPointerExit(PointerEvent pointer) { }
    void OnPointerDown(PointerEvent pointer) { }
    void OnPointerBeginDrag(PointerEvent pointer) { }
    void OnPointerDrag(PointerEvent pointer) { }
    void OnPointerEndDrag(PointerEvent pointer) { }
    void OnPointerUp(PointerEvent pointer) { }
    void OnPointerClick(PointerEvent pointer) { }
}
