namespace Halden.Engine;

/// <summary>
/// A box that is a window onto a scroll view: it fits the clip region, and the rows or the content, to its size.
/// </summary>
public sealed class ScrollBox : Box
{
    public ScrollView? View;

    /// <summary>The hidden row that a list's rows are copies of; or else the one box that scrolls.</summary>
    public Box? Content;

    /// <summary>What arranges a list's rows, if anything.</summary>
    public Arrangement? Rows;

    /// <summary>
    /// Room kept free for the scroll bar while the content is longer than the view. A list that all fits has no bar, and
    /// its rows fill the width.
    /// </summary>
    public float Gutter;

    /// <summary>Told when the rows have been given another width, for a list that places its copies itself.</summary>
    public readonly HandlerList Refitted = new();

    public int Columns = 1;

    /// <summary>Above 0, a list of rows is as high as its lines, up to so many, and scrolls beyond them.</summary>
    public int MaxLines;

    /// <summary>How many rows a list has that places its own copies of the content, for <see cref="MaxLines"/>.</summary>
    public Func<int>? RowCount;

    /// <summary>Above 0, a window onto one piece is as high as the piece, up to so high, and scrolls beyond it.</summary>
    public float MaxHeight;

    Vector2 fitted;
    bool barRoom = true;

    /// <summary>Lays a list's rows out in so many columns, at the width that they then have, from its next arrangement.</summary>
    public void SetColumns(int columns)
    {
        if (columns == Columns) return;
        (Columns, fitted) = (columns, default);
        Invalidate();
    }

    /// <summary>Whether the rows leave the gutter free, as they do while a bar shows.</summary>
    public bool LeavesBarRoom => barRoom;

    float RowWidth => MathF.Floor((Size.X - (barRoom ? Gutter : 0) + Gap) / Columns - Gap);

    protected override void OnLateUpdate()
    {
        FitToBar();
        if (MaxHeight > 0 && Rows == null && Content is { Size.Y: > 0 } piece)
        {
            var fits = Math.Min(piece.Size.Y, MaxHeight);
            if (fits == Height) return;
            Height = fits;
            Invalidate();
            return;
        }
        if (MaxLines == 0 || Content == null || Content.Size.Y == 0) return;
        var rows = 0;
        if (Rows != null)
        {
            for (var i = 0; i < Rows.Object.ChildCount; i++)
                if (Rows.Object.Child(i) is { Active: true, IsDoomed: false }) rows++;
        }
        else if (RowCount != null) rows = RowCount();
        else return;
        var lines = Math.Clamp((rows + Columns - 1) / Columns, 1, MaxLines);
        var height = lines * (Content.Size.Y + Gap) - Gap;
        if (height == Height) return;
        Height = height;
        Invalidate();
    }

    protected override void OnArranged()
    {
        if (Size == fitted || View == null || Content == null) return;
        fitted = Size;
        View.Panel.ClipTo(Size.X, Size.Y);
        Content.Arrange(View.CanMoveVertically ? RowWidth : 0);
        var corner = new Vector2(-Size.X, Size.Y) / 2;
        var firstCell = corner + new Vector2(Content.Size.X, -Content.Size.Y) / 2;
        if (Rows is Grid grid) (grid.CellWidth, grid.CellHeight) = (Content.Size.X + Gap, Content.Size.Y + Gap);
        if (Rows != null) Rows.Object.LocalPosition = (Rows is Grid ? firstCell : corner).WithZ();
        else Content.Object.LocalPosition = (Content.Get<Widget>()?.Pivot == Pivot.TopLeft ? corner : firstCell).WithZ();
        // A list that places its own copies places them anew in a view that has grown or shrunk to its lines.
        if (RowCount != null) Refitted.Invoke();
    }

    /// <summary>
    /// Gives the rows the gutter while the content overflows, and the whole width while it does not. Narrower rows are never
    /// shorter, so a list that overflows at the whole width overflows with the gutter too, and the choice cannot swing.
    /// </summary>
    void FitToBar()
    {
        if (Gutter == 0 || View is not { CanMoveVertically: true } view || Content == null || fitted == default
            || Rows is { IsWaiting: true })
            return;
        var overflows = view.OverflowsVertically;
        if (overflows == barRoom) return;
        barRoom = overflows;
        view.VerticalBar?.Object.SetActive(overflows);
        var width = RowWidth;
        // The copies of a list's sample, or else the one box that scrolls (or the pooled copies beside the sample).
        var rows = Rows?.Object ?? view.Object;
        for (var i = 0; i < rows.ChildCount; i++)
            if (rows.Child(i) is { IsDoomed: false } row && row != Content.Object && row.Get<Box>() is { } box) box.Arrange(width);
        fitted = default;
        OnArranged();
        Rows?.RepositionLater();
        view.InvalidateBounds();
        Refitted.Invoke();
    }
}
