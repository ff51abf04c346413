/*
 * Builds small scenes out of nodes and checks which colour ends up at a chosen point. Block places
 * coloured unit squares, Spawn builds scenes from text, and AssertColor draws the current scene
 * into a fresh draw list, rasterises it and compares one pixel. Since each check draws again, a
 * test can change the scene between two checks and so prove that nothing from the earlier picture
 * lingers. The text test counts triangles in the batches instead of looking at pixels.
 */
using Trevost.Lab;

namespace Trevost.Engine.Tests;

/// <summary>Draws small scenes and looks at pixels. Points are in world units from the middle of the picture.</summary>
public sealed class PictureTests : EngineTest
{
    /// <summary>
    /// One pixel at one pixel per unit gives a square of one unit, centred on its node. Blocks
    /// share this sprite, so a test that needs another shape assigns a new one instead of changing
    /// it.
    /// </summary>
    static readonly Sprite Square = Make(Texture.White);

    [Fact]
    public void LayerThenOrderThenHeightDecideWhatIsInFront()
    {
        // Red spans y -0.6 to 0.4 and green -0.5 to 0.5, so both cover the middle and the lower
        // one wins although it was made first.
        Block(Color.Red, y: -0.1f);
        var behind = Block(Color.Green);
        AssertColor(Color.Red);

        behind.SortingOrder = 1;
        AssertColor(Color.Green);

        // Blue is the highest of the three and has order 0, so its layer alone can bring it to the
        // front.
        Block(Color.Blue, y: 0.2f).SortingLayer = "Bullet";
        AssertColor(Color.Blue);
    }

    /// <summary>
    /// Red must win each time: by height below, above and across zero, then by order 1 against -1
    /// although it is higher, then by height again where both orders are -3.
    /// </summary>
    [Theory]
    [InlineData(-0.3f, -0.1f, 0, 0)]
    [InlineData(0.1f, 0.3f, 0, 0)]
    [InlineData(-0.1f, 0.1f, 0, 0)]
    [InlineData(0.2f, -0.2f, 1, -1)]
    [InlineData(-0.2f, 0.2f, -3, -3)]
    public void TheLowerOrTheLaterOrderedOfTwoIsInFront(float frontY, float backY, int frontOrder, int backOrder)
    {
        Block(Color.Red, frontY).SortingOrder = frontOrder;
        Block(Color.Green, backY).SortingOrder = backOrder;
        AssertColor(Color.Red, 0, (frontY + backY) / 2);
    }

    [Fact]
    public void WhoIsInFrontFollowsFromPictureToPicture()
    {
        Block(Color.Red, y: -0.1f);
        var green = Block(Color.Green);
        AssertColor(Color.Red);

        green.Node.LocalPosition = new Vec2(0, -0.2f);
        AssertColor(Color.Green);

        // All four squares cover y -0.15, so the sample shows which of the overlapping blocks was
        // drawn last.
        Block(Color.Blue, y: 0.1f);
        Block(Color.White, y: -0.3f);
        AssertColor(Color.White, 0, -0.15f);
    }

    [Fact]
    public void ASpriteStretchedOrMovedIntoViewIsDrawn()
    {
        // The picture reaches 3.2 units to each side, so a unit square at x 4 starts at 3.5 and is
        // out of view. Nine units wide, it spans -0.5 to 8.5 and covers the middle.
        var carrier = new Node("carrier");
        var block = Block(Color.Red, 0, carrier);
        block.Node.LocalPosition = new Vec2(4, 0);
        AssertColor(Color.Black);

        block.Size = new Vec2(9, 1);
        AssertColor(Color.Red);

        // A zero size stands for the sprite's own size, which is why the block shows again once
        // its parent brings it to the middle.
        block.Size = Vec2.Zero;
        AssertColor(Color.Black);

        carrier.LocalPosition = new Vec2(-4, 0);
        AssertColor(Color.Red);
    }

