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

    /// <summary>Room kept free for the scroll bar.</summary>
    public float Gutter;

    public int Columns = 1;

    /// <summary>Above 0, a list of rows is as high as its lines, up to so many, and scrolls beyond them.</summary>
    public int MaxLines;

    Vector2 fitted;

    protected override void OnLateUpdate()
    {
        if (MaxLines == 0 || Rows == null || Content == null || Content.Size.Y == 0) return;
        var rows = 0;
        for (var i = 0; i < Rows.Object.ChildCount; i++)
            if (Rows.Object.Child(i) is { Active: true, IsDoomed: false }) rows++;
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
        var width = MathF.Floor((Size.X - Gutter + Gap) / Columns - Gap);
        Content.Arrange(View.CanMoveVertically ? width : 0);
        var corner = new Vector2(-Size.X, Size.Y) / 2;
        var firstCell = corner + new Vector2(Content.Size.X, -Content.Size.Y) / 2;
        if (Rows is Grid grid) (grid.CellWidth, grid.CellHeight) = (Content.Size.X + Gap, Content.Size.Y + Gap);
        if (Rows != null) Rows.Object.LocalPosition = (Rows is Grid ? firstCell : corner).WithZ();
        else Content.Object.LocalPosition = (Content.Get<Widget>()?.Pivot == Pivot.TopLeft ? corner : firstCell).WithZ();
    }
}
