namespace Halden.Client;

/// <summary>
/// Keeps a column of passing notices off every open popup, off the HUD's panes and buttons, off the menus that stand over
/// the map for what was tapped there (<see cref="KeptClearOfNotices"/>), and off the other such columns. With none of
/// those open, the column stays where its layout put it. Otherwise it moves to the free place nearest
/// to that one in the part of the window that the scene is drawn in, one line below the other, or side by side where no
/// place is high enough for that. Where the popups leave no such place, the lines lie side by side in the empty part of a
/// window's title bar or footer, between its title and buttons, the window furthest down that has room, since in a dialog
/// over it they would read as the dialog's own; failing that, in the bands of a wider or taller window; and where even
/// those are too small, over one window's content, under the title bars.
/// </summary>
public sealed class ClearOfPopups : Behaviour
{
    /// <summary>Kept between the lines and what they keep clear of, and the least that is kept where room is short.</summary>
    const float Margin = Theme.Step, TightMargin = 2;

    static readonly List<ClearOfPopups> columns = [];
    static readonly List<Rect> obstacles = [];
    static readonly List<Widget> frames = [];
    static readonly List<float> xs = [], ys = [];
    static readonly List<(float From, float To)> spans = [];

    /// <summary>
    /// The part of the window that the scene is drawn in. A wider or taller window has bands beside it or above it, empty
    /// while a popup hides the HUD, where lines look lost: they go there only when the popups leave no room elsewhere.
    /// </summary>
    static Vector2 Stage => Vector2.Min(UiRoot.Size, new(UiRoot.DesignWidth, UiRoot.DesignHeight));

    Box box;
    (Flow Flow, float Width, Pivot? Align, Vector2? Pin) resting;

    /// <summary>Where the shown lines lie, for the other columns to keep clear of; null while none shows.</summary>
    Rect? placed;

    protected override void OnCreated()
    {
        box = Object.Require<Box>();
        resting = (box.Flow, box.Width, box.Align, box.Pin);
    }

    protected override void OnEnabled() => columns.Add(this);

    protected override void OnDisabled()
    {
        columns.Remove(this);
        placed = null;
    }

    protected override void OnLateUpdate()
    {
        if (Object.Parent is not { } screen) return;
        bool popups = PopupWindow.OpenSpan(screen, out var top, out var bottom);
        if (!popups && !KeptClearOfNotices.AnyShown)
        {
            Place(resting);
            placed = null;
            return;
        }
        var (column, row) = Measure();
        if (column.Y == 0)
        {
            placed = null;
            return;
        }
        CollectObstacles(screen);
        var wanted = RestingCentre(column);
        var (stage, window) = (Rect.Between(-Stage / 2, Stage / 2), UiRoot.ScreenRect);
        if (Nearest(column, wanted, Margin, stage) is { } centre) PlaceAt(Flow.Column, resting.Width, centre, column);
        else if (NearestRow(row, wanted, stage) is { } inRow) PlaceRow(inRow, row);
        else if (InWindowBar(screen, row, wanted) is { } inBar) PlaceRow(inBar, row);
        else if (Nearest(column, wanted, Margin, window) is { } aside) PlaceAt(Flow.Column, resting.Width, aside, column);
        else if (NearestRow(row, wanted, window) is { } rowAside) PlaceRow(rowAside, row);
        else if (popups) LastResort(screen, top, bottom, column, row);
        else
        {
            Place(resting);
            placed = null;
        }
    }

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

    /// <summary>The middle of the lines where the layout puts them.</summary>
    Vector2 RestingCentre(Vector2 lines)
    {
        var (screen, size) = (UiRoot.Size, new Vector2(resting.Width > 0 ? resting.Width : lines.X, lines.Y));
        var side = (resting.Align ?? Pivot.Center).Offset();
        return (resting.Pin ?? Vector2.Zero) - screen / 2 + (screen - size) * side + size / 2;
    }

    /// <summary>The open popups' frames, the HUD's panes and the places of the other columns' shown lines.</summary>
    void CollectObstacles(SceneObject screen)
    {
        obstacles.Clear();
        frames.Clear();
        PopupWindow.FramesInto(frames);
        foreach (var frame in frames) obstacles.Add(frame.RectIn(screen));
        KeptClearOfNotices.RectsInto(obstacles, screen);
        if (Planet_Panel.instance.OrNull() is { Object.ActiveInHierarchy: true } hud) CollectPanes(hud.Object, screen);
        else if (Battle.BattleMenu.instance.OrNull() is { Object.ActiveInHierarchy: true } battle)
            CollectPanes(battle.Object, screen);
        foreach (var other in columns)
            if (other != this && other.placed is { } lines) obstacles.Add(lines);
    }

