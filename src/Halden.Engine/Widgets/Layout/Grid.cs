namespace Halden.Engine;

/// <summary>Puts its children's origins in cells of one size.</summary>
public class Grid : Arrangement
{
    public float CellWidth = 100, CellHeight = 100;

    /// <summary>Whether a line runs downwards, not to the right.</summary>
    public bool IsVertical;

    /// <summary>Cells in a line before the next begins; 0 for a single line.</summary>
    public int MaxPerLine;

    /// <summary>Which cell sits at the grid's own position: the first for top left, the middle for centre.</summary>
    public Pivot Pivot = Pivot.TopLeft;

    protected override void Place(IReadOnlyList<SceneObject> items)
    {
        if (items.Count == 0) return;
        int perLine = MaxPerLine > 0 ? Math.Min(MaxPerLine, items.Count) : items.Count;
        var shift = Cell(perLine - 1, (items.Count - 1) / perLine) * new Vector2(Pivot.Offset().X, 1 - Pivot.Offset().Y);
        for (int i = 0; i < items.Count; i++) Move(items[i], Cell(i % perLine, i / perLine) - shift);
    }

    Vector2 Cell(int along, int line) =>
        (IsVertical ? new Vector2(line, along) : new Vector2(along, line)) * new Vector2(CellWidth, -CellHeight);
}
