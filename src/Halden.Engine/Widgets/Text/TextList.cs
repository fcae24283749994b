namespace Halden.Engine;

/// <summary>A scrolling log of paragraphs in one label, which keeps the newest in view until the player scrolls back.</summary>
public class TextList : Behaviour, IDragHandler, IWheelHandler
{
    const int LinesPerNotch = 2;

    public int MaxEntries = 50;
    public ScrollBar? ScrollBar;

    /// <summary>Whether each entry keeps to one line, ending in an ellipsis where it is longer, so that its start shows.</summary>
    public bool OneLineEach;

    static readonly Label ruler = new() { Overflow = TextOverflow.Ellipsis, MaxLines = 1 };

    readonly List<string> entries = [];

    /// <summary>The entries as the label shows them, each worked out once, while the label keeps its width.</summary>
    readonly List<string> shown = [];

    float linesBack, barShows = 1, shownAtWidth;

    /// <summary>By default the first label at or below the object.</summary>
    public Label Label
    {
        get => field ??= Object.GetInChildren<Label>(includeInactive: true) ?? Object.Add<Label>();
        set;
    }

    public IReadOnlyList<string> Entries => entries;

    int HiddenLines => Label.LineCount - Label.LinesInView;

    public void Add(string entry)
    {
        entries.Add(entry);
        if (shown.Count == entries.Count - 1) shown.Add(Shown(entry));
        if (entries.Count > MaxEntries)
        {
            entries.RemoveRange(0, entries.Count - MaxEntries);
            shown.RemoveRange(0, shown.Count - Math.Min(shown.Count, MaxEntries));
        }
        Rewrite();
    }

    public void Clear()
    {
        entries.Clear();
        shown.Clear();
        Rewrite();
    }

    public bool WantsDrag(Vector2 direction) => HiddenLines > 0 && Math.Abs(direction.Y) > Math.Abs(direction.X);

    public void OnDrag() => ScrollBack(linesBack - Pointer.DeltaIn(Label.Object).Y / Label.LinePitch);

    public bool OnWheel(float notches)
    {
        ScrollBack(linesBack + notches * LinesPerNotch);
        return HiddenLines > 0;
    }

    protected override void OnLateUpdate() =>
        ScrollBack(ScrollBar != null && ScrollBar.Value != barShows ? (1 - ScrollBar.Value) * HiddenLines : linesBack);

    void Rewrite()
    {
        Label.Overflow = TextOverflow.Scroll;
        if (shown.Count != entries.Count || (OneLineEach && shownAtWidth != Label.Width))
        {
            shown.Clear();
            shown.AddRange(entries.Select(Shown));
        }
        shownAtWidth = Label.Width;
        Label.Text = string.Join('\n', shown);
        ScrollBack(linesBack);
    }

    string Shown(string entry) => Markup.Close(OneLineEach ? OneLine(entry) : entry);

    string OneLine(string entry)
    {
        (ruler.Font, ruler.FontSize, ruler.UsesMarkup, ruler.LetterSpacing) =
            (Label.Font, Label.FontSize, Label.UsesMarkup, Label.LetterSpacing);
        ruler.Resize(Label.Width, Math.Max(Label.Height, Label.FontSize * 2));
        ruler.Text = entry;
        return ruler.ProcessedText;
    }

    void ScrollBack(float lines)
    {
        linesBack = Math.Clamp(lines, 0, HiddenLines);
        Label.FirstLine = HiddenLines - (int)MathF.Round(linesBack);
        if (ScrollBar == null) return;
        ScrollBar.BarSize = Label.LinesInView / (float)Label.LineCount;
        ScrollBar.Value = HiddenLines > 0 ? 1 - linesBack / HiddenLines : 1;
        barShows = ScrollBar.Value;
    }
}
