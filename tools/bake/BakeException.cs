namespace Trevost.Bake;

/// <summary>A mistake in the content, worded so that build tools and editors link to its line.</summary>
public sealed class BakeException(string file, int line, string reason) : Exception($"{file}({line}): error BAKE: {reason}")
{
    /// <summary>The distinct content mistakes behind a failure; empty if anything else went wrong.</summary>
    public static List<string> Within(Exception failure)
    {
        IEnumerable<Exception> causes = failure is AggregateException many ? many.Flatten().InnerExceptions : [failure];
        return causes.All(cause => cause is BakeException) ? [.. causes.Select(cause => cause.Message).Distinct()] : [];
    }
}
