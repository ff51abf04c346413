using System.Diagnostics;

namespace Trevost.Lab;

/// <summary>Kills a game that saves in every frame, at random moments, and looks at what it has left.</summary>
public static class PowerCuts
{
    const string Ready = "saving";

    /// <summary>One line for each restart that did not find a whole profile.</summary>
    public static List<string> Run(int kills)
    {
        var folder = Directory.CreateTempSubdirectory("trevost-kills");
        var (faults, random, lastGold) = (new List<string>(), new Random(kills), 0);
        using var driver = new Driver();
        for (int kill = 0; kill < kills; kill++)
        {
            KillWhileSaving(folder.FullName, TimeSpan.FromMilliseconds(random.NextDouble() * 60));
            try
            {
                Prefs.Open(folder.FullName);
                var profile = ProfileJson.Read(Prefs.Get(GameManager.ProfileKey));
                if (profile.gold != profile.tp || profile.gold <= lastGold)
                {
                    faults.Add($"Kill {kill} left {profile.gold} gold and {profile.tp} TP.");
                }
                lastGold = profile.gold;
            }
            catch (Exception e) when (e is StoreDamagedException or InvalidDataException)
            {
                faults.Add($"Kill {kill}: {e.Message}");
            }
        }
        folder.Delete(recursive: true);
        return faults;
    }

    /// <summary>The victim's side. Gold and TP, at either end of a save, are always equal and always rising.</summary>
    internal static void SaveForEver(string folder)
    {
        using var game = new Session(dataFolder: folder);
        for (int frame = 0; ; frame++)
        {
            game.Profile.tp = ++game.Profile.gold;
            game.Game.isUserSave = true;
            game.Step();
            if (frame == 0) Console.WriteLine(Ready);
        }
    }

    static void KillWhileSaving(string folder, TimeSpan after)
    {
        string[] arguments = [typeof(PowerCuts).Assembly.Location, "endure", "--victim", folder];
        using var victim = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        if (victim.StandardOutput.ReadLine() != Ready) throw new DriverException("The game to be killed did not start.");

        Thread.Sleep(after);
        victim.Kill();
        victim.WaitForExit();
    }
}
