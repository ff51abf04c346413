/*
 * Checks where rectangles, grids and lists place their widgets, and what scrolling does to clicks.
 * The canvas is 640 by 360 reference pixels with its origin in the middle, and a Rect is given by
 * its lower left corner. AssertArea compares in those pixels.
 */
using Trevost.Lab;

namespace Trevost.Engine.Tests;

public sealed class LayoutTests : UiTest
{
    const string List = """
        list:
          Rect: { size: [100, 100] }
          Scroll: {}
          children:
            content: { Rect: fill-top, Column: 0, children: { row: { repeat: 10, Rect: { size: [100, 20] }, Button: {} } } }
        """;

    /// <summary>
    /// For the top-left case, x is -320 + 8 = -312 and y is 180 - 8 - 24 = 148. Four margins count
    /// as left, top, right and bottom, so the last width is 640 - 1 - 3 = 636 and the height 360 -
    /// 2 - 4 = 354.
    /// </summary>
    [Theory]
    [InlineData("{}", -320, -180, 640, 360)]
    [InlineData("{ at: [10, 0], size: [20, 40] }", 0, -20, 20, 40)]
    [InlineData("{ size: [120, 24], at: [8, -8], anchor: top-left }", -312, 148, 120, 24)]
    [InlineData("{ anchor: fill-bottom, size: [0, 30], margin: 4 }", -316, -176, 632, 30)]
    [InlineData("{ margin: [1, 2, 3, 4] }", -319, -176, 636, 354)]
    public void AWrittenRectangleLandsWhereItSays(string rect, float x, float y, float width, float height)
    {
        Show($"box: {{ Rect: {rect} }}");
        AssertArea("box", new Rect(x, y, width, height));
    }

    [Fact]
    public void ACopyKeepsToItsAnchorsInANewParentAsThatGrows()
    {
        Show("""
            panel: { Rect: { size: [100, 100] } }
            badge: { Rect: { anchor: top-right, size: [10, 10] } }
            """);
        // A copy takes its anchors along and lands in the panel's corner, whereas SetParent below
        // keeps the badge where it stood on the screen.
        World.Find("badge")!.Copy(World.Find("panel")).Name = "copy";
        AssertArea("copy", new Rect(40, 40, 10, 10));
        The<UiRect>("panel").SizeDelta = new Vec2(200, 100);
        AssertArea("copy", new Rect(90, 40, 10, 10));

        World.Find("badge")!.SetParent(World.Find("panel"));
        Step();
        AssertArea("badge", new Rect(310, 170, 10, 10));
    }

    [Fact]
    public void AGridSkipsHiddenChildrenAndFitsTheRest()
    {
        Show("""
            grid:
              Rect: { anchor: top-left, size: [50, 0] }
              Grid: { cell: [20, 10], spacing: [5, 5], fit: true }
              children: { cell: { repeat: 4, Image: {} } }
            """);
        World.Find("cell-1")!.SetActive(false);
        Step();
        // Two cells of 20 and a gap of 5 fit in 50. With cell-1 hidden, cell-3 is third and opens
        // the second row, at 180 - 10 - 5 - 10 = 155, and the grid shrinks to 10 + 5 + 10 = 25.
        AssertArea("cell-3", new Rect(-320, 155, 20, 10));
        AssertArea("grid", new Rect(-320, 155, 50, 25));
    }

    [Fact]
    public void ScrollingCancelsTheClickAndHiddenRowsTakeNone()
    {
        Show(List);
        // The list ends at y = -50, so this click meets only a row that is scrolled out of view.
        ClickAt(0, -60);
        // The drag starts on a row's button and runs 210 pixels, more than the 100 that can
        // scroll, so the list must settle at its end without a click.
        Drag(new Vec2(0, -40), new Vec2(0, 170));
        Run(1);
        Assert.Empty(Heard);
        Assert.Equal(0, The<ScrollView>("list").NormalizedPosition.Y, 3);

        ClickAt(0, -40);
        Devices.TurnWheel(5);
        Run(1);
        ClickAt(0, 40);
        Assert.Equal(["row-9", "row-0"], Heard);
    }

    [Fact]
    public void ARecyclingListShowsTheRightItemsWithFewRows()
    {
        Show("""
            list:
              Rect: { size: [100, 100] }
              RecyclingList: { columns: 2 }
              children:
                content: { Rect: fill-top, children: { row: { Rect: { size: [50, 20] }, Image: {}, NumberedRow: {} } } }
            """);
        var list = The<RecyclingList>("list");
        list.TotalCount = 999;
        list.Refill();
        The<ScrollView>("list").NormalizedPosition = Vec2.Zero;
        Step();

        Node? At(float x, float y) => Ui.WidgetAt(Camera.Ui.WorldToScreen(new Vec2(x, y) * Canvas.UnitsPerPixel));
        // The 999 items fill 500 rows of two, and five rows fit in view. The top one holds 990 and
        // 991, while the last holds 998 alone, so the pointer finds the list itself at its right.
        Assert.Equal(["991", "998", "list"], [At(25, 40)!.Name, At(-25, -40)!.Name, At(25, -40)!.Name]);
        Assert.InRange(World.Find("content")!.ChildCount, 10, 14);
    }

    [Fact]
    public void AnIdleScreenAllocatesNothing()
    {
        Show(List + "\ntitle: { Label: Trevost, FitText: {} }");
        MoveTo(0, 0);
        var picture = new DrawList();
        void Frame()
        {
            Step();
            Picture.Draw(picture, 640, 360);
        }

        // Two frames run first, so that whatever is built once and kept is not counted.
        Frame();
        Frame();
        Assert.Equal(0, Allocations.Of(Frame));
    }

    static void AssertArea(string name, Rect expected)
    {
        var world = The<UiRect>(name).WorldRect;
        float[] actual = [world.X, world.Y, world.Width, world.Height];
        // A world unit is 100 reference pixels. Adding 0 turns a negative zero into a plain one.
        Assert.Equal([expected.X, expected.Y, expected.Width, expected.Height], actual.Select(v => MathF.Round(v * 100) + 0));
    }

    public sealed class NumberedRow : Component, IListRow
    {
        /// <summary>
        /// The row takes its item's number as its name, which lets the test see which item a reused
        /// row shows.
        /// </summary>
        public void ShowItem(int index) => Node.Name = $"{index}";
    }
}
