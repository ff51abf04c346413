using System.Diagnostics;
using System.Globalization;
using System.Numerics;

namespace Trevost.Lab;

/// <summary>
/// A heavy battle kept in a process of its own, which steps a block of frames whenever it is asked. Only one game can run
/// in a process, so this is how a small and a large battle stand side by side and take turns.
/// </summary>
sealed class BattleProcess : IDisposable
{
    const string Ready = "ready";

    static readonly Vec2[] Quarters = [new(-6, -4), new(6, -4), new(-6, 4), new(6, 4)];

    readonly Process process;

    /// <param name="fields">1 for a battle in the middle of the range, up to 4 for one in each quarter of it.</param>
    public BattleProcess(int fields)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardInput = true, RedirectStandardOutput = true };
        string[] arguments = [typeof(BattleProcess).Assembly.Location, "bench", "--battle", Invariant(fields)];
        foreach (string argument in arguments) start.ArgumentList.Add(argument);
        process = Process.Start(start)!;
    }

    /// <summary>Waits until the battle is built and has settled.</summary>
    public void AwaitReady()
    {
        if (Answer() != Ready) throw new DriverException("The battle's process did not start as it should.");
    }

    public BattleBlock Step(int frames)
    {
        process.StandardInput.WriteLine(Invariant(frames));
        return BattleBlock.Parse(Answer());
    }

    public void Dispose()
    {
        process.StandardInput.Close();
        process.WaitForExit();
        process.Dispose();
    }

    /// <summary>The other end: builds the battle, then steps it for each count of frames that comes in, until input ends.</summary>
    public static void Serve(int fields)
    {
        KeepToOneProcessor();
        using var game = Session.MidCampaign();
        _ = new HeavyBattle(game, fields == 1 ? [Vec2.Zero] : Quarters[..fields]);

        // As a loading screen would, so that the first collection of play does not move all that building left behind.
        GC.Collect();
        Console.WriteLine(Ready);
        while (Console.ReadLine() is { } line) Console.WriteLine(StepBlock(int.Parse(line, CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// A frame's pause is the runtime's own record of how long its collections stopped the game, which is what a player
    /// would feel; a background collection's work beside the game is not in it.
    /// </summary>
    static BattleBlock StepBlock(int frames)
    {
        var milliseconds = new double[frames];
        double longestPause = 0;
        // The counts are read outside the allocations, as reading them allocates.
        long[] work = WorkDone();
        var (allocated, collections) = (GC.GetAllocatedBytesForCurrentThread(), GC.CollectionCount(2));
        for (int i = 0; i < frames; i++)
        {
            var paused = GC.GetTotalPauseDuration();
            long start = Stopwatch.GetTimestamp();
            World.Step();
            milliseconds[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            longestPause = Math.Max(longestPause, (GC.GetTotalPauseDuration() - paused).TotalMilliseconds);
        }
        (allocated, collections) = (GC.GetAllocatedBytesForCurrentThread() - allocated, GC.CollectionCount(2) - collections);
        long[] worked = [.. WorkDone().Zip(work, (after, before) => after - before)];
        return new BattleBlock(milliseconds, allocated, collections, longestPause, worked);
    }

    /// <summary>
    /// Keeps the frames on the first processor that the process may use. Both battles choose the same one, so they take
    /// their turns on one core and meet the same caches there. Left free, each goes where the system puts it, and the
    /// ratio follows whatever else the machine's cores are doing at the time.
    /// </summary>
    static void KeepToOneProcessor()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsWindows()) return;

        using var self = Process.GetCurrentProcess();
        ulong allowed = (ulong)(long)self.ProcessorAffinity;
        if (allowed != 0) self.ProcessorAffinity = (nint)(1L << BitOperations.TrailingZeroCount(allowed));
    }

    static long[] WorkDone() => [.. Enum.GetValues<Work>().Select(Workload.Of)];

    string Answer() => process.StandardOutput.ReadLine() ?? throw new DriverException("The battle's process ended early.");

    static string Invariant<T>(T figure) where T : IFormattable => figure.ToString(null, CultureInfo.InvariantCulture);
}
