/*
 * Exercises what reaches outside the game: cloud saves, the score board, rewarded videos,
 * reminders, web links and the version check. The cloud and board tests simulate several computers
 * by opening sessions with separate data folders over one shared cloud folder, all below a scratch
 * directory that belongs to the single test. Requests are usually made through Answer, which runs
 * them and returns the text of the message box that follows. Where a service has to misbehave, the
 * test puts its own implementation in place with App.Provide before the call that uses it.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using Trevost.Desktop;
using Trevost.Lab;

namespace Trevost.Game.Tests;

public sealed class ServiceTests : IDisposable
{
    readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("trevost-services");

    /// <summary>
    /// Nothing here creates this folder. One test relies on its absence as proof that nothing was
    /// uploaded, and another puts a file at the same path.
    /// </summary>
    string Cloud => Path.Combine(scratch.FullName, "cloud");

    /// <summary>
    /// xUnit calls this after the test body, when the sessions declared with using have already
    /// been disposed.
    /// </summary>
    public void Dispose() => scratch.Delete(recursive: true);

    /// <summary>
    /// The name selects the data folder, so a new name means a computer without a profile, while
    /// the cloud folder is the same for each machine of the test.
    /// </summary>
    Session Machine(string name, string player = "Commander")
    {
        var settings = Settings.Load().With("cloudFolder", Cloud).With("playerName", player);
        return new Session(dataFolder: scratch.CreateSubdirectory(name).FullName, settings: settings).EnterLobby();
    }

    /// <summary>
    /// Waits for any box at all, so one still open from an earlier request would be returned at
    /// once as the answer. Dismiss it before asking again. The labels are joined by line breaks, so
    /// a caller can look for a phrase in any of them.
    /// </summary>
    static string Answer(Session game, Action request)
    {
        request();
        game.WaitUntil(() => game.Screens.canvasMessage.TopPanel != null, "a message box");
        return string.Join('\n', game.Screens.canvasMessage.TopPanel!.GetAllInChildren<Label>().Select(label => label.Text));
    }

    /// <summary>
    /// Saves from a machine that is closed again on return. The calendar is moved on before saving,
    /// so that the save carries the later time.
    /// </summary>
    void Upload(string machine, int gold, TimeSpan later = default)
    {
        using var game = Machine(machine);
        game.Calendar.Skip(later);
        game.Profile.gold = gold;
        Assert.Contains("Save Complete", Answer(game, game.Game.gameServiceManager.OkSaveToCloud));
    }

    static void Download(Session game)
    {
        var before = game.Game;
        Assert.Contains("Success", Answer(game, game.Game.gameServiceManager.OkLoadFromCloud));
        game.Press(Key.Escape);
        // The local variable is never reassigned. It can become equal to null only through the
        // object's own equality operator, once the restart has destroyed the old game, so this
        // waits for a new game and not for the old one's state.
        game.WaitUntil(() => before == null && game.Game.IsState(GameState.Title), "the restart");
    }

    [Fact]
    public void ACloudSaveLoadsOnAnotherMachineEvenWhenItsBoxIsClosedByTheBackKey()
    {
        Upload("home", gold: 4321);
        using var game = Machine("work");
        Download(game);
        Assert.Equal((4321, true), (game.Profile.gold, game.Game.IsUserSaveEnable));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void OfTwoCopiesThisMorningsBeatsYesterdayEvenings()
    {
        // This copy is written first but its calendar stands eleven hours ahead of the other's, 23
        // against 12. Choosing by the order of writing would give the wrong gold.
        Upload("morning", gold: 2, TimeSpan.FromHours(23));
        string copy = Assert.Single(Directory.GetFiles(Cloud));
        // Moved out of the cloud folder so that the next upload finds it empty and cannot replace
        // or build on this copy.
        File.Move(copy, Path.Combine(scratch.FullName, "aside"));
        Upload("evening", gold: 1, TimeSpan.FromHours(12));
        // Brought back under a second name, still ending in .save, so that the folder holds both
        // copies at once.
        File.Move(Path.Combine(scratch.FullName, "aside"), copy.Replace(".save", " (conflict).save"));

        using var game = Machine("third");
        Download(game);
        Assert.Equal(2, game.Profile.gold);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("empty")]
    [InlineData("truncated")]
    [InlineData("foreign")]
    [InlineData("not a profile")]
    public void ABadCloudCopyGetsItsMessageAndLeavesTheProfile(string damage)
    {
        Upload("home", gold: 1);
        string copy = Assert.Single(Directory.GetFiles(Cloud)), text = File.ReadAllText(copy);
        // Both "missing" and "empty" fall through to the empty text, and the first is deleted
        // afterwards. The "not a profile" case keeps everything before the Digest field and then
        // adds a digest really computed over an empty JSON object, so it is well-formed and fails
        // for another reason than the truncated one.
        File.WriteAllText(copy, damage switch
        {
            "truncated" => text[..(text.Length / 2)],
            "foreign" => """{"score": 3}""",
            "not a profile" => text[..text.IndexOf("\"Digest\"")]
                + $$""" "Digest": "{{Convert.ToBase64String(SHA256.HashData("{}"u8))}}", "Content": "e30=" }""",
            _ => "",
        });
        if (damage == "missing") File.Delete(copy);

        using var game = Machine("work");
        // Read once the session is in the lobby, so that anything written during start-up does not
        // count as a change made by the failed load.
        string stored = File.ReadAllText(Prefs.FilePath);
        Assert.Contains("Load Failed", Answer(game, game.Game.gameServiceManager.OkLoadFromCloud));
        Assert.Equal(stored, File.ReadAllText(Prefs.FilePath));
        // After the failure the game must still be able to save, and the waiting overlay must be
        // gone.
        Assert.Equal((true, false), (game.Game.IsUserSaveEnable, game.Screens.panelWaiting.ActiveSelf));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenFailsTheSaveAndLeavesTheProfile()
    {
        // A file at the folder's path makes the folder impossible to create, without depending on
        // permissions or on the platform.
        File.WriteAllText(Cloud, "a file stands where the folder should be");
        using var game = Machine("home");
        string stored = File.ReadAllText(Prefs.FilePath);
        Assert.Contains("Save Fail", Answer(game, game.Game.gameServiceManager.OkSaveToCloud));
        // Without this the next Answer would return the text of the save's box.
        game.Dismiss();
        Assert.Contains("Load Failed", Answer(game, game.Game.gameServiceManager.OkLoadFromCloud));

        Assert.Equal(stored, File.ReadAllText(Prefs.FilePath));
        Assert.Equal((true, false), (game.Game.IsUserSaveEnable, game.Screens.panelWaiting.ActiveSelf));
    }

    [Fact]
    public void ASaveWhoseSignInFailedAfterAFailedLoadDoesNotGoUpAtTheNextSignIn()
    {
        using var game = Machine("home");
        // The working service is kept so that it can be put back after the refusal.
        var (manager, service) = (game.Game.gameServiceManager, App.Service<IGameService>());
        Assert.Contains("Load Failed", Answer(game, manager.OkLoadFromCloud));
        game.Dismiss();

        // Replaced only after the failed load, so the save is the first request to meet the
        // refusal.
        App.Provide<IGameService>(new ClosedService(answers: true));
        Assert.Contains("Login Failed : closed", Answer(game, manager.OkSaveToCloud));
        Assert.False(game.Screens.panelWaiting.ActiveSelf);

        App.Provide(service);
        game.Wait(10);
        // An upload would have created the folder, so its absence shows that the refused save was
        // not kept and sent once sign-in worked again.
        Assert.False(Directory.Exists(Cloud));
    }

    [Fact]
    public void GivingUpOnTheSignInTakesTheOverlayAway()
    {
        using var game = Machine("home");
        var manager = game.Game.gameServiceManager;
        // With no answer ever coming, only the manager's own count of failures can end the wait.
        App.Provide<IGameService>(new ClosedService(answers: false));
        manager.OkLoadFromCloud();
        game.Wait(5);
        Assert.True(game.Screens.panelWaiting.ActiveSelf);

        // Raising the counter by hand brings the point of giving up close, instead of waiting
        // through the earlier attempts.
        Assert.Contains("Sign Fail", Answer(game, () => manager.signFailCount = 4));
        Assert.False(game.Screens.panelWaiting.ActiveSelf || manager.onLoading || manager.isCheckLogin);
    }

    [Theory]
    [InlineData("-5")]
    [InlineData("3155378976000000000")]
    [InlineData("99999999999999999999")]
    [InlineData("0")]
    public void ASaveTimeThatIsNoDateGivesWayToTheLastChange(string ticks)
    {
        // The number after the first underscore is the save time in ticks. The rows give a
        // negative value, one just past the largest DateTime, one too large for a long, and zero.
        // Each must yield the file's change time, while 3, 1, 2 and -3 are still read from the
        // rest of the text.
        var changed = new DateTime(2030, 1, 2);
        var summary = CloudSummary.Of(new SavedGame("copy", $"Saved at _{ticks}_3_1_2_-3", TimeSpan.Zero, changed));
        Assert.Equal(new CloudSummary(changed, 3, 1, 2, -3), summary);
    }

    [Fact]
    public void ByDefaultANewPlayerReachesTheLobbyWithNoRequestAndNoBox()
    {
        var requests = new RequestLog();
        // Subscribed before the session exists, so that requests made during start-up are counted
        // too.
        using var watch = DiagnosticListener.AllListeners.Subscribe(requests);
        using var game = new Session();
        game.Load("start");
        game.WaitUntil(() => game.Game != null && game.Game.IsState(GameState.Title), "the title");
        game.Game.OnLobby();
        game.Wait(3);

        Assert.Equal((GameState.Lobby, null, 0), (game.Game.gameState, game.Screens.canvasMessage.TopPanel, requests.Count));
        Assert.Empty(game.Errors);

        // The log does see a request when there is one.
        new Web().Fetch("http://127.0.0.1:1/", _ => { });
        // Nothing needs to listen on that port, because the event is raised when the request
        // starts. The wait is in real time, since the fetch does not depend on game steps.
        Assert.True(SpinWait.SpinUntil(() => requests.Count > 0, TimeSpan.FromSeconds(10)));
    }

    [Fact]
    public void TheBoardRanksEveryonesBestScore()
    {
        // Each score gets its own machine, such as machine-900, so the results can meet only in
        // the shared cloud folder.
        List<string> Report(string player, ulong points)
        {
            using var game = Machine($"machine-{points}", player);
            game.Profile.killPoint = points;
            game.Game.gameServiceManager.OnBtnRank();
            game.WaitUntil(() => game.IsShown("leaderboard"), "the board");
            return game.Find("leaderboard/content").GetAllInChildren<Label>().ConvertAll(label => label.Text);
        }

        Report("Ada", 900);
        // A name that would climb out of the folder if it were used as a file name. It must appear
        // on the board unchanged.
        Report("../Bo", 1500);
        // Ada's later 100 must not replace her 900, so she keeps second place.
        Assert.Equal(["1", "../Bo", "1,500", "2", "Ada", "900"], Report("Ada", 100));

        using var game = Machine("again", "Ada");
        game.Step(5);
        game.Screens.panelSetting.Open();
        game.WaitUntil(() => game.Screens.panelSetting.textRank.Text == "2", "her place in the commander's record");
    }

    [Theory]
    [InlineData(Language.English, "Commander")]
    [InlineData(Language.Korean, "지휘관")]
    public void APlayerWhoChoseNoNameIsCalledCommanderInThePlayersLanguage(Language language, string commander)
    {
        // Ada's session is closed before the next one opens, so her score has to come from the
        // cloud folder.
        using (var ada = Machine("ada", "Ada"))
        {
            ada.Profile.killPoint = 900;
            ada.Game.gameServiceManager.OnBtnRank();
            ada.WaitUntil(() => ada.IsShown("leaderboard"), "her board");
        }

        // The machine's default player name counts as no choice, so the board must show the word
        // for the chosen language instead.
        using var game = Machine("home").Speak(language);
        game.Profile.killPoint = 100;
        game.Game.gameServiceManager.OnBtnRank();
        game.WaitUntil(() => game.IsShown("leaderboard"), "the board");
        var rows = game.Find("leaderboard/content").GetAllInChildren<Label>();

        Assert.Equal(["1", "Ada", "900", "2", commander, "100"], rows.ConvertAll(label => label.Text));
        // The labels run rank, name, score for each row, so index 4 is the name in the second row,
        // the player's own.
        Assert.Equal(game.Find("leaderboard").Require<Leaderboard>().ownColor, rows[4].Color);
        game.Click("leaderboard/close");
        game.Screens.panelSetting.Open();
        game.WaitUntil(() => game.Screens.panelSetting.textRank.Text == "2", "his place in the commander's record");
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void AVideoPaysOnceAndOnlyWhenWatchedToTheEnd(bool isPrimary, bool watches)
    {
        using var game = Session.InLobby();
        // Starting from zero lets the division below count the rewards that were paid.
        game.Profile.countVolunteer = 0;
        VideoAdNetworkHelper.instance.isLoadedReward = !isPrimary;
        if (!isPrimary) AdNetworkHelper.instance.LoadRewardedAd();
        game.Screens.panelLobby.OnRunVolunteerAD();
        game.Wait(2);
        if (!watches) game.Click("reel/skip");

        // Long enough for an unskipped video to end. The integer division that follows ignores
        // stray arrivals: if a reward were 10, then 12 volunteers would give 1, 2 would give 0,
        // and a double payment would give 2.
        game.Wait(20);
        // A volunteer or two also turn up by themselves.
        Assert.Equal(watches ? 1 : 0, game.Profile.countVolunteer / CharacterManager.instance.addVolunteerCountByAD);
        // Normal speed must be back whether the video was watched or skipped.
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void ARewardReportedTwiceIsPaidOnce()
    {
        using var game = Session.InLobby();
        game.Profile.countVolunteer = 0;
        // Provided before the load, because the load is what fetches a video from the network.
        App.Provide<IAdNetwork>(new DoubleReportingNetwork());
        VideoAdNetworkHelper.instance.isLoadedReward = false;
        AdNetworkHelper.instance.LoadRewardedAd();
        // The loaded video arrives through a posted callback, so some steps must pass before it
        // can be shown.
        game.Step(2);

        Assert.True(AdNetworkHelper.instance.ShowRewardedAd(AdRunType.Recruit));
        game.Wait(1);
        Assert.Equal(CharacterManager.instance.addVolunteerCountByAD, game.Profile.countVolunteer);
    }

    [Fact]
    public void AReminderComesDueOnceADay()
    {
        using var game = Session.InLobby();
        var received = new List<int>();
        game.Reminders.Received += reminder => received.Add(reminder.Id);
        // The rounds fall at 2, 4, 4 and 76 hours. Reminder 101 arrives only twice in all, so the
        // gap of three days is not made up with one delivery for each day missed.
        foreach (int hours in (int[])[2, 2, 0, 72])
        {
            game.Calendar.Skip(TimeSpan.FromHours(hours));
            game.Reminders.RaiseDue();
        }
        Assert.Equal([101, 101, 102], received);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("calc.exe")]
    [InlineData("--help")]
    public void OnlyWebLinksAreOpened(string link) => Assert.Null(Web.AsWebLink(link));

    [Theory]
    [InlineData("200 OK", "Current Version</b>1.3.0 of the game, and more", false)]
    [InlineData("200 OK", "Current Version</b>1.4.0 of the game, and more", true)]
    [InlineData("200 OK", "Current Version>1.3", true)]
    [InlineData("500 Broken", "Sorry", true)]
    [InlineData(null, "", true)]
    public void TheVersionCheckShowsItsPanelUnlessThePageNamesThisBuild(string? status, string page, bool showsPanel)
    {
        // Port 0 lets the system choose a free port, which LocalEndpoint then supplies to the
        // address in the settings.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        var settings = Settings.Load().With("versionPage", $"http://{server.LocalEndpoint}/store");
        using var driver = new Driver(new HostOptions { Settings = settings });
        // The row without a status is never answered, so it gets a short patience and the others a
        // generous one.
        App.Provide<IWeb>(new Web(patience: TimeSpan.FromSeconds(status == null ? 0.5 : 30)));
        driver.Load("start");
        var checker = World.FindFirst<VersionChecker>()!;

        // Blocks until the game connects, so it must come after the load that starts the check.
        // With no status nobody accepts, and the request is left to time out.
        using var client = status == null ? null : server.AcceptSocket();
        client?.Receive(new byte[4096]);
        client?.Send(Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: {page.Length}\r\n\r\n{page}"));
        // The spin itself steps the driver, because the game would not otherwise move on to handle
        // the reply. It ends on either outcome, and the assertion then tells them apart.
        bool isAnswered = SpinWait.SpinUntil(() =>
        {
            driver.Step();
            return checker.newVersionAvailable.ActiveSelf || checker.runGame.isEndVersionCheck;
        }, TimeSpan.FromSeconds(30));

        Assert.Equal((true, showsPanel), (isAnswered, checker.newVersionAvailable.ActiveSelf));
    }
}
