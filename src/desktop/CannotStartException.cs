namespace Trevost.Desktop;

/// <summary>Something that the player must put right before the game can run; the message says how, in one line.</summary>
sealed class CannotStartException(string message) : Exception(message);
