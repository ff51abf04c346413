namespace Trevost.Game;

/// <summary>A group of reminders, and how insistently they ask for attention where the system lets them.</summary>
public sealed record ReminderChannel(string Id, string Name, string Description)
{
    /// <summary>From 0 to 5.</summary>
    public int Importance { get; init; } = 3;
    public bool BreaksQuietHours { get; init; }
    public bool ShowsBadge { get; init; }
    public bool Lights { get; init; }
    public bool Vibrates { get; init; }
    public bool ShowsTextWhenLocked { get; init; }
}
