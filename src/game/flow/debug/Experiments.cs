using System.Diagnostics;

namespace Trevost.Game;

/// <summary>Timing and probability trials of the test mode. They only write to the log.</summary>
static class Experiments
{
    const int ListLength = 1_000_000;
    const int Rounds = 10_000;
    const int StatCount = 7;
    const int StatTotal = 120;
    const int StatMax = 29;

    /// <summary>The first share of each stat is drawn up to this, which it never reaches.</summary>
    const int FirstShareEnd = 16;

    /// <summary>One percent of the rounds, had each of the 31 values the same share.</summary>
    const float CountPerPercent = 322.58066f;

    /// <summary>What reserving a list's room in advance saves.</summary>
    public static void ListCapacity()
    {
        var watch = Stopwatch.StartNew();
        Fill([]);
        Log.Info($"List Normal Time : {watch.ElapsedMilliseconds}");

        watch.Restart();
        var reserved = new List<int>(ListLength);
        Fill(reserved);
        Log.Info($"List Capacity Time 1: {watch.ElapsedMilliseconds}");

        watch.Restart();
        reserved.Clear();
        Log.Info($"List Capacity Time 11: {watch.ElapsedMilliseconds}");
        Fill(reserved);
        Log.Info($"List Capacity Time2 : {watch.ElapsedMilliseconds}");
        Log.Info($"List Clear Capacity 2 : {reserved.Capacity}: count : {reserved.Count}");
    }

    static void Fill(List<int> list)
    {
        for (var i = 0; i < ListLength; i++) list.Add(i);
    }

    /// <summary>Draws a specialty from those that are open.</summary>
    public static void PickAmongOpenFlags()
    {
        bool[] isOpen = [true, false, true, true, false, true];
        var positions = Enumerable.Range(1, isOpen.Length).Where(position => isOpen[position - 1]).ToArray();
        for (var i = 0; i < 100; i++)
        {
            var draw = Rng.Range(0, positions.Length);
            Log.Info($"Test Random Mos pre : {draw} , new : {positions[draw]}");
        }
    }

    /// <summary>Compares three ways of sharing a recruit's points among his stats.</summary>
    public static void SharePoints()
    {
        Measure(1, "r aver 2 : ", () => TopUp(_ => Rng.Range(0, StatCount)));
        Measure(2, "r aver 2 : ", () => TopUp(turn => turn % StatCount));
        var counts = Measure(3, "r aver 3 : ", ShareEvenly);
        for (var value = 0; value < counts.Length; value++)
            Log.Info($"{value,10:N0} : {counts[value] / CountPerPercent,10:N4}%({counts[value]})");
    }

    /// <summary>Logs the time and the averages of one way, and tells how often it gave each value.</summary>
    static int[] Measure(int way, string averagesLabel, Func<int[]> share)
    {
        var sums = new int[StatCount];
        var counts = new int[StatMax + 2];
        var watch = Stopwatch.StartNew();
        for (var round = 0; round < Rounds; round++)
        {
            var stats = share();
            for (var i = 0; i < StatCount; i++)
            {
                sums[i] += stats[i];
                counts[stats[i]]++;
            }
        }
        Log.Info($"Loop {way} Time : {watch.Elapsed.TotalSeconds}");
        Log.Info(averagesLabel + string.Join(", ", sums.Select(sum => ((float)sum / Rounds).Text())));
        return counts;
    }

    static int[] TopUp(Func<int, int> pickStat)
    {
        var stats = FirstShares();
        var left = StatTotal - stats.Sum();
        for (var turn = 0; left > 0; turn++)
        {
            var i = pickStat(turn);
            if (stats[i] >= StatMax) continue;

            var gain = Rng.Range(1, Math.Min(StatMax - stats[i], left + 1));
            stats[i] += gain;
            left -= gain;
        }
        return stats;
    }

    internal static int[] FirstShares() => [.. Enumerable.Range(0, StatCount).Select(_ => Rng.Range(1, FirstShareEnd))];

    static int[] ShareEvenly()
    {
        var stats = Enumerable.Repeat(1, StatCount).ToArray();
        var left = StatTotal - StatCount;
        for (var i = 0; left >= StatCount; i = (i + 1) % StatCount)
        {
            if (stats[i] >= StatMax) continue;

            var gain = Rng.Range(0, Math.Min(StatMax + 1 - stats[i], left / StatCount + 1));
            stats[i] += gain;
            left -= gain;
        }
        while (left > 0)
        {
            var i = Rng.Range(0, StatCount);
            if (stats[i] >= StatMax) continue;

            stats[i]++;
            left--;
        }
        return stats;
    }
}
