/*
 * Drives scrolling lists with simulated drags, taps, wheel turns and passing time, then checks
 * where the rows come to rest and what was clicked or reported. Rows are 50 high in a view 200
 * high around the origin, so ten of them leave 300 to scroll, and a drag amount of 1 stands for
 * that whole way. Y points up, so a list moves up as it scrolls towards its end. Other tests lay
 * out grids and tables on their own, and lists of a thousand rows check the cost of drawing and
 * that enclosing rows changes no result.
 */
using System.Numerics;

namespace Halden.Engine.Tests;

public class ListTests : WidgetTest
{
    [Fact]
    public void DraggingARowScrollsInsteadOfClicking()
    {
        var (view, grid) = List(10);
        List<int> clicked = [];
        for (int i = 0; i < 10; i++) grid.Object.Child(i).Require<Button>().Clicked.Add(clicked.Add, i);
        // Pulls the list up by 100 of its 300, hence a third. The press lands on a row's button,
        // which must not count as a click.
        Drag(0, -75, 0, 25);
        Assert.Equal(1 / 3f, view.DragAmount.Y, 0.01f);
        // With 100 scrolled away, the row at the top of the view is number 2. The second tap, at
        // 125, is above the view, where row 1 now lies out of sight, and must click nothing.
        Tap(0, 75);
        Tap(0, 125);
        Assert.Equal([2], clicked);
    }

    [Theory]
    [InlineData(100, 100, 0.0, 200, 400)]
    [InlineData(10, -100, 0.5, 0, 0)]
    [InlineData(6, 180, 0.0, 100, 100)]
    [InlineData(3, 100, 0.0, 0, 0)]
    public void AListGlidesAndComesToRestWithinItsEnds(int rows, float pull, double rest, float least, float most)
    {
        // A hundred rows glide on well past the pull of 100. Pulling ten rows down from the top
        // brings them back to 0, six rows stop at 300 - 200 = 100 despite a pull of 180, and three
        // fit the view and return.
        var (view, _) = List(rows);
        float start = view.Object.LocalPosition.Y;
        Drag(0, 0, 0, pull, rest);
        Seconds(3);
        Assert.InRange(view.Object.LocalPosition.Y - start, least - 0.5f, most + 0.5f);
    }

    /// <summary>A list scrolled to its end whose rows fold away lies at its new end, or at its top once it all fits.</summary>
    [Theory]
    [InlineData(4, -100)]
    [InlineData(8, 100)]
    public void AListThatShortensAtRestSpringsBackWithinItsEnds(int hidden, float edge)
    {
        var (view, grid) = List(10);
        view.SetDragAmount(0, 1);
        Seconds(1);
        foreach (var row in grid.Items().TakeLast(hidden)) row.SetActive(false);
        grid.RepositionLater();
        Seconds(1);
        view.InvalidateBounds();
        var rows = WidgetBounds.Of(grid.Object, Root);
        // The sign of the edge picks the side to measure. Six rows left are 300 high, so their
        // bottom rests on the view's, at -100; two are 100 high and fit, so their top rests at
        // 100.
        Assert.Equal(edge, edge < 0 ? rows.Min.Y : rows.Max.Y, 0.5f);
    }

    [Fact]
    public void TheWheelStopsAtTheEndAndTheBarFollowsAndLeads()
    {
        var (view, _) = List(10);
        var handle = Box(150, 0, 10, 200);
        var bar = view.VerticalBar =
            handle.Object.Add(new ScrollBar { Foreground = handle, Direction = BarDirection.TopToBottom });
        float start = view.Object.LocalPosition.Y;
        // Twenty notches ask for more than the list has, so it must stop at 300 with the bar at 1.
        // The bar's size is the part in view, 200 / 500 = 0.4.
        Input.Wheel = -20;
        PointAt(0, 0);
        Assert.True(Pointer.WheelConsumed);
        Seconds(1);
        Assert.Equal((300, 1, 0.4f), (MathF.Round(view.Object.LocalPosition.Y - start), MathF.Round(bar.Value, 3), bar.BarSize));
        // The handle is 0.4 × 200 = 80 high and has 120 to travel. At the end its centre is at
        // -60, so dragging it up by 60 is half the way.
        Drag(150, -60, 150, 0);
        Assert.Equal(0.5f, view.DragAmount.Y, 0.01f);
    }

