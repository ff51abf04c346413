namespace Trevost.Lab;

/// <summary>
/// The waits that a player has: the tables at start-up, and each stage as it is first read and built. Each is timed once,
/// cold, as a player meets it, so most of it is compiling code and reading files, which this machine's load moves by a
/// fifth and more; a warm yardstick beside it would not share that cost. So both are readings, not judged.
/// </summary>
sealed class LoadingBenchmark : Benchmark
{
    public override IEnumerable<Reading> Measure()
    {
        yield return new Reading("tables_ms", TableLoad(), null);

        using var game = Session.MidCampaign();
        double slowest = Enumerable.Range(1, KTDefine.MAX_MISSION).Max(mission => Milliseconds(() => game.StartMission(mission)));
        yield return new Reading("stage_ms_max", slowest, null);
    }

    /// <summary>The scene is open but not yet started, so this is the process's first load of the tables.</summary>
    static double TableLoad()
    {
        using var driver = new Driver();
        World.LoadScene("main");
        driver.Step();
        return Milliseconds(DataManager.instance.LoadData);
    }
}
