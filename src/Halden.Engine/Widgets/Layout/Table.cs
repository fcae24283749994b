namespace Halden.Engine;

/// <summary>Puts its children in rows and columns that are as large as the widgets in them.</summary>
public class Table : Arrangement
{
    /// <summary>Children in a row; 0 for a single row.</summary>
    public int Columns = 1;

    /// <summary>The gap between columns and between rows.</summary>
    public Vector2 Spacing;

    /// <summary>The point of the whole table that sits at its object's position.</summary>
    public Pivot Pivot = Pivot.TopLeft;

    /// <summary>Where a child lies in a cell that is larger than it.</summary>
    public Pivot CellAlignment = Pivot.TopLeft;

    /// <summary>What the children covered when they were last placed.</summary>
    public Vector2 Size { get; private set; }

    protected override void Place(IReadOnlyList<SceneObject> items)
    {
        int columns = Math.Max(1, Columns > 0 ? Math.Min(Columns, items.Count) : items.Count);
        var bounds = items.Select(item => WidgetBounds.Of(item, Object)).ToArray();
        var widths = new float[columns];
        var heights = new float[(items.Count + columns - 1) / columns];
        for (int i = 0; i < items.Count; i++)
        {
            widths[i % columns] = Math.Max(widths[i % columns], bounds[i].Width);
            heights[i / columns] = Math.Max(heights[i / columns], bounds[i].Height);
        }
        Size = new Vector2(widths.Sum(), heights.Sum()) + Spacing * new Vector2(columns - 1, Math.Max(0, heights.Length - 1));

        var origin = -Size * Pivot.Offset();
        var corner = origin + new Vector2(0, Size.Y + Spacing.Y);
        for (int i = 0; i < items.Count; i++)
        {
            var cell = new Vector2(widths[i % columns], heights[i / columns]);
            if (i % columns == 0) corner = new Vector2(origin.X, corner.Y - Spacing.Y - cell.Y);
            var shift = corner + (cell - bounds[i].Size) * CellAlignment.Offset() - bounds[i].Min;
            Move(items[i], items[i].LocalPosition.AsVector2() + shift);
            corner.X += cell.X + Spacing.X;
        }
    }
}
