/*
 * Checks where layouts, anchors and scaling put rectangles, by comparing screen areas with sums
 * worked out by hand. Areas count from the lower left, with Y going up. Tests build boxes and
 * items under Root, change something, and call Engine.Step before they measure what a layout
 * arranges; plain moves and reparenting are read back at once, and a forced rebuild needs no step.
 * The last test checks the opposite: frames that set everything to what it already is must cost
 * nothing.
 */
namespace Quarrin.Tests.Engine.Ui;

public sealed class LayoutTests : UiTest
{
    [Fact]
    public void AnchorsFollowTheScreenThroughTheScaler()
    {
        // Matching height alone scales by 540 / 1080 = 0.5 after the resize, so the 200 by 100
        // corner covers 100 by 50 pixels and its inset of 20 becomes 10.
        Root.Add(new CanvasScaler { ReferenceResolution = new(1920, 1080), MatchWidthOrHeight = 1 });
        var corner = new Node("Corner")
            .Spawn(Root)
            .Add(
                new Rect
                {
                    AnchorMin = Vector2.One,
                    AnchorMax = Vector2.One,
                    Pivot = Vector2.One,
                    AnchoredPosition = new(-20),
                    SizeDelta = new(200, 100),
                }
            );
        var resizes = 0;
        Root.Rect().SizeChanged += () => resizes++;
        var before = Screen.Orientation;

        Screen.Resize(1200, 540);
        Engine.Step(2);

        // The right edge is 1200 - 10 = 1190 and the top 540 - 10 = 530, which puts the lower left
        // at 1090, 480.
        Assert.Equal(new Area(1090, 480, 100, 50), corner.ScreenArea);
        Assert.Equal(new Vector3(1090, 530, 0), corner.GetWorldCorners()[1]);
        // Local points count from the pivot, here the upper right, in units before scaling, so the
        // lower left is the full size away.
        Assert.Equal(new Vector2(-200, -100), corner.ScreenToLocal(new(1090, 480)));
        Assert.Equal(1, resizes);
        Assert.NotEqual(before, Screen.Orientation);
    }

    [Fact]
    public void MovingTheNodeMovesTheRectangleAndReparentingKeepsEitherPlace()
    {
        var other = Box(Root, new(500, 300, 100, 100));
        var rect = Box(Root, new(10, 10, 20, 20)).Rect();

        rect.Node.Position = new(100, 50, 0);
        Assert.Equal(new Vector2(100, 50), rect.AnchoredPosition);

        rect.Node.SetParent(other, keepWorld: true);
        // Keeping the world place makes the position relative to the new parent: 100 - 500 and 50
        // - 300.
        Assert.Equal(new Vector2(-400, -250), rect.AnchoredPosition);

        rect.AnchoredPosition = new(5, 5);
        // Without keepWorld the anchored position stays 5, 5 and the rectangle moves on the
        // screen, from 505, 305 to 5, 5.
        rect.Node.SetParent(Root);
        Assert.Equal(new Vector2(5, 5), rect.ScreenArea.Min);
    }

    [Fact]
    public void ARowSharesItsRoomAndSkipsInactiveChildren()
    {
        var row = Box(Root, new(0, 0, 500, 100), new RowLayout { Spacing = 10, Padding = new(20) });
        var (rigid, one, three) = (Item(row, 120, 40), Item(row, flex: 1), Item(row, flex: 3));
        Engine.Step();
        // Padding leaves 460 by 60. Less 120 for the rigid item and two gaps of 10, 320 is shared
        // 1 to 3 as 80 and 240. The rigid item keeps its height of 40 and is centred, at 20 + 10 =
        // 30.
        Assert.Equal(
            [new(20, 30, 120, 40), new(150, 20, 80, 60), new(240, 20, 240, 60)],
            new[] { rigid.ScreenArea, one.ScreenArea, three.ScreenArea }
        );

        one.Node.SetActive(false);
        three.Node.SiblingIndex = 0;
        Engine.Step();
        // With one item inactive only one gap remains, so the flexible item takes 460 - 120 - 10 =
        // 330, now in first place.
        Assert.Equal([new(20, 20, 330, 60), new(360, 30, 120, 40)], new[] { three.ScreenArea, rigid.ScreenArea });
    }

