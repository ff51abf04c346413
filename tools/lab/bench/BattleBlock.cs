using System.Globalization;

namespace Trevost.Lab;

/// <summary>
/// What a block of frames of a battle took: the time of each frame, what they allocated and collected, the longest that
/// collections held up a frame, and how much of each kind of <see cref="Engine.Work"/> they did. It goes from the battle's
/// process to the bench as one line of text.
/// </summary>
public sealed record BattleBlock(
    double[] FrameMilliseconds, long AllocatedBytes, int FullCollections, double LongestPauseMilliseconds, long[] Work)
{
    const int Heading = 3;

    public double MeanMilliseconds => FrameMilliseconds.Average();

    public static BattleBlock Parse(string line)
    {
        string[] words = line.Split(' ');
        long[] work = [.. words.Skip(Heading).Take(Workload.Kinds).Select(long.Parse)];
        double[] milliseconds = [.. words.Skip(Heading + Workload.Kinds).Select(word => double.Parse(word, CultureInfo.InvariantCulture))];
        return new BattleBlock(
            milliseconds, long.Parse(words[0], CultureInfo.InvariantCulture), int.Parse(words[1], CultureInfo.InvariantCulture),
            double.Parse(words[2], CultureInfo.InvariantCulture), work);
    }

    public override string ToString() => string.Join(' ', [
        Invariant(AllocatedBytes), Invariant(FullCollections), Invariant(LongestPauseMilliseconds),
        .. Work.Select(Invariant), .. FrameMilliseconds.Select(Invariant)]);

    static string Invariant<T>(T figure) where T : IFormattable => figure.ToString(null, CultureInfo.InvariantCulture);
}
