/*
 * Runs each step whose fingerprint differs from its stamp, or whose recorded outputs are no longer
 * all there. Run holds one lock for the whole pass, and RunIfStale handles the steps in turn. They
 * must not overlap, because they share the context's Written list: it is cleared before a step,
 * filled by the step's writes, and then used to find leftovers and to fill the new stamp.
 */
using System.Diagnostics;

namespace Trevost.Bake;

/// <summary>Runs the steps whose inputs changed, and keeps the output folder free of leftovers.</summary>
public static class Bakery
{
    public static readonly IBakeStep[] Steps =
    [
        new TableStep(),
        new PictureStep(),
        new Sound.SoundStep(),
    ];

    static readonly TimeSpan LockPatience = TimeSpan.FromMinutes(10);

    public static void Run(BakeContext context, IEnumerable<IBakeStep> steps)
    {
        string stamps = Directory.CreateDirectory(context.Output + "-stamps").FullName;
        using var turn = WaitForTurn(Path.Combine(stamps, "lock"));
        foreach (var step in steps) RunIfStale(context, step, Path.Combine(stamps, step.Name));
    }

    /// <summary>A stamp holds the fingerprint of the step's inputs, then the files it wrote.</summary>
    static void RunIfStale(BakeContext context, IBakeStep step, string stampFile)
    {
        string fingerprint = Fingerprint(context, step);
        string[] stamp = File.Exists(stampFile) ? File.ReadAllLines(stampFile) : [];
        var earlier = stamp.Skip(1).ToList();
        if (stamp.FirstOrDefault() == fingerprint && earlier.All(file => File.Exists(context.OutputPath(file)))) return;

        // If the step throws, this first line matches no fingerprint, so the next run bakes again.
        // The earlier names are kept so that leftovers can still be found then.
        File.WriteAllLines(stampFile, ["unfinished", .. earlier]);
        var watch = Stopwatch.StartNew();
        context.Written.Clear();
        step.Run(context);
        // Names are compared as plain strings, so a step must spell a file the same way in each
        // run.
        foreach (string file in earlier.Except(context.Written).Select(context.OutputPath).Where(File.Exists)) File.Delete(file);
        BakeCache.WriteAtomically(
            stampFile, System.Text.Encoding.UTF8.GetBytes(string.Join('\n', [fingerprint, .. context.Written])));
        Console.WriteLine($"Baked {step.Name} in {watch.Elapsed.TotalSeconds:0.0} s");
        context.Cache.PruneNowAndThen();
    }

    static string Fingerprint(BakeContext context, IBakeStep step)
    {
        // A rebuilt bakery with changed code has another module id, which makes every step stale.
        var hash = new ContentHash().Add(typeof(Bakery).Module.ModuleVersionId);
        IEnumerable<string> FilesOf(string input) => File.Exists(context.SourcePath(input)) ? [input] : context.Files(input, "*");
        foreach (string file in step.Inputs.SelectMany(FilesOf))
        {
            var info = new FileInfo(context.SourcePath(file));
            // Size and time stand in for the content, which saves reading it; merely touching a
            // file therefore reruns the step.
            hash.Add(file).Add(info.Length).Add(info.LastWriteTimeUtc.Ticks);
        }
        return hash.Finish();
    }

    /// <summary>Several projects of one build may ask for a bake at once; the first does the work.</summary>
    static FileStream WaitForTurn(string lockFile)
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                // The open handle is the lock, not the file's existence, so a file left by a
                // process that died blocks nobody. While another holds it, opening throws
                // IOException; once the patience has run out, the filter lets that exception
                // through.
                return new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (waited.Elapsed < LockPatience)
            {
                Thread.Sleep(50);
            }
        }
    }
}
