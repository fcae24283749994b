namespace Halden.Engine;

/// <summary>The look that a button shows.</summary>
public enum ButtonState { Normal, Hover, Pressed, Disabled }

/// <summary>
/// Runs its handlers when it is clicked. A state's colour and sprite stand in for the target's own while the state lasts;
/// a state with neither gets a lighter or darker shade.
/// </summary>
public class Button : Behaviour, IHoverHandler, IPressHandler, IClickHandler
{
    const float FadeSeconds = 0.08f;

    public readonly HandlerList Clicked = new();

    /// <summary>Runs when the button is clicked while it is disabled, to tell the player why it is.</summary>
    public readonly HandlerList ClickedWhileDisabled = new();
    public Color? HoverColor, PressedColor, DisabledColor;

    /// <summary>The colour at rest instead of the target's own; a change shows at once, even with the pointer away.</summary>
    public Color? NormalColor
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            if (Target is { } target) Paint(target);
        }
    }
    public string? HoverSprite, PressedSprite, DisabledSprite;

    /// <summary>Off for a hit area that shows nothing of being hovered, pressed or disabled.</summary>
    public bool ShowsState = true;

    Color fadeFrom;
    float fadeLeft;

    /// <summary>The button whose handlers are running.</summary>
    public static Button? Current { get; private set; }

    /// <summary>The widget that shows the state; by default the one on the same object.</summary>
    public Widget? Target { get => field != null ? field : Object?.Get<Widget>(); set; }

    public ButtonState State { get; private set; }

    /// <summary>Whether clicks count. A disabled button still keeps taps from what lies under it.</summary>
    public bool IsEnabled
    {
        get;
        set
        {
            bool changed = field != value || value == (State == ButtonState.Disabled);
            field = value;
            if (changed) SetState(RestingState, immediate: true);
        }
    } = true;

    ButtonState RestingState =>
        !IsEnabled ? ButtonState.Disabled : Pointer.IsOver(this) ? ButtonState.Hover : ButtonState.Normal;

    // A disabled look that code chose for an enabled button must outlast the pointer passing over it.
    bool FollowsPointer => IsEnabled && State != ButtonState.Disabled;

    public virtual void OnHover(bool isOver)
    {
        if (FollowsPointer && State != ButtonState.Pressed) SetState(isOver ? ButtonState.Hover : ButtonState.Normal, false);
    }

    public virtual void OnPress(bool isPressed)
    {
        if (FollowsPointer) SetState(isPressed ? ButtonState.Pressed : RestingState, immediate: isPressed);
    }

    public virtual void OnClick()
    {
        if (Current is not null || !Enabled) return;
        if (IsEnabled) RunHandlers();
        else ClickedWhileDisabled.Invoke();
    }

    public virtual void SetState(ButtonState state, bool immediate)
    {
        State = state;
        if (Target is not { } target) return;
        (fadeFrom, fadeLeft) = (target.DrawnColor, immediate ? 0 : FadeSeconds);
        if (target is Sprite sprite) sprite.StateSprite = StateSprite;
        Paint(target);
    }

    /// <summary>Runs the click handlers as the <see cref="Current"/> button.</summary>
    protected void RunHandlers()
    {
        var outer = Current;
        Current = this;
        try { Clicked.Invoke(); }
        finally { Current = outer; }
    }

    protected override void OnCreated() => Widget.EnsureCollider(Object);

    protected override void OnEnabled() => SetState(State == ButtonState.Disabled ? State : RestingState, immediate: true);

    protected override void OnDisabled()
    {
        if (State != ButtonState.Disabled) SetState(ButtonState.Normal, immediate: true);
    }

    protected override void OnLateUpdate()
    {
        // A shade is made from the target's colour, which its owner may change at any time.
        if ((fadeLeft <= 0 && State == ButtonState.Normal && NormalColor is null) || Target is not { } target) return;
        fadeLeft = Math.Max(0, fadeLeft - Clock.UnscaledDelta);
        Paint(target);
    }

    string? StateSprite => !ShowsState ? null : State switch
    {
        ButtonState.Hover => HoverSprite,
        ButtonState.Pressed => PressedSprite,
        ButtonState.Disabled => DisabledSprite,
        _ => null,
    };

    void Paint(Widget target)
    {
        var own = target.Color with { A = 1 };
        var normal = NormalColor ?? own;
        var color = !ShowsState ? NormalColor : State switch
        {
            ButtonState.Hover => HoverColor ?? Shade(normal, Color.White, 0.15f),
            ButtonState.Pressed => PressedColor ?? Shade(normal, Color.Black, 0.25f),
            ButtonState.Disabled => DisabledColor ?? Shade(normal, Color.Black, 0.5f),
            _ => NormalColor,
        };
        target.StateColor = fadeLeft > 0 ? Color.Lerp(color ?? own, fadeFrom, fadeLeft / FadeSeconds) : color;
    }

    Color Shade(Color color, Color towards, float amount) =>
        StateSprite is null ? Color.Lerp(color, towards with { A = color.A }, amount) : color;
}
