using Trevost.Game;

namespace Trevost.Desktop;

/// <summary>Gives the game our own layer in place of each outside service. None of them needs a network.</summary>
public static class DesktopServices
{
    /// <summary>Call after <see cref="Host.Start"/>. Reminders are shown only by whoever polls the result.</summary>
    public static Reminders Provide()
    {
        var reels = new ReelNetwork();
        var web = new Web();
        var reminders = new Reminders();
        string cloud = App.Setting("cloudFolder", Path.Combine(App.DataFolder, "cloud"));

        App.Provide<IAdNetwork>(reels);
        App.Provide<IVideoAdNetwork>(reels);
        App.Provide<IWeb>(web);
        App.Provide<IReviewPrompt>(new ReviewLink(web, App.Setting("reviewLink")));
        App.Provide<IGameService>(new FolderGameService(cloud, App.Setting("playerName", FolderGameService.DefaultPlayerName)));
        App.Provide<IReminderService>(reminders);
        return reminders;
    }
}
