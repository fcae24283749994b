namespace Halden.Client;

/// <summary>The one marker that guides put over the control to tap. It follows the control, and hides with it.</summary>
public sealed class UIPointer : Behaviour
{
    const float AutoHideSeconds = 8;
    const int DepthWithoutPanel = 30;

    public static UIPointer instance;

    public SceneObject pointer;
    public Panel panelPoint;

    SceneObject? target;
    Widget? targetWidget;
    bool isAutoHide;

    public void SetTaget(SceneObject _target, float delay, bool _autoHide)
    {
        (target, isAutoHide) = (_target, _autoHide);
        if (_target.GetInChildren<Widget>() is { } widget) panelPoint.Depth = DepthAbove(widget.Object);
        pointer.Position = _target.Position;
        After(delay, Active);
    }

    public void Hide() => pointer.SetActive(false);

    protected override SceneObject Layout()
    {
        var pulse = new ScaleTween { To = new(1.35f), Duration = 0.55f, Repeat = TweenRepeat.PingPong, Curve = Curve.EaseInOut };
        pointer = Ui.Stack(Ui.Icon("halo", 88, Theme.Gold.WithAlpha(0.45f)), Ui.Icon("ring", 52, Theme.Gold).With(pulse))
            .Arranged().Hidden();
        return new SceneObject { Layer = Layers.Ui }.With(new Panel(), out panelPoint).With(pointer);
    }

    protected override void OnCreated() => instance = this;

    // The marker lets taps through to the control under it, and a tap on it is a tap there.
    protected override void OnEnabled() => Pointer.Clicked += OnClickPointer;
    protected override void OnDisabled() => Pointer.Clicked -= OnClickPointer;

    protected override void OnFixedStep()
    {
        if (!pointer.Active) return;
        if (target is { ActiveInHierarchy: true } && targetWidget is not { IsVisible: false }) pointer.Position = target.Position;
        else Hide();
    }

    static int DepthAbove(SceneObject? item) =>
        item == null ? DepthWithoutPanel : item.Get<Panel>() is { Depth: not 0 } panel
            ? panel.Depth + 1 : DepthAbove(item.Parent);

    void OnClickPointer(SceneObject? tapped)
    {
        if (tapped != null && target != null && (tapped.IsUnder(target) || target.IsUnder(tapped))) Hide();
    }

    void Active()
    {
        if (target == null) return;
        pointer.SetActive(true);
        targetWidget = target.GetInChildren<Widget>();
        CancelTimer(Hide);
        if (isAutoHide) After(AutoHideSeconds, Hide);
    }
}