    /// <summary>A pane that takes taps holds what lies inside it, so the walk stops there.</summary>
    static void CollectPanes(SceneObject item, SceneObject screen)
    {
        if (item.Get<BoxCollider>() is { IsRunning: true } && item.Get<Widget>() is { IsVisible: true } widget)
        {
            var pane = widget.RectIn(screen);
            // A backdrop or a whole screen that takes taps is no pane.
            if (pane.Width * pane.Height < UiRoot.Size.X * UiRoot.Size.Y / 4) obstacles.Add(pane);
            return;
        }
        for (var i = 0; i < item.ChildCount; i++)
            if (item.Child(i) is { Active: true } child) CollectPanes(child, screen);
    }

    static Vector2? NearestRow(Vector2 size, Vector2 wanted, Rect area) =>
        Nearest(size, wanted, Margin, area) ?? Nearest(size, wanted, TightMargin, area);

    /// <summary>
    /// The centre nearest to the wanted one of a block of this size that lies in the area, the margin away from every
    /// obstacle; null when there is none. The block can only come to rest against an edge of something, so those are tried.
    /// </summary>
    static Vector2? Nearest(Vector2 size, Vector2 wanted, float margin, Rect area)
    {
        var half = size / 2 + new Vector2(margin);
        var room = Rect.Between(area.Min + half, area.Max - half);
        if (room.Width < 0 || room.Height < 0) return null;
        // Tried as offsets from the wanted centre, nearest first, so that the search ends at the first clear one further on.
        xs.Clear();
        ys.Clear();
        Try(Math.Clamp(wanted.X, room.X, room.Right), Math.Clamp(wanted.Y, room.Y, room.Top));
        Try(room.X, room.Y);
        Try(room.Right, room.Top);
        foreach (var obstacle in obstacles)
        {
            Try(obstacle.X - half.X, obstacle.Y - half.Y);
            Try(obstacle.Right + half.X, obstacle.Top + half.Y);
        }
        xs.Sort(ByMagnitude);
        ys.Sort(ByMagnitude);
        Vector2? best = null;
        var nearest = float.MaxValue;
        foreach (var dx in xs)
        {
            if (dx * dx >= nearest) break;
            var x = wanted.X + dx;
            if (x < room.X || x > room.Right) continue;
            foreach (var dy in ys)
            {
                var distance = dx * dx + dy * dy;
                if (distance >= nearest) break;
                var y = wanted.Y + dy;
                if (y < room.Y || y > room.Top) continue;
                var centre = new Vector2(x, y);
                if (IsClear(Rect.Between(centre - half, centre + half))) (best, nearest) = (centre, distance);
            }
        }
        return best;

        void Try(float x, float y)
        {
            xs.Add(x - wanted.X);
            ys.Add(y - wanted.Y);
        }
    }

    static int ByMagnitude(float a, float b) => Math.Abs(a).CompareTo(Math.Abs(b));

    /// <summary>Whether the block overlaps no obstacle; touching one, as a block set against its edge does, is clear.</summary>
    static bool IsClear(Rect block)
    {
        const float slack = 0.5f;
        block = new(block.X + slack, block.Y + slack, block.Width - 2 * slack, block.Height - 2 * slack);
        foreach (var obstacle in obstacles)
            if (obstacle.Overlaps(block)) return false;
        return true;
    }

    /// <summary>
    /// The centre of a row of lines in the empty part of an open window's title bar or footer, nearest to the wanted
    /// place, that no window opened after it covers: in the first window opened that has such room, as a dialog's bar
    /// would tie the lines to what the dialog asks; null when none has room.
    /// </summary>
    static Vector2? InWindowBar(SceneObject screen, Vector2 size, Vector2 wanted)
    {
        Vector2? best = null;
        var nearest = float.MaxValue;
        for (var index = 0; index < frames.Count; index++)
        {
            var frame = frames[index].Object;
            for (var i = 0; i < frame.ChildCount; i++)
            {
                if (frame.Child(i) is not { Active: true, Name: "Header" or "Footer" } bar || bar.Get<Widget>() is not { } plate)
                    continue;
                var band = plate.RectIn(screen);
                if (band.Height < size.Y + 2 * TightMargin) continue;
                spans.Clear();
                spans.Add((band.X + Margin, band.Right - Margin));
                CutOut(bar, plate, screen);
                var y = band.Centre.Y;
                foreach (var (from, to) in spans)
                {
                    if (to - from < size.X) continue;
                    var x = Math.Clamp(wanted.X, from + size.X / 2, to - size.X / 2);
                    var distance = Vector2.DistanceSquared(new(x, y), wanted);
                    var block = Rect.Between(new Vector2(x, y) - size / 2, new Vector2(x, y) + size / 2);
                    if (distance < nearest && !CoveredByLaterFrame(block, index, screen)) (best, nearest) = (new(x, y), distance);
                }
            }
            if (best != null) return best;
        }
        return null;
    }

