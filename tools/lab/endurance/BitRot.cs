/*
 * Stores one profile in three files, then damages each file repeatedly and reads it back. Run
 * gives Mutate a reader for each file; Mutate writes what Damaged makes of the whole bytes, and
 * FaultOf judges the read. Each fault becomes one line, so an empty list is a pass.
 */
using System.Text;

namespace Trevost.Lab;

/// <summary>Damages the store, a backup and a cloud copy at random. Each must be refused, or read as it was written.</summary>
public static class BitRot
{
    const long MostBytesToRead = 8 << 20;

    public static List<string> Run(int mutations)
    {
        using var game = Session.MidCampaign();
        game.Game.LocalStoreSave(game.Profile);
        string profile = ProfileJson.Write(game.Profile);

        string backup = Path.Combine(App.DataFolder, "backup");
        File.WriteAllBytes(backup, ProfileBackup.Write(game.Profile));

        var cloud = App.Service<IGameService>();
        var saved = new SavedGame("rot", "", default, default);
        cloud.Commit(saved, Encoding.UTF8.GetBytes(profile), _ => { });
        // Single throws unless the folder holds exactly one file, which the session's own
        // temporary data folder allows for.
        string copy = Directory.GetFiles(Path.Combine(App.DataFolder, "cloud")).Single();

        // The cloud goes last: reading it runs the game, whose clock moves the profile on and saves it anew.
        return
        [
            .. Mutate(backup, mutations, profile, () => ProfileJson.Write(ProfileBackup.Read(File.ReadAllBytes(backup)))),
            .. Mutate(Prefs.FilePath, mutations, profile, () =>
            {
                Prefs.Open(App.DataFolder);
                return Prefs.Get(GameManager.ProfileKey);
            }),
            .. Mutate(copy, mutations, profile, () =>
            {
                string? text = null;
                cloud.Read(saved, (status, content) =>
                    text = status == CloudStatus.Success ? Encoding.UTF8.GetString(content) : null);
                // Runs a frame before the text is returned, for a callback that comes with it.
                // Without a success the text stays null, which counts as a refusal.
                game.Step();
                return text;
            }),
        ];
    }

    /// <param name="read">Gives the profile, or refuses by giving nothing or throwing what the game catches.</param>
    static IEnumerable<string> Mutate(string path, int mutations, string expected, Func<string?> read)
    {
        byte[] whole = File.ReadAllBytes(path);
        if (read() != expected) yield return $"{Path.GetFileName(path)} cannot be read even when it is whole.";

        // The seed is the number of mutations, so to see mutation 7 of 500 again, run 500 and not
        // 8.
        var random = new Random(mutations);
        for (int i = 0; i < mutations; i++)
        {
            File.WriteAllBytes(path, Damaged(whole, random));
            if (FaultOf(read, expected) is { } fault) yield return $"{Path.GetFileName(path)}, mutation {i}: {fault}";
        }
        File.WriteAllBytes(path, whole);
    }

    static string? FaultOf(Func<string?> read, string expected)
    {
        // Counts what this thread allocates, whether the read succeeds or refuses, so a damaged
        // length that leads to a huge buffer shows up as a fault.
        long before = GC.GetAllocatedBytesForCurrentThread();
        try
        {
            if (read() is { } profile && profile != expected) return "a different profile was accepted";
        }
        catch (Exception e)
        {
            // These two exceptions are the proper refusals and go on to the allocation check;
            // others are reported in full.
            if (e is not (InvalidDataException or StoreDamagedException)) return e.ToString();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        return allocated > MostBytesToRead ? $"reading took {allocated} bytes" : null;
    }

    static byte[] Damaged(byte[] whole, Random random)
    {
        // Picks a stretch of 1 to 39 bytes, cut short at the end of the file. The file must not be
        // empty, as some cases index the byte at this place.
        int at = random.Next(whole.Length), end = Math.Min(whole.Length, at + random.Next(1, 40));
        // With 100 bytes and a stretch from 10 to 15, the first three cases leave 10, 95 and 105
        // bytes: cut off, stretch removed, stretch doubled. The fifth may write the byte that was
        // there already, and then the profile must read as expected.
        return random.Next(6) switch
        {
            0 => whole[..at],
            1 => [.. whole[..at], .. whole[end..]],
            2 => [.. whole[..end], .. whole[at..]],
            3 => [.. whole[..at], 0xff, 0xff, 0xff, 0x7f, .. whole[Math.Min(at + 4, whole.Length)..]],
            4 => [.. whole[..at], (byte)random.Next(24), .. whole[(at + 1)..]],
            _ => [.. whole[..at], (byte)(whole[at] ^ 1 << random.Next(8)), .. whole[(at + 1)..]],
        };
    }
}
