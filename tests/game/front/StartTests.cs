namespace Trevost.Game.Tests;

/// <summary>From the start scene through the title and the intro to the lobby.</summary>
public sealed class StartTests
{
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
        App.Provide<IWeb>(web);
        return game.Load("start");
    }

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
        Assert.Equal([.. Enumerable.Range(1, 4).Select(cut => $"sprites/story/intro-{cut}")], pictures);
        Assert.True(game.Game.IsState(GameState.Lobby));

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
        using var game = new Session(settings: Settings.Load().With("store.passPhrase", "not the one they were packed with"));

        Assert.Equal("Error", game.Read("canvasMessage/textTitle"));
        Assert.StartsWith("Data Load Error", game.Read("canvasMessage/textMsg"));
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
            Assert.Equal("scrambled", File.ReadAllText(store));
            Assert.Single(Directory.GetFileSystemEntries(folder.FullName));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void AFadeOutStaysDarkAndDropsThePendingStateWhileAFadeOutInComesBack()
    {
        using var game = new Session();
        var fade = game.Screens.fadeControl;
        var calls = new List<string>();
        void Note(string call) =>
            calls.Add(fade.ActiveInScene ? $"{call} at {fade.Require<Image>().Color.A}" : $"{call}, hidden");

        fade.NextState(GameState.Lobby);
        fade.FadeOut(() => Note("out"));
        game.Wait(3);
        Note("later");
        fade.FadeOutIn(() => Note("dark"), () => Note("end"));
        game.Wait(3);

        Assert.Equal(["out at 1", "later at 1", "dark at 1", "end, hidden"], calls);
        Assert.True(game.Game.IsState(GameState.Title));
    }
}
