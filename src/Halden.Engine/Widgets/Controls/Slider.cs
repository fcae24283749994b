namespace Halden.Engine;

/// <summary>A bar whose value follows the pointer while it is pressed.</summary>
public class Slider : Bar, IPressHandler, IDragHandler
{
    const float DisabledAlpha = 0.4f;

    /// <summary>Run when the player lets go.</summary>
    public readonly HandlerList Released = new();

    /// <summary>Whether the pointer moves it. A disabled slider is drawn faint, and still keeps taps from what lies under it.</summary>
    public bool IsEnabled
    {
        get;
        set
        {
            field = value;
            ShowEnabled();
        }
    } = true;

    public void OnPress(bool isPressed)
    {
        if (!IsEnabled) return;
        if (isPressed) Grab();
        else Released.Invoke();
    }

    public bool WantsDrag(Vector2 direction) => true;

    public void OnDrag()
    {
        if (IsEnabled) Value = ValueAt(PointerFraction());
    }

    protected override void OnCreated()
    {
        Widget.EnsureCollider(Object);
        ShowEnabled();
    }

    void ShowEnabled()
    {
        if (Object?.Get<UiRect>() is { } rect) rect.Alpha = IsEnabled ? 1 : DisabledAlpha;
    }

    protected virtual void Grab() => OnDrag();

    protected virtual float ValueAt(float fraction) => fraction;

    /// <summary>How far along the foreground the pointer is, in the bar's direction.</summary>
    protected float PointerFraction()
    {
        if (Foreground == null) return Value;
        var track = Foreground.LocalRect;
        var fraction = (Pointer.PositionIn(Foreground.Object) - track.Min) / track.Size;
        float along = IsHorizontal ? fraction.X : fraction.Y;
        return IsInverted ? 1 - along : along;
    }
}
