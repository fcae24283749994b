namespace Halden.Client;

/// <summary>A line or two of text beside a control, for a few seconds or until the next tap.</summary>
[Template(UIManager.Bundle, nameof(UI_NAME.Tooltip_Panel))]
public sealed class ToolTipPanel : UIBase
{
    const float Step = 0.1f;

    /// <summary>How far the box stands off its control.</summary>
    const float Gap = 6;

    /// <summary>A plate no thicker than this is a line, such as the one above a window's buttons, which the box may cross.</summary>
    const float Hairline = 2;

    /// <summary>Stands for the far end of the row that holds the control, as a distance from it.</summary>
    const float RowEnd = float.MaxValue;

    /// <summary>Beyond this share of the screen's width, the box opens towards the left.</summary>
    const float FarSide = 0.65f;

    public Widget widget;
    public Label lbl_top, lbl_center;

    float showTime, remainShowTime;
    int shownOnFrame;
    SceneObject? targetObj;
    Widget? targetWidget;

    public static ToolTipPanel? ShowToolTip(SceneObject _target, string _topTxt, string? _centerTxt, float _showTime,
        float _offsetX = 0, float _offsetY = 0)
    {
        if (UIManager.Instance.GetUI(UI_NAME.Tooltip_Panel)?.Get<ToolTipPanel>() is not { } tooltip) return null;
        tooltip.showTime = _showTime;
        tooltip.Show(_target, _topTxt, _centerTxt, _offsetX, _offsetY);
        return tooltip;
    }

    public void Show(SceneObject _target, string _topTxt, string? _centerTxt, float _offsetX, float _offsetY)
    {
        Show();
        (targetObj, targetWidget) = (_target, _target.GetInChildren<Widget>());
        (lbl_top.Text, lbl_center.Text) = (_topTxt, _centerTxt);
        lbl_center.SetActive(!string.IsNullOrEmpty(_centerTxt));
        widget.Object.Arranged();
        Place(_target, new Vector2(_offsetX, _offsetY));
    }

    /// <summary>
    /// Stands the box above or below the control, a little off it, rather than over it, so that it hides neither the
    /// control nor the name or count beside it; and where it can, off the words, pictures and plates around it too, such as
    /// the heading above a row of icons or the icons and cards of a list beside: centred on the control, from its middle,
    /// from its far edge across it or from beyond its edge, towards the middle of the screen first, kept within the
    /// control's card where that is wide enough; a line such as a divider is no plate to keep off. Where every place covers
    /// something, it keeps off the other rows and cells first, their words, pictures and plates, as the next mission or the
    /// next day of a calendar, which the box would read as part of; then off the words of its own card, such as a hero's
    /// name above his skills; then it stands above, as the words under an icon are mostly its own name or count, then
    /// below, then beside the control or the end of its row, within its card's height, where that hides no words; then it
    /// keeps within the control's window, then covers the fewest words of its own cell, then the fewest pictures. A count
    /// printed on an icon counts as the icon's picture.
    /// </summary>
    void Place(SceneObject target, Vector2 offset)
    {
        var control = (targetWidget?.RectIn(Object).Size ?? Vector2.Zero) / 2;
        var from = target.Position.XY + offset;
        float towards = UIManager.Instance.UICamera.WorldToViewport(target.Position).X > FarSide ? -1 : 1;
        var screenOfControl = target.GetInParents<UIBase>()?.Object ?? target.Root;
        var cell = CellOf(target, screenOfControl);
        var (words, pictures) = (Around<Label>(target, screenOfControl, cell), Around<Picture>(target, screenOfControl, cell));
        // A count or level printed on an icon is part of the icon, as a badge is: a box beside may lie over both.
        words.RemoveAll(word => pictures.Exists(picture => picture.Area.OverlapArea(word.Area) >= word.Area.Width * word.Area.Height));
        // A box on the next row's or day's plate, or on a card of a list beside, reads as that one's, and one on a card of
        // its own row hides that card's edge; the plates that the control stands on are its ground.
        var ground = targetWidget?.RectIn(Object).Centre ?? from;
        pictures.AddRange(screenOfControl.GetAllInChildren<Sprite>()
            .Where(plate => plate.Enabled && Shows(plate) && !plate.Object.IsUnder(target) && !plate.Object.IsUnder(Object)
                && !target.IsUnder(plate.Object))
            .Select(plate => new Part(plate.RectIn(Object), plate.Object.IsUnder(cell)))
            .Where(plate => !plate.Area.Contains(ground) && Math.Min(plate.Area.Width, plate.Area.Height) > Hairline));
        // Above or below, the box keeps to the control's row, card or window where that is wide enough for it, rather than
        // reach over the next card or out over the HUD.
        var room = cell == screenOfControl ? (Rect?)null : cell.Require<Widget>().RectIn(Object);
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        var window = screenOfControl.Get<PopupWindow>()?.Frame?.RectIn(Object);
        var (best, bestAt) = ((float[]?)null, Vector2.Zero);
        Vector2? first = null;
        // A control in a row of its kind, as a skill among a hero's skills, may also have the box beside the row's end.
        var row = target.Parent is { } parent && parent != cell && parent.Get<Box>() is { Flow: Flow.Row }
            ? WidgetBounds.Of(parent, Object, includeInactive: true) : (Rect?)null;
        foreach (float up in (float[])[1, -1, 0])
            foreach (float? beyond in (float?[])[null, 0, -control.X, control.X + Gap, RowEnd])
                foreach (float side in (float[])[towards, -towards])
                {
                    if ((beyond is null && side != towards)
                        || (up == 0 ? beyond != control.X + Gap && beyond != RowEnd : beyond == RowEnd)) continue;
                    var reach = beyond != RowEnd ? beyond
                        : row is { } line ? (side > 0 ? line.Right - from.X : from.X - line.X) + Gap : null;
                    // The last of the row has had this place already, as beside itself.
                    if (beyond == RowEnd && !(reach > control.X + Gap)) continue;
                    var across = reach is { } edge ? side * (edge + widget.Size.X / 2) : 0;
                    var at = from + new Vector2(across, up * (control.Y + Gap + widget.Size.Y / 2));
                    widget.Object.Position = at.WithZ();
                    var box = widget.RectIn(Object);
                    // Above or below it keeps to the card's width, beside the control to its height: shifted across, beside
                    // it would cover the control.
                    if (room is { } inside && (up != 0 ? box.Width <= inside.Width : box.Height <= inside.Height))
                    {
                        if (up != 0) at.X += Math.Clamp(box.X, inside.X, inside.Right - box.Width) - box.X;
                        else at.Y += Math.Clamp(box.Y, inside.Y, inside.Top - box.Height) - box.Y;
                        widget.Object.Position = at.WithZ();
                        box = widget.RectIn(Object);
                    }
                    first ??= at;
                    var pixels = Pointer.ScreenRectOf(widget.Object, widget.LocalRect);
                    if (!screen.Contains(pixels.Min) || !screen.Contains(pixels.Max - Vector2.One)) continue;
                    float Covered(List<Part> parts, bool own)
                    {
                        var area = 0f;
                        foreach (var part in parts)
                            if (part.Own == own) area += box.OverlapArea(part.Area);
                        return area;
                    }
                    var ownWords = Covered(words, true);
                    // Out over the screen behind the control's window, the box covers what that screen shows.
                    var outside = window is { } frame ? box.Width * box.Height - box.OverlapArea(frame) : 0;
                    float[] covered = [Covered(words, false), Covered(pictures, false), ownWords > 0 ? 1 : 0,
                        up > 0 ? 0f : up < 0 ? 1f : 2f, outside, ownWords, Covered(pictures, true)];
                    if (covered is [0, 0, 0, _, 0, 0, 0]) return;
                    // Beside the control, the box would hide the name or count written beside it.
                    if (up == 0 && (covered[0] > 0 || ownWords > 0)) continue;
                    if (best is null || Fewer(covered, best)) (best, bestAt) = (covered, at);
                }
        widget.Object.Position = (best is null ? first!.Value : bestAt).WithZ();
    }

