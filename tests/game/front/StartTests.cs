/*
 * Follows a player from the version check through the title and the story into the lobby, and
 * covers starts where the tables, the profile store or the backups are damaged. Tests of the start
 * scene or of a damaged store load the scene through a Driver, while the others take a Session
 * that already stands at the title. Where several runs share one data folder, each session is
 * disposed before the next one opens, and the folder is deleted at the end even if a check fails.
 */
namespace Trevost.Game.Tests;

/// <summary>From the start scene through the title and the intro to the lobby.</summary>
public sealed class StartTests
{
    /// <summary>
    /// Fetch only keeps the callback, so the web stays silent until the test calls Answer. Answer
    /// is null until the game has fetched, so the scene has to be loaded first.
    /// </summary>
    sealed class SlowWeb : IWeb
    {
        public Action<string?> Answer = null!;
        public readonly List<string> Opened = [];

        public void Fetch(string url, Action<string?> onAnswer) => Answer = onAnswer;

        public void Open(string url) => Opened.Add(url);
    }

    static Driver Start(SlowWeb web)
    {
        var game = new Driver(new HostOptions { Settings = Settings.Load().With("storeLink", "https://store.test/trevost") });
        // The web is provided after the driver exists but before the scene loads, so that the
        // scene's version check already goes to it.
        App.Provide<IWeb>(web);
        return game.Load("start");
    }

