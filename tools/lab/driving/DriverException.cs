namespace Trevost.Lab;

/// <summary>A run could not be driven as asked: a widget was missing or covered, or a wait ran out.</summary>
public sealed class DriverException(string message) : Exception(message);
