/*
 * Parses the command line and hands the data folder to Play, which prepares folder, log, settings
 * and engine in that order before it opens the window. Play returns only when the window has
 * closed. Problems the player can put right arrive as exceptions and become one line on the
 * console and an exit code.
 */
using System.CommandLine;
using Trevost.Game;

namespace Trevost.Desktop;

/// <summary>Reads the command line, makes sure that the game can run, and opens its window.</summary>
static class Program
{
    /// <summary>
    /// Exit codes: 1 when the game cannot start, 2 when the command line is wrong.
    /// </summary>
    const int Failed = 1, BadUsage = 2;

    static int Main(string[] args)
    {
        var dataDir = new Option<string>("--data-dir")
        {
            Description = "The folder for saves, settings and the log",
            HelpName = "DIR",
            DefaultValueFactory = _ => DataFolder.Default,
        };
        var command = new RootCommand("Trevost, a game of squad tactics.") { dataDir };
        command.SetAction(given => Play(given.GetValue(dataDir)!));

        var parsed = command.Parse(args);
        // Errors are caught before Invoke so that only the first is shown, in one line. Requests
        // such as --help parse without errors and are answered by Invoke.
        if (parsed.Errors.Count == 0) return parsed.Invoke();

        Console.Error.WriteLine($"{parsed.Errors[0].Message} See --help for the options.");
        return BadUsage;
    }

    static int Play(string dataDir)
    {
        try
        {
            StartHeap.Hold();
            var folder = DataFolder.Prepare(dataDir);
            // Lines logged before this point do not reach the file. Being declared before the
            // reminders, the log is disposed after them.
            using var log = new LogFile(folder);
            var settings = Settings.Load(folder);
            ContentPaths.Authored = settings.Get("content.folder", ContentPaths.Authored);
            Assets.ReadAhead();
            Host.Start(new HostOptions
            {
                Assemblies = [typeof(GameManager).Assembly],
                DataFolder = folder,
                Settings = settings,
                Clock = TimeProvider.System,
                Seed = Environment.TickCount,
                IsKoreanDevice = SystemLanguage.IsKorean,
            });
            Log.Info($"Trevost {App.Version}");

            // This throws now, while there is still a console to say why. A damaged store is told in the window.
            Fonts.Require();

            using var reminders = DesktopServices.Provide().ShowOnDesktop();
            World.LoadScene(settings.Get("start.scene", "start"));
            TrevostWindow.Show();
            return 0;
        }
        catch (Exception e) when (e is CannotStartException or FontMissingException)
        {
            Console.Error.WriteLine(e.Message);
            return Failed;
        }
    }
}