    /// <summary>
    /// Rows 50 high in a view of 200 over 500: a row out of view comes in at the near edge, one in view stays, and the whole
    /// list, larger than the view, shows its top; at once or gliding, the same.
    /// </summary>
    [Theory]
    [InlineData(0, 7, 2 / 3f)]
    [InlineData(0, 9, 1)]
    [InlineData(0, 2, 0)]
    [InlineData(1, 0, 0)]
    [InlineData(1, 4, 2 / 3f)]
    [InlineData(1, 6, 1)]
    [InlineData(0.5f, -1, 0)]
    public void AnItemIsBroughtIntoViewByTheLeastScroll(float from, int row, float amount)
    {
        foreach (var instant in new[] { true, false })
        {
            var (view, grid) = List(10);
            view.SetDragAmount(0, from);
            // Row 7 ends at 400, so it needs a scroll of 200 of 300 to show at the bottom; coming
            // from the end, row 4 begins at 200 and shows at the top with the same scroll. A
            // negative row stands for the whole list.
            view.BringIntoView(row < 0 ? grid.Object : grid.Object.Child(row), instant);
            // Checked before any frame has run, as an instant scroll may not wait for one.
            if (instant) Assert.Equal(amount, view.DragAmount.Y, 0.01f);
            Seconds(1);
            Assert.Equal(amount, view.DragAmount.Y, 0.01f);
            view.Object.DestroyNow();
        }
    }

    [Fact]
    public void CentringReportsAtOnceAndAFlickTurnsOnePage()
    {
        var (view, grid) = List(10);
        var centring = grid.Object.Add<CentreOnChild>();
        centring.CentreOn(grid.Object.Child(4));
        Seconds(2);
        List<int> reports = [];
        // Set only once the first centring has settled, so that just the later two are noted.
        centring.Centred = child => reports.Add(child.SiblingIndex);
        // The row is centred already, but the request is still reported.
        centring.CentreOn(grid.Object.Child(4));
        // A pull of 20 is less than half a row, so going by the nearest row would return to 4; the
        // speed at release turns it to 5.
        Drag(0, 0, 0, 20, rest: 0);
        Seconds(2);
        Assert.Equal([4, 5], reports);
        Assert.Equal(0, grid.Object.Child(5).Position.Y, 0.01f);
    }

    [Fact]
    public void GridsAndTablesSkipWhatIsHiddenOrDoomed()
    {
        Arrangement[] both = [new Grid { MaxPerLine = 2, Pivot = Pivot.Center }, new Table { Columns = 2, Spacing = new(4, 2) }];
        var places = both.Select(arrangement =>
        {
            var boxes = Enumerable.Range(1, 5).Select(i => Box(width: i * 10, height: i * 10)).ToArray();
            Put(arrangement).Object.With(boxes.Select(box => box.Object));
            boxes[0].SetActive(false);
            // Destroy leaves the object in place for now, unlike DestroyNow, so the arrangement
            // itself has to pass over it.
            boxes[2].Object.Destroy();
            arrangement.Reposition();
            return arrangement.Items().Select(item => item.LocalPosition.XY).ToArray();
        }).ToArray();
        Assert.Equal([new(-50, 50), new(50, 50), new Vector2(-50, -50)], places[0]);
        // Boxes of 20, 40 and 50 remain, and positions are their centres. The first column is as
        // wide as the 50 below it, so the second box lies at 50 + 4 + 20 = 74, and the third at 40
        // + 2 + 25 = 67 down.
        Assert.Equal([new(10, -10), new(74, -20), new Vector2(25, -67)], places[1]);
    }

