namespace Halden.Engine;

/// <summary>What a label does about text that is too long. Text wraps in every mode, up to the label's most lines.</summary>
public enum TextOverflow
{
    /// <summary>Shrinks a little, and then ends in an ellipsis.</summary>
    Shrink,
    Ellipsis,

    /// <summary>Keeps its width and takes the height of its text.</summary>
    GrowHeight,

    /// <summary>Takes the size of its text, wrapping only at the label's greatest width, if it has one.</summary>
    ResizeFreely,

    /// <summary>Shows a window onto the text, which an input or a text list moves.</summary>
    Scroll,
}

/// <summary>Where the lines lie across a label; by default on the side of its pivot.</summary>
public enum TextAlignment { Automatic, Left, Center, Right }

/// <summary>Where the text lies in a label that is taller than it; by default on the side of its pivot.</summary>
public enum VerticalAlignment { Automatic, Top, Middle, Bottom }

/// <summary>What is drawn behind a label's letters.</summary>
public enum TextEffect { None, Shadow, Outline }

/// <summary>A label's letters thickened, slanted or both, from its font's cut.</summary>
public enum FontStyle { Normal, Bold, Italic, BoldAndItalic }

/// <summary>A behaviour beside a label that is told whenever the label's text is set.</summary>
public interface ILabelTextEvent
{
    void OnUILabelTextChanged(string text);
}

/// <summary>
/// Draws text with <see cref="Markup"/>. It is laid out on demand, so it can be measured at any time, even detached.
/// </summary>
public partial class Label : Widget
{
    /// <summary>Shrinking stops at this size, and at three quarters of the label's own.</summary>
    public const int SmallestFontSize = 14;

    const float LineHeightFactor = 1.3f;

    string text = "";
    [Transient] TextLayout? layout;
    [Transient] bool laidOut, resizingItself;

