/*
 * Checks how labels split, order, join and colour text, by reading back what a Label reports of
 * itself and, for marks and emoji, the vertices of the built frame plan. Width and Seen do the
 * measuring: one gives the free width of a text, the other the words of each line from left to
 * right. Tests that rest on particular glyphs are skipped where the system has no font for them.
 */
using System.Numerics;
using SkiaSharp;

namespace Halden.Engine.Tests;

public class TextShapingTests : WidgetTest
{
    // At size 20 every digit is 11.44 wide and a line 26 high.
    [Theory]
    [InlineData(TextOverflow.Shrink, 52, "1234567890123456", "12345678\n90123456", 20, 52)]
    [InlineData(TextOverflow.Shrink, 52, "123456789", "123456789", 19, 25)]
    [InlineData(TextOverflow.Shrink, 26, "1234567890123456", "1234567890…", 15, 20)]
    [InlineData(TextOverflow.GrowHeight, 0, "1234567890123456", "12345678\n90123456", 20, 52)]
    public void AWordTooLongForAnySizeIsSplitWithoutShrinking(TextOverflow mode, int height, string text, string shown,
        int size, int printedHeight)
    {
        // Eight digits take 91.52 of the 100, nine take 102.96. At size 19 nine fit again (97.8),
        // so the second case shrinks one step instead of splitting; the third has room for one
        // line only, and shrinks and is cut.
        var label = new Label { FontSize = 20, Overflow = mode, Width = 100, Height = height, Text = text };
        Assert.Equal((shown, size, printedHeight), (label.ProcessedText, label.PrintedFontSize, (int)label.PrintedSize.Y));
    }

    // Lines are read by the words under a pointer that passes along them from left to right.
    [Theory]
    [InlineData("go مرحبا بالعالم 123 ok", "go 123 بالعالم مرحبا ok")]
    [InlineData("مرحبا بالعالم 123 ok go", "ok go 123 بالعالم مرحبا")]
    [InlineData("שלום, עולם x", "x עולם שלום")]
    [InlineData("ok\nمرحبا x", "ok / x مرحبا")]
    public void RightToLeftRunsAreShownInTheOrderTheyAreRead(string text, string seen)
    {
        var label = new Label { FontSize = 20, Width = 1000, Height = 60, Pivot = Pivot.TopLeft, Text = text };
        Assert.Equal(seen, Seen(label));
    }

    [Fact]
    public void EachWrappedLineOfARightToLeftParagraphIsOrderedByItself()
    {
        // Measures the first two words, so that the label below holds just those and wraps the
        // third; the 1 makes up for the fraction the cast drops.
        var ruler = new Label { FontSize = 20, Overflow = TextOverflow.ResizeFreely, Text = "واحد اثنان" };
        var label = new Label
        {
            FontSize = 20, Overflow = TextOverflow.GrowHeight, Width = (int)ruler.PrintedSize.X + 1, Pivot = Pivot.TopLeft,
            Text = "واحد اثنان ثلاثة",
        };
        Assert.Equal(("واحد اثنان\nثلاثة", "اثنان واحد / ثلاثة"), (label.ProcessedText, Seen(label)));
    }

    [Fact]
    public void MarksAreShapedWithTheLetterTheyMark()
    {
        var composed = new Label { FontSize = 20, Overflow = TextOverflow.ResizeFreely, Text = "café" };
        var marked = new Label { FontSize = 20, Overflow = TextOverflow.ResizeFreely, Text = "cafe\u0301" };
        Assert.Equal((composed.PrintedSize, 5), (marked.PrintedSize, marked.CharacterCount));
        Put(marked);
        Frames();
        // Four vertices a glyph and four glyphs: the mark is counted as a character but adds no
        // quad.
        Assert.Equal(4 * 4, new FramePlan().Build().Passes[^1].List.Calls[^1].Item.Mesh.Vertices.Length);
    }

    [SystemFontFact(0x0628)]
    public void ArabicLettersJoin()
    {
        float alone = Width("ب"), joined = Width("ببب");
        Assert.True(joined < 2.5f * alone, $"three joined letters are {joined} wide, one alone {alone}");
        Assert.True(Width("لا") < Width("ل") + Width("ا"), "lam and alef make one ligature");
    }

    [SystemFontFact(0x1F44D, 0x1F3FD)]
    public void AnEmojiSequenceIsOneColourGlyph()
    {
        Assert.Equal(Width("👍"), Width("👍🏽"));
        Assert.True(Width("👨‍👩‍👧") < 2 * Width("👨"), "a family is one glyph");

        var label = Put(new Label { FontSize = 40, Overflow = TextOverflow.ResizeFreely, Color = Color.Hex(0xFF0000), Text = "👍🏽" });
        Frames();
        var drawn = new FramePlan().Build().Passes[^1].List.Calls[^1].Item.Mesh.Vertices[^4..].ToArray();
        // The label is red, yet the glyph's vertices stay white, so its own colours are not
        // tinted.
        Assert.All(drawn, vertex => Assert.Equal(Color.White, vertex.Color));
        Assert.Equal(2, label.CharacterCount);
    }

    static float Width(string text) => new Label { FontSize = 40, Overflow = TextOverflow.ResizeFreely, Text = text }.PrintedSize.X;

    static string Seen(Label label)
    {
        var rows = new List<string>();
        for (int row = 0; row < label.LineCount; row++)
        {
            var words = new List<string>();
            // Probes the middle of each 26 high line in half-unit steps. Hits on the same word in
            // a row count once, so a word repeated side by side would show once too; gaps give
            // null and are passed over.
            for (float x = 0; x < label.Width; x += 0.5f)
                if (label.WordAt(new(x, -13 - 26 * row)) is { } word && (words.Count == 0 || words[^1] != word)) words.Add(word);
            rows.Add(string.Join(" ", words));
        }
        return string.Join(" / ", rows);
    }
}

/// <summary>A test that needs a font of the system that has all these characters; without one it is skipped, and says so.</summary>
sealed class SystemFontFactAttribute : FactAttribute
{
    public SystemFontFactAttribute(params int[] codes)
    {
        // The first code without a font sets Skip, which makes xUnit skip the test and report the
        // text.
        foreach (int code in codes)
            if (SKFontManager.Default.MatchCharacter(code) is null)
            {
                Skip = $"No font of this system has U+{code:X4}; install fonts for it (on Debian fonts-dejavu and fonts-noto-color-emoji).";
                return;
            }
    }
}
