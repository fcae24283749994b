/*
 * Paints widgets into a window of a set size and checks the pixels that come out. One test lays a
 * sheet of texts, sprites, a clipped list and a focused input under a shared root through Put,
 * runs frames, saves a screenshot and samples chosen points. The other paints the same three
 * labels twice, from reset statics each time, and compares all the bytes. Sprites come from two
 * small Skia drawings, whose colours the samples rely on.
 */
using Halden.Desktop;
using Halden.Engine;
using Halden.Engine.Tests;
using SkiaSharp;

namespace Halden.Game.Tests;

/// <summary>A sheet of every way a widget can be drawn, checked where it reaches the pixels.</summary>
public class WidgetPictureTests : EngineTest
{
    const string English = "Upgrade the [FFC857]Metal Mine[-] to dig [u]1,800[/u] more metal an hour for hulls and buildings.";
    const string Korean = "[FFC857]금속 광산[-]을 업그레이드하면 함선과 건물에 쓸 금속을 시간당 [u]1,800[/u]만큼 더 캡니다.";

    /// <summary>
    /// Accent and Row repeat the literals in DrawFrame and DrawDisc, so a colour changed here has
    /// to change there too.
    /// </summary>
    static readonly Color Accent = Color.Hex(0x4FD1FF), Row = Color.Hex(0x16243C), Space = Color.Hex(0x050912);

    readonly SceneObject root;

    public WidgetPictureTests() => root = UiRoot.Build().Instantiate();

    /// <summary>
    /// The first two windows are 16:9. The third is not, and its odd sides put the middle on half a
    /// pixel, at 512.5 and 384.5.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1440)]
    [InlineData(1025, 769)]
    public void WidgetsAreSharpClippedAndInOrder(int width, int height)
    {
        (Screen.Width, Screen.Height) = (width, height);
        // The border of 10 takes in the frame's corners of radius 8, leaving 4 of its 24 units to
        // stretch. Were the whole drawing stretched to a width of 200, its line of 2 would grow to
        // nearly 17 and the sample 3 units in would hit Accent instead of Row.
        SpriteSource[] drawings = [new("frame", 24, 24, DrawFrame, new SpriteBorder(10)), new("disc", 24, 24, DrawDisc)];
        Sprites.Lookup = name => drawings.FirstOrDefault(drawing => drawing.Name == name);
        Put(new Sprite { SpriteName = Sprites.White, Color = Space, Anchors = Anchors.Fill() }, 0, 0);
        PutTexts();
        PutSprites();
        PutList();
        // The tuple assigns from left to right, so the text and the select-all setting are in
        // place before the focus arrives.
        var input = Put(new Label { Width = 200, Height = 30, Pivot = Pivot.Left }, -600, -300).Object.Add(new TextInput());
        (input.Value, input.SelectsAllOnFocus, input.IsFocused) = ("A name that is far too long for it", true, true);
        Frames(2);
        Screenshots.Save($"widgets-{width}");

        var picture = Screenshots.Capture();
        Assert.All([picture.GetPixel(0, 0), picture.GetPixel(width - 1, height - 1)], corner => Assert.Equal(Space, corner));
        (float X, float Y, Color Color)[] expected =
        [
            (-600 + 0.9f, -150, Accent), (-597, -150, Row), (-602, -150, Space), // The frame's line keeps its width.
            (-190, -130, Accent), (-210, -130, Space), // Three quarters, clockwise from the top.
            (560, -150, Row), (560, -255, Space), // The list ends at its window.
        ];
        foreach (var (x, y, color) in expected)
        {
            // Positions count from the middle of the window with y upwards, while the picture's
            // rows count downwards, hence the minus.
            var pixel = Screen.Size / 2 + new Vector2(x, -y) * UiRoot.PixelScale;
            Assert.True(Vector4.Distance(color.ToVector(), picture.GetPixel((int)pixel.X, (int)pixel.Y).ToVector()) < 0.25f,
                $"{x}, {y}");
        }
    }

    [Template("letters")]
    static SceneObject Letters() => new SceneObject("letters").With(
        new SceneObject("title").With(new Label { Font = Font.CondensedBold, FontSize = 26 }),
        new SceneObject("line").With(new Label { FontSize = 17 }));