    /// <summary>Whether one place covers less than another, weighed in order.</summary>
    static bool Fewer(float[] covered, float[] than)
    {
        for (var i = 0; i < covered.Length; i++)
            if (covered[i] != than[i]) return covered[i] < than[i];
        return false;
    }

    /// <summary>
    /// Where a word, picture or plate lies, and whether it belongs to the control's cell. A class, and summed in loops: the
    /// framework's lists and queries over a class share code compiled ahead, where over a tuple of values they were compiled
    /// as the first box was placed.
    /// </summary>
    sealed record Part(Rect Area, bool Own);

    /// <summary>
    /// The row or cell that the control is drawn on: the nearest piece round it with a plate of its own, or with one laid
    /// over the whole of it.
    /// </summary>
    static SceneObject CellOf(SceneObject target, SceneObject screen)
    {
        for (var cell = target.Parent; cell != null && cell != screen; cell = cell.Parent)
            if (cell.Get<Sprite>() is { Enabled: true } || cell.Children.Any(IsCover)) return cell;
        return screen;
    }

    static bool IsCover(SceneObject piece) =>
        piece.Active && piece.Get<Sprite>() is { Enabled: true } && piece.Get<Box>() is { Pin: var pin } && pin == Vector2.Zero;

    static bool Shows(Widget part) => part.Object.ActiveInHierarchy && part.FinalAlpha > 0.05f
        && (part is not Label label || label.PlainText.Trim() != "");

    /// <summary>
    /// Where the words or the pictures of the screen that holds the control lie, other than the control's own and the
    /// box's, and whether they belong to the control's cell.
    /// </summary>
    List<Part> Around<T>(SceneObject target, SceneObject screen, SceneObject cell) where T : Widget =>
        [.. screen.GetAllInChildren<T>()
            .Where(part => !part.Object.IsUnder(target) && !part.Object.IsUnder(Object) && Shows(part))
            .Select(part => new Part(part is Label label ? label.RectIn(Object, label.PrintedRect) : part.RectIn(Object),
                part.Object.IsUnder(cell)))];

    public override void Show()
    {
        SetActive(true);
        (remainShowTime, shownOnFrame) = (showTime, Clock.Frame);
        CancelTimer(CountDown);
        Every(0, Step, CountDown);
    }

    protected override SceneObject Layout()
    {
        CheckOver = false;
        var box = Ui.Column(Ui.Text().Bold().As(out lbl_top), Ui.Paragraph().FontSize(15).Muted().Width(240).As(out lbl_center));
        // The box catches the tap that puts it away, so that the button it stands over is not pressed unseen.
        return new SceneObject { Layer = Layers.Ui }.Layered(Theme.OverlayDepth)
            .With(box.Gap(2).Pad(14, 8).Back("glass_solid", Color.White).BlocksTaps().As(out widget));
    }

    protected override void OnUpdate()
    {
        if (Input.Pressed && Clock.Frame != shownOnFrame) SetActive(false);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        CancelTimer(CountDown);
    }

    void CountDown()
    {
        if (remainShowTime <= 0 || targetObj is not { ActiveInHierarchy: true } || targetWidget is { IsVisible: false })
            SetActive(false);
        remainShowTime -= Step;
    }
}
