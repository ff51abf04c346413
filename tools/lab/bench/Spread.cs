using System.Globalization;

namespace Trevost.Lab;

/// <summary>The middle of a set of figures, its quartiles and its ends.</summary>
public readonly record struct Spread(double Median, double LowerQuartile, double UpperQuartile, double Least, double Most, int Count)
{
    public static Spread Of(IEnumerable<double> figures)
    {
        double[] sorted = [.. figures.Order()];
        if (sorted.Length == 0) throw new ArgumentException("A spread needs at least one figure.", nameof(figures));

        return new Spread(At(sorted, 0.5), At(sorted, 0.25), At(sorted, 0.75), sorted[0], sorted[^1], sorted.Length);
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"quartiles {LowerQuartile:0.###}..{UpperQuartile:0.###}, all {Least:0.###}..{Most:0.###} of {Count}");

    /// <summary>Interpolates between the two figures on either side of the fraction, so that an even count has its median
    /// half way between the two middle figures.</summary>
    static double At(double[] sorted, double fraction)
    {
        double place = fraction * (sorted.Length - 1);
        int below = (int)place;
        int above = Math.Min(below + 1, sorted.Length - 1);
        return sorted[below] + (sorted[above] - sorted[below]) * (place - below);
    }
}
