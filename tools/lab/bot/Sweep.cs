using System.Collections.Concurrent;

namespace Trevost.Lab;

/// <summary>Plays missions side by side. A process holds only one game, so each gets a child process.</summary>
public static class Sweep
{
    const long BytesPerChild = 700L << 20;

    /// <summary>What one child printed, and whether it reached its aim.</summary>
    public sealed record Outcome(int Mission, bool IsSuccess, string Output, string Complaints);

    /// <summary>As many at a time as there are cores and room for.</summary>
    public static int Width =>
        (int)Math.Clamp(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / BytesPerChild - 1, 1, Environment.ProcessorCount);

    /// <summary>The outcomes come in the order of the missions, each as soon as it can.</summary>
    /// <param name="options">Further options of <c>autoplay</c>.</param>
    public static IEnumerable<Outcome> Play(IEnumerable<int> missions, params string[] options) =>
        Partitioner.Create(missions, EnumerablePartitionerOptions.NoBuffering)
            .AsParallel().AsOrdered().WithDegreeOfParallelism(Width).WithMergeOptions(ParallelMergeOptions.NotBuffered)
            .Select(mission => PlayApart(mission, options));

    static Outcome PlayApart(int mission, string[] options)
    {
        var (exitCode, output, complaints) = Workshop.Run(["autoplay", "--mission", $"{mission}", .. options]);
        return new Outcome(mission, exitCode == 0, output, complaints);
    }
}
