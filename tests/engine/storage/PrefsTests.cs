/*
 * Checks that flushed values outlive a restart, that the file shows them in no readable form, and
 * that a damaged file is reported and left as it was. The constructor flushes one value before
 * each test case.
 */
namespace Trevost.Engine.Tests;

public class PrefsTests : EngineTest
{
    public PrefsTests()
    {
        Prefs.Set("profile", "secret 값");
        Prefs.Flush();
    }

    [Fact]
    public void OnlyFlushedValuesSurviveARestartAndTheFileShowsNeitherKeyNorValue()
    {
        Prefs.Set("profile", "unflushed");
        Restart();
        Assert.Equal("secret 값", Prefs.Get("profile"));
        Assert.DoesNotMatch("profile|secret", File.ReadAllText(Prefs.FilePath));
    }

    [Theory]
    [InlineData("emptied")]
    [InlineData("cut")]
    [InlineData("altered")]
    public void ADamagedStoreIsNamedAndNeverOverwritten(string damage)
    {
        string text = File.ReadAllText(Prefs.FilePath);
        // The altered case picks whichever of A and B differs from the first character, so the
        // text is sure to change.
        text = damage == "emptied" ? "" : damage == "cut" ? text[..^8] : (text[0] == 'A' ? "B" : "A") + text[1..];
        File.WriteAllText(Prefs.FilePath, text);
        Restart();

        Assert.Contains(Prefs.FilePath, Assert.Throws<StoreDamagedException>(() => Prefs.Set("profile", "new")).Message);
        Assert.Throws<StoreDamagedException>(Prefs.Flush);
        Assert.Equal(text, File.ReadAllText(Prefs.FilePath));
    }
}
