/*
 * Takes every screen tour in English and Korean and runs the workshop's check, failing with the
 * reported problems as the message.
 */
namespace Trevost.Game.Tests;

/// <summary>What <c>./dev check</c> and <c>./dev shots</c> report.</summary>
public sealed class ContentTests
{
    /// <summary>
    /// Cases carry the tour's type name rather than the tour, as xUnit can list plain strings as
    /// separate cases. The test finds the tour again by that name, which must therefore be unique.
    /// </summary>
    public static TheoryData<string, Language> Tours()
    {
        var cases = new TheoryData<string, Language>();
        foreach (var tour in Tour.All())
        {
            cases.Add(tour.GetType().Name, Language.English);
            cases.Add(tour.GetType().Name, Language.Korean);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Tours))]
    public void EveryScreenCanBeReachedAndRead(string name, Language language) =>
        AssertNone(Tour.All().Single(tour => tour.GetType().Name == name).Take(language));

    [Fact]
    public void TheCheckFindsNoProblem()
    {
        var (exitCode, output, complaints) = Workshop.Run("check");
        Assert.True(exitCode == 0, output + complaints);
    }

    static void AssertNone(List<string> problems) => Assert.True(problems.Count == 0, string.Join('\n', problems));
}
