/*
 * Runs the built program as a child process and judges it from outside: by its exit code, error
 * output, log, saved files and the pixels of a virtual screen. Settings and content have to be in
 * the test's temporary folder before the start, because the process is pointed there for its data
 * and its sound configuration. PlayThroughTheScene drives a small scene by key and click, the
 * mission test lets a pilot play inside the process, and AssertRefused handles starts that must
 * fail.
 */
using System.Diagnostics;
using Trevost.Engine;
using Trevost.Lab;

namespace Trevost.Desktop.Tests;

/// <summary>Starts the real program.</summary>
public sealed class ProgramTests : IDisposable
{
    const int Red = 0xff0000, Green = 0x00ff00, Blue = 0x0000ff;

    /// <summary>
    /// Each colour proves one step: red that the scene is shown, green that Space reached the red
    /// button, blue that a click hit the small corner. The corner is a child of green, so it cannot
    /// be clicked before the key has worked.
    /// </summary>
    const string Scene = """
        start:
          Canvas: {}
          SoundSource: { clip: devices/siren, loop: true }
          children:
            red: { Image: { color: "#ff0000" }, Button: { key: Space, glow: 0, onClick: "@green.SetActive(true)" } }
            green:
              active: false
              Image: { color: "#00ff00" }
              children:
                corner:
                  Rect: { anchor: top-left, size: [20, 20] }
                  Button: { onClick: ["@blue.SetActive(true)", Play] }
            blue: { active: false, Image: { color: "#0000ff" } }
        """;

    static readonly DirectoryInfo Output = new(AppContext.BaseDirectory);
    /// <summary>
    /// Two levels above the test's output folder lie the outputs of the projects, side by side.
    /// Program goes down again through Trevost.Desktop into a folder with the same last name, so
    /// both must be built in the same configuration.
    /// </summary>
    static readonly string Binaries = Output.Parent!.Parent!.FullName;

    readonly string folder = Directory.CreateTempSubdirectory("trevost-").FullName;
    Process? game;

    public void Dispose()
    {
        // The process has to be gone before its folder is deleted, or it could still be writing
        // there. The field is null when a test ends before it starts the game.
        game?.Kill();
        game?.WaitForExit();
        Directory.Delete(folder, recursive: true);
    }

    [LinuxFact]
    public void TheWindowShowsContentAndAnswersAKeyAndAClickWithPictureAndSound()
    {
        var recording = Path.Combine(folder, "heard.wav");
        Write("sound.conf", $"[general]\ndrivers = wave\n[wave]\nfile = {recording}\n");
        PlayThroughTheScene();

        const int Header = 128;
        // The file's header has bytes other than zero even when nothing was heard, so only what
        // follows it counts. The game has exited by now, which ends the recording.
        Assert.Contains(File.ReadAllBytes(recording).Skip(Header), sample => sample != 0);
    }

    [LinuxFact]
    public void WithNoSoundDeviceTheGamePlaysOn()
    {
        Write("sound.conf", "[general]\ndrivers = none\n");
        PlayThroughTheScene();
        Assert.Contains("no sound device", File.ReadAllText(Path.Combine(folder, "trevost.log")));
    }

    [LinuxFact]
    public async Task TheFirstMissionIsWonWithKeysAndMouseThroughResizingLostFocusAndSilence()
    {
        // Only a machine that cannot keep up needs more than three minutes; the game then runs slower, and so does the pilot.
        var patience = TimeSpan.FromMinutes(20);
        Write("sound.conf", "[general]\ndrivers = none\n");
        using var screen = new VirtualScreen(folder);
        var program = Program(screen.Display, "--data-dir", folder);
        // The runtime loads the pilot's assembly and calls its StartupHook before Main, which
        // starts the pilot on a background thread. If the pilot throws, it prints the exception
        // and exits with 1, so the exit code below tells whether the mission was won.
        program.Environment["DOTNET_STARTUP_HOOKS"] = typeof(Pilot).Assembly.Location;
        game = Process.Start(program)!;
        // Error output is drained from the start, since a full pipe would block the game.
        var complaints = game.StandardError.ReadToEndAsync();

        var (waited, mostColors) = (Stopwatch.StartNew(), 0);
        while (!game.WaitForExit(TimeSpan.FromSeconds(5)) && waited.Elapsed < patience)
        {
            // Row 200 crosses the picture in both window sizes that the pilot sets: at 720 by 540
            // the picture is 405 high, with bars of about 67 pixels. The highest count is kept
            // because a single look may fall on a plain moment.
            mostColors = Math.Max(mostColors, screen.CountColors(y: 200));
        }
        // This matters only when patience ran out: a killed game has an exit code other than 0 and
        // fails the next check with its error output.
        game.Kill();
        await game.WaitForExitAsync();
        Assert.True(game.ExitCode == 0, await complaints);
        Assert.True(mostColors > 100, "The window showed no picture.");
        Assert.DoesNotContain(" Error ", File.ReadAllText(Path.Combine(folder, "trevost.log")));

        // A second session on the same folder sees only what the game saved to disk, so this
        // checks that the win outlives the process.
        using var nextDay = new Session(dataFolder: folder);
        Assert.Equal(1, nextDay.Game.GetLastClearMissionID());
    }

