/*
 * Runs the chosen benchmarks, prints each reading as it comes and all of them as JSON at the end,
 * and exits with 1 if one is over its budget. Two hidden options give the same command another
 * job: --empty-window opens a window and --battle serves a battle, and neither goes on to measure
 * anything.
 */
using System.CommandLine;
using System.Text.Json;

namespace Trevost.Lab;

sealed class BenchVerb : Command
{
    readonly Option<string> only = Flag.WithDefault("--only", "", "Only the benchmarks whose names begin so");
    readonly Option<string?> emptyWindow = new("--empty-window") { Hidden = true };
    readonly Option<int?> battle = new("--battle") { Hidden = true };

    public BenchVerb() : base("bench", "Measures the game against its budgets; the last line is JSON")
    {
        Add(only);
        Add(emptyWindow);
        Add(battle);
        // The patterns test for null and not for content, so --battle 0 still serves. If both
        // hidden options are given, the window wins.
        SetAction(given => given.GetValue(emptyWindow) is { } mark ? OpenEmptyWindow(mark)
            : given.GetValue(battle) is { } fields ? ServeBattle(fields)
            : Run(given.GetValue(only)!));
    }

    static int ServeBattle(int fields)
    {
        BattleProcess.Serve(fields);
        return 0;
    }

    static int OpenEmptyWindow(string mark)
    {
        StartUp.OpenEmptyWindow(mark);
        return 0;
    }

    static int Run(string only)
    {
        Benchmark[] benchmarks = [new LoadingBenchmark(), new WindowBenchmark(), new EngineBenchmark(), new BattleBenchmark()];
        var readings = new List<Reading>();
        // The empty default matches every name. Case does not count, so --only b picks
        // BattleBenchmark alone.
        var chosen = benchmarks.Where(each => each.GetType().Name.StartsWith(only, StringComparison.OrdinalIgnoreCase));
        foreach (var benchmark in chosen)
        {
            foreach (var reading in benchmark.Measure())
            {
                string verdict = reading.IsOver ? "  OVER" : "", spread = reading.Spread is { } some ? $"  ({some})" : "";
                string judged = reading.Budget is { } budget ? $"at most {budget}" : "a reading";
                Console.WriteLine($"{reading.Key,-20} {reading.Value,9:0.###}  {judged}{verdict}{spread}");
                readings.Add(reading);
            }
        }
        // ToDictionary throws on a repeated key, so keys must differ across all the benchmarks
        // chosen. Rounding touches only the JSON, not the verdict.
        var values = readings.ToDictionary(reading => reading.Key, reading => Math.Round(reading.Value, 3));
        Console.WriteLine(JsonSerializer.Serialize(values));
        return readings.Exists(reading => reading.IsOver) ? 1 : 0;
    }
}
