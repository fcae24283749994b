namespace Halden.Engine;

/// <summary>How a box places the boxes under it: side by side, one below the other, or on top of each other.</summary>
public enum Flow { Stack, Row, Column }

/// <summary>
/// Automatic placement. A box sizes the widget on its object and places the boxes among its children, again whenever one
/// of them is shown, hidden or given another text. It writes only what it has worked out anew, so tweens are left alone.
/// </summary>
public class Box : Behaviour, ILabelTextEvent
{
    static readonly List<Box> pending = [];
    static readonly Label ruler = new() { Overflow = TextOverflow.ResizeFreely };

    public Flow Flow;

    /// <summary>0 takes the size of the content, or across the parent's flow all the room there is.</summary>
    public float Width, Height;

    public float MinWidth, MinHeight, Gap;

    /// <summary>This box's share of the room left over along its parent's flow.</summary>
    public float Grow;

    /// <summary>Where the children lie along the flow when none grows: 0 at the start, 1 at the end.</summary>
    public float Justify;

    public Vector2 Padding;

    /// <summary>Keeps the box at its content's size, on this side of the room that it is given.</summary>
    public Pivot? Align;

    /// <summary>Takes the box out of its parent's flow and padding; it lies at <see cref="Align"/>, shifted by this.</summary>
    public Vector2? Pin;

    /// <summary>Whether an aligned box still takes all the room on an axis where it has no size of its own.</summary>
    public bool Stretches;

    /// <summary>Whether the box still takes its place while it is hidden.</summary>
    public bool KeepsSpace;

    /// <summary>Whether the label on the object takes as many lines as its text needs.</summary>
    public bool Wraps;

    /// <summary>
    /// Whether the box takes room along its parent's flow, and the gap before it, in proportion to its scale there, so that
    /// what follows it moves as a scale tween folds it.
    /// </summary>
    public bool FollowsScale;

    Widget? sized;
    Vector2? placedAt;
    float givenWidth, along;
    (string? Text, int FontSize, float Width, float WrappedAt, float Height) measured;
    // The label's text when the box was last laid out. A box that takes its size from its parent never measures the text,
    // and a counter written with the same figure every frame had the whole layout arranged again each time.
    string? laidOutText;
    [Transient] bool queued;

    public Vector2 Size { get; private set; }

    Box? Outer => Object.Parent?.Get<Box>();

    /// <summary>Arranges the whole layout that this box is part of, now.</summary>
    public void Arrange()
    {
        if (Outer is { } outer) outer.Arrange();
        else Resize(OwnSize());
    }

    /// <summary>Arranges a box that stands outside any other, such as a list's row, at a width that its copies keep.</summary>
    public void Arrange(float width)
    {
        givenWidth = width;
        Resize(OwnSize());
    }

    /// <summary>Arranges the layout before this frame is drawn.</summary>
    public void Invalidate()
    {
        if (Outer is { } outer) outer.Invalidate();
        else if (!queued && Object.ActiveInHierarchy)
        {
            queued = true;
            pending.Add(this);
        }
    }

    /// <summary>Arranges now a layout that waits for the frame's end, for a caller that is about to measure it.</summary>
    internal void ArrangeIfWaiting()
    {
        if (!queued) return;
        queued = false;
        Arrange();
    }

    public void OnUILabelTextChanged(string text)
    {
        if (text != laidOutText && (Wraps || Width == 0)) Invalidate();
    }

    internal static void ArrangePending()
    {
        for (var i = 0; i < pending.Count; i++)
        {
            pending[i].queued = false;
            if (pending[i] != null) pending[i].Arrange();
        }
        pending.Clear();
    }

    protected override void OnEnabled() => Invalidate();
    protected override void OnDisabled() => Outer?.Invalidate();
    protected override void OnParentChanged() => Invalidate();

    /// <summary>The size of a box that has none around it.</summary>
    protected virtual Vector2 OwnSize()
    {
        var width = Width == 0 && givenWidth > 0 ? givenWidth : NaturalWidth();
        return new(width, HeightAt(width));
    }

