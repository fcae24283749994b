/*
 * Drives simulated pointer, keyboard and window input into widgets and checks which of them react,
 * in what order and with what value. Handlers write into one shared list, which many tests compare
 * as a whole, so a missing, extra or misplaced call fails them. Positions are given from the
 * middle of the window in layout units, which UiRoot.PixelScale turns into pixels. Input set
 * directly takes effect when a frame runs, so everything set between two frames counts as one
 * frame's input.
 */
using System.Numerics;

namespace Halden.Engine.Tests;

public class ControlTests : WidgetTest
{
    readonly List<string> calls = [];

    [Fact]
    public void ATapGoesToTheTopmostCollider()
    {
        // At equal depth the later button wins, and the plain box above both has no button and
        // lets the tap through. Raising the first to depth 1 then turns the order round.
        var first = Named("first");
        Named("second");
        Box();
        Tap();
        first.Depth = 1;
        Tap();
        var popup = Put(new Panel { Depth = 5 });
        // The button lies in a nested panel without a depth of its own, so it has to win over
        // depth 4 through the depth 5 of the panel round it.
        Named("popup", Put(new Panel(), parent: popup.Object).Object);
        Named("later but lower", Put(new Panel { Depth = 4 }).Object);
        Tap();
        popup.ClipTo(20, 20);
        // The point 30 lies outside the popup's clip of 20 by 20, so the tap must fall to the
        // panel below although the popup's button reaches that far.
        Tap(30, 0);
        Assert.Equal(["second", "first", "popup", "later but lower"], calls);
    }

    /// <summary>
    /// A cover that comes up while a button is held takes its tap, unless it lets earlier presses through; a press begun
    /// on such a cover is still its own.
    /// </summary>
    [Fact]
    public void ACoverThatCameUpDuringAPressTakesItsTapUnlessItLetsEarlierPressesThrough()
    {
        Named("button");
        var cover = Box(parent: Put(new Panel { Depth = 5 }).Object);
        cover.FitCollider();
        // In the first round the cover takes the tap and nothing is recorded. In the second
        // LateCover lets the press through to the button. The Tap after the loop begins on the
        // visible cover and is lost to the button again, which leaves one call in all.
        foreach (var late in (bool[])[false, true])
        {
            if (late) cover.Object.Add<LateCover>();
            // The cover is hidden before the press and shown while the button is held, so the
            // press begins on the button and the release happens under the cover.
            cover.Object.SetActive(false);
            PointAt(0, 0);
            Hold(true);
            cover.Object.SetActive(true);
            Frames();
            Hold(false);
        }
        Tap();
        Assert.Equal(["button"], calls);
    }

    [Fact]
    public void GlobalNoticesCarryTheObjectOrNoneAndOnlyTheWorldGetsGestures()
    {
        Named("button").Object.Name = "hit";
        // A tap on nothing passes null, which is written as "click " with no name after it.
        Pointer.Clicked += item => calls.Add($"click {item?.Name}");
        Gestures.SimpleTap += _ => calls.Add("world");
        Tap();
        Tap(300, 0);
        // A drag from the button to empty ground is neither a click nor a tap on the world, so it
        // adds nothing to the list.
        Drag(0, 0, 300, 0);
        Assert.Equal(["click hit", "button", "click ", "world"], calls);
    }

    [Fact]
    public void ADisabledButtonBlocksAndAThrowingHandlerLeavesNoCurrentButton()
    {
        Named("under");
        var button = Named("over").Object.Require<Button>();
        button.IsEnabled = false;
        // The disabled button still takes the tap, so "under" hears nothing.
        Tap();
        Assert.Equal(ButtonState.Disabled, button.State);

        button.IsEnabled = true;
        // The message is built while the handler runs, so "True" in the error shows that
        // Button.Current was set at that moment. Afterwards it must be null again in spite of the
        // exception, with the button back to Hover under the resting pointer.
        button.Clicked.Add(() => throw new InvalidOperationException($"{Button.Current == button}"));
        Tap();
        Assert.Equal(["over"], calls);
        Assert.Equal((null, ButtonState.Hover), (Button.Current, button.State));
        Assert.Contains("True", Assert.Single(Errors));
        Errors.Clear();
    }

    /// <summary>
    /// The layout keeps at least 1280 by 720 units in view. For 1024 x 768 the scale is the smaller
    /// of 1024 / 1280 = 0.8 and 768 / 720, so half the window is 640 by 480 units. The frame's
    /// margin of 10 and half the corner's size of 20 leave its middle at 620, 460.
    /// </summary>
    [Theory]
    [InlineData(2560, 1440, 620, 340)]
    [InlineData(1024, 768, 620, 460)]
    [InlineData(2520, 1080, 820, 340)]
    public void AnchorsAndHitAreasFollowTheWindow(int width, int height, float x, float y)
    {
        var corner = Named("corner");
        corner.Resize(20, 20);
        var frame = Box();
        // The corner hangs on a frame that was created after it, so its place must not depend on
        // the order of creation.
        corner.Anchors = Anchors.At(Pivot.TopRight) with { Target = frame.Object };
        frame.Anchors = Anchors.Fill(10);
        (Screen.Width, Screen.Height) = (width, height);
        Frames();
        Assert.Equal(0, Vector2.Distance(new(x, y), corner.Object.LocalPosition.XY), 0.01f);
        Tap(x, y);
        Assert.Equal(["corner"], calls);
    }

