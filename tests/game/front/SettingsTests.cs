/*
 * Clicks through the settings screen as a player would and checks the outcome in the profile, the
 * game options, the sound and the stored files. The constructor opens the screen from the title,
 * so a test begins with it showing. Click and KeyIn do the tapping, and Panel gives access to the
 * texts that have to be read. A new game holds 10000 gold, which is the base of the sums expected
 * below.
 */
namespace Trevost.Game.Tests;

/// <summary>The settings screen with its number pad, control settings and save slots.</summary>
public sealed class SettingsTests : IDisposable
{
    readonly Session game = new();

    PanelSetting Panel => game.Screens.panelSetting;

    public SettingsTests() => Click("canvasTitle/settings");

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Clicks in the order given. The pause after each click gives a list or panel it opened time
    /// to be there before the next widget is looked up.
    /// </summary>
    void Click(params string[] widgets)
    {
        foreach (string widget in widgets)
        {
            game.Click(widget);
            game.Wait(0.2f);
        }
    }

    /// <summary>
    /// A code is tapped digit by digit, so "12" clicks pad/digit-1 and then pad/digit-2.
    /// </summary>
    void KeyIn(string code) => Click([.. code.Select(digit => $"pad/digit-{digit}")]);

    [Fact]
    public void ChoicesTakeEffectAtOnceAndSurviveARestart()
    {
        Click("panelSetting/toggleBGM", "dropDownLanguage", "option-1", "dropDownFrameRate", "option-0");
        Assert.StartsWith("BGM --- OFF\nSE --- ON", Panel.textMoniter.Text);
        Assert.Equal("뒤로", game.Read("panelSetting/back"));

        // Loading the main scene again serves as the restart, so the values checked next must have
        // come back from what was stored.
        game.Load("main");
        game.WaitForFade();
        Assert.Equal((true, true, 30), (SoundManager.instance.isMuteBGM, Label.Korean, Time.FrameRate));

        Click("canvasTitle/settings", "terminal/defaults");
        Assert.Equal((false, FlagSetting.None), (SoundManager.instance.isMuteBGM, game.Profile.flagSetting));
    }

    [Fact]
    public void TheControlChoicesArePackedIntoTheProfile()
    {
        Click("choices/controls", "dropDownAimControlType", "option-1", "dropDownAimControlSensitive", "option-3");
        Click("dropDownSearchCameraReturnDelay", "option-2", "toggleStickOnly");
        Panel.panelControlSetting.sliderUISize.Value = 25;

        var options = game.Game.gameOption;
        // controlSetting holds one decimal digit per list, the index of its option: aim type 1 in
        // the units, sensitivity 3 in the tens and return delay 2 in the hundreds, so 231. The
        // slider's 25 is added to 100, and 125 percent gives the scale 1.25.
        Assert.Equal((231, 125, 1.25f), (game.Profile.controlSetting, game.Profile.uiSize, game.Screens.ControlUISize));
        Assert.Equal(
            (AimControlType.Joystick, 4f, 2f),
            (options.aimControlType, options.AimControlSensitive, options.SearchCameraReturnDelay));
        Assert.True(game.Game.IsUserSetting(FlagSetting.StickOnly));
    }

    [Fact]
    public void ChoosingTheReturnDelayDropsAStrayDigitAboveIt()
    {
        // The 4 in the tens has to stay, the 1 in the hundreds becomes 2, and the 7 in the
        // thousands belongs to no list and goes: 240.
        game.Profile.controlSetting = 7140;
        Click("choices/controls", "dropDownSearchCameraReturnDelay", "option-2");
        Assert.Equal((240, 2f), (game.Profile.controlSetting, game.Game.gameOption.SearchCameraReturnDelay));
    }