    protected virtual void OnArranged() { }

    Box? Member(int index) =>
        Object.Child(index) is { IsDoomed: false } child && child.Get<Box>() is { } box && (child.Active || box.KeepsSpace)
            ? box : null;

    Box? InFlow(int index) => Member(index) is { Pin: null } box ? box : null;

    float NaturalWidth()
    {
        if (Width > 0) return Width;
        float content = Get<Label>() is { } label ? Measure(label, 0).X : 0, gap = 0;
        for (var i = 0; i < Object.ChildCount; i++)
        {
            if (InFlow(i) is not { } child) continue;
            content = Flow == Flow.Row ? content + child.Folded(gap + child.NaturalWidth(), row: true)
                : Math.Max(content, child.NaturalWidth());
            gap = Gap;
        }
        return Math.Max(MinWidth, content + 2 * Padding.X);
    }

    float HeightAt(float width)
    {
        if (Height > 0) return Height;
        float content = Get<Label>() is { } label ? Measure(label, Wraps ? width : 0).Y : 0, gap = 0;
        width -= 2 * Padding.X;
        if (Flow == Flow.Row) Share(new(width, 0));
        for (var i = 0; i < Object.ChildCount; i++)
        {
            if (InFlow(i) is not { } child) continue;
            var height = child.HeightAt(Flow == Flow.Row ? child.along : child.WidthIn(width));
            content = Flow == Flow.Column ? content + child.Folded(gap + height, row: false) : Math.Max(content, height);
            gap = Gap;
        }
        return Math.Max(MinHeight, content + 2 * Padding.Y);
    }

    bool Fills => Align is null || Stretches;

    float WidthIn(float room) => Width > 0 ? Width : Fills ? room : Pin is null ? Math.Min(room, NaturalWidth()) : NaturalWidth();
    float HeightIn(float room, float width) => Height > 0 || !Fills ? HeightAt(width) : room;

    /// <summary>Gives each child its length along the flow, and answers the room that nobody took.</summary>
    float Share(Vector2 room)
    {
        var row = Flow == Flow.Row;
        float left = row ? room.X : room.Y, growth = 0, elastic = 0, gap = 0;
        for (var i = 0; i < Object.ChildCount; i++)
        {
            if (InFlow(i) is not { } child) continue;
            child.along = child.Grow > 0 ? 0 : child.Folded(row ? child.NaturalWidth() : child.HeightAt(child.WidthIn(room.X)), row);
            (left, growth, gap) = (left - child.along - child.Folded(gap, row), growth + child.Grow, Gap);
            if ((row ? child.Width : child.Height) == 0) elastic += child.along;
        }
        for (var i = 0; i < Object.ChildCount; i++)
        {
            if (InFlow(i) is not { } child) continue;
            if (left > 0 && growth > 0) child.along += MathF.Floor(left * child.Grow / growth);
            else if (left < 0 && elastic > 0 && (row ? child.Width : child.Height) == 0)
                child.along = MathF.Floor(child.along * Math.Max(0, 1 + left / elastic));
        }
        return growth > 0 ? 0 : Math.Max(0, left);
    }

    void Resize(Vector2 size)
    {
        var widget = Get<Widget>();
        if (widget != null && (size != Size || widget != sized)) (sized = widget).Resize((int)size.X, (int)size.Y);
        laidOutText = (widget as Label ?? Get<Label>())?.Text;
        Size = size;
        var room = size - 2 * Padding;
        float offset = Flow == Flow.Stack ? 0 : Share(room) * Justify, gap = 0;
        for (var i = 0; i < Object.ChildCount; i++)
        {
            if (Member(i) is not { } child) continue;
            if (child.Pin is { } shift)
                child.Fit(new Rect(shift.X - size.X / 2, shift.Y - size.Y / 2, size.X, size.Y), Flow.Stack);
            else
            {
                (offset, gap) = (offset + child.Folded(gap, Flow == Flow.Row), Gap);
                child.Fit(Flow switch
                {
                    Flow.Row => new Rect(offset - room.X / 2, -room.Y / 2, child.along, room.Y),
                    Flow.Column => new Rect(-room.X / 2, room.Y / 2 - offset - child.along, room.X, child.along),
                    _ => Rect.Between(-room / 2, room / 2),
                }, Flow);
                offset += child.along;
            }
        }
        ArrangeHidden(room);
        OnArranged();
    }

