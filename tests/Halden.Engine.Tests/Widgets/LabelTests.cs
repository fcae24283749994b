/*
 * Checks how a label turns marked-up text into lines, glyphs and colours, and how the components
 * that write a label's text drive it. Tests of wrapping and sizing read the label as soon as its
 * properties are set. Tests of what is painted put the label in the scene, build a frame plan and
 * read the last draw call's vertices together with the texture page they point into. Glyph pages
 * are shared between labels and some label settings are static, so tests that depend on either
 * reset, compare or restore them.
 */
using System.Numerics;

namespace Halden.Engine.Tests;

public class LabelTests : WidgetTest
{
    /// <summary>
    /// A code is six or eight hex digits, a style letter or a closing mark, so [TAG] and the five
    /// digits of [12345] stay. Taking [-] out of [FF[-]0000] would join up a new colour code, and
    /// that has to go as well. A doubled bracket stands for one literal bracket, so what follows it
    /// is text.
    /// </summary>
    [Theory]
    [InlineData("[FF0000]red[-] [00ff0080][u]green[/u]", "red green")]
    [InlineData("[TAG] name [12345] [", "[TAG] name [12345] [")]
    [InlineData("[-]stray[/u]", "stray")]
    [InlineData("[FF[-]0000]smuggled", "smuggled")]
    [InlineData("[[FF0000]shown [[-]", "[FF0000]shown [-]")]
    public void StrippingRemovesCodesOnly(string text, string plain) => Assert.Equal(plain, Markup.Strip(text));

    // What a player wrote must not take another player's colour, hide itself or close the name before it.
    [Theory]
    [InlineData("[FF0000][Admin]:[-] hi")]
    [InlineData("[00000000]invisible")]
    [InlineData("[FF[-]0000]smuggled [u]x[/u]")]
    [InlineData("[[ [[[ [")]
    public void AnEscapedTextIsDrawnAsItStands(string written)
    {
        // The player's text sits inside a colour of the label's own, as a name in a chat line
        // would, so a code that got through would either vanish from the plain text or end that
        // colour early.
        var label = new Label { Width = 2000, Height = 100, Text = $"[FFD700]{Markup.Escape(written)}[-]" };
        Assert.Equal((written, written.Length), (label.PlainText, label.CharacterCount));
        // Close has nothing to add to a text whose codes are balanced. A colour or underline left
        // open by the written part would make the two differ.
        Assert.Equal(label.Text, Markup.Close(label.Text));
    }

    // Drawn in capitals, a text is as wide as the capitals that it should show.
    [Theory]
    [InlineData("Lv.1 Vael scouts", "Lv.1 VAEL SCOUTS")]
    [InlineData("Metal mine [4FD1FF]Lv. 6[-]", "METAL MINE Lv. 6")]
    [InlineData("Lv.", "Lv.")]
    [InlineData("Slv.2 Lvx", "SLV.2 LVX")]
    public void CapitalsLeaveTheWordsKeptAsWritten(string text, string shown)
    {
        // The list of kept words is static and so reaches every label. It is set before either
        // label is made and emptied in the finally block, so that a failed assertion can't carry
        // it into other tests.
        Label.KeptInCapitals = ["Lv."];
        try
        {
            var capitals = new Label { Overflow = TextOverflow.ResizeFreely, UpperCase = true, Text = text };
            var plain = new Label { Overflow = TextOverflow.ResizeFreely, Text = shown };
            // Widths are compared because the capitals show only in what is drawn. Slv. and Lvx
            // merely resemble the kept word, so they have to measure as SLV. and LVX.
            Assert.Equal(plain.PrintedSize.X, capitals.PrintedSize.X);
        }
        finally
        {
            Label.KeptInCapitals = [];
        }
    }

