namespace Trevost.Game;

/// <summary>How a request about a saved game ended. The player is shown the name of a failure.</summary>
public enum CloudStatus
{
    Success,
    NotSignedIn,
    Unreachable,
    Damaged,
}