    /// <summary>
    /// A press in the very frame in which the window took its new size lands on the layout of that size: the pointer is
    /// already in the new window's pixels, and the first tap on a button that the resize moved was lost.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APressInTheFrameOfAResizeFindsTheLayoutOfTheNewSize(bool onAScreen)
    {
        // Both ways of laying out, a pinned box on a ScreenBox and anchors with an offset, put the
        // middle of the button at 620, 460 in the new window.
        if (onAScreen)
        {
            var screen = SceneObject.Spawn("Screen", Root).Add<ScreenBox>();
            var box = Named("corner", screen.Object).Object.Add<Box>();
            (box.Width, box.Height, box.Align, box.Pin) = (20, 20, Pivot.TopRight, new(-10, -10));
        }
        else
        {
            var corner = Named("corner");
            corner.Resize(20, 20);
            corner.Anchors = Anchors.At(Pivot.TopRight, -10, -10);
        }
        Frames();
        (Screen.Width, Screen.Height) = (1024, 768);
        // Worked out after the resize, so in the new window's pixels: 512 + 620 * 0.8 = 1008 and
        // 384 + 460 * 0.8 = 752. No Frames call comes between the resize and the press, as it
        // would settle the layout beforehand.
        Input.Position = Screen.Size / 2 + new Vector2(620, 460) * UiRoot.PixelScale;
        Hold(true);
        Hold(false);
        Assert.Equal(["corner"], calls);
    }

    [Fact]
    public void AButtonInTheWorldIsHitThroughItsCamera()
    {
        SceneObject.Spawn("Camera").At(0, 0, -10).Add<Camera>();
        var sign = Named("sign", SceneObject.Spawn("Sign").At(new Vector3(3, 0, 0), new Vector3(0, 40, 0), 0.01f));
        Frames();
        // The sign stands to the side of the camera's axis, so this tap in the middle must miss.
        // Only the tap on its projected point may count.
        Tap();
        var point = Pointer.ScreenPointOf(sign.Object) - Screen.Size / 2;
        Tap(point.X, point.Y);
        Assert.Equal(["sign"], calls);
    }

    [Fact]
    public void ABarNotifiesAtFirstDisplayAndOnChangesButNeverEndlessly()
    {
        var bar = Put(new Bar());
        bar.Changed.Add(() => calls.Add($"{bar.Value}"));
        // The value set silently is still reported once, at the first display, and not again in
        // the frames after it.
        bar.SetSilently(0.25f);
        Frames(3);
        // The same value is no change and gives no call, infinity is held to 1, and NaN becomes 0.
        foreach (float value in (float[])[0.25f, 1e-6f, float.PositiveInfinity, float.NaN]) bar.Value = value;
        // Five steps allow 0, 0.25, 0.5, 0.75 and 1. So 0.1 rounds to the 0 already there without
        // a call, and 0.4 becomes 0.5.
        bar.Steps = 5;
        bar.Value = 0.1f;
        // A handler that changes the value again moves it to 0.75, but the change made inside the
        // notice raises no further one, or it would call itself over and over.
        bar.Changed.Add(() => bar.Value += 0.25f);
        bar.Value = 0.4f;
        Assert.Equal(["0.25", "1E-06", "1", "0", "0.5"], calls);
        Assert.Equal(0.75f, bar.Value);
    }

    /// <summary>
    /// 0.001 of a width of 200 would be 0.2 units; it is drawn as 0.05, which is 10 units, as wide
    /// as the gauge is high. Zero shows nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.001f, 0.05f)]
    [InlineData(0.5f, 0.5f)]
    public void AGaugeShowsAnyAmountAboveNothingAsAtLeastADot(float value, float drawn)
    {
        var fill = Box(width: 200, height: 10);
        fill.Object.Add(new Bar { Foreground = fill, Value = value });
        Frames();
        Assert.Equal(drawn, fill.DrawnPart.Width, 0.001f);
    }