    // At size 20 every digit is 11.44 wide, a space 5.2 and a line 26 high.
    [Theory]
    [InlineData(TextOverflow.Ellipsis, 100, 60, "1234 5678 90", "1234 5678\n90", 20, false)]
    [InlineData(TextOverflow.Ellipsis, 100, 60, "[FF0000]1234567[-] [u]890", "[FF0000]1234567[-]\n[u]890", 20, false)]
    [InlineData(TextOverflow.Ellipsis, 100, 26, "1234 5678 90", "1234 56…", 20, true)]
    [InlineData(TextOverflow.Ellipsis, 100, 26, "12\n34", "12…", 20, true)]
    [InlineData(TextOverflow.Ellipsis, 50, 60, "123456", "1234\n56", 20, true)]
    [InlineData(TextOverflow.Shrink, 100, 26, "1234567890", "1234567890", 17, false)]
    [InlineData(TextOverflow.Shrink, 60, 20, "1234567890", "12345…", 15, true)]
    [InlineData(TextOverflow.Shrink, 0, 0, "", "", 15, false)]
    public void TextIsMadeToFit(TextOverflow mode, int width, int height, string text, string shown, int size, bool overflows)
    {
        // In a width of 100, "1234 5678" takes 8 × 11.44 + 5.2 = 96.72 and fits, while " 90" would
        // bring it to 124.8 and moves down. Ten digits shrink to 17, where they take 97.24; at 18
        // they would take 102.96. In a width of 60 shrinking stops at 15, where they still take
        // 85.8, so the text is cut as well.
        var label = new Label { FontSize = 20, Overflow = mode, Width = width, Height = height, Text = text };
        // Overflows tells of more than lost text: "123456" in a width of 50 is shown whole, but it
        // counts because the word had to be broken.
        Assert.Equal((shown, size, overflows), (label.ProcessedText, label.PrintedFontSize, label.Overflows));
    }

    // Even lines move words down off the first lines until the last line is as full as the number of lines allows.
    [Theory]
    [InlineData(100, "1234 5678 90", "1234\n5678 90")]
    [InlineData(100, "12 34 56", "12 34 56")]
    [InlineData(100, "1234 5678 90\n12", "1234\n5678 90\n12")]
    [InlineData(140, "12 34 56 78 90 12 34 56 7", "12 34 56 78\n90 12 34 56 7")]
    [InlineData(50, "123456 7", "1234\n56 7")]
    public void EvenLinesLeaveNoScrapOnTheLast(int width, string text, string shown)
    {
        var label = new Label { FontSize = 20, Overflow = TextOverflow.GrowHeight, Width = width, EvensLines = true, Text = text };
        Assert.Equal(shown, label.ProcessedText);
    }