    [Fact]
    public void ALoopedLineCoversEverySideAndNothingInside()
    {
        var line = new Node("line").Add<LineRenderer>();
        line.Points = [new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)];
        (line.Loop, line.Width, line.Color) = (true, 0.1f, Color.Red);
        // The left side, from the last point back to the first, exists only because the line is
        // looped.
        foreach (var (x, y) in new[] { (0f, -1f), (1f, 0f), (0f, 1f), (-1f, 0f) }) AssertColor(Color.Red, x, y);
        AssertColor(Color.Black);
        AssertColor(Color.Black, 0, 1.2f);
    }

    [Fact]
    public void AGroupSortsAsOneButLeavesItsShadowOnTheGround()
    {
        // Red stands at world y -0.2 with order 9 and would beat green alone. Inside the group it
        // counts at the group's height of 0.2, behind green.
        var far = new Node("far") { Position = new Vec2(0, 0.2f) }.Add<SortingGroup>();
        Block(Color.Red, -0.4f, far.Node).SortingOrder = 9;
        Block(Color.Green);
        // This group is in front of green, yet its block on the shadow layer must still be drawn
        // beneath.
        var near = new Node("near") { Position = new Vec2(0, -0.2f) }.Add<SortingGroup>();
        Block(Color.Blue, 0, near.Node).SortingLayer = "Shadow";
        AssertColor(Color.Green);
    }

    [Fact]
    public void AGroupAddedOrLeftAfterDrawingSortsAnew()
    {
        var far = new Node("far") { Position = new Vec2(0, 0.2f) };
        // Red is a grandchild, so the group added later has to reach past the node between them.
        var red = Block(Color.Red, -0.4f, new Node("hand", far));
        red.SortingOrder = 9;
        Block(Color.Green);
        AssertColor(Color.Red);

        far.Add<SortingGroup>();
        AssertColor(Color.Green);

        red.Node.SetParent(null);
        AssertColor(Color.Red);
    }

    [Fact]
    public void ATrimmedSpriteKeepsItsPlaceRoundThePivotWhenMirrored()
    {
        var block = Block(Color.White);
        // The source pixel lies one unit to the right of the pivot and just above it, covering x 1
        // to 2 and y 0 to 1. Mirroring turns it about the pivot, to x -2 to -1, and not about its
        // own middle.
        block.Sprite = Make(Texture.White, frame: new Rect(-2, 0, 3, 2), pivot: new Vec2(-1, 1));
        AssertColor(Color.White, 1.5f, 0.5f);
        AssertColor(Color.Black, 1.5f, -0.5f);

        block.FlipX = true;
        AssertColor(Color.White, -1.5f, 0.5f);
        AssertColor(Color.Black, 1.5f, 0.5f);
    }

    [Fact]
    public void NightTintsTheFieldButNotTheLightAddedToIt()
    {
        // White times the night colour gives (0, 0, 0.5), and untinted red added to that gives (1,
        // 0, 0.5). Were red tinted too, it would add nothing.
        new Node("night").Add<FieldLight>().Color = new Color(0, 0, 0.5f);
        Block(Color.White);
        Block(Color.Red, y: -0.1f).Blend = Blend.Additive;
        AssertColor(new Color(1, 0, 0.5f));
    }

    [Fact]
    public void AnOverlayOpensOnlyRoundItsHoles()
    {
        var overlay = new Node("roofs").Add<FadeOverlay>();
        Block(Color.White, 0, overlay.Node).Size = new Vec2(6, 3);
        overlay.SetHole(0, new Vec2(1, 0.3f));
        overlay.HoleCount = 1;
        AssertColor(Color.White * overlay.Alpha, 1, 0.3f);
        // This point is 1.1 units from the middle of the hole, and the roof stays opaque there.
        AssertColor(Color.White, -0.1f, 0.3f);
    }

    [Fact]
    public void AScopeShowsAnotherPlaceInsideItsCircleOnly()
    {
        Block(Color.Red, y: 50).Size = Vec2.One * 9;
        Spawn("""
            subject:
              children:
                lens: { at: [0, 50], Camera: { role: inset } }
                scope: { Canvas: {}, Rect: { size: [200, 200] }, CameraView: { camera: "@lens", round: true } }
            """);
        AssertColor(Color.Red, 0.9f, 0);
        // The corner point is about 1.27 units from the middle, outside the circle, while 0.9 is
        // inside.
        AssertColor(Color.Black, 0.9f, 0.9f);
    }

    /// <summary>
    /// For the two round fills the points lie an eighth of a turn to either side of the top. A
    /// share of 0.3 turns reaches just the one in its own direction.
    /// </summary>
    [Theory]
    [InlineData("horizontal", -0.7f, -0.5f, 0.1f, 0.5f)]
    [InlineData("from-top", 0.5f, 0.7f, 0.5f, -0.1f)]
    [InlineData("radial", 0.5f, 0.5f, -0.5f, 0.5f)]
    [InlineData("anticlockwise", -0.5f, 0.5f, 0.5f, 0.5f)]
    public void AFilledImageShowsOnlyItsShare(string fill, float inX, float inY, float outX, float outY)
    {
        // With two dollar signs, single braces stay part of the scene text and double ones insert
        // the value.
        Spawn($$"""
            subject: { Canvas: {}, children: { gauge: { Rect: { size: [200, 200] }, Image: { fill: {{fill}}, amount: 0.3 } } } }
            """);
        AssertColor(Color.White, inX, inY);
        AssertColor(Color.Black, outX, outY);
    }

    [Fact]
    public void ParticlesBurstWhereTheirNodeEndsUpAndDieOut()
    {
        var particles = Spawn("subject: { Particles: { burst: 3, life: 0.5, size: 0.6 } }").Require<Particles>();
        // The node moves after it is spawned but before its first frame, so the burst must wait
        // for that frame. Moving it away afterwards must not drag the particles along.
        particles.Position = new Vec2(2, 1);
        Step();
        particles.Position = Vec2.Zero;
        AssertColor(Color.White, 2, 1);

        Run(0.6f);
        Assert.False(particles.IsAlive);
    }

    [Fact]
    public void OnlyAPointFilteredTextIsReadPixelByPixel()
    {
        var sharp = Text(-1);
        var soft = Text(1);
        Block(Color.Red, y: 1.5f);

        foreach (var isSharp in new[] { true, false })
        {
            sharp.PointFilter = isSharp;
            var picture = new DrawList();
            Picture.Draw(picture, 320, 180);
            int Triangles(Filter filter) => picture.Batches.Where(batch => batch.Filter == filter).Sum(batch => batch.Count) / 3;

            const int BlockTriangles = 2;
            int letters = Triangles(Filter.Smooth) + Triangles(Filter.Point) - BlockTriangles;
            Assert.True(letters > 0);
            // Both texts read the same, so the sharp one owns half the letter triangles. The
            // second round shows that the filter can be switched back.
            Assert.Equal(isSharp ? letters / 2 : 0, Triangles(Filter.Point));
        }

        static WorldText Text(float x)
        {
            // Off the pixel grid and between glyph sizes, where smoothing would show.
            var text = new Node("text") { Position = new Vec2(x, 0.013f), LocalScale = Vec3.One * 1.07f }.Add<WorldText>();
            (text.Text, text.FontSize) = ("Hi", 13);
            return text;
        }
    }

    static Sprite Make(Texture page, Rect? frame = null, Vec2? pivot = null) => new()
    {
        Name = "square",
        Page = new Lazy<Texture>(page),
        Source = new Rect(0, 0, 1, 1),
        Frame = frame ?? new Rect(0, 0, 1, 1),
        Pivot = pivot ?? Vec2.One / 2,
        PixelsPerUnit = 1,
    };

    /// <summary>
    /// The height is relative to the parent when there is one, so a block at -0.4 under a node at
    /// 0.2 stands at -0.2.
    /// </summary>
    static SpriteRenderer Block(Color color, float y = 0, Node? parent = null)
    {
        var block = new Node("block", parent) { LocalPosition = new Vec2(0, y) }.Add<SpriteRenderer>();
        (block.Sprite, block.Color) = (Square, color);
        return block;
    }

    /// <summary>
    /// The middle is pixel (160, 90) and rows run downwards, so (1.5, 0.5) reads pixel (235, 65).
    /// Points must stay within 3.2 units sideways and 1.8 up or down. Alpha is not compared.
    /// </summary>
    static void AssertColor(Color expected, float x = 0, float y = 0)
    {
        const int PixelsPerUnit = 50;
        var picture = new DrawList();
        Picture.Draw(picture, 320, 180);
        var seen = Rasteriser.Render(picture)[160 + (int)(x * PixelsPerUnit), 90 - (int)(y * PixelsPerUnit)];
        var difference = new Vec3(seen.R - expected.R, seen.G - expected.G, seen.B - expected.B);
        Assert.True(difference.Length < 0.03f, $"At {x}, {y} the picture is {seen}, not {expected}");
    }
}