    [Fact]
    public void ASliderFollowsThePointerEvenInsideAList()
    {
        var (view, grid) = List(10);
        var track = grid.Object.Child(0).Require<Widget>();
        var slider = track.Object.Add(new Slider { Foreground = track, Thumb = Box(0, 0, 20, 20, track.Object).Object });
        // The drag ends at x = 50 on a track from -100 to 100, so the value is 150 / 200 = 0.75.
        // It also moves 75 units upwards, which would scroll the list if the slider did not keep
        // the drag to itself.
        Drag(-80, 75, 50, 150);
        Assert.Equal((0.75f, 50, 0),
            (MathF.Round(slider.Value, 3), MathF.Round(slider.Thumb!.LocalPosition.X), view.DragAmount.Y));
    }

    [Fact]
    public void ADisabledSliderIsDrawnFaintAndStaysWhereItIs()
    {
        var track = Box(0, 0, 200, 20);
        var slider = track.Object.Add(new Slider { Foreground = track, IsEnabled = false });
        Drag(-80, 0, 50, 0);
        Assert.Equal((0f, 0.4f), (slider.Value, track.FinalAlpha));
        slider.IsEnabled = true;
        Drag(-80, 0, 50, 0);
        Assert.Equal((0.75f, 1f), (MathF.Round(slider.Value, 3), track.FinalAlpha));
    }

    [Fact]
    public void TogglesOfAGroupExcludeEachOther()
    {
        Toggle[] toggles = [.. new[] { 1, 1, 0 }.Select((group, i) => Box(i * 100).Object.Add(new Toggle { Group = group }))];
        // The tap at 100 turns off its partner at 0, and a second tap there leaves it on. The
        // toggle at 200 belongs to another group and keeps its value.
        foreach (int x in (int[])[0, 200, 100, 100]) Tap(x);
        Assert.Equal([false, true, true], toggles.Select(toggle => toggle.Value));
    }

    /// <summary>
    /// MaxLength is 8 and an emoji counts as two characters, so after seven letters it is refused
    /// whole, and Backspace removes both its halves. Pasting "abcde" behind itself stops at
    /// "abcdeabc". A pasted line break turns into one space, and what is typed after Escape is
    /// lost.
    /// </summary>
    [Theory]
    [InlineData("ab Left X", "aXb")]
    [InlineData("abc Home Delete End Backspace", "b")]
    [InlineData("a😀 Backspace", "a")]
    [InlineData("abcdefg😀", "abcdefg")]
    [InlineData("abc +Left +Left Cut Home Paste", "bca")]
    [InlineData("abcde SelectAll Copy Right Paste", "abcdeabc")]
    [InlineData("abc SelectAll Paste", "one two")]
    [InlineData("a Escape b", "a")]
    public void AnInputEditsItsText(string strokes, string expected)
    {
        var input = Put(new Label { Text = "Name" }).Object.Add(new TextInput { MaxLength = 8 });
        Input.WriteClipboard("one\r\ntwo");
        Tap();
        foreach (string stroke in strokes.Split(' '))
        {
            Input.Shift = stroke[0] == '+';
            // A stroke that names a Key is struck and anything else is typed. TryParse minds the
            // case but also accepts numbers, so digits in a test string would be taken for keys.
            if (Enum.TryParse<Key>(stroke.TrimStart('+'), out var key)) Input.Strike(key);
            else Input.Typed = stroke;
            Frames();
        }
        Assert.Equal((expected, expected), (input.Value, input.Label.Text));
    }

    /// <summary>A quick typist's letters and keys can come within one frame; they still go in the order they were struck.</summary>
    [Theory]
    [InlineData("ab Backspace c", "ac")]
    [InlineData("Enter abc Enter d", "\nabc\nd")]
    [InlineData("ab Left c End d", "acbd")]
    public void AnInputTakesTheLettersAndKeysOfOneFrameInTheirOrder(string strokes, string expected)
    {
        var input = Put(new Label { Text = "Post" }).Object.Add(new TextInput { IsMultiline = true });
        Tap();
        foreach (string stroke in strokes.Split(' '))
        {
            // Letters are appended and keys struck without a frame between them. If the letters of
            // "ab Backspace c" all went first, the result would be "ab" and not "ac".
            if (Enum.TryParse<Key>(stroke, out var key)) Input.Strike(key);
            else Input.Typed += stroke;
        }
        Frames();
        Assert.Equal(expected, input.Value);
    }