    [LinuxFact]
    public void WithNoDisplayItSaysSo() => AssertRefused("DISPLAY", "--data-dir", folder);

    [Fact]
    public void AnUnknownOptionIsNamed() => AssertRefused("--fullscren", "--fullscren");

    /// <summary>
    /// The parent of the wanted folder is an ordinary file, so creating the folder fails whatever
    /// rights the user has.
    /// </summary>
    [Fact]
    public void AnUnwritableDataFolderPointsToTheOption() =>
        AssertRefused("--data-dir", "--data-dir", Path.Combine(Write("a-file", ""), "saves"));

    [Fact]
    public void AFontThatIsNoneIsNamed()
    {
        Write("settings.txt", $"font = {Write("letters.ttf", "These are not the letters of a font.")}");
        AssertRefused("letters.ttf", "--data-dir", folder);
    }

    [LinuxFact]
    public void ADamagedStoreIsToldInTheWindowAndLeftAloneAndOkClosesTheGame()
    {
        var store = Write("trevost.store", "scrambled");
        Write("sound.conf", "[general]\ndrivers = none\n");
        using var screen = new VirtualScreen(folder);
        game = Start(screen.Display, "--data-dir", folder);
        var complaints = game.StandardError.ReadToEndAsync();

        var waited = Stopwatch.StartNew();
        // Ends on the log entry, on an early exit or after two minutes; an early exit is then
        // reported with the error output.
        while (!ReadLog().Contains(nameof(StoreDamagedException)) && !game.HasExited && waited.Elapsed.TotalMinutes < 2)
            Thread.Sleep(100);
        if (game.HasExited) Assert.Fail(complaints.Result);
        Assert.True(screen.CountColors(y: 400) > 10, "The window showed no picture.");

        screen.Send("search --sync --name ^Trevost$ windowfocus --sync sleep 1 key Return");
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)));
        Assert.Equal("scrambled", File.ReadAllText(store));
    }

    string ReadLog()
    {
        var path = Path.Combine(folder, "trevost.log");
        // The game may not have made its log yet; empty text keeps the caller polling.
        if (!File.Exists(path)) return "";

        // The running game may hold the log open for writing, so the reader has to allow other
        // writers.
        using var log = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return log.ReadToEnd();
    }

    void PlayThroughTheScene()
    {
        Write("content/scenes/start.yaml", Scene);
        Write("settings.txt", $"content.folder = {folder}/content");
        using var screen = new VirtualScreen(folder);
        game = Start(screen.Display, "--data-dir", folder);
        screen.AwaitColor(640, 400, Red);

        // In a window taller than 16:9 the picture's corner lies below a black bar.
        screen.Send("search --name ^Trevost$ windowmove 0 0 windowsize 960 740 windowfocus mousemove 480 400 key space");
        // A 960 by 740 window holds a picture 540 high, with a bar of (740 - 540) / 2 = 100 pixels
        // above it. Row 110 is therefore inside the picture and row 90 in the black bar.
        screen.AwaitColor(10, 110, Green);
        screen.AwaitColor(10, 90, 0);
        screen.Send("mousemove 10 110 click 1 sleep 0.5");
        screen.AwaitColor(480, 400, Blue);

        // A plain kill asks the process to end, so it can close down and return 0; Process.Kill
        // would end it by force and the exit code could not be 0.
        Process.Start("sh", ["-c", $"kill {game.Id}"]).WaitForExit();
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)));
        Assert.Equal(0, game.ExitCode);
        Assert.DoesNotContain("Error", File.ReadAllText(Path.Combine(folder, "trevost.log")));
    }

    void AssertRefused(string mention, params string[] arguments)
    {
        game = Start("", arguments);
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.NotEqual(0, game.ExitCode);
        // Split always gives at least one piece, so Single checks that there is no second line,
        // such as a stack trace, and Contains fails if nothing was printed.
        Assert.Contains(mention, Assert.Single(game.StandardError.ReadToEnd().Trim().Split('\n')));
    }

    Process Start(string display, params string[] arguments) => Process.Start(Program(display, arguments))!;

    ProcessStartInfo Program(string display, params string[] arguments)
    {
        var program = Path.Combine(Binaries, "Trevost.Desktop", Output.Name, "trevost.dll");
        var soundSettings = Path.Combine(folder, "sound.conf");
        // An empty WAYLAND_DISPLAY keeps the window off the desktop of whoever runs the tests, so
        // it can only go to the given X display.
        return new ProcessStartInfo("dotnet", [program, .. arguments])
        {
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = "", ["ALSOFT_CONF"] = soundSettings },
        };
    }

    /// <summary>
    /// Returns the full path, so that a call can be nested where another setting or argument needs
    /// the file's name. Folders in the name are created on the way.
    /// </summary>
    string Write(string file, string text)
    {
        var path = Path.Combine(folder, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }
}
