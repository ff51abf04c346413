/*
 * Tests the picture step from source text to finished pixels. A test bakes a small model or
 * drawing, then looks a sprite up in sprites.json through Entry and PageOf, and PixelOf unpacks
 * its page to read one colour. Positions are given in reference pixels from the sprite's pivot,
 * with three page pixels to each. Other tests expect a mistake to be refused with its line, or
 * bake twice to see which files are rewritten, removed or repaired.
 */
using System.IO.Compression;
using System.Text.Json;
using SkiaSharp;

namespace Trevost.Bake.Tests;

/// <summary>Bakes small content folders and reads the atlases as the game would.</summary>
public sealed class PictureTests() : BakeTest(new PictureStep())
{
    const string Models = "content/models/test.model";
    const string Drawings = "content/art/icons.svg";

    [Fact]
    public void SolidsLandWhereTheModelPutsThemAndCutsAndPaintReachOnlyTheirBlock()
    {
        Bake(Models, """
            let tone=#f00
            piece block size=10
              box size tone glow
            sprite a/row pitch=0
              block on=0,20,0
                cut drum 2 40 axis=z
              block tone=#00f at=15,0,0 mirror=x
                paint box 4,4,40 #0f0 glow if=side<0
              ball 1 #fff glow at=0,20,-10
            """);

        // The three probes at height 20 cross the drilled block: 4 is beyond the hole of radius 2,
        // 0 meets the white ball inside it, and 1.5 lies between the ball's edge at 1 and the
        // hole's, where nothing is drawn.
        Assert.Equal(SKColors.Red, PixelOf("a/row", 4, 20));
        Assert.Equal(SKColors.White, PixelOf("a/row", 0, 20));
        Assert.Equal(0, PixelOf("a/row", 1.5f, 20).Alpha);
        // The block at 15 is mirrored to -15, and the paint's condition holds on the negative side
        // only, so one stays blue and the other turns lime.
        Assert.Equal(SKColors.Blue, PixelOf("a/row", 15, 0));
        Assert.Equal(SKColors.Lime, PixelOf("a/row", -15, 0));
    }

    [Fact]
    public void AnAimedFacingPointsTheRightWayOnTheScreen()
    {
        Bake(Models, """
            facings both up=aim(0) slant=aim(45)
            sprite a/gun facings=both frames=2
              rod 0,0,0 60,0,0 1 pick(frame,#f00,#00f) glow
            """);

        // The rod is modelled along x. At 45 degrees it must run up and to the right, through (25,
        // 25), and at 0 straight up; a turn the wrong way would leave these points empty. The name
        // ends in facing and frame, and frame 0 picks red, frame 1 blue.
        Assert.Equal(SKColors.Red, PixelOf("a/gun-slant-0", 25, 25));
        Assert.Equal(SKColors.Blue, PixelOf("a/gun-up-1", 0, 30));
    }

    [Fact]
    public void SymbolsKeepTheirFramePivotAndBorder()
    {
        Bake(Drawings, """
            <svg viewBox="0 0 20 10" fill="#00f">
              <symbol id="dot" data-pivot="0 10"><rect x="12" y="2" width="4" height="4"/></symbol>
              <symbol id="panel" data-border="1 2 3 4"><use href="#dot"/></symbol>
            </svg>
            """);

        // With the pivot at (0, 10), 14 right and 6 up is the point (14, 4) of the drawing, the
        // middle of the square.
        Assert.Equal(SKColors.Blue, PixelOf("icons/dot", 14, 6));
        // The square is 4 * 3 = 12 page pixels wide and is stored with one more on each side,
        // giving 14. It starts at 12 * 3 = 36, so the full frame begins 35 to the left of the
        // stored part and is 20 * 3 = 60 wide.
        Assert.Equal([14, -35, 60], new[] { "w", "fullX", "fullW" }
            .Select(key => Entry("icons/dot").GetProperty(key).GetInt32()));
        // The panel draws the same small square, but a symbol with a border keeps its whole width
        // of 60. The border is scaled by 3 as well.
        Assert.Equal(60, Entry("icons/panel").GetProperty("w").GetInt32());
        Assert.Equal("[3,6,9,12]", Entry("icons/panel").GetProperty("border").GetRawText());
    }