    [Fact]
    public void ATableMeasuresARowAtTheSizeItsLayoutTakesInTheSameFrame()
    {
        var table = Put(new Table { Spacing = new(0, 10) });
        var rows = Enumerable.Range(0, 2).Select(_ => Card(table.Object)).ToArray();
        Frames();
        Assert.Equal(-110, Top(rows[1]));
        foreach (var (shown, top) in new[] { (false, -50f), (true, -110f) })
        {
            // No frame runs between folding and measuring, so the table must have the card's
            // layout worked out itself: 40 + 10 puts the next row at -50, and 40 + 60 + 10 at
            // -110.
            rows[0].Detail.SetActive(shown);
            table.Reposition();
            Assert.Equal(top, Top(rows[1]));
        }

        // A card: a heading 40 high, and a detail 60 high below it that folds away.
        (SceneObject Card, SceneObject Detail) Card(SceneObject parent)
        {
            var detail = new SceneObject("Detail").With(new Box { Height = 60 });
            var card = SceneObject.Spawn("Card", parent).With(new Sprite { SpriteName = Sprites.White })
                .With(new Box { Flow = Flow.Column, Width = 100 }).With(new SceneObject("Heading").With(new Box { Height = 40 }), detail);
            return (card, detail);
        }

        float Top((SceneObject Card, SceneObject _) row) => WidgetBounds.Of(row.Card, table.Object).Max.Y;
    }

    [Fact]
    public void AThousandRowsScrollWithoutAllocatingAndRestWithoutRepainting()
    {
        var (view, grid) = List(1000);
        foreach (var row in grid.Items()) Put(new Label { Text = "Frigate", Height = 30 }, parent: row);
        var plan = new FramePlan();
        Loop.Render = () => plan.Build();
        PointAt(0, 0);
        Hold(true);
        // These moves warm up whatever is built on first use, so that the count below covers
        // steady scrolling only, with the frame plan built in each frame.
        for (int i = 0; i < 30; i++) PointAt(0, i * 9);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 30; i < 60; i++) PointAt(0, i * 9);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        int repaints = view.Panel.Repaints;
        Frames(5);
        // Frames in which nothing moves must not repaint the panel, and rows and labels must fit
        // in one draw call.
        Assert.Equal((repaints, 1), (view.Panel.Repaints, plan.DrawCalls));
        // Seven letters of two triangles each make 14 a label, so five labels come to 70; a
        // thousand would come to 14,000, which shows that rows out of view are left out.
        Assert.InRange(plan.Triangles, 60, 120);
    }

    [Fact]
    public void RowsThatEncloseTheirContentAreDrawnTappedAndMeasuredAsBefore()
    {
        var (view, grid) = List(1000);
        var tapped = -1;
        foreach (var (i, row) in grid.Items().Index())
            Put(new Label { Text = $"Frigate {i}", Height = 30 }, parent: row).Object.Add<Button>().Clicked.Add(() => tapped = i);
        var plan = new FramePlan();
        Loop.Render = () => plan.Build();
        view.SetDragAmount(0, 0.5f);
        var seen = Enumerable.Range(0, 2).Select(pass =>
        {
            foreach (var row in grid.Items()) row.Require<Widget>().Encloses = pass == 1;
            // Reset for each pass, so that a tap that misses shows as -1 and not as the first
            // pass's row.
            tapped = -1;
            // Makes the view measure its rows anew, as bounds kept from the first pass would match
            // without proving anything.
            view.InvalidateBounds();
            Tap(0, 10);
            return (tapped, plan.Triangles, view.Bounds);
        }).ToList();
        // Half way down, the tap has to hit a row near 500. Without this, two passes that both
        // missed would agree.
        Assert.InRange(seen[0].tapped, 400, 600);
        Assert.Equal(seen[0], seen[1]);
    }
}
