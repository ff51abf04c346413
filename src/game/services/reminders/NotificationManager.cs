/*
 * Schedules two reminders that repeat daily, at 12:01 and 18:01 local time. On start it registers
 * the channel and, unless the player's OffPush setting is on, runs NotificationRun, which can be
 * called again to replace both. Schedule picks the text and the first time, and ClearNotification
 * cancels by the same two ids.
 */
namespace Trevost.Game;

/// <summary>Keeps the two daily reminders scheduled, unless the player has switched them off.</summary>
public sealed class NotificationManager : Component
{
    const int LinesText = 4001, TitleText = 4002;
    const string SmallIcon = "notify_icon_small", LargeIcon = "notify_icon_big";

    static readonly TimeSpan Noon = new(12, 1, 0), Evening = new(18, 1, 0), Day = TimeSpan.FromDays(1);
    static readonly ReminderChannel Channel = new("default_channel", "Default Channel", "Generic notifications")
    {
        Lights = true,
        Vibrates = true,
    };

    /// <summary>
    /// The ids must differ, since scheduling replaces a reminder with the same id.
    /// </summary>
    public int noti_id_1 = 101;
    public int noti_id_2 = 102;

    static IReminderService Service => App.Service<IReminderService>();

    protected override void OnStart()
    {
        // Comes first, as each reminder names this channel by its id.
        Service.Register(Channel);
        Log.Info("Start Notification Manager");
        if (!GameManager.instance.IsUserSetting(FlagSetting.OffPush)) NotificationRun();
    }

    public void OnNotification() => NotificationRun();

    /// <summary>Replaces both reminders, each with a line drawn afresh in the player's language.</summary>
    public void NotificationRun()
    {
        Schedule(noti_id_1, Noon);
        Schedule(noti_id_2, Evening);

        // The service outlives the scene, and must not collect a listener for every run.
        Service.Received -= LogReceived;
        Service.Received += LogReceived;
        if (Service.OpenedFrom != null) Log.Info("App was opened with notification!");
        Log.Info($"Noti ID : {noti_id_1}");
    }

    public void ClearNotification()
    {
        Service.Cancel(noti_id_1);
        Service.Cancel(noti_id_2);
    }

    static void Schedule(int id, TimeSpan timeOfDay)
    {
        var tables = DataManager.instance;
        // One text holds the lines, parted by '|'; Split gives at least one piece, so the draw has
        // something to pick.
        var lines = tables.GetTextUI(LinesText).Split('|');
        var line = lines[Rng.Range(0, lines.Length)];
        var now = Clock.Now;
        var first = now.Date + timeOfDay;
        // At 13:00 the noon reminder first comes tomorrow at 12:01; at 09:00 it comes today.
        if (now > first) first += Day;

        Service.Cancel(id);
        Service.Schedule(new Reminder(id, Channel.Id, tables.GetTextUI(TitleText), line, SmallIcon, LargeIcon, first, Day));
    }

    static void LogReceived(Reminder reminder) =>
        Log.Info($"Notification received : {reminder.Id}, {reminder.Title}, {reminder.Text}, {reminder.Channel}");
}
