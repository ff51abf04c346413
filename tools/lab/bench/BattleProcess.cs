using System.Diagnostics;
using System.Globalization;
using System.Numerics;

namespace Trevost.Lab;

/// <summary>What a block of frames of a battle took: the time of each frame, and what they allocated and collected.</summary>
sealed record BattleBlock(double[] FrameMilliseconds, long AllocatedBytes, int FullCollections)
{
    public double MeanMilliseconds => FrameMilliseconds.Average();
}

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
        string[] words = Answer().Split(' ');
        double[] milliseconds = [.. words.Skip(2).Select(word => double.Parse(word, CultureInfo.InvariantCulture))];
        return new BattleBlock(milliseconds, long.Parse(words[0], CultureInfo.InvariantCulture), int.Parse(words[1], CultureInfo.InvariantCulture));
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
        Console.WriteLine(Ready);
        while (Console.ReadLine() is { } line)
        {
            var milliseconds = new double[int.Parse(line, CultureInfo.InvariantCulture)];
            var (allocated, collections) = (GC.GetAllocatedBytesForCurrentThread(), GC.CollectionCount(2));
            for (int i = 0; i < milliseconds.Length; i++)
            {
                long start = Stopwatch.GetTimestamp();
                World.Step();
                milliseconds[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
            collections = GC.CollectionCount(2) - collections;
            Console.WriteLine(string.Join(' ', [Invariant(allocated), Invariant(collections), .. milliseconds.Select(Invariant)]));
        }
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

    string Answer() => process.StandardOutput.ReadLine() ?? throw new DriverException("The battle's process ended early.");

    static string Invariant<T>(T figure) where T : IFormattable => figure.ToString(null, CultureInfo.InvariantCulture);
}
