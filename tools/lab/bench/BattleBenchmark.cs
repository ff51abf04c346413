namespace Trevost.Lab;

/// <summary>The rules and physics of a heavy battle, and what playing leaves behind in memory.</summary>
sealed class BattleBenchmark : Benchmark
{
    const int Frames = 1800, Rounds = 200;

    /// <summary>The small battle has four times as many frames in a block, so that the blocks of both take about as long.</summary>
    const int LargeBlock = 10, SmallBlock = 4 * LargeBlock;

    /// <summary>
    /// The large battle has four times the units, so work that grows with them does four times as much; the searches and
    /// the hearing, which walk the lists of all units, add a little more. Work done for every pair of units would take the
    /// ratio to ten or more.
    /// </summary>
    const double MostWorkRatio = 5;

    /// <summary>
    /// Half a frame at 60 frames a second: a frame of the heavy battle takes about as long again to run and draw, so a
    /// collection that pauses it no longer than this still lets the frame be shown in time.
    /// </summary>
    const double LongestPause = 8;

    /// <summary>Twenty blocks of the small battle are 800 frames, or some 13 seconds of play.</summary>
    const int BlocksInAStretch = 20;

    public override IEnumerable<Reading> Measure()
    {
        var (small, large) = (new List<BattleBlock>(), new List<BattleBlock>());
        double[] ratios;
        using (BattleProcess smallBattle = new(fields: 1), largeBattle = new(fields: 4))
        {
            smallBattle.AwaitReady();
            largeBattle.AwaitReady();
            _ = (smallBattle.Step(SmallBlock), largeBattle.Step(LargeBlock));
            ratios = Turns.Ratios(() => Step(largeBattle, LargeBlock, large), () => Step(smallBattle, SmallBlock, small), Rounds);
        }

        // Others on the machine can only add to a block's time, so the fastest of the blocks shows what the rules cost.
        var frames = small.SelectMany(block => block.FrameMilliseconds).ToList();
        yield return new Reading("sim_ms_fastest", small.Min(block => block.MeanMilliseconds), 2);
        yield return new Reading("sim_ms_mean", frames.Average(), null);
        yield return new Reading("sim_ms_p99", Percentile99(frames), null);
        yield return new Reading("work_4x", WorkRatio.Of(large, small), MostWorkRatio);
        foreach (var kind in Enum.GetValues<Work>()) yield return new Reading($"work_4x_{kind}", WorkRatio.Of(large, small, kind), null);

        // Timed, the large battle's data overflows a core's cache while the small one's fits, so the ratio follows how busy
        // the machine's shared cache is.
        yield return Reading.OfRatios("scale_4x", ratios, null);
        yield return new Reading("alloc_kb_frame", small.Sum(block => block.AllocatedBytes) / 1024.0 / frames.Count, 32);
        var longestPauses = Spread.Of(LongestPauses(small));
        yield return new Reading("gc_pause_ms_longest", longestPauses.Least, LongestPause, longestPauses);
        yield return new Reading("gc_pause_ms_max", small.Max(block => block.LongestPauseMilliseconds), null);
        yield return new Reading("gen2_in_play", small.Sum(block => block.FullCollections), null);
        yield return new Reading("growth_30_missions", HeapGrowth(), 1.05);
    }

    /// <summary>
    /// The longest pause in each stretch of play of some seconds. The battle is steady, so each stretch has the same
    /// collections; others on the machine can only lengthen a pause, so the stretch whose longest pause is shortest shows
    /// what the game's own collections cost. The longest of the whole run follows whatever else ran in that moment.
    /// </summary>
    static IEnumerable<double> LongestPauses(List<BattleBlock> blocks)
    {
        for (int first = 0; first + BlocksInAStretch <= blocks.Count; first += BlocksInAStretch)
        {
            double longest = 0;
            for (int i = first; i < first + BlocksInAStretch; i++) longest = Math.Max(longest, blocks[i].LongestPauseMilliseconds);
            yield return longest;
        }
    }

    static double Step(BattleProcess battle, int frames, List<BattleBlock> blocks)
    {
        blocks.Add(battle.Step(frames));
        return blocks[^1].MeanMilliseconds;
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
