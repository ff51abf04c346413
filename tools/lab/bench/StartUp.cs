using System.Diagnostics;
using Microsoft.Xna.Framework;

namespace Trevost.Lab;

/// <summary>Starts the real program and an empty window, each as a process of its own, and compares their times.</summary>
static class StartUp
{
    const string Shown = "shown";

    /// <summary>The game is sent straight to its main scene, which leaves out the start animation and its bar.</summary>
    /// <param name="rounds">Each round starts the game twice and the empty window twice.</param>
    public static Reading TimesAnEmptyWindow(int rounds)
    {
        var folder = Directory.CreateTempSubdirectory("trevost-start");
        File.WriteAllText(Path.Combine(folder.FullName, Settings.FileName), "start.scene = main");
        string store = Path.Combine(folder.FullName, Prefs.FileName), mark = Path.Combine(folder.FullName, Shown);
        string lab = typeof(StartUp).Assembly.Location, game = Path.Combine(AppContext.BaseDirectory, "trevost.dll");

        // A first run stores its new profile at the end of the title's first frame, which each start waits for.
        double ToTitle() => Seconds(store, game, "--data-dir", folder.FullName);
        double Empty() => Seconds(mark, lab, "bench", "--empty-window", mark);

        // The first start of each reads the files from disk.
        _ = (ToTitle(), Empty());
        var ratios = Turns.Ratios(ToTitle, Empty, rounds);
        folder.Delete(recursive: true);
        return Reading.OfRatios("start_vs_empty", ratios, 5);
    }

    public static void OpenEmptyWindow(string mark)
    {
        using var window = new Microsoft.Xna.Framework.Game();
        _ = new GraphicsDeviceManager(window)
        {
            PreferredBackBufferWidth = Screen.Width,
            PreferredBackBufferHeight = Screen.Height,
        };
        window.RunOneFrame();
        File.WriteAllText(mark, Shown);
    }

    static double Seconds(string awaitedFile, params string[] arguments)
    {
        File.Delete(awaitedFile);
        var watch = Stopwatch.StartNew();
        using var process = Process.Start("dotnet", arguments);
        while (!File.Exists(awaitedFile) && !process.HasExited) Thread.Sleep(2);

        double seconds = watch.Elapsed.TotalSeconds;
        process.Kill();
        process.WaitForExit();
        return File.Exists(awaitedFile)
            ? seconds
            : throw new DriverException("No window could be opened; run this on a desktop.");
    }
}
