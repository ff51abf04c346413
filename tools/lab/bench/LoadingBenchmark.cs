namespace Trevost.Lab;

/// <summary>The waits that a player has: the tables at start-up, and each stage as it is first read and built.</summary>
sealed class LoadingBenchmark : Benchmark
{
    public override IEnumerable<Reading> Measure()
    {
        yield return new Reading("tables_ms", TableLoad(), 150);

        using var game = Session.MidCampaign();
        double slowest = Enumerable.Range(1, KTDefine.MAX_MISSION).Max(mission => Milliseconds(() => game.StartMission(mission)));
        yield return new Reading("stage_ms_max", slowest, 500);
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
