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

    Vector2 fitted;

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
