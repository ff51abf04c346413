namespace Trevost.Engine;

/// <summary>Which button stands behind a pointer event.</summary>
public enum PointerButton
{
    Primary,
    Secondary,
    Middle,
}
