namespace Trevost.Lab;

/// <summary>
/// Compares the times of two pieces of work that are timed in turns, a short block of each, so that whatever changes on the
/// machine meanwhile weighs on both alike.
/// </summary>
public static class Turns
{
    /// <summary>
    /// Each round runs the blocks in the order A B B A and gives the ratio of the two A to the two B, so that a machine that
    /// speeds up or slows down steadily through the round favours neither. The work should be warm before the first round.
    /// </summary>
    /// <param name="first">Times a block of A, in any unit, as long as <paramref name="second"/> uses the same.</param>
    /// <returns>The ratio of each round, A to B.</returns>
    public static double[] Ratios(Func<double> first, Func<double> second, int rounds)
    {
        var ratios = new double[rounds];
        for (int round = 0; round < rounds; round++)
        {
            double a = first(), b = second();
            b += second();
            a += first();
            ratios[round] = a / b;
        }
        return ratios;
    }
}