    /// <summary>What is hidden gets a likely size, for code that measures or copies it before showing it.</summary>
    void ArrangeHidden(Vector2 room)
    {
        for (var i = 0; i < Object.ChildCount; i++)
            if (Member(i) is null && Object.Child(i).Get<Box>() is { placedAt: null } hidden)
                hidden.Fit(Rect.Between(-room / 2, room / 2), Flow.Stack);
    }

    Vector2 PivotOffset => (Get<Widget>()?.Pivot ?? Pivot.Center).Offset();

    /// <summary>A length along the parent's flow as this box's scale makes it, if it follows its scale.</summary>
    float Folded(float length, bool row) => FollowsScale ? length * (row ? Object.LocalScale.X : Object.LocalScale.Y) : length;

    void Fit(Rect cell, Flow flow)
    {
        // A folding box keeps its own size, and its scale about its middle makes it fill the smaller cell.
        var width = flow != Flow.Row ? WidthIn(cell.Width) : FollowsScale ? NaturalWidth() : cell.Width;
        var size = new Vector2(width, flow != Flow.Column ? HeightIn(cell.Height, width) : FollowsScale ? HeightAt(width) : cell.Height);
        var corner = cell.Min + (cell.Size - size) * (Align ?? Pivot.Center).Offset();
        var at = corner + size * PivotOffset;
        // Cells are measured from the outer box's middle, which is its origin only with a central pivot.
        if (Object.Parent?.Get<Box>() is { } outer) at += outer.Size * (Pivot.Center.Offset() - outer.PivotOffset);
        if (at != placedAt) Object.LocalPosition = new(at, Object.LocalPosition.Z);
        placedAt = at;
        Resize(size);
    }

    /// <summary>The text's width unwrapped, and its height when wrapped at the width, if there is one.</summary>
    Vector2 Measure(Label label, float wrapAt)
    {
        // A label whose size changes measures again, even with the same words.
        if (measured.Text == label.Text && measured.FontSize == label.FontSize && (wrapAt == 0 || wrapAt == measured.WrappedAt))
            return new(measured.Width, measured.Height);
        (ruler.Font, ruler.FontSize, ruler.UpperCase, ruler.UsesMarkup) = (label.Font, label.FontSize, label.UpperCase,
            label.UsesMarkup);
        (ruler.LetterSpacing, ruler.LineSpacing, ruler.MaxLines) = (label.LetterSpacing, label.LineSpacing, label.MaxLines);
        (ruler.Text, ruler.MaxWidth) = (label.Text.Length > 0 ? label.Text : " ", 0);
        var width = label.Text.Length > 0 ? ruler.PrintedSize.X + 1 : 0;
        ruler.MaxWidth = (int)wrapAt;
        measured = (label.Text, label.FontSize, width, wrapAt, ruler.PrintedSize.Y);
        return new(width, measured.Height);
    }
}

/// <summary>A box that is as large as the window.</summary>
public sealed class ScreenBox : Box
{
    static readonly List<ScreenBox> shown = [];

    /// <summary>Has each screen shown arranged again at once where the window has taken another size.</summary>
    internal static void FollowTheWindow()
    {
        foreach (var screen in shown) screen.OnUpdate();
        ArrangePending();
    }

    protected override Vector2 OwnSize() => Vector2.Round(UiRoot.Size);

    protected override void OnUpdate()
    {
        if (Size != OwnSize()) Invalidate();
    }

    protected override void OnEnabled()
    {
        shown.Add(this);
        base.OnEnabled();
    }

    protected override void OnDisabled()
    {
        shown.Remove(this);
        base.OnDisabled();
    }
}
