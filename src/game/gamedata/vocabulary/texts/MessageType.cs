namespace Trevost.Game;

/// <summary>The buttons of the message panel.</summary>
public enum MessageType
{
    None,
    OK,
    Cancel,
}
