namespace Trevost.Lab;

/// <summary>The rules and physics of a heavy battle, and what playing leaves behind in memory.</summary>
sealed class BattleBenchmark : Benchmark
{
    const int Frames = 1800, Rounds = 200;

    /// <summary>The small battle has four times as many frames in a block, so that the blocks of both take about as long.</summary>
    const int LargeBlock = 10, SmallBlock = 4 * LargeBlock;

    public override IEnumerable<Reading> Measure()
    {
        var small = new List<BattleBlock>();
        double[] ratios;
        using (BattleProcess smallBattle = new(fields: 1), largeBattle = new(fields: 4))
        {
            smallBattle.AwaitReady();
            largeBattle.AwaitReady();
            _ = (smallBattle.Step(SmallBlock), largeBattle.Step(LargeBlock));
            ratios = Turns.Ratios(() => largeBattle.Step(LargeBlock).MeanMilliseconds, () =>
            {
                small.Add(smallBattle.Step(SmallBlock));
                return small[^1].MeanMilliseconds;
            }, Rounds);
        }

        var frames = small.SelectMany(block => block.FrameMilliseconds).ToList();
        yield return new Reading("sim_ms_mean", frames.Average(), 2);
        yield return new Reading("sim_ms_p99", Percentile99(frames), 4);
        yield return Reading.OfRatios("scale_4x", ratios, 5);
        yield return new Reading("alloc_kb_frame", small.Sum(block => block.AllocatedBytes) / 1024.0 / frames.Count, 32);
        yield return new Reading("gen2_in_play", small.Sum(block => block.FullCollections), 0);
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
}
