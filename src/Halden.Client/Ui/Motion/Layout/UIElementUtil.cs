/*
 * Arranges a container element's children in rows or columns, and also requests the popup blur.
 * Each Compute method makes one pass over the direct children, carrying the next free x, the row's
 * top y and the tallest child so far, and writes each place straight into the child. Heights are
 * only read, so they must be set before the pass, and so must widths except in ComputeGrid, which
 * assigns them.
 */
namespace Halden.Client.Artkit;

/// <summary>The ways of arranging an element's children. Each writes their pins and offsets and answers its extent.</summary>
public static class UIElementUtil
{
    const ResizePinFlag TopLeft = ResizePinFlag.Top | ResizePinFlag.Left;
    const int ColumnPitch = 90, RowPitch = 70, Gutter = 10;

    /// <summary>
    /// The last column has no gutter after it, so 3 columns give 90 * 3 - 10 = 260.
    /// </summary>
    public static int GetGridWidth(int x) => ColumnPitch * x - Gutter;
    public static int GetGridHeight(int y) => RowPitch * y - Gutter;

    /// <summary>Rows in which each child keeps its own left padding from the one before.</summary>
    public static (int X, int Y) ComputeStack(UIElement target, int containerWidth)
    {
        int x = 0, y = 0, tallest = 0, right = 0;
        foreach (var child in ChildrenOf(target))
        {
            var edge = x + child.Width + target.DisplayMarginX;
            right = Math.Max(right, edge);
            // The edge includes the right margin: with a margin of 10, a child of 95 at x = 95
            // reaches 200 and still fits a container of 200.
            if (edge > containerWidth) (x, y, tallest) = (0, y + tallest + target.DisplayMarginY, 0);
            (child.Dimension.MarginLeft, child.Dimension.MarginTop, child.ResizePin) = (x, y, TopLeft);
            tallest = Math.Max(tallest, child.Height);
            x += child.PaddingLeft + child.Width;
        }
        return (right, 0);
    }

    /// <summary>Evenly spaced rows of so many children each; a count of 0 wraps by width and a negative one never.</summary>
    public static (int X, int Y) ComputeInline(UIElement target, int containerWidth, int columnCount)
    {
        int gapX = target.DisplayMarginX, gapY = target.DisplayMarginY;
        int x = 0, y = gapY, tallest = 0, right = 0, inRow = 0;
        foreach (var child in ChildrenOf(target))
        {
            // With a gap of 10 and a container of 220, two children of 100 end exactly at 220 and
            // stay together; a third wraps.
            var wraps = columnCount > 0 ? inRow >= columnCount : columnCount == 0 && x + gapX + child.Width > containerWidth;
            if (wraps) (x, y, tallest, inRow) = (0, y + tallest + gapY, 0, 0);
            (child.PaddingLeft, child.PaddingTop, child.ResizePin) = (x + gapX, y, TopLeft);
            x += gapX + child.Width;
            (right, tallest, inRow) = (Math.Max(right, x), Math.Max(tallest, child.Height), inRow + 1);
        }
        // Adds the last row's height but no gap below it; without children the result is (0,
        // gapY).
        return (right, y + tallest);
    }

    /// <summary>Columns that give the children their widths.</summary>
    public static (int X, int Y) ComputeGrid(UIElement target, DisplayFloat displayFloat, int containerWidth)
    {
        var cells = target.GridCells;
        var shares = cells.Count(cell => cell.Value == 0);
        // One margin goes before each column and one after the last. For cells 100, 0, 0 in 320
        // with a margin of 10, 320 - 100 - 40 leaves 180, so each 0 cell gets 90.
        var rest = containerWidth - cells.Sum(cell => (int)cell.Value) - (cells.Length + 1) * target.DisplayMarginX;
        var share = shares > 0 ? Math.Max(rest, 0) / shares : 0;
        int x = 0, y = target.DisplayMarginY, tallest = 0, column = 0;
        foreach (var child in ChildrenOf(target))
        {
            x += target.DisplayMarginX;
            // Here x counts from the right edge, so the first cell becomes the rightmost column.
            if (displayFloat == DisplayFloat.RightTop)
                (child.PaddingRight, child.ResizePin) = (x, ResizePinFlag.Top | ResizePinFlag.Right);
            else (child.PaddingLeft, child.ResizePin) = (x, TopLeft);
            (child.PaddingTop, child.Fix) = (y, FixFlag.Width | FixFlag.Height);
            child.Width = cells[column].Value != 0 ? (int)cells[column].Value : share;
            (x, tallest) = (x + child.Width, Math.Max(tallest, child.Height));
            if (++column == cells.Length) (x, y, tallest, column) = (0, y + tallest + target.DisplayMarginY, 0, 0);
        }
        return (x, y);
    }

    /// <summary>Asks for one fresh, coarse blur of the scene, for a popup's background.</summary>
    public static void SetBlurTexture()
    {
        const float never = 1e15f;
        // Does nothing without a main camera or a shared blur.
        if (Camera.Main == null || BlurRendererExt.ShareInstance() is not { } blur) return;
        (blur.UpdateRate, blur.Iterations, blur.DownRes) = (never, 1, 3);
        blur.ReRender();
    }

    /// <summary>
    /// Searches the object tree rather than ChildrenElement, and the parent check drops deeper
    /// descendants. ParentElement must therefore be linked before a layout runs.
    /// </summary>
    static IEnumerable<UIElement> ChildrenOf(UIElement container) =>
        container.Object.GetAllInChildren<UIElement>()
            .Where(element => element.ParentElement == container && !element.Object.IsDoomed);
}
