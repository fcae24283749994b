namespace Halden.Client;

/// <summary>
/// The one marker that guides put on the control to tap. It follows the control, and hides with it. It frames the control
/// and ripples outwards from it, so that it never covers what the control says.
/// </summary>
public sealed class UIPointer : Behaviour
{
    const float AutoHideSeconds = 8;
    const int DepthWithoutPanel = 30;
    const float FrameMargin = 5, RippleReach = 16, RippleSeconds = 1.1f;

    public static UIPointer instance;

    public SceneObject pointer;
    public Panel panelPoint;

    SceneObject? target;
    Widget? targetWidget;
    bool isAutoHide;
    Sprite frame, ripple;

    public void SetTaget(SceneObject _target, float delay, bool _autoHide)
    {
        (target, isAutoHide) = (_target, _autoHide);
        pointer.Position = _target.Position;
        After(delay, Active);
    }

    /// <summary>
    /// Puts the marker away, and its panel back to no depth of its own: kept just above the control it framed, the panel
    /// would lift every popup opened after it, which the marker would lift again the next time it showed, and so on up.
    /// </summary>
    public void Hide()
    {
        pointer.SetActive(false);
        panelPoint.Depth = 0;
    }

    protected override SceneObject Layout()
    {
        static SceneObject Outline(string name, out Sprite sprite) => new SceneObject(name) { Layer = Layers.Ui }
            .With(sprite = new Sprite { SpriteName = "outline", Mode = SpriteMode.Sliced, Color = Theme.Gold });
        pointer = new SceneObject("Marker") { Layer = Layers.Ui }.With(Outline("Ripple", out ripple), Outline("Frame", out frame))
            .Hidden();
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

    protected override void OnLateUpdate()
    {
        if (!pointer.Active || target == null) return;
        var around = WidgetBounds.Of(target, pointer);
        var wave = Clock.RealTime % RippleSeconds / RippleSeconds;
        frame.SetRect(Around(around, FrameMargin));
        ripple.SetRect(Around(around, FrameMargin + RippleReach * Curve.EaseOut.Evaluate(wave)));
        ripple.Alpha = 0.8f * (1 - wave);
    }

    static Rect Around(Rect rect, float margin) => Rect.Between(rect.Min - new Vector2(margin), rect.Max + new Vector2(margin));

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
        if (target.GetInChildren<Widget>() is { } widget) panelPoint.Depth = DepthAbove(widget.Object);
        pointer.SetActive(true);
        targetWidget = target.GetInChildren<Widget>();
        CancelTimer(Hide);
        if (isAutoHide) After(AutoHideSeconds, Hide);
    }
}
