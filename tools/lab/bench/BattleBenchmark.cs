namespace Trevost.Lab;

/// <summary>The rules and physics of a heavy battle, and what playing leaves behind in memory.</summary>
sealed class BattleBenchmark : Benchmark
{
    const int Frames = 1800;

    public override IEnumerable<Reading> Measure()
    {
        // The large battle goes first, and so warms the code up for both.
        var large = Fight(new(-6, -4), new(6, -4), new(-6, 4), new(6, 4));
        var (frames, kilobytes, fullCollections) = Fight(Vec2.Zero);
        yield return new Reading("sim_ms_mean", frames.Average(), 2);
        yield return new Reading("sim_ms_p99", Percentile99(frames), 4);
        yield return new Reading("scale_4x", large.Frames.Average() / frames.Average(), 5);
        yield return new Reading("alloc_kb_frame", kilobytes, 32);
        yield return new Reading("gen2_in_play", fullCollections, 0);
        yield return new Reading("growth_30_missions", HeapGrowth(), 1.05);
    }

    /// <summary>The same three missions go round, so that only what is left behind can grow, and not what is loaded.</summary>
    static double HeapGrowth()
    {
        using var game = Session.MidCampaign();
        var heaps = new List<long>();
        for (int played = 0; played < 30; played++)
        {
            int mission = 1 + played % 3;
            var bot = new Bot(game.StartMission(mission), Hint.RouteOf(mission));
            for (int frame = 0; frame < Frames && !game.Game.HasMissionEnded; frame++) bot.Step();
            bot.LetGo();
            game.EnterLobby().Wait(1);
            heaps.Add(GC.GetTotalMemory(forceFullCollection: true));
        }
        return heaps[^1] / (double)heaps[2];
    }

    static (double[] Frames, double KilobytesPerFrame, int FullCollections) Fight(params Vec2[] fields)
    {
        using var game = Session.MidCampaign();
        _ = new HeavyBattle(game, fields);
        var frames = new double[Frames];
        var (allocated, collections) = (GC.GetAllocatedBytesForCurrentThread(), GC.CollectionCount(2));
        for (int i = 0; i < Frames; i++) frames[i] = Milliseconds(World.Step);
        double kilobytes = (GC.GetAllocatedBytesForCurrentThread() - allocated) / 1024.0;
        return (frames, kilobytes / Frames, GC.CollectionCount(2) - collections);
    }
}
