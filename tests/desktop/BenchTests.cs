/*
 * Checks the arithmetic behind the benchmark's figures with made-up numbers, so no result depends
 * on the speed of the machine. Blocks of frames are written as text and parsed back, two workloads
 * timed in turns give ratios, and a list of figures is summed up by its median and quartiles. The
 * tests share no state, so each can be changed alone.
 */
using Trevost.Engine;
using Trevost.Lab;

namespace Trevost.Desktop.Tests;

/// <summary>How the benchmark turns timed blocks into one figure and its spread.</summary>
public sealed class BenchTests
{
    /// <summary>
    /// Quartiles interpolate between sorted neighbours: for 1, 2, 3, 4 the lower one lies at 0.25 *
    /// 3 = 0.75 of the way from 1 to 2, which gives 1.75.
    /// </summary>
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
        // Four blocks a round put the stall, at block 9, into the third round alone, so five of
        // the six ratios stay at 3. The drift cancels if A runs first and last in a round: the
        // slowness of blocks 0 and 3 adds up to 2.15, and so does that of blocks 1 and 2.
        Assert.Equal(5, ratios.Count(ratio => Math.Abs(ratio - CostOfA / CostOfB) < 1e-12));
        Assert.Equal(CostOfA / CostOfB, Spread.Of(ratios).Median, 12);
    }

    /// <summary>The small battle's blocks are four times as long, so only work per frame compares.</summary>
    [Theory]
    [InlineData(null, 10)]
    [InlineData(Work.ComponentCalls, 4)]
    [InlineData(Work.HearingChecks, 16)]
    public void TheWorkRatioComparesFramesOfEitherBattle(Work? kind, double ratio)
    {
        static BattleBlock Block(int frames, long calls, long hearings)
        {
            var work = new long[Workload.Kinds];
            (work[(int)Work.ComponentCalls], work[(int)Work.HearingChecks]) = (calls * frames, hearings * frames);
            return new BattleBlock(new double[frames], 0, 0, 0, work);
        }

        // Either battle makes 4000 component calls a block (40 * 100 and 10 * 400), so totals
        // would give 1 where 4 is due. With no kind named, 2000 units of work a frame against 200
        // make 10.
        BattleBlock[] small = [Block(40, 100, 100), Block(40, 100, 100)], large = [Block(10, 400, 1600)];

        Assert.Equal(ratio, WorkRatio.Of(large, small, kind), 12);
    }

    [Fact]
    public void ABlockReadsBackAsItWasWritten()
    {
        // The kinds get different counts, so two that change places in the text are noticed.
        var block = new BattleBlock([0.5, 1.25], 4096, 1, 3.5, [.. Enumerable.Range(1, Workload.Kinds).Select(kind => (long)kind)]);

        var read = BattleBlock.Parse(block.ToString());

        Assert.Equal(block.FrameMilliseconds, read.FrameMilliseconds);
        Assert.Equal(block.Work, read.Work);
        Assert.Equal((4096L, 1, 3.5), (read.AllocatedBytes, read.FullCollections, read.LongestPauseMilliseconds));
    }
}
