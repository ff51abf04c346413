using System.Diagnostics;

namespace Trevost.Lab;

/// <summary>
/// One figure of <c>./dev bench</c>, and the most it may be. A figure without a budget is shown but not judged, as this
/// machine or any other moves it more than the code does.
/// </summary>
sealed record Reading(string Key, double Value, double? Budget, Spread? Spread = null)
{
    public bool IsOver => Value > Budget;

    /// <summary>The median of the ratios of many rounds, which are kept to show how far they spread.</summary>
    public static Reading OfRatios(string key, IEnumerable<double> ratios, double? budget)
    {
        var spread = Lab.Spread.Of(ratios);
        return new Reading(key, spread.Median, budget, spread);
    }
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