    [Fact]
    public void AGlyphLooksTheSameWhateverWasRasterisedBeforeIt()
    {
        // Glyphs share one canvas: a small one drawn after a large one must show nothing of it.
        Assert.Equal(DotAfter(null), DotAfter("W"));
        // Two blank glyphs would be equal too, so this makes sure that the dot left some ink.
        Assert.Contains(DotAfter("W"), alpha => alpha > 0);

        // Returns the alpha of each texel in the dot's rectangle on the glyph page, row by row,
        // after an optional larger letter has been painted first.
        byte[] DotAfter(string? before)
        {
            // Starting from reset statics leaves the letter in "before" as the only thing that can
            // precede the dot. The clock and the root are then set up again, before any label is
            // put.
            Statics.Reset();
            Clock.Provider = Time;
            var root = UiRoot.Build().Instantiate();
            if (before is not null)
                Put(new Label { FontSize = 200, Overflow = TextOverflow.ResizeFreely, Text = before }, parent: root);
            // The dot is put last, so the last draw call ends with its four vertices. The code
            // below relies on that.
            Put(new Label { FontSize = 14, Overflow = TextOverflow.ResizeFreely, Text = "." }, y: 200, parent: root);
            Frames();
            var call = new FramePlan().Build().Passes[^1].List.Calls[^1].Item;
            var corners = call.Mesh.Vertices[^4..].ToArray().Select(vertex => vertex.Uv).ToArray();
            var (low, high) = (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
            var page = call.Texture!;
            var size = new Vector2(page.Width, page.Height);
            // Texture coordinates run from 0 to 1, so they are scaled by the page's size and
            // rounded to whole texels, as float error could otherwise drop or add a row.
            var (start, end) = (Vector2.Round(low * size), Vector2.Round(high * size));
            // The offset of 3 picks the alpha byte. On a page 256 wide with 4 bytes a pixel, row 2
            // and column 5 would be read at (2 × 256 + 5) × 4 + 3 = 2071.
            return [.. from row in Enumerable.Range((int)start.Y, (int)(end.Y - start.Y))
                from column in Enumerable.Range((int)start.X, (int)(end.X - start.X))
                select page.Pixels[(row * page.Width + column) * Texture.BytesPerPixel + 3]];
        }
    }

    /// <summary>
    /// A gradient shades a letter from its bottom colour up to its top one; a shadow lies as far right and down as its
    /// distance says; bold letters carry more ink than plain ones, and italic ones lean out wider.
    /// </summary>
    [Fact]
    public void ALabelPaintsItsGradientItsEffectsDistanceAndItsFontStyle()
    {
        // Painted sets this and Ink reads it. Ink is called after all three styles are painted, so
        // it reads the last one's page, and the letters must share that page for the sums to mean
        // anything.
        Texture page = null!;
        var shaded =
            Painted(new Label { Gradient = true, GradientTop = Color.Hex(0xFF0000), GradientBottom = Color.Hex(0x0000FF) });
        // Y points up, so the vertex with the greatest Y carries the top colour.
        var (top, bottom) = (shaded.MaxBy(vertex => vertex.Position.Y).Color, shaded.MinBy(vertex => vertex.Position.Y).Color);
        Assert.True(top.R > top.B && bottom.B > bottom.R, $"{top} over {bottom}");

        var shadowed = Painted(new Label { Effect = TextEffect.Shadow, EffectDistance = new(4, 2) });
        // The shadow's four vertices come before the letter's, so 0 and 4 are the same corner of
        // each. The distance counts downwards while Y points up, hence -2 for 2.
        Assert.Equal(new Vector2(4, -2), (shadowed[0].Position - shadowed[4].Position).AsVector2());

        var (plain, bold, italic) = (Painted(new Label()), Painted(new Label { FontStyle = FontStyle.Bold }),
            Painted(new Label { FontStyle = FontStyle.Italic }));
        Assert.True(Ink(bold) > Ink(plain) * 1.1f, $"{Ink(bold)} against {Ink(plain)}");
        Assert.True(Width(italic) > Width(plain) * 1.5f, $"{Width(italic)} against {Width(plain)}");

        Vertex[] Painted(Label label)
        {
            (label.Text, label.FontSize, label.Overflow) = ("I", 40, TextOverflow.ResizeFreely);
            Put(label);
            var call = new FramePlan().Build().Passes[^1].List.Calls[^1].Item;
            label.Object.DestroyNow();
            page = call.Texture!;
            return call.Mesh.Vertices[^(label.Effect == TextEffect.None ? 4 : 8)..].ToArray();
        }

        static float Width(Vertex[] glyph) => glyph.Max(vertex => vertex.Position.X) - glyph.Min(vertex => vertex.Position.X);

        // Sums coverage over the glyph's rectangle, a fully covered texel counting as 1, so a
        // heavier letter scores higher whatever its rectangle's size.
        float Ink(Vertex[] glyph)
        {
            var size = new Vector2(page.Width, page.Height);
            var (low, high) = (Vector2.Round(glyph.Select(vertex => vertex.Uv).Aggregate(Vector2.Min) * size),
                Vector2.Round(glyph.Select(vertex => vertex.Uv).Aggregate(Vector2.Max) * size));
            return (from row in Enumerable.Range((int)low.Y, (int)(high.Y - low.Y))
                from column in Enumerable.Range((int)low.X, (int)(high.X - low.X))
                select page.Pixels[(row * page.Width + column) * Texture.BytesPerPixel + 3] / 255f).Sum();
        }
    }

    // Two signs in one style and one in another, hidden.
    [Template("signs")]
    static SceneObject Signs()
    {
        // Hidden before it joins the template: its style must be rasterised ahead all the same,
        // since the label may be shown later.
        var note = new SceneObject("note").With(new Label { FontSize = 31 });
        note.SetActive(false);
        return new SceneObject("signs").With(new SceneObject("sign").With(new Label { Font = Font.SemiBold, FontSize = 23 }),
            new SceneObject("sign").With(new Label { Font = Font.SemiBold, FontSize = 23 }), note);
    }

    /// <summary>
    /// What is rasterised ahead is what a label in a template's style paints: its letters, digits and signs write nothing
    /// more onto the page, a Hangul syllable or a style of no template does. A budget too small for anything still gets
    /// one character done, so that ahead of time it ends.
    /// </summary>
    [Fact]
    public void ALabelInATemplatesStyleFindsItsCommonGlyphsRasterisedAhead()
    {
        Templates.Register(typeof(LabelTests).Assembly);
        Templates.Get("signs", "signs");
        // Painting in a style that no template has yields the page to watch without doing any of
        // the work that is to be counted.
        var page = Painted("x", Font.CondensedBold, 40);
        page.TakeChanges([]);
        var calls = 0;
        while (Label.RasteriseAhead(0)) calls++;
        // Two distinct styles, as the second sign repeats the first, times the common characters.
        // With a budget of 0 a call does one character, and the call that does the last one
        // returns false and isn't counted, hence the 1 less.
        Assert.Equal(2 * Label.CommonCharacters.Length - 1, calls);
        Assert.True(page.HasChanges);

        Assert.All([("Frigate 12, Lv.3!", Font.SemiBold, 23), ("[Vael] 45%", Font.Regular, 31), ("함", Font.SemiBold, 23),
                ("Frigate", Font.SemiBold, 24)], sign =>
        {
            // Clears the changes noted so far, so that HasChanges speaks only of the sign painted
            // next.
            page.TakeChanges([]);
            // Were the sign painted onto another page, an unchanged first page would prove
            // nothing.
            Assert.Same(page, Painted(sign.Item1, sign.Item2, sign.Item3));
            Assert.Equal(sign.Item1 is "함" || sign.Item3 == 24, page.HasChanges);
        });

        Texture Painted(string text, Font font, int size)
        {
            var label = Put(new Label { Text = text, Font = font, FontSize = size, Overflow = TextOverflow.ResizeFreely });
            var drawn = new FramePlan().Build().Passes[^1].List.Calls.ToArray();
            var texture = drawn.Last(call => call.Item.Texture is not null).Item.Texture!;
            label.Object.Destroy();
            return texture;
        }
    }

    [Fact]
    public void AFreeLabelFollowsItsTextAndItsCopyGoesItsOwnWay()
    {
        var label = Put(new Label { FontSize = 20, Overflow = TextOverflow.ResizeFreely, Text = "12" });
        // Two digits take 22.88, rounded to 23, and one line is 26 high. The copy's "1234" takes
        // 45.76, so 46, over two lines.
        Assert.Equal(new Vector2(23, 26), label.Size);
        var copy = label.Instantiate(Root);
        int changes = 0;
        copy.SizeChanged = () => changes++;
        copy.Text = "1234\n5";
        // Width and height both change, yet one new text reports one change of size.
        Assert.Equal((1, new Vector2(46, 52), "12"), (changes, copy.Size, label.ProcessedText));
    }

    /// <summary>
    /// The origin is the label's top left corner and Y falls, so -10 lies in the first line, -40 in
    /// the second and -70 below both. At 26 the point is in the blank after "go", and at 150 past
    /// the end of "now". The underline's codes are no part of the word.
    /// </summary>
    [Theory]
    [InlineData(5, -10, "go")]
    [InlineData(26, -10, null)]
    [InlineData(60, -10, "12:34")]
    [InlineData(5, -40, "now")]
    [InlineData(150, -40, null)]
    [InlineData(5, -70, null)]
    public void FindsTheWordAtAPoint(float x, float y, string? word) => Assert.Equal(word,
        new Label { FontSize = 20, Width = 200, Pivot = Pivot.TopLeft, Text = "go [u]12:34[/u]\nnow" }.WordAt(new(x, y)));

    [Fact]
    public void AWordEndsAtACommaOrFullStopButStartsOnlyAfterABlank()
    {
        // Sweeping a point along the line and noting only changes shows where words begin and end.
        // Up to the comma the word is X:12; beyond it the word still reaches back to the blank, so
        // it becomes X:12,Y:34.
        var label = new Label { FontSize = 20, Width = 400, Pivot = Pivot.TopLeft, Text = "at X:12,Y:34. ok" };
        var words = new List<string?>();
        for (var x = 0; x < 400; x++)
            if (label.WordAt(new(x, -10)) is var word && (words.Count == 0 || words[^1] != word)) words.Add(word);
        Assert.Equal(["at", null, "X:12", "X:12,Y:34", null, "ok", null], words);
    }

    [Fact]
    public void LocalisedLabelsFollowTheLanguageAndReportWhatIsMissing()
    {
        string greeting = "Hello {NAME}, {UNKNOWN}";
        Localisation.Lookup = term => term == "hello" ? greeting : null;
        // The value is itself a placeholder and has to stay as it is instead of being filled
        // again. {UNKNOWN} has no parameter and stays too.
        var shown = Put(new Label()).Object.Add(new LocalisedLabel { Term = "hello", Parameters = { new("NAME", "{NAME}") } });
        var hidden = shown.Instantiate(Root);
        hidden.SetActive(false);
        hidden.SetParameter("NAME", "Ilsa");
        Assert.Equal(("Hello {NAME}, {UNKNOWN}", "Hello Ilsa, {UNKNOWN}"), (shown.Label.Text, hidden.Label.Text));

        // The language changes while the copy is inactive, so the copy must show the new text with
        // its own parameter once it is active again.
        greeting = "{NAME} 안녕";
        Localisation.Refresh();
        hidden.SetActive(true);
        Assert.Equal(("{NAME} 안녕", "Ilsa 안녕"), (shown.Label.Text, hidden.Label.Text));

        shown.Term = "no_such_term";
        Box().SpriteName = "no_such_sprite";
        Assert.Collection(Errors, error => Assert.Contains("no_such_term", error), error =>
            Assert.Contains("no_such_sprite", error));
        // Both errors were provoked on purpose, so they are taken off the list once checked.
        Errors.Clear();
    }

    [Fact]
    public void ATypewriterFinishesOnceByItselfOrOnRequest()
    {
        var label = Put(new Label { Text = "[FF0000]0123456789" });
        var writer = label.Object.Add(new Typewriter { CharactersPerSecond = 10 });
        int finishes = 0;
        writer.Finished.Add(() => finishes++);
        Seconds(0.55);
        // At 10 characters a second, 0.55 seconds give 5.5, rounded down. The colour code takes no
        // time.
        Assert.Equal(5, label.VisibleCharacters);
        Seconds(1);
        // The ten characters ran out by themselves during the last second, so this call must not
        // report a second finish. Only the restart allows another, which makes two, and null lifts
        // the limit on what is shown.
        writer.Finish();
        writer.Restart();
        writer.Finish();
        Assert.Equal((2, null), (finishes, label.VisibleCharacters));
    }

    [Fact]
    public void ATextListShowsItsNewestLinesUntilItIsScrolledBack()
    {
        // A height of 52 holds two lines at this size, one fewer than the three entries kept, so
        // one line is left to scroll back to.
        var label = Put(new Label { FontSize = 20, Height = 52, Pivot = Pivot.TopLeft });
        label.FitCollider();
        var list = label.Object.Add(new TextList { MaxEntries = 3 });
        foreach (string entry in (string[])["a", "[FF0000]b", "c", "d"]) list.Add(entry);
        // The oldest entry has been dropped, and b's colour is closed within its own line so that
        // it doesn't run on into c.
        Assert.Equal(("[FF0000]b[-]\nc\nd", "c"), (label.Text, label.WordAt(new(3, -10))));
        // Five notches are more than the one line above, so scrolling has to stop at b.
        Input.Wheel = 5;
        PointAt(10, -10);
        Assert.Equal("b", label.WordAt(new(3, -10)));
    }
}
