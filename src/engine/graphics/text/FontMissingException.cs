namespace Trevost.Engine;

/// <summary>No usable font was found; the message says what to do about it.</summary>
public sealed class FontMissingException(string message) : Exception(message);
