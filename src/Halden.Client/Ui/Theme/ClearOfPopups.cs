namespace Halden.Client;

/// <summary>
/// Keeps a column of passing notices off every open popup. With none open, the column stays where its layout put it;
/// otherwise it moves into the room above the popups, or below them (below first for a column that rests low), and
/// lays its lines side by side where that room is too low for them one below the other. Where even that is too low, the
/// lines lie side by side over the popups, under their title bars.
/// </summary>
public sealed class ClearOfPopups : Behaviour
{
    Box box;
    (Flow Flow, float Width, Pivot? Align, Vector2? Pin) resting;

    protected override void OnCreated()
    {
        box = Object.Require<Box>();
        resting = (box.Flow, box.Width, box.Align, box.Pin);
    }

    protected override void OnLateUpdate()
    {
        if (Object.Parent is not { } screen) return;
        if (!PopupWindow.OpenSpan(screen, out var top, out var bottom))
        {
            Place(resting);
            return;
        }
        var (column, row) = Measure();
        var half = UiRoot.Size.Y / 2;
        float above = half - top, below = bottom + half, margin = Theme.Step;
        // A column that rests in the lower half takes the room below first, so that the upper columns keep the room above.
        bool fitsAbove = column.Y + 2 * margin <= above, fitsBelow = column.Y + 2 * margin <= below;
        if (fitsBelow && (!fitsAbove || RestsLow)) Place((Flow.Column, resting.Width, Pivot.Bottom, new(0, (below - column.Y) / 2)));
        else if (fitsAbove) Place((Flow.Column, resting.Width, Pivot.Top, new(0, -(above - column.Y) / 2)));
        else
        {
            var (side, room) = above >= below ? (Pivot.Top, above) : (Pivot.Bottom, below);
            float width = UiRoot.Size.X - 2 * Theme.ScreenMargin;
            // Where no room is left around the popups, the lines lie over one's content, under the title bars.
            if (row.Y > room && PopupWindow.UnderTitleBars(screen, row.Y, margin, -half) is { } edge)
                Place((Flow.Row, width, Pivot.Top, new(0, edge - half)));
            else Place((Flow.Row, width, side, new(0, Math.Max(0, (room - row.Y) / 2) * (side == Pivot.Top ? -1 : 1))));
        }
    }

    bool RestsLow => resting.Align is Pivot.Bottom or Pivot.BottomLeft or Pivot.BottomRight;

    /// <summary>The room the shown lines take one below the other, and side by side.</summary>
    (Vector2 Column, Vector2 Row) Measure()
    {
        Vector2 column = Vector2.Zero, row = Vector2.Zero;
        for (var i = 0; i < Object.ChildCount; i++)
        {
            if (Object.Child(i) is not { Active: true } line || line.Get<Box>() is not { } lineBox) continue;
            var gap = column.Y > 0 ? box.Gap : 0;
            column = new(Math.Max(column.X, lineBox.Size.X), column.Y + gap + lineBox.Size.Y);
            row = new(row.X + gap + lineBox.Size.X, Math.Max(row.Y, lineBox.Size.Y));
        }
        return (column, row);
    }

    void Place((Flow Flow, float Width, Pivot? Align, Vector2? Pin) place)
    {
        if ((box.Flow, box.Width, box.Align, box.Pin) == place) return;
        (box.Flow, box.Width, box.Align, box.Pin) = place;
        box.Justify = place.Flow == Flow.Row ? 0.5f : 0;
        box.Invalidate();
    }
}
