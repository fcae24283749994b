namespace Halden.Engine;

/// <summary>A bar whose value follows the pointer while it is pressed.</summary>
public class Slider : Bar, IPressHandler, IDragHandler
{
    /// <summary>Run when the player lets go.</summary>
    public readonly HandlerList Released = new();

    public void OnPress(bool isPressed)
    {
        if (isPressed) Grab();
        else Released.Invoke();
    }

    public bool WantsDrag(Vector2 direction) => true;

    public void OnDrag() => Value = ValueAt(PointerFraction());

    protected override void OnCreated() => Widget.EnsureCollider(Object);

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
