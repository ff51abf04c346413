namespace Trevost.Game;

/// <summary>A repeating notification. Its times are local.</summary>
public sealed record Reminder(
    int Id, string Channel, string Title, string Text, string SmallIcon, string LargeIcon, DateTime FirstTime, TimeSpan Repeat);