    /// <summary>
    /// Within one frame, what was typed before a press that moves the keyboard stays in the field that had it, and what
    /// came after goes to the field pressed, which selects its text. The bar marks the press: on the second field, or on
    /// nothing at all.
    /// </summary>
    [Theory]
    [InlineData("a | b", -100, "a", "b")]
    [InlineData("ab Backspace | Backspace c", -100, "a", "c")]
    [InlineData("a Enter | Enter", -100, "a submit first", "xy submit second")]
    [InlineData("a Escape b | c", -100, "a", "c")]
    [InlineData("a | b", 200, "a", "xy")]
    public void TypingGoesToTheFieldThatHadTheKeyboardWhenItCame(string strokes, float pressY, string first, string second)
    {
        // Both fields select their text on focus, so in the second "b" replaces "xy", and
        // Backspace empties it before "c" arrives.
        var (one, two) = (Field("first", 0, ""), Field("second", -100, "xy"));
        Tap();
        foreach (string stroke in strokes.Split(' '))
        {
            if (stroke == "|")
            {
                // Only the state of the pointer is set here, without a frame, so the press falls
                // between the strokes before and after it. At 200 it hits nothing: "b" goes
                // nowhere and no field keeps the keyboard.
                Input.Position = Screen.Size / 2 + new Vector2(0, pressY) * UiRoot.PixelScale;
                Input.SetHeld(true);
            }
            else if (Enum.TryParse<Key>(stroke, out var key)) Input.Strike(key);
            else Input.Typed += stroke;
        }
        Frames();
        Assert.Equal((first, second), (Said(one), Said(two)));
        Assert.Equal(pressY == -100 ? two : null, TextInput.Focused);

        TextInput Field(string name, float y, string value)
        {
            var input = Put(new Label { Text = "Field" }, 0, y).Object.Add(new TextInput { Value = value, SelectsAllOnFocus = true });
            input.Submitted.Add(() => calls.Add($"submit {name}"));
            return input;
        }
        // Joins the field's text with its own submits only, so a submit sent to the wrong field
        // shows in the comparison.
        string Said(TextInput input) =>
            string.Join(' ', [input.Value, .. calls.Where(call => call.EndsWith(input == one ? "first" : "second"))]);
    }

    /// <summary>Tab walks the fields that a click could reach in reading order, round again, and Shift+Tab walks back.</summary>
    [Fact]
    public void TabMovesTheKeyboardToTheNextFieldInReach()
    {
        // Created out of reading order, which is name, beside, subject, body, so walking them in
        // order of creation would fail. Four Tabs from name come round to name again, and
        // Shift+Tab then steps back to body.
        var subject = Field(0, -60);
        var name = Field(0, 60);
        var body = Field(0, -180);
        var beside = Field(200, 60);
        // A field under a popup is out of reach.
        Field(400, 0);
        Named("popup", Put(new Panel { Depth = 5 }, 400, 0).Object);
        Tap(0, 60);
        List<TextInput?> visited = [];
        foreach (bool back in (bool[])[false, false, false, false, true])
        {
            Input.Shift = back;
            Input.Strike(Key.Tab);
            Frames();
            visited.Add(TextInput.Focused);
        }
        Assert.Equal([beside, subject, body, name, body], visited);

        TextInput Field(float x, float y) => Put(new Label { Text = "Field" }, x, y).Object.Add<TextInput>();
    }

    [Fact]
    public void AnInputShowsItsPlaceholderAndReportsChangeAndSubmit()
    {
        var input = Put(new Label { Text = "Amount" }).Object.Add(new TextInput { DigitsOnly = true, SubmitsOnBlur = true });
        input.Changed.Add(() => calls.Add(input.Value));
        input.Submitted.Add(() => calls.Add("submit"));
        Tap();
        Input.Typed = "1x2";
        // The letters and Enter arrive together: "x" is dropped, the change is told once as "12",
        // and the submit follows it. Leaving the field submits a second time.
        Input.Strike(Key.Enter);
        Tap(300, 0);
        // Null is reported as an empty text and brings the label's own words back as the
        // placeholder.
        input.Value = null;
        Assert.Equal(["12", "submit", "submit", ""], calls);
        Assert.Equal("Amount", input.Label.Text);
    }

    [Fact]
    public void ATweenResetsByItsDirectionAndFinishesOnce()
    {
        var box = Box();
        var child = Box(parent: box.Object);
        var tween = box.Object.Add(new AlphaTween { Delay = 0.2f });
        tween.Finished.Add(() => calls.Add($"{box.Alpha}"));
        // After the delay of 0.2 the tween has run for 0.5 seconds and is half way, which the
        // child shows through its parent's alpha.
        Seconds(0.7);
        Assert.Equal(0.5f, child.FinalAlpha, 0.03f);
        tween.PlayReverse();
        // Played in reverse, the beginning is the far end, so alpha jumps to 1. The run broken off
        // here reports no finish; the two full runs after it end at 0 and 1 and report once each.
        tween.ResetToBeginning();
        Assert.Equal(1, box.Alpha);
        Seconds(2);
        tween.PlayForward();
        Seconds(2);
        Assert.Equal(["0", "1"], calls);
    }

    /// <summary>
    /// The name goes into the list of calls and not onto the object, so a test that reads the
    /// object's name sets it itself.
    /// </summary>
    Sprite Named(string name, SceneObject? parent = null)
    {
        var box = Box(parent: parent);
        box.Object.Add<Button>().Clicked.Add(calls.Add, name);
        return box;
    }
}
