using System.Diagnostics;

namespace Trevost.Lab;

/// <summary>One figure of <c>./dev bench</c>, and the most it may be.</summary>
sealed record Reading(string Key, double Value, double Budget)
{
    public bool IsOver => Value > Budget;
}

abstract class Benchmark
{
    public abstract IEnumerable<Reading> Measure();

    protected static double Milliseconds(Action work)
    {
        long start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    protected static double Percentile99(IEnumerable<double> samples) =>
        samples.Order().ToList() is var sorted ? sorted[(int)(0.99 * (sorted.Count - 1))] : 0;
}