    /// <summary>
    /// The line is the one to correct, not always the one being drawn: a second sprite of the same
    /// name is reported at its own heading, and a sprite that grows too large at the sprite's line,
    /// not the ball's.
    /// </summary>
    [Theory]
    [InlineData(Models, "sprite a/b\n  box 1,2 #fff", 2, "expected x,y,z")]
    [InlineData(Models, "sprite a/b\n  ball 3\n  ball 2 rust", 3, "'rust' is not defined")]
    [InlineData(Models, "sprite a/b\n  ball 2 rond=1", 2, "no option 'rond'")]
    [InlineData(Models, "sprite a/b\n  ball (2+3", 2, "lacks a )")]
    [InlineData(Models, "piece p\n  p\nsprite a/b\n  p", 2, "contains itself")]
    [InlineData(Models, "piece p r=1\n  ball r\nsprite a/b\n  p radius=2", 4, "no parameter 'radius'")]
    [InlineData(Models, "sprite a/b\n  ball 1\nsprite a/b\n  ball 2", 3, "already exists")]
    [InlineData(Models, "sprite a/b\n  ball 5000", 1, "too large")]
    [InlineData(Drawings, "<svg viewBox='0 0 4 4'>\n<g>\n</svg>", 3, "does not match")]
    [InlineData(Drawings, "<svg viewBox='0 0 4 4'>\n<symbol id='a'><use href='#b'/></symbol></svg>", 2, "the id 'b'")]
    public void AMistakeIsReportedWithItsFileAndLine(string file, string text, int line, string reason) =>
        AssertRefused(file, text, line, reason);

    [Fact]
    public void AnEditRewritesOnlyItsFamilyAndRemovesWhatIsGone()
    {
        Bake(Models, "sprite a/x\n  ball 4\nsprite b/x\n  ball 5 #f00 glow\nsprite c/x\n  ball 6");
        // Both paths must be taken before the second bake, whose index no longer has c/x.
        var (untouched, gone) = (PageOf("a/x"), PageOf("c/x"));
        // An old time marks the page: any rewrite would replace it with the present.
        File.SetLastWriteTimeUtc(untouched, DateTime.UnixEpoch);

        Bake(Models, "sprite a/x\n  ball 4\nsprite b/x\n  ball 5 #00f glow");

        Assert.Equal(SKColors.Blue, PixelOf("b/x", 0, 0));
        Assert.Equal(DateTime.UnixEpoch, File.GetLastWriteTimeUtc(untouched));
        Assert.False(File.Exists(gone));
    }

    [Fact]
    public void ADamagedCacheAndAMissingPageAreRepaired()
    {
        Bake(Models, "sprite a/x\n  ball 4 #f00 glow");
        // Cuts the last 20 bytes off each cache entry. With the page deleted too and the source
        // unchanged, the second run has to draw the sprite again.
        foreach (string entry in Directory.GetFiles(Cache, "*", SearchOption.AllDirectories))
            File.WriteAllBytes(entry, [.. File.ReadAllBytes(entry).SkipLast(20)]);
        File.Delete(PageOf("a/x"));

        Bake();

        Assert.Equal(SKColors.Red, PixelOf("a/x", 0, 0));
    }

    /// <summary>
    /// Read from disk at each call, so a lookup after a second bake sees the new index.
    /// </summary>
    JsonElement Index() => JsonElement.Parse(File.ReadAllText(Path.Combine(Output, "sprites.json")));

    JsonElement Entry(string sprite) => Index().GetProperty("sprites").GetProperty(sprite);

    string PageOf(string sprite) =>
        Path.Combine(Output, Index().GetProperty("pages")[Entry(sprite).GetProperty("page").GetInt32()].GetString()!);

    /// <summary>The colour at so many reference pixels right of the pivot and above it.</summary>
    SKColor PixelOf(string sprite, float right, float up)
    {
        float Number(string key) => Entry(sprite).GetProperty(key).GetSingle();

        using var page = new BinaryReader(File.OpenRead(PageOf(sprite)));
        // A page starts with width and height as two 32-bit integers, and the compressed pixels
        // follow directly. Both must be read before the stream is unpacked.
        var (width, height) = (page.ReadInt32(), page.ReadInt32());
        var pixels = new byte[width * height * 4];
        using var packed = new DeflateStream(page.BaseStream, CompressionMode.Decompress);
        packed.ReadExactly(pixels);

        // Rows count downwards on the page, so the height above the pivot is subtracted.
        var (x, y) = ((int)(Number("x") + Number("pivotX") + right * 3), (int)(Number("y") + Number("pivotY") - up * 3));
        var pixel = pixels.AsSpan((y * width + x) * 4);
        return new SKColor(pixel[0], pixel[1], pixel[2], pixel[3]);
    }
}
