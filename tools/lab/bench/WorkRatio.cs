namespace Trevost.Lab;

/// <summary>
/// How much more work a frame of one battle does than a frame of another. Counts do not wander with the machine's caches
/// or its load as times do, so this ratio holds still from run to run and shows only how the code scales.
/// </summary>
public static class WorkRatio
{
    /// <param name="kind">One kind of work, or none for all kinds together.</param>
    public static double Of(IReadOnlyList<BattleBlock> larger, IReadOnlyList<BattleBlock> smaller, Work? kind = null) =>
        PerFrame(larger, kind) / PerFrame(smaller, kind);

    static double PerFrame(IReadOnlyList<BattleBlock> blocks, Work? kind)
    {
        long work = 0, frames = 0;
        foreach (var block in blocks)
        {
            work += kind is { } one ? block.Work[(int)one] : block.Work.Sum();
            frames += block.FrameMilliseconds.Length;
        }
        return work / (double)frames;
    }
}
