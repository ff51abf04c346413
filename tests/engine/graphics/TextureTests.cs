/*
 * Checks the row range a copy must fetch, given the count of changes it has already seen.
 */
namespace Trevost.Engine.Tests;

/// <summary>A copy of a texture elsewhere learns which rows to fetch again.</summary>
public sealed class TextureTests
{
    /// <summary>
    /// After two changes, a copy that saw none needs their union, 5 to 20, and one that saw both
    /// gets an empty range at 64.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 64)]
    [InlineData(0, 5, 20)]
    [InlineData(1, 5, 8)]
    [InlineData(2, 64, 64)]
    public void ACopyFetchesTheRowsChangedSinceItWasMade(int copied, int top, int bottom)
    {
        var texture = new Texture(8, 64, new byte[8 * 64 * Texture.Channels]);
        texture.Changed(10, 20);
        texture.Changed(5, 8);
        Assert.Equal((top, bottom), texture.RowsChangedSince(copied));
    }

    [Fact]
    public void ACopyTooFarBehindFetchesEverything()
    {
        var texture = new Texture(8, 64, new byte[8 * 64 * Texture.Channels]);
        for (int i = 0; i < 40; i++) texture.Changed(i, i + 1);
        // Ten changes behind still gives exact rows, while 37 behind gives the whole texture.
        Assert.Equal((30, 40), texture.RowsChangedSince(30));
        Assert.Equal((0, 64), texture.RowsChangedSince(3));
    }
}
