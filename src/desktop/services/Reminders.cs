using Trevost.Game;

namespace Trevost.Desktop;

/// <summary>Keeps the reminders' schedule. They can come due only while the game runs.</summary>
public sealed class Reminders : IReminderService
{
    static readonly TimeSpan PollInterval = TimeSpan.FromSeconds(20);

    readonly HashSet<string> channels = [];
    readonly Dictionary<int, Reminder> scheduled = [];

    public event Action<Reminder>? Received;

    public Reminder? OpenedFrom => null;

    public void Register(ReminderChannel channel) => channels.Add(channel.Id);
    public void Schedule(Reminder reminder) => scheduled[reminder.Id] = reminder;
    public void Cancel(int id) => scheduled.Remove(id);

    /// <summary>Shows due reminders as notifications, where the desktop offers them, until the result is disposed.</summary>
    public IDisposable ShowOnDesktop()
    {
        if (OperatingSystem.IsLinux())
        {
            Received += due => Web.Launch("notify-send", "--app-name=Trevost", "--", due.Title, due.Text);
        }
        return new Timer(_ => App.Post(RaiseDue), null, PollInterval, PollInterval);
    }

    /// <summary>Raises each due reminder once, however many repeats a sleeping machine has missed.</summary>
    public void RaiseDue()
    {
        foreach (var due in scheduled.Values.Where(reminder => reminder.FirstTime <= Clock.Now).ToList())
        {
            double missed = Math.Floor((Clock.Now - due.FirstTime) / due.Repeat);
            Schedule(due with { FirstTime = due.FirstTime + due.Repeat * (missed + 1) });
            if (channels.Contains(due.Channel)) Received?.Invoke(due);
        }
    }
}