    [Fact]
    public void AnEmptyWrapperThatCollapsesLeavesNoGapInItsRow()
    {
        var row = Box(Root, new(0, 0, 500, 100), new RowLayout { Spacing = 10, Alignment = Place.Left });
        var first = Item(row, 100, 40);
        var wrapper = new Node("Wrapper").With(new Rect(), new StackLayout { CollapsesWhenEmpty = true }).Spawn(row);
        var content = Item(wrapper, 60, 40);
        var last = Item(row, 100, 40);
        content.Node.SetActive(false);
        Engine.Step();
        // 100 for the first item and a single gap of 10: the collapsed wrapper adds neither width
        // nor a gap.
        Assert.Equal(110, last.ScreenArea.Min.X - first.ScreenArea.Min.X);

        content.Node.SetActive(true);
        Engine.Step();
        Assert.Equal([110f, 180f], new[] { content.ScreenArea.Min.X, last.ScreenArea.Min.X });

        wrapper.Get<StackLayout>()!.CollapsesWhenEmpty = false;
        content.Node.SetActive(false);
        Engine.Step();
        // An empty wrapper that does not collapse has no width but still takes its place, so there
        // are two gaps: 100 + 10 + 10.
        Assert.Equal(120, last.ScreenArea.Min.X - first.ScreenArea.Min.X);
    }

    [Fact]
    public void AGridWrapsAndItsFitterTakesTheHeight()
    {
        var grid = Box(
            Root,
            new(0, 0, 330, 10),
            new GridLayout
            {
                CellSize = new(100, 50),
                Spacing = new(10),
                Alignment = Place.TopLeft,
            },
            new SizeFitter { Horizontal = false }
        );
        // Leaves the height to the fitter, which does not touch the width of 330.
        grid.Rect().FixedHeight = null;
        var cells = Enumerable.Range(0, 5).Select(_ => Item(grid)).ToArray();
        Engine.Step();
        // Three cells and two gaps need 320 of the 330, and a fourth would not fit. Five cells
        // thus make two rows, 50 + 10 + 50 high, with the last cell second in the lower row.
        Assert.Equal(110, grid.Rect().Height);
        Assert.Equal(new Area(110, 0, 100, 50), cells[4].ScreenArea);
    }

    [Fact]
    public void ALongerTextPushesItsNeighboursThroughNestedLayouts()
    {
        var column = Box(Root, new(0, 0, 200, 600), new ColumnLayout { Alignment = Place.Top });
        var row = new Node("Row").With(new RowLayout()).Spawn(column);
        var text = Item(row).Node.Add(new Text { Value = "Coal", FontSize = 20 });
        var below = Item(column, height: 10);
        Engine.Step();
        // The column fills from its top at 600, so the row above is 600 - 565 - 10 = 25 high. The
        // longer text makes it 49, and the item below moves down by the same 24.
        Assert.Equal(565, below.ScreenArea.Y);

        text.Value = "Coal for the mill and iron for the bridge";
        Engine.Step();
        Assert.Equal(541, below.ScreenArea.Y);
        Assert.False(text.Overflows);
    }

    [Fact]
    public void AForcedRebuildLaysOutAnInactiveTree()
    {
        var row = new Node("Row").With(new RowLayout { Spacing = 5 }, new SizeFitter());
        row.SetActive(false);
        Item(row.Spawn(Root), 30, 10);
        Item(row, 40, 20);
        row.Rect().RebuildLayout();
        // Widths add up with the gap, 30 + 5 + 40, and the height is that of the tallest item. No
        // engine step runs here.
        Assert.Equal(new Vector2(75, 20), row.Rect().Size);
    }

    [Fact]
    public void AFrameThatChangesNothingRedoesNoLayoutAndAllocatesNothing()
    {
        // The list is made before its parent because the ScrollView takes the list's rectangle as
        // its content.
        var list = new Node("List").With(new ColumnLayout(), new SizeFitter());
        list.Spawn(
            Box(Root, new(0, 0, 300, 300), new Panel { Gradient = 0.2f }, new Mask(), new ScrollView { Content = list.Rect() })
        );
        var text = Item(list).Node.With(new Button()).Add(new Text { Value = "Coal", RaycastTarget = true });
        using var painter = new UiPainter();
        Input.MovePointer(new(150, 150));
        // Each assignment repeats the present value, so a setter that marks the layout or picture
        // as changed without comparing would show up in the counts.
        void Frames()
        {
            for (var frame = 0; frame < 60; frame++)
            {
                (text.Value, text.Node.SiblingIndex, text.Rect.SizeDelta) = ("Coal", 0, text.Rect.SizeDelta);
                text.Node.SetActive(true);
                Engine.Step();
                painter.Refresh();
            }
        }
        // The first round gets the initial layout, painting and one-time allocations out of the
        // way before the counters are read.
        Frames();

        var (arrangements, allocated) = (Rect.Arrangements, GC.GetAllocatedBytesForCurrentThread());
        Frames();

        // Read before the other asserts, whose own allocations on this thread would be counted as
        // well.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);
        Assert.Equal(arrangements, Rect.Arrangements);
        Assert.Empty(painter.Damage);
    }
}
