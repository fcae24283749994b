namespace Halden.Client;

/// <summary>A line or two of text beside a control, for a few seconds or until the next tap.</summary>
[Template(UIManager.Bundle, nameof(UI_NAME.Tooltip_Panel))]
public sealed class ToolTipPanel : UIBase
{
    const float Step = 0.1f;

    /// <summary>How far the box stands off its control.</summary>
    const float Gap = 6;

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
    /// control nor the name or count beside it; and where it can, off the words and pictures around it too, such as the
    /// heading above a row of icons or the icons of a list beside: from the control's middle or from beyond its edge,
    /// towards the middle of the screen first. It goes below only where the screen's top would cut it or every place above
    /// covers something, as the words under an icon are mostly its own name; where every place does, it takes the one that
    /// covers the fewest words, then the fewest pictures.
    /// </summary>
    void Place(SceneObject target, Vector2 offset)
    {
        var control = (targetWidget?.RectIn(Object).Size ?? Vector2.Zero) / 2;
        var from = target.Position.XY + offset;
        float towards = UIManager.Instance.UICamera.WorldToViewport(target.Position).X > FarSide ? -1 : 1;
        var (words, pictures) = (Around<Label>(target), Around<Picture>(target));
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        (Vector2 At, (float, float) Covered)? best = null;
        Vector2? first = null;
        foreach (float up in (float[])[1, -1])
            foreach (float beyond in (float[])[0, control.X + Gap])
                foreach (float side in (float[])[towards, -towards])
                {
                    var at = from + new Vector2(side * (beyond + widget.Size.X / 2), up * (control.Y + Gap + widget.Size.Y / 2));
                    widget.Object.Position = at.WithZ();
                    first ??= at;
                    var pixels = Pointer.ScreenRectOf(widget.Object, widget.LocalRect);
                    if (!screen.Contains(pixels.Min) || !screen.Contains(pixels.Max - Vector2.One)) continue;
                    var box = widget.RectIn(Object);
                    var covered = (words.Sum(box.OverlapArea), pictures.Sum(box.OverlapArea));
                    if (covered == (0, 0)) return;
                    if (best is not { } known || covered.CompareTo(known.Covered) < 0) best = (at, covered);
                }
        widget.Object.Position = (best?.At ?? first!.Value).WithZ();
    }

    /// <summary>Where the words or the pictures of the screen that holds the control lie, other than the control's own and the box's.</summary>
    List<Rect> Around<T>(SceneObject target) where T : Widget =>
        [.. (target.GetInParents<UIBase>()?.Object ?? target.Root).GetAllInChildren<T>()
            .Where(part => part.Object.ActiveInHierarchy && !part.Object.IsUnder(target) && !part.Object.IsUnder(Object)
                && part.FinalAlpha > 0.05f && (part is not Label label || label.PlainText.Trim() != ""))
            .Select(part => part is Label label ? label.RectIn(Object, label.PrintedRect) : part.RectIn(Object))];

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
        var box = Ui.Column(Ui.Text().Bold().As(out lbl_top), Ui.Paragraph().FontSize(15).Muted().Width(280).As(out lbl_center));
        return new SceneObject { Layer = Layers.Ui }.Layered(Theme.OverlayDepth)
            .With(box.Gap(2).Pad(14, 8).Back("glass_solid", Color.White).As(out widget));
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