    [Fact]
    public void TheAccessCodeSwitchesTestModeAndItsToolsWork()
    {
        game.EnterLobby().Step();
        Click("btnSettings");
        KeyIn("38467");
        // Read before the tools are used, so that the check measures only what they add.
        int gold = game.Profile.gold;
        Click("testTools", "panelTest/tool-0", "panelTest/tool-3", "panelTest/tool-4", "panelTest/tool-5", "panelTest/close");
        Assert.Equal((gold + 10000, 1), (game.Profile.gold, game.Game.GetLastClearMissionID()));

        // Entered again, the code switches test mode off, and a digit tapped before it does not
        // spoil it.
        KeyIn("038467");
        Assert.False(game.IsShown("testTools"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void TheCodeOnTheMonitorErasesTheGameAfterAQuestion()
    {
        game.Game.AddGold(500);
        // The code is the last six characters on the monitor. It is read once and used twice, so
        // cancelling must leave it valid.
        string code = Panel.textMoniter.Text[^6..];
        KeyIn(code);
        Click("canvasMessage/cancel");
        Assert.Equal(10500, game.Profile.gold);

        KeyIn(code);
        Click("canvasMessage/ok");
        Assert.Equal(10000, game.Profile.gold);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Slot 0 is a local backup and slot 2 the cloud line; both have to give the same answer.
    /// </summary>
    [Theory]
    [InlineData("slot-0")]
    [InlineData("slot-2")]
    public void ASlotIsEmptyBeforeTheFirstBackup(string slot)
    {
        Click("choices/saves", $"panelData/{slot}");

        Assert.Equal("Nothing is saved in this slot.", game.Read("canvasMessage/textMsg"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void TheLinesFollowEachBackupAndRestoreWhatTheyShow()
    {
        Click("choices/saves");
        // The backups hold 10001, 10002 and 10003 gold, a second apart. There are two local lines,
        // newest first, so the one with 10001 is no longer shown.
        for (int i = 0; i < 3; i++)
        {
            game.Game.AddGold(1);
            game.Wait(1);
            Click("backUp");
        }
        Assert.Equal(["10003", "10002"], Panel.textGold.Take(2).Select(amount => amount.text.Text));

        // The second line shows 10002, so restoring it must bring back that sum and not the newest
        // one.
        Click("panelData/slot-1", "canvasMessage/ok");
        Assert.Equal(10002, game.Profile.gold);
    }

    [Fact]
    public void ASlotTappedBeforeAnyBackupSaysItIsEmptyAndRestoresNothing()
    {
        int gold = game.Profile.gold;
        Click("choices/saves", "panelData/slot-0");

        var box = game.Screens.canvasMessage.TopPanel?.Require<PanelMessage>();
        Assert.Equal(DataManager.instance.GetTextUI(UiTexts.EmptySaveSlot), box?.textMsg!.Text);
        Click("canvasMessage/ok");
        // The box only informs: its OK must not start a restore, so the gold and the title state
        // stay as they were.
        Assert.Equal((gold, GameState.Title), (game.Profile.gold, game.Game.gameState));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The flag decides when the damage is found. Damaged before the list is read, the slot already
    /// shows as unreadable and a tap is refused at once. Damaged afterwards, the line still looks
    /// whole, and the refusal comes only once the restore has been confirmed.
    /// </summary>
    [Theory]
    [InlineData("cut short", true)]
    [InlineData("not a save", true)]
    [InlineData("cut short", false)]
    public void ADamagedBackupIsShownAsUnreadableAndItsRestoreIsRefusedAloud(string damage, bool isDamagedBeforeListing)
    {
        game.Game.AddGold(7);
        Click("choices/saves", "backUp");
        string backup = game.Game.saveInfo!.saveSlotInfo[0].fileName;
        // The store's bytes are kept to prove at the end that a refused restore has written
        // nothing to it.
        byte[] whole = File.ReadAllBytes(backup), stored = File.ReadAllBytes(Prefs.FilePath);
        File.WriteAllBytes(backup, damage == "cut short" ? whole[..(whole.Length / 2)] : "Dear diary"u8.ToArray());

        if (isDamagedBeforeListing)
        {
            // The panel is closed and opened again so that it lists the files anew and meets the
            // damage.
            Click("panelData/close", "choices/saves");
            Assert.Contains("UNREADABLE", Panel.btnSaveSlot[0].text.Text);
            Assert.Equal(["??", "??"], [Panel.textGold[0].text.Text, Panel.textTP[0].Text]);
            Click("panelData/slot-0");
        }
        else
        {
            Click("panelData/slot-0", "canvasMessage/ok");
        }

        Assert.Equal(DataManager.instance.GetTextUI(UiTexts.UnreadableBackup), game.Read("canvasMessage/textMsg"));
        Assert.Contains("UNREADABLE", Panel.btnSaveSlot[0].text.Text);
        Click("canvasMessage/ok");
        Assert.Null(game.Screens.canvasMessage.TopPanel);
        Assert.Equal((10007, GameState.Title), (game.Profile.gold, game.Game.gameState));
        Assert.Equal(stored, File.ReadAllBytes(Prefs.FilePath));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void AnUnreadableProfileCannotBePlayedOrBackedUpButABackupBringsTheGameBack()
    {
        game.Game.AddGold(7);
        Click("choices/saves", "backUp");
        // Only the profile's own entry is torn, so the store itself can still be read and the
        // backup made above stays available.
        Prefs.Set(GameManager.ProfileKey, "{ torn");
        game.Load("main");
        game.Wait(1);
        game.Click("canvasMessage/ok");
        game.Step();
        Assert.False(Ui.IsReachable(game.Find("canvasTitle/start")));

        // Neither button may do anything, not even ask: there is no readable game to save, and a
        // backup made now could take the place of a good one.
        Click("canvasTitle/settings", "choices/saves", "backUp", "toCloud");
        Assert.Null(game.Screens.canvasMessage.TopPanel);
        Click("panelData/slot-0", "canvasMessage/ok");
        Assert.Equal((10007, GameState.Title), (game.Profile.gold, game.Game.gameState));
    }

    [Fact]
    public void TheCloudLineFollowsSigningInAndSaving()
    {
        Click("choices/saves");
        Assert.Equal("Not Logged In", Panel.btnSaveSlot[2].text.Text);

        Click("signIn");
        // Signing in and uploading finish in their own time, so the test waits for the line to
        // change and not for a fixed time.
        game.WaitUntil(() => Panel.btnSaveSlot[2].text.Text != "Not Logged In", "the sign-in");
        Click("toCloud", "canvasMessage/ok");
        game.WaitUntil(() => Panel.textGold[2].text.Text == "10000", "the cloud copy's description");
    }

    [Fact]
    public void TheCreditsNameEveryLibraryTheBuildReferencesAndNoOther()
    {
        Click("choices/credits");
        var roll = game.Find("panelStaff/roll").Require<Label>();
        // For a package A.B.C the names A, A.B and A.B.C are tried and the longest one on the roll
        // counts. A package the roll does not name stays in the set under its full name, so the
        // comparison fails and shows it. The sets must match both ways, so a credit without a
        // package fails too.
        var wanted = ReferencedLibraries().Select(Credit).ToHashSet();
        Assert.Equal(wanted.Order(), Credited(roll.En).Order());
        Assert.Equal(wanted.Order(), Credited(roll.Ko).Order());
        Assert.False(roll.IsClipped);

        Click("panelStaff/back");
        game.WaitForFade();
        // The roll is opened a second time in Korean because its length, and so its clipping,
        // differs with the language.
        Click("dropDownLanguage", "option-1", "choices/credits");
        Assert.Equal(roll.Ko, roll.Text);
        Assert.False(roll.IsClipped);
        Assert.Empty(game.Errors);

        // A package is credited under the longest part of its name, cut at a dot, that the roll names, and the base
        // packages of the runtime's own makers under .NET.
        string Credit(string package) =>
            package.StartsWith("System.", StringComparison.Ordinal)
                ? ".NET"
                : Enumerable.Range(1, package.Count(letter => letter == '.') + 1)
                    .Select(parts => string.Join('.', package.Split('.')[..parts]))
                    .LastOrDefault(name => Credited(roll.En).Contains(name)) ?? package;
    }

    // The shipped projects, and the tools that bake the art and sound into them; not the lab or the tests.
    static IEnumerable<string> ReferencedLibraries()
    {
        string repository = Path.GetDirectoryName(ContentPaths.Authored)!;
        // Projects under src are found at any depth, those of the bake tools only directly in
        // their folder.
        var projects = Directory.GetFiles(Path.Combine(repository, "src"), "*.csproj", SearchOption.AllDirectories)
            .Concat(Directory.GetFiles(Path.Combine(repository, "tools", "bake"), "*.csproj"));
        return projects
            .SelectMany(project => System.Xml.Linq.XDocument.Load(project).Descendants("PackageReference"))
            .Select(reference => (string)reference.Attribute("Include")!)
            .Distinct();
    }

    // The names under the roll's "Built with" heading, down to the next blank line.
    static IEnumerable<string> Credited(string roll)
    {
        var lines = roll.Split('\n');
        // Either language's heading will do, since both texts of the roll are passed through here.
        int heading = Array.FindIndex(lines, line => line.Contains("Built with") || line.Contains("사용한 도구"));
        Assert.True(heading >= 0, "The roll has no heading for the libraries.");
        // Names are parted at commas and at the word "and", so "A, B and C" gives three. Empty
        // pieces, as after a comma at the end of a line, are dropped.
        return lines[(heading + 1)..]
            .TakeWhile(line => line.Trim() != "")
            .SelectMany(line => System.Text.RegularExpressions.Regex.Split(line, @",\s*|\s+and\s+"))
            .Select(name => name.Trim())
            .Where(name => name != "");
    }

    /// <summary>
    /// A number in braces stands for that many spaces, which Blanks fills in. Without a time the
    /// line ends in "Time ??". A mission of 0 means that the description is lacking, and then the
    /// gold is hidden as well: the last row passes 5 and still expects "??".
    /// </summary>
    [Theory]
    [InlineData(true, 12, 5, "12{20}2026.12.29 08:30:00", "5")]
    [InlineData(true, 0, 0, "??{21}2026.12.29 08:30:00", "??")]
    [InlineData(false, 12, 5, "12{20}Time ??", "5")]
    [InlineData(false, 0, 5, "??{20}Time ?? ", "??")]
    public void TheCloudLineSaysWhatTheDescriptionLacks(bool hasTime, int mission, int gold, string rest, string shownGold)
    {
        var time = hasTime ? new DateTime(2026, 12, 29, 8, 30, 0) : default;
        Panel.SetSaveInfoCloud(2, time, mission, gold, 0, 0);

        // The doubled braces come out of the interpolated string as single ones, which is the form
        // Blanks looks for.
        Assert.Equal(Blanks($"CLOUD DATA{{20}}MISSION  {rest}\n"), Panel.btnSaveSlot[2].text.Text);
        Assert.Equal(shownGold, Panel.textGold[2].text.Text);

        static string Blanks(string line) =>
            System.Text.RegularExpressions.Regex.Replace(line, @"\{(\d+)\}", run => new string(' ', int.Parse(run.Groups[1].Value)));
    }
}