    /// <summary>Null reads back as empty.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get => text;
        set
        {
            bool changed = text != (value ??= "");
            SetTextWithoutEvent(value);
            if (changed) OnTextChanged();
            for (int i = 0; i < Object?.Behaviours.Count; i++)
                if (Object.Behaviours[i] is ILabelTextEvent listener) listener.OnUILabelTextChanged(value);
        }
    }

    public Font Font { get; set => Restyle(ref field, value); }
    public int FontSize { get; set => Restyle(ref field, value); } = 18;
    public TextOverflow Overflow { get; set => Restyle(ref field, value); }

    /// <summary>0 for as many as fit.</summary>
    public int MaxLines { get; set => Restyle(ref field, value); }

    /// <summary>Where a label that resizes freely wraps; 0 for nowhere.</summary>
    public int MaxWidth { get; set => Restyle(ref field, value); }

    /// <summary>Wraps into lines about as long as each other rather than fill each and leave a scrap on the last.</summary>
    public bool EvensLines { get; set => Restyle(ref field, value); }

    /// <summary>Draws capitals, but for the words that are <see cref="KeptInCapitals"/>; <see cref="Text"/> stays as it was set.</summary>
    public bool UpperCase { get; set => Restyle(ref field, value); }

    /// <summary>Words that capitals leave as they are written, such as an abbreviation whose case is part of it.</summary>
    public static IReadOnlyList<string> KeptInCapitals { get; set; } = [];

    public bool UsesMarkup { get; set => Restyle(ref field, value); } = true;
    public float LetterSpacing { get; set => Restyle(ref field, value); }

    /// <summary>Extra room between lines.</summary>
    public float LineSpacing { get; set => Restyle(ref field, value); }

    public TextAlignment Alignment { get; set => Change(ref field, value); }
    public VerticalAlignment VerticalAlignment { get; set => Change(ref field, value); }
    public FontStyle FontStyle { get; set => Change(ref field, value); }
    public TextEffect Effect { get; set => Change(ref field, value); }
    public Color EffectColor { get; set => Change(ref field, value); } = Color.Black.WithAlpha(0.7f);

    /// <summary>
    /// How far a shadow lies to the right and below, or an outline stands out, in units; a side that it reaches at all it
    /// reaches by a pixel at least.
    /// </summary>
    public Vector2 EffectDistance { get; set => Change(ref field, value); } = Vector2.One;

    /// <summary>
    /// Shades each line's letters over their colour, from <see cref="GradientBottom"/> at its foot to
    /// <see cref="GradientTop"/> at the height of a capital.
    /// </summary>
    public bool Gradient { get; set => Change(ref field, value); }

    public Color GradientTop { get; set => Change(ref field, value); } = Color.White;
    public Color GradientBottom { get; set => Change(ref field, value); } = new(0.7f, 0.7f, 0.7f);

    /// <summary>Draws only that many characters, where they stand in the whole text; null draws all.</summary>
    public int? VisibleCharacters { get; set => Change(ref field, value); }

    /// <summary>The text without its markup.</summary>
    public string PlainText => UsesMarkup ? Markup.Strip(text) : text;

    /// <summary>The text with the line breaks of its wrapping, and cut where it doesn't fit.</summary>
    public string ProcessedText => Laid.Processed(text);

    public Vector2 PrintedSize => new(MathF.Ceiling(Laid.Width), HeightOf(LineCount, Laid.FontSize));

    /// <summary>The font size after any shrinking.</summary>
    public float PrintedFontSize => Laid.FontSize;

    public int LineCount => Laid.Lines.Length;

    /// <summary>How many characters the text has, markup apart.</summary>
    public int CharacterCount => Laid.Glyphs.Length;

    /// <summary>Some of the text gave way to an ellipsis.</summary>
    public bool IsCut => Laid.IsCut;

    /// <summary>
    /// A word longer than a line is split there, as it must be in what a player wrote, without counting as overflowing.
    /// </summary>
    public bool SplitsLongWords { get; set; }

    /// <summary>
    /// The text doesn't fit, even shrunk: it is cut, a word is split, or its letters are taller than the label.
    /// </summary>
    public bool Overflows => Overflow != TextOverflow.Scroll && text.Length > 0
        && (IsCut || (Laid.SplitsAWord && !SplitsLongWords) || Laid.FontSize > Height);

    TextLayout Laid => laidOut && layout is not null ? layout : LayOut();
    bool SizesItself => Overflow is TextOverflow.GrowHeight or TextOverflow.ResizeFreely;

    /// <summary>Shows a text as it stands, brackets and small letters and all, as what a player wrote must be shown.</summary>
    public void SetPlain(string? value)
    {
        (UsesMarkup, UpperCase) = (false, false);
        Text = value ?? "";
    }

    public void SetTextWithoutEvent(string? value) => Restyle(ref text, value ?? "");

    /// <summary>The text has been set to something else.</summary>
    protected virtual void OnTextChanged() { }

    protected override void OnStart()
    {
        base.OnStart();
        // A row far down a list would otherwise make its buffers in the middle of a scroll.
        if (Loop.Render is not null && !laidOut) LayOut();
    }

    private protected override void Measure()
    {
        if (SizesItself && !laidOut) LayOut();
    }

    private protected override void OnResized() => laidOut &= resizingItself;

    void Restyle<T>(ref T field, T value)
    {
        if (!Change(ref field, value)) return;
        laidOut = false;
        if (SizeChanged is not null || KeepsColliderFitted) Measure();
    }

    float Pitch(float fontSize) => MathF.Ceiling(fontSize * LineHeightFactor) + LineSpacing;

    float HeightOf(int lines, float fontSize) => MathF.Ceiling(lines * Pitch(fontSize) - LineSpacing);

    /// <summary>The air above the first line and below the last may stick out, and one line always counts as fitting.</summary>
    int LinesThatFit(float fontSize) =>
        Math.Max(1, (int)((GivenSize.Y + LineSpacing + fontSize * (LineHeightFactor - 1) / 2) / Pitch(fontSize)));

    TextLayout LayOut()
    {
        layout ??= new TextLayout();
        layout.Read(text, Font, UsesMarkup, UpperCase);
        float room = Overflow switch
        {
            TextOverflow.ResizeFreely => MaxWidth > 0 ? MaxWidth : float.PositiveInfinity,
            TextOverflow.Scroll when MaxLines == 1 => float.PositiveInfinity,
            _ => GivenSize.X,
        };
        int smallest = Overflow == TextOverflow.Shrink ? Math.Max(SmallestFontSize, FontSize * 3 / 4) : FontSize;
        // A word that is split even at the smallest size is split at the size that the rest of the text allows.
        bool splitsAnyway = false;
        for (int size = FontSize; ; size--)
        {
            layout.Wrap(size, LetterSpacing, room, EvensLines);
            int lines = Math.Min(MaxLines > 0 ? MaxLines : int.MaxValue, SizesItself ? int.MaxValue : LinesThatFit(size));
            bool tooMany = layout.Lines.Length > lines || size > GivenSize.Y;
            if (size > smallest && (tooMany || (layout.SplitsAWord && !splitsAnyway))) continue;
            if (size < FontSize && layout.SplitsAWord && !splitsAnyway && !tooMany)
            {
                (splitsAnyway, size) = (true, FontSize + 1);
                continue;
            }
            if (Overflow != TextOverflow.Scroll) layout.Cut(lines, room);
            break;
        }
        laidOut = true;
        if (!SizesItself) return layout;
        resizingItself = true;
        try { Resize((int)(Overflow == TextOverflow.GrowHeight ? GivenSize.X : PrintedSize.X), (int)PrintedSize.Y); }
        finally { resizingItself = false; }
        return layout;
    }
}
