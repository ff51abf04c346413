namespace Trevost.Engine;

/// <summary>The shape of the mouse pointer.</summary>
public enum CursorLook
{
    Arrow,
    Crosshair,
    Hidden,
}