    /// <summary>
    /// With 0 seconds the answer comes before the animation has ended, so half a second later the
    /// bar is still empty. With 5 seconds the animation is long over and the answer alone sets the
    /// bar going.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(5f)]
    public void TheGameLoadsBehindAFullBarOnceTheAnimationAndTheVersionCheckHaveBothEnded(float secondsToAnswer)
    {
        var web = new SlowWeb();
        using var game = Start(web);
        var bar = World.FindFirst<LoadManager>()!.progressBar;
        game.Wait(secondsToAnswer);
        Assert.Equal(0, bar.FillAmount);

        web.Answer(VersionPage.Announcing(App.Version));
        game.Wait(0.5f);
        Assert.Equal(secondsToAnswer > 0, bar.FillAmount > 0);

        game.WaitUntil(() => game.IsShown("canvasTitle"), "the title", mostSeconds: 3);
        Assert.Equal(1, bar.FillAmount);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// No page, a page without the version and one without the closing tag all leave the new
    /// version blank. In the last row only "9.9.9-" is kept of the text after the tag. In all four
    /// cases the game goes on only when the player chooses to.
    /// </summary>
    [Theory]
    [InlineData(null, "")]
    [InlineData("<html>Not found</html>", "")]
    [InlineData("Current Version>9.9.9", "")]
    [InlineData("<b>Current Version</b>9.9.9-beta and more</html>", "9.9.9-")]
    public void AnotherOrAnUnreadVersionWaitsForThePlayer(string? page, string shown)
    {
        var web = new SlowWeb();
        using var game = Start(web);
        web.Answer(page);
        game.Wait(3);
        Assert.Equal($"Current Ver {App.Version}  - New Ver {shown}", game.Read("textVersion"));

        game.Click("update");
        Assert.Equal(["https://store.test/trevost"], web.Opened);

        game.Click("later");
        game.WaitUntil(() => World.SceneName == "main", "the main scene");
    }

    [Fact]
    public void ANewPlayerIsToldTheStoryAndAReturningOneIsNot()
    {
        using var game = new Session();
        game.Press(Key.Enter);
        game.WaitForFade();

        var story = game.Screens.panelStory;
        var pictures = new List<string>();
        // One pass is one cut of the story. After a second its text is still being typed, so the
        // first Space completes it and the second moves on.
        while (!story.IsEndStory)
        {
            game.Wait(1);
            pictures.Add(story.imgMain.Sprite!.Name);
            string typed = story.textStory.Text;
            game.Press(Key.Space);
            Assert.StartsWith(typed, story.textStory.Text);
            Assert.EndsWith(".", story.textStory.Text);

            // The second tap falls into the fade and must not cost a cut.
            game.Press(Key.Space);
            game.Press(Key.Space);
        }
        game.WaitForFade();
        // Four pictures, one per pass and in order, show that the extra tap has skipped no cut.
        Assert.Equal([.. Enumerable.Range(1, 4).Select(cut => $"sprites/story/intro-{cut}")], pictures);
        Assert.True(game.Game.IsState(GameState.Lobby));

        // The same profile starts again from the title, and a single fade must now lead to the
        // lobby without the story.
        game.Load("main");
        game.WaitForFade();
        game.Click("canvasTitle/start");
        game.WaitForFade();
        Assert.True(game.Game.IsState(GameState.Lobby));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void TablesThatCannotBeReadGiveAnErrorBoxThatCanBeClosed()
    {
        // With another pass phrase the packed tables cannot be opened.
        using var game = new Session(settings: Settings.Load().With("store.passPhrase", "not the one they were packed with"));

        Assert.Equal("Error", game.Read("canvasMessage/textTitle"));
        Assert.StartsWith("Data Load Error", game.Read("canvasMessage/textMsg"));
        // Saving has to be off, since a game without its tables must not write over the player's
        // profile.
        Assert.False(game.Game.isUserSaveEnable);

        game.Wait(0.3f);
        game.Click("canvasMessage/ok");
        Assert.Null(game.Screens.canvasMessage.TopPanel);
        game.Step();
        Assert.Equal(["quit"], game.Find("canvasTitle/menu").Children.Where(Ui.IsReachable).Select(entry => entry.Name));
    }

    [Theory]
    [InlineData(false, "The saved game cannot be read")]
    [InlineData(true, "저장된 게임을 읽을 수 없습니다")]
    public void ADamagedStoreIsExplainedInThePlayersLanguageLeftAsItIsAndOkClosesTheGame(bool isKoreanDevice, string opening)
    {
        var folder = Directory.CreateTempSubdirectory("trevost-");
        string store = Path.Combine(folder.FullName, Prefs.FileName);
        File.WriteAllText(store, "scrambled");
        try
        {
            var options = new HostOptions { DataFolder = folder.FullName, IsKoreanDevice = isKoreanDevice, Settings = Settings.Load() };
            using var game = new Driver(options).Load("main");
            game.Wait(1);
            // The back key must neither close the box nor quit: the text is still read below, and
            // no quit has been requested.
            game.Press(Key.Escape);
            game.Step();

            Assert.Equal("Error", game.Read("canvasMessage/textTitle"));
            string told = game.Read("canvasMessage/textMsg");
            Assert.StartsWith($"Data Load Error\n{opening}", told);
            Assert.Contains(store, told);
            Assert.Equal(isKoreanDevice, Label.Korean);
            Assert.False(Ui.IsReachable(game.Find("canvasTitle/settings")));
            Assert.False(App.IsQuitRequested);

            game.Click("canvasMessage/ok");
            game.Step();
            Assert.True(App.IsQuitRequested);
            // The damaged file must stay as it was and be alone in its folder, so no fresh store
            // or backup has been written beside it.
            Assert.Equal("scrambled", File.ReadAllText(store));
            Assert.Single(Directory.GetFileSystemEntries(folder.FullName));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void NewGamesStartedAfterADamagedStoreLeaveTheBackupsOfTheOldOneToRestore()
    {
        var folder = Directory.CreateTempSubdirectory("trevost-");
        string store = Path.Combine(folder.FullName, Prefs.FileName);
        // Counts the runs. Start moves the calendar of the nth run n hours on, so the backups of
        // different runs are clearly apart in time and their order is certain.
        int start = 0;
        Session Start()
        {
            var game = new Session(dataFolder: folder.FullName);
            game.Calendar.Skip(TimeSpan.FromHours(++start));
            return game;
        }
        try
        {
            using (var game = Start())
            {
                Veteran.Become(cleared: 5);
                game.Game.isUserSave = true;
                // Entering the lobby is what makes the backup, so this run and the next leave two,
                // 100 gold apart.
                ToTheLobby(game);
            }
            using (var game = Start())
            {
                game.Game.AddGold(100);
                ToTheLobby(game);
            }
            File.WriteAllText(store, "scrambled");
            using (var game = Start())
            {
                Assert.StartsWith("Data Load Error", game.Read("canvasMessage/textMsg"));
            }
            // With the store moved aside the following runs begin as new games, while the backups
            // stay in the folder.
            File.Move(store, store + ".damaged");

            // Two new games would be enough to push out both old backups if they counted like any
            // other.
            for (int run = 0; run < 2; run++)
            {
                using var game = Start();
                ToTheLobby(game);
                Assert.Equal(0, game.Game.GetLastClearMissionID());
            }

            using (var game = Start())
            {
                game.Click("canvasTitle/settings");
                game.Wait(0.2f);
                game.Click("choices/saves");
                game.Wait(0.2f);
                var panel = game.Screens.panelSetting;
                // Newest first: the second run's 48600, then the first run's 48500. Five cleared
                // missions are listed as mission 6, the next one to play.
                Assert.Equal(["48600", "48500"], panel.textGold.Take(2).Select(amount => amount.text.Text));
                Assert.All(panel.btnSaveSlot.Take(2), slot => Assert.Contains("MISSION  6", slot.text.Text));

                game.Click("panelData/slot-1");
                game.Wait(0.2f);
                game.Click("canvasMessage/ok");
                game.WaitForFade();
                Assert.Equal((48500, 5), (game.Profile.gold, game.Game.GetLastClearMissionID()));
                Assert.Empty(game.Errors);
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The backup folder before the first lobby of a run, oldest first: "won" is a backup of a game that had cleared a
    /// mission, "new" one that had not, "torn" a file that cannot be read. Then what is left in it, oldest first, with
    /// "now" for the backup of this run.
    /// </summary>
    [Theory]
    [InlineData(false, "", "now")]
    [InlineData(false, "won", "won now")]
    [InlineData(false, "won won", "won won")]
    [InlineData(false, "new won", "won now")]
    [InlineData(false, "torn won", "won now")]
    [InlineData(true, "won won", "won now")]
    public void AGameThatHasClearedNothingPushesOutNoBackupOfOneThatHad(bool hasCleared, string before, string after)
    {
        using var game = new Session();
        string folder = Directory.CreateDirectory(Path.Combine(App.DataFolder, "sv")).FullName;
        // The files are dated from an hour ago, one minute apart, so they have a clear order and
        // are older than a backup made by this run. That is how the check below tells "now" from
        // the rest.
        var written = DateTime.Now.AddHours(-1);
        foreach (string kind in before.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            written = written.AddMinutes(1);
            string path = Path.Combine(folder, $"text_info_{written:yyMMdd_HHmmss}_{kind}.txt");
            File.WriteAllBytes(path, kind == "torn" ? "Dear diary"u8.ToArray() : ProfileBackup.Write(Backup(kind == "won")));
            File.SetLastWriteTime(path, written);
        }
        // One star on a mission is enough for the running game to count as one that has cleared
        // something.
        if (hasCleared) game.Game.AddMissionInfo(0)!.starNormal = 1;

        game.EnterLobby();

        var left = new DirectoryInfo(folder).GetFiles().OrderBy(file => file.LastWriteTime);
        // The kind is the last part of the file name without its ending: "won.txt" less four
        // characters gives "won".
        Assert.Equal(after, string.Join(' ', left.Select(file => file.LastWriteTime > written ? "now" : file.Name.Split('_')[^1][..^4])));
    }

    /// <summary>
    /// The mission is listed in either case and only its stars differ, so a mission that was merely
    /// entered does not count as cleared.
    /// </summary>
    static UserInfo Backup(bool hasCleared)
    {
        var profile = new UserInfo();
        profile.listMission.Add(new MissionUserInfo { id = 1, starNormal = (short)(hasCleared ? 3 : 0) });
        return profile;
    }

    /// <summary>From the title through the intro of a new game, as a player goes, to where the lobby has been entered.</summary>
    static void ToTheLobby(Session game)
    {
        game.Click("canvasTitle/start");
        game.WaitForFade();
        // A press completes or passes a cut, and the second's wait lets the fade between cuts go
        // by, until the story leaves the intro state.
        while (game.Game.IsState(GameState.Intro))
        {
            game.Press(Key.Space);
            game.Wait(1);
        }
        game.WaitForFade();
        Assert.True(game.Game.IsState(GameState.Lobby));
        game.Step();
    }

    [Fact]
    public void AFadeOutStaysDarkAndDropsThePendingStateWhileAFadeOutInComesBack()
    {
        using var game = new Session();
        var fade = game.Screens.fadeControl;
        var calls = new List<string>();
        // Notes how dark the screen is at the moment of the call, or that the fade is hidden.
        void Note(string call) =>
            calls.Add(fade.ActiveInScene ? $"{call} at {fade.Require<Image>().Color.A}" : $"{call}, hidden");

        // This state is left pending, and the plain fade-out that follows has to drop it: the game
        // is still at the title in the end.
        fade.NextState(GameState.Lobby);
        fade.FadeOut(() => Note("out"));
        game.Wait(3);
        Note("later");
        fade.FadeOutIn(() => Note("dark"), () => Note("end"));
        game.Wait(3);

        // Three seconds after the fade-out the screen is still fully dark. The second fade calls
        // back once when dark and once after it has hidden itself.
        Assert.Equal(["out at 1", "later at 1", "dark at 1", "end, hidden"], calls);
        Assert.True(game.Game.IsState(GameState.Title));
    }
}
