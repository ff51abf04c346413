namespace Trevost.Game;

/// <summary>Shows notifications outside the game at set times.</summary>
public interface IReminderService
{
    /// <summary>A reminder has come due while the game runs.</summary>
    event Action<Reminder>? Received;

    /// <summary>The reminder that the player opened the game from, if he did.</summary>
    Reminder? OpenedFrom { get; }

    void Register(ReminderChannel channel);

    /// <summary>Schedules a reminder, in place of any with the same id.</summary>
    void Schedule(Reminder reminder);

    void Cancel(int id);
}
