namespace Trevost.Game;

/// <summary>The language codes kept in the profile. None and Unknown both mean that the player has not chosen yet.</summary>
public enum Language
{
    None,
    English = 10,
    Korean = 23,
    Unknown = 42,
}
