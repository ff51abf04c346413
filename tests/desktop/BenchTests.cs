using Trevost.Lab;

namespace Trevost.Desktop.Tests;

/// <summary>How the benchmark turns timed blocks into one figure and its spread.</summary>
public sealed class BenchTests
{
    [Theory]
    [InlineData(new[] { 5.0 }, 5, 5, 5)]
    [InlineData(new[] { 3.0, 1, 2 }, 2, 1.5, 2.5)]
    [InlineData(new[] { 4.0, 1, 3, 2 }, 2.5, 1.75, 3.25)]
    [InlineData(new[] { 9.0, 1, 1, 1, 1 }, 1, 1, 1)]
    public void SpreadTakesTheMiddleAndQuartilesOfUnsortedFigures(double[] figures, double median, double lower, double upper)
    {
        var spread = Spread.Of(figures);

        Assert.Equal((median, lower, upper), (spread.Median, spread.LowerQuartile, spread.UpperQuartile));
        Assert.Equal((figures.Min(), figures.Max(), figures.Length), (spread.Least, spread.Most, spread.Count));
    }

    [Fact]
    public void ASteadyDriftAndAOneOffStallLeaveTheRatioAlone()
    {
        const double CostOfA = 3, CostOfB = 1, DriftPerBlock = 0.05, StalledBlock = 9;
        int blocks = 0;
        double Time(double cost)
        {
            double slowness = 1 + DriftPerBlock * blocks;
            return cost * slowness * (blocks++ == StalledBlock ? 10 : 1);
        }

        double[] ratios = Turns.Ratios(() => Time(CostOfA), () => Time(CostOfB), rounds: 6);

        Assert.Equal(24, blocks);
        Assert.Equal(5, ratios.Count(ratio => Math.Abs(ratio - CostOfA / CostOfB) < 1e-12));
        Assert.Equal(CostOfA / CostOfB, Spread.Of(ratios).Median, 12);
    }
}
