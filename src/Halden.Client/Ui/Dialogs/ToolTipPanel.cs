namespace Halden.Client;

/// <summary>A line or two of text beside a control, for a few seconds or until the next tap.</summary>
[Template(UIManager.Bundle, nameof(UI_NAME.Tooltip_Panel))]
public sealed class ToolTipPanel : UIBase
{
    const float Step = 0.1f;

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
        // The box stands above or below the control rather than over it, so that it hides neither the control nor the
        // name or count beside it. It goes below only where the screen's top would cut it, as the words under an icon
        // are mostly its own name.
        var camera = UIManager.Instance.UICamera;
        var clearance = new Vector2(0, (targetWidget?.RectIn(Object).Height ?? 0) / 2);
        var offset = new Vector2(_offsetX, _offsetY);
        var top = _target.Position.XY + clearance + new Vector2(0, widget.Size.Y) + offset;
        var side = new Vector2(camera.WorldToViewport(_target.Position).X > FarSide ? -1 : 1,
            camera.WorldToViewport(top.WithZ()).Y <= 1 ? 1 : -1);
        widget.Object.Position = (_target.Position.XY + side * (widget.Size / 2 + clearance) + offset).WithZ();
    }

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