    /// <summary>
    /// Glyphs rasterised ahead lie elsewhere on the atlas's page than those rasterised as a label is first painted, in
    /// another order: the text looks the same to the pixel.
    /// </summary>
    [Fact]
    public void TextFromGlyphsRasterisedAheadLooksAsItDoesRasterisedAsPainted()
    {
        Assert.Equal(Painted(ahead: false), Painted(ahead: true));

        byte[] Painted(bool ahead)
        {
            // The field's root was built before this reset, so each painting sets the clock and
            // window again and builds a root of its own to hand to Put.
            Statics.Reset();
            Clock.Provider = Time;
            (Screen.Width, Screen.Height) = (1025, 769);
            var root = UiRoot.Build().Instantiate();
            if (ahead)
            {
                Templates.Register(typeof(WidgetPictureTests).Assembly);
                // The template is fetched before the rasterising starts; its labels have the sizes
                // 26 and 17 that are painted below.
                Templates.Get("letters", "letters");
                Assert.False(Label.RasteriseAhead(double.PositiveInfinity));
            }
            foreach (var (text, font, size, y) in (ReadOnlySpan<(string, Font, int, float)>)[
                         ("FLAGSHIP DOCK Lv.24", Font.CondensedBold, 26, 100), (English, Font.Regular, 17, 40),
                         ("T3 (82%) 12:05:59", Font.Regular, 17, 0)])
                Put(new Label { Text = text, Font = font, FontSize = size, Width = 900, Height = 40 }, 0, y, root);
            Frames(2);
            // The copy keeps the first painting's pixels apart from whatever the second one does.
            return Screenshots.Capture().Pixels.ToArray();
        }
    }

    static void DrawFrame(SKCanvas canvas)
    {
        using var paint = new SKPaint { Color = new SKColor(0xFF4FD1FF), IsAntialias = true };
        canvas.DrawRoundRect(0, 0, 24, 24, 8, 8, paint);
        paint.Color = new SKColor(0xFF16243C);
        // Inset by 2 with a radius of 8 - 2 = 6, the fill leaves a line equally wide along the
        // sides and round the corners.
        canvas.DrawRoundRect(2, 2, 20, 20, 6, 6, paint);
    }

    static void DrawDisc(SKCanvas canvas)
    {
        using var paint = new SKPaint { Color = new SKColor(0xFF4FD1FF), IsAntialias = true };
        canvas.DrawCircle(12, 12, 12, paint);
    }

    /// <summary>
    /// Places a widget relative to its parent, or to the shared root if none is given, and returns
    /// it so that callers can build on its object.
    /// </summary>
    T Put<T>(T widget, float x, float y, SceneObject? parent = null) where T : Behaviour =>
        SceneObject.Spawn("Widget", parent ?? root).At(x, y).Add(widget);

    void PutTexts()
    {
        foreach (var (text, x) in new[] { (English, -600), (Korean, 20) })
        {
            // Made anew for each text, since every label is put into the scene once. Rows 56 high
            // at steps of 64 leave gaps of 8.
            Label[] labels =
            [
                new()
                {
                    Font = Font.CondensedBold, FontSize = 26, UpperCase = true, Overflow = TextOverflow.Ellipsis, MaxLines = 1,
                },
                new() { FontSize = 18 },
                new() { FontSize = 14, Effect = TextEffect.Outline },
                new() { Font = Font.SemiBold, FontSize = 16, Alignment = TextAlignment.Center },
                new() { Font = Font.CondensedBold, FontSize = 19, Alignment = TextAlignment.Right, MaxLines = 1 },
            ];
            foreach (var (i, label) in labels.Index())
            {
                Put(new Sprite { SpriteName = Sprites.White, Color = Row, Width = 560, Height = 56, Pivot = Pivot.Left }, x,
                    300 - i * 64);
                (label.Text, label.Width, label.Height, label.Pivot) = (text, 560, 56, Pivot.Left);
                Put(label, x, 300 - i * 64);
            }
        }
    }

    void PutSprites()
    {
        Put(new Sprite { SpriteName = "frame", Width = 200, Pivot = Pivot.Left }, -600, -150);
        Put(new Sprite { SpriteName = "disc", Mode = SpriteMode.Filled, FillAmount = 0.6f }, -320, -150);
        // The two samples lie 10 units to either side of the centre and 20 above it: the right one
        // in the first quarter filled, the left one in the quarter left empty.
        Put(new Sprite { SpriteName = "disc", Mode = SpriteMode.Filled, FillMethod = FillMethod.Radial, FillAmount = 0.75f },
            -200, -150);
        Put(new Sprite { SpriteName = "disc", Mode = SpriteMode.Tiled }, -80, -150);
        Put(new Sprite { SpriteName = "frame", Greyscale = true, Width = 70, Height = 70 }, 50, -150).Object.LocalEuler =
            new(0, 0, 20);
        var gauge = Put(new Sprite { SpriteName = "frame", Width = 300, Height = 24 }, -150, -260);
        gauge.Object.Add(new Bar { Foreground = gauge, Value = 0.4f });
    }

    void PutList()
    {
        var panel = Put(new Panel { ClipSoftness = new Vector2(0, 12) }, 420, -150);
        panel.ClipTo(320, 200);
        // The window reaches 100 up and down from the panel's middle, and the rows run from 200
        // down to -200. Rows 0, 1, 7 and 8 fall wholly outside it, and 2 and 6 straddle its edges:
        // row 6 spans -78 to -122, so the sample at -255, which is -105 here, lies on its cut
        // part.
        for (int i = 0; i < 9; i++)
        {
            var row = Put(new Sprite { SpriteName = "frame", Width = 320, Height = 44 }, 0, 200 - i * 50, panel.Object);
            Put(new Label { Text = $"Frigate 호위함 {i}", Width = 280, Height = 30 }, 0, 0, row.Object);
        }
    }
}
