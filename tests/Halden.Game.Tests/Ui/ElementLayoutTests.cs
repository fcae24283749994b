/*
 * Checks how elements place and size scene objects, and how their values, resizes and timers
 * behave over frames. A test builds a tree of boxes under the shared root, links the elements, and
 * steps frames so that the layout runs before anything is read. The placement theories go through
 * Show, which builds the tree, and Places, which turns the result into one string to compare. The
 * others set up what they need and count frames or seconds themselves.
 */
using Halden.Client;
using Halden.Client.Artkit;
using Halden.Engine;

namespace Halden.Game.Tests;

public sealed class ElementLayoutTests : MotionTest
{
    UIElement Show(UIElement container, params IEnumerable<UIElement> children)
    {
        // The container gets a 400 by 200 box and each child one of 100 by 20, and the expected
        // strings below follow from these sizes. Elements are linked last, once the whole tree
        // stands.
        Root.With(Box(400, 200).Element(container).With(children.Select(child => Box(100, 20).Element(child)))
            .WithLinkedElements());
        Frames();
        return container;
    }

    /// <summary>Each child's distance from the left and from the top of its container, and its width.</summary>
    static string Places(UIElement container) => string.Join(' ', container.ChildrenElement.Select(child =>
    {
        // Local positions run between centres with Y upwards, so half the size difference turns
        // them into corner offsets. A 100 by 20 child at (-140, 85) gives 10 and -5, which prints
        // as "10,5". Subtracting from 0 keeps a zero from printing as "-0".
        var corner =
            child.Object.LocalPosition + new Vector3(container.Width - child.Width, child.Height - container.Height, 0) / 2;
        return $"{corner.X},{0 - corner.Y}:{child.Widget?.Width}";
    }));

    /// <summary>
    /// Right and bottom pins give 400 - 100 - 30 = 270 and 200 - 20 - 7 = 173. With both sides
    /// pinned and the width free, the child stretches to 400 - 10 - 30 = 360, and with no vertical
    /// pin it is centred at 90.
    /// </summary>
    [Theory]
    [InlineData(ResizePinFlag.Left | ResizePinFlag.Top, FixFlag.Width | FixFlag.Height, "10,5:100")]
    [InlineData(ResizePinFlag.Right | ResizePinFlag.Bottom, FixFlag.Width | FixFlag.Height, "270,173:100")]
    [InlineData(ResizePinFlag.Left | ResizePinFlag.Right, FixFlag.Height, "10,90:360")]
    public void PinsAndPaddingsPlaceAChild(ResizePinFlag pins, FixFlag fix, string expected)
    {
        var child = new UIElement
        {
            ResizePin = pins, Fix = fix, PaddingLeft = 10, PaddingRight = 30, PaddingTop = 5, PaddingBottom = 7,
        };
        Assert.Equal(expected, Places(Show(new(), child)));
    }

    /// <summary>
    /// A fourth child at 340 would end at 440, past the width of 400, so it wraps unless the column
    /// count is -1. In the table, the two cells of 0 share what the fixed 100 and four gaps of 10
    /// leave: 260, or 130 each.
    /// </summary>
    [Theory]
    [InlineData(DisplayChildrenFlag.Stack, 0, "10,0:100 120,0:100 230,0:100 10,24:100")]
    [InlineData(DisplayChildrenFlag.Inline, 0, "10,4:100 120,4:100 230,4:100 10,28:100")]
    [InlineData(DisplayChildrenFlag.Inline, 2, "10,4:100 120,4:100 10,28:100 120,28:100")]
    [InlineData(DisplayChildrenFlag.Inline, -1, "10,4:100 120,4:100 230,4:100 340,4:100")]
    [InlineData(DisplayChildrenFlag.Table, 0, "10,4:100 120,4:130 260,4:130 10,28:100")]
    public void ChildrenAreArranged(DisplayChildrenFlag display, int columns, string expected)
    {
        var container = new UIElement
        {
            DisplayChildren = display, InlineColumnCount = columns, DisplayMarginX = 10, DisplayMarginY = 4,
            GridCells = [new(100), new(0), new(0)],
        };
        Assert.Equal(expected, Places(Show(container, Enumerable.Range(0, 4).Select(_ => new UIElement { PaddingLeft = 10 }))));
    }

    [Fact]
    public void AFreeLabelPinnedToTheTopRisesByItsAscentWhenItGoesByItsBaseline()
    {
        var labels = new[] { LabelUnitFlag.Normal, LabelUnitFlag.Baseline }.Select(unit =>
            new SceneObject("Label").With(new Label { Text = "Hull", FontSize = 20, Overflow = TextOverflow.ResizeFreely })
                .Element(new UIElement { ResizePin = ResizePinFlag.Top | ResizePinFlag.Left, LabelUnit = unit, PaddingTop = 10 }))
            .ToList();
        Root.With(Box(400, 200).Element(new UIElement()).With(labels).WithLinkedElements());
        Frames();
        // Y grows upwards, so a positive difference means that the baseline label sits higher, by
        // 0.8 of its font size: 16 units, give or take 0.5.
        Assert.Equal(0.8f * 20, labels[1].LocalPosition.Y - labels[0].LocalPosition.Y, 0.5f);
    }

    [Fact]
    public void ALongValueIsWrittenAgainWhenItsLabelShowsAgainButAnIntIsNot()
    {
        var (counts, numbers) = (new UIElement(), new UIElement());
        var labels = new[] { counts, numbers }.Select(element => new SceneObject("Value").With(new Label()).Element(element))
            .ToList();
        Root.With(Box(400, 200).Element(new UIElement()).With(labels).WithLinkedElements());
        Frames();
        Assert.True(counts.SetValue(1_234_567_890_123L));
        Assert.False(numbers.SetValue(42));
        // Writing to the labels behind the elements' backs makes a later rewrite by an element
        // visible.
        labels.ForEach(label => label.Get<Label>()!.Text = "changed");

        // The frames between hiding and showing let each change take effect by itself.
        labels.ForEach(label => label.SetActive(false));
        Frames();
        labels.ForEach(label => label.SetActive(true));
        Frames();
        Assert.Equal(["1234567890123", "changed"], labels.Select(label => label.Get<Label>()!.Text));
    }

    [Theory]
    [InlineData(398, 198)]
    [InlineData(700, 40)]
    public void AResizeEndsOnItsTarget(int width, int height)
    {
        var element = Show(new());
        element.SetSize(width, height);
        Seconds(1);
        Assert.Equal((width, height), (element.Width, element.Height));
        // The component that drives the resize must be gone as well, or it would go on acting on a
        // finished element.
        Assert.Equal(0, Entities.GetGroup<ElementTranslateSizeComponent>().Count);
    }

    [Fact]
    public void ATimerCompletesInTheFrameAfterItsTimeAndIsGoneInTheNext()
    {
        var (timer, completions) = (UICore.CreateTimer(0.07f), 0);
        new UITimerPromise(timer).OnComplete += () => completions++;
        Frames(4);
        Assert.Equal(0, completions);
        Frames();
        // The timer outlives its completion by one frame, so a listener still finds it
        // undestroyed.
        Assert.Equal((1, false), (completions, timer.IsDestroyed));
        Frames();
        Assert.Equal((1, true), (completions, timer.IsDestroyed));
    }
}