    /// <summary>Takes what the bar shows, its texts as far as they are printed, out of the free spans, with the margin.</summary>
    static void CutOut(SceneObject item, Widget plate, SceneObject screen)
    {
        if (item.Get<Widget>() is { IsVisible: true } widget && widget != plate)
        {
            var rect = widget is Label label
                ? label.Text.Length == 0 ? default : label.RectIn(screen, label.PrintedRect)
                : widget.RectIn(screen);
            if (rect.Width > 0) Cut(rect.X - Margin, rect.Right + Margin);
        }
        for (var i = 0; i < item.ChildCount; i++)
            if (item.Child(i) is { Active: true } child) CutOut(child, plate, screen);
    }

    static void Cut(float from, float to)
    {
        for (var i = spans.Count - 1; i >= 0; i--)
        {
            var span = spans[i];
            if (to <= span.From || from >= span.To) continue;
            spans.RemoveAt(i);
            if (from > span.From) spans.Add((span.From, from));
            if (to < span.To) spans.Add((to, span.To));
        }
    }

    static bool CoveredByLaterFrame(Rect block, int index, SceneObject screen)
    {
        for (var later = index + 1; later < frames.Count; later++)
            if (frames[later].RectIn(screen).Overlaps(block)) return true;
        return false;
    }

    /// <summary>Where no place is left around the popups, the lines lie over one's content, under the title bars.</summary>
    void LastResort(SceneObject screen, float top, float bottom, Vector2 column, Vector2 row)
    {
        var half = UiRoot.Size.Y / 2;
        float above = half - top, below = bottom + half;
        var (side, room) = above >= below ? (Pivot.Top, above) : (Pivot.Bottom, below);
        float width = UiRoot.Size.X - 2 * Theme.ScreenMargin;
        if (row.Y > room && PopupWindow.UnderTitleBars(screen, row.Y, Margin, -half) is { } edge)
            Place((Flow.Row, width, Pivot.Top, new(0, edge - half)));
        else Place((Flow.Row, width, side, new(0, Math.Max(0, (room - row.Y) / 2) * (side == Pivot.Top ? -1 : 1))));
        placed = null;
    }

    void PlaceRow(Vector2 centre, Vector2 row) =>
        PlaceAt(Flow.Row, UiRoot.Size.X - 2 * Theme.ScreenMargin, centre, row);

    void PlaceAt(Flow flow, float width, Vector2 centre, Vector2 lines)
    {
        Place((flow, width, Pivot.Center, centre));
        placed = Rect.Between(centre - lines / 2, centre + lines / 2);
    }

    void Place((Flow Flow, float Width, Pivot? Align, Vector2? Pin) place)
    {
        if ((box.Flow, box.Width, box.Align, box.Pin) == place) return;
        (box.Flow, box.Width, box.Align, box.Pin) = place;
        box.Justify = place.Flow == Flow.Row ? 0.5f : 0;
        box.Invalidate();
    }
}

/// <summary>
/// A menu that stands over the map for the object tapped there, such as a base's buttons: passing notices keep clear of it
/// as they do of popups, or the first notice that the tap brings would lie across its buttons.
/// </summary>
public sealed class KeptClearOfNotices : Behaviour
{
    static readonly List<KeptClearOfNotices> shown = [];

    public static bool AnyShown => shown.Count > 0;

    /// <summary>Adds where the shown menus' buttons lie, in the space of an object.</summary>
    public static void RectsInto(List<Rect> rects, SceneObject space)
    {
        foreach (var menu in shown)
            if (menu.Bounds(space) is { } bounds) rects.Add(bounds);
    }

    /// <summary>What the row's shown pieces cover together; null while none shows.</summary>
    public Rect? Bounds(SceneObject space)
    {
        Rect? bounds = null;
        for (var i = 0; i < Object.ChildCount; i++)
        {
            if (Object.Child(i) is not { Active: true } piece || piece.Get<UiRect>() is not { } rect) continue;
            var area = rect.RectIn(space);
            bounds = bounds is { } before
                ? Rect.Between(Vector2.Min(before.Min, area.Min), Vector2.Max(before.Max, area.Max))
                : area;
        }
        return bounds;
    }

    protected override void OnEnabled() => shown.Add(this);
    protected override void OnDisabled() => shown.Remove(this);
}
