namespace Halden.Engine;

/// <summary>Turns the mouse into touches on the world: the button is one finger and the wheel is a pinch.</summary>
public static class Gestures
{
    const float DragThreshold = 8;
    const float PinchPerNotch = 40;

    /// <summary>A notch is paid out over several frames, so that the zoom glides as it does under fingers.</summary>
    const float PinchPaidPerSecond = 18;

    const float LeastPinch = 0.5f;

    static Gesture? finger;
    static bool moving;
    static float unpaidPinch;
    static bool pinching;

    /// <summary>The cameras that objects are picked through, beside the main camera.</summary>
    public static List<Camera> Cameras { get; } = [];

    public static int PickMask { get; set; } = Layers.World;

    /// <summary>While on, a press or a wheel turn over a control belongs to the UI and makes no gesture.</summary>
    public static bool UiFirst { get; set; } = true;

    /// <summary>Whether a control lies under a screen point.</summary>
    public static Func<Vector2, bool> IsOverUi { get; set; } = _ => Pointer.IsOverUi;

    public static bool PinchEnabled { get; set; } = true;

    /// <summary>A finger went down, or a pinch began (with a touch count of 2).</summary>
    public static event Action<Gesture>? TouchStart;

    /// <summary>Every frame while the finger is down.</summary>
    public static event Action<Gesture>? TouchDown;

    /// <summary>The finger lifted; follows the tap or the end of the drag or swipe.</summary>
    public static event Action<Gesture>? TouchUp;

    public static event Action<Gesture>? SimpleTap;

    /// <summary>A movement that began on a picked object.</summary>
    public static event Action<Gesture>? DragStart, Drag, DragEnd;

    /// <summary>A movement that began on nothing.</summary>
    public static event Action<Gesture>? SwipeStart, Swipe, SwipeEnd;

    /// <summary>Out is the wheel turned away from the player. The end comes in a later frame than the last step.</summary>
    public static event Action<Gesture>? PinchIn, PinchOut, PinchEnd;

    /// <summary>The nearest object of the pick mask under a screen point, as the topmost camera that sees one sees it.</summary>
    public static SceneObject? Pick(Vector2 point)
    {
        Cameras.RemoveAll(camera => camera == null);
        foreach (var camera in Cameras.Append(Camera.Main).OfType<Camera>().OrderByDescending(camera => camera.Depth))
            if (camera.IsRunning && Rays.Cast(camera.ScreenRay(point), out var hit, mask: PickMask & camera.CullingMask))
                return hit.Object;
        return null;
    }

    /// <summary>Ends the touch in progress as though the finger had lifted, without a tap.</summary>
    public static void Reset()
    {
        if (finger is { } touch) Lift(touch, mayTap: false);
    }

    internal static void Advance()
    {
        // Released and pressed again within one frame: the old touch ends first.
        if (Input.Pressed && finger is { } old) Lift(old, mayTap: true);
        if (Input.Pressed && !BelongsToUi())
        {
            var touch = new Gesture(Input.Position, Input.Position, Vector2.Zero, 1, 0, Pick(Input.Position));
            finger = touch;
            Raise(TouchStart, touch);
        }
        if (finger is { } held) Follow(held with { Position = Input.Position, DeltaPosition = Input.Position - held.Position });
        AdvancePinch();
    }

    static bool BelongsToUi() => UiFirst && IsOverUi(Input.Position);

    static bool IsDrag(Gesture touch) => touch.PickedObject is not null;

    static void Follow(Gesture touch)
    {
        finger = touch;
        Raise(TouchDown, touch);
        if (finger != null && !moving && Vector2.Distance(touch.Position, touch.StartPosition) > DragThreshold)
        {
            moving = true;
            Raise(IsDrag(touch) ? DragStart : SwipeStart, touch);
        }
        if (moving) Raise(IsDrag(touch) ? Drag : Swipe, touch);
        if (finger != null && !Input.IsHeld) Lift(touch, mayTap: true);
    }

    static void Lift(Gesture touch, bool mayTap)
    {
        var moved = moving;
        (finger, moving) = (null, false);
        if (moved) Raise(IsDrag(touch) ? DragEnd : SwipeEnd, touch);
        else if (mayTap) Raise(SimpleTap, touch);
        // Listeners take a touch that comes up on an object for a tap on it.
        Raise(TouchUp, mayTap ? touch : touch with { PickedObject = null });
    }

    static void AdvancePinch()
    {
        if (Input.Wheel != 0 && !Pointer.WheelConsumed && !BelongsToUi()) unpaidPinch += Input.Wheel * PinchPerNotch;
        if (!PinchEnabled) unpaidPinch = 0;
        var pinch = new Gesture(Input.Position, Input.Position, Vector2.Zero, 2, 0, null);
        if (unpaidPinch == 0)
        {
            if (pinching) Raise(PinchEnd, pinch);
            pinching = false;
            return;
        }
        if (!pinching) Raise(TouchStart, pinch);
        pinching = true;
        var step = unpaidPinch * Maths.Clamp01(PinchPaidPerSecond * Clock.UnscaledDelta);
        if (Math.Abs(unpaidPinch - step) < LeastPinch) step = unpaidPinch;
        var parting = unpaidPinch > 0;
        unpaidPinch -= step;
        Raise(parting ? PinchOut : PinchIn, pinch with { DeltaPinch = Math.Abs(step) });
    }

    static void Raise(Action<Gesture>? handlers, Gesture gesture)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                if (handler.Target is not Node { IsDestroyed: true }) handler(gesture);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, handler.Target);
            }
        }
    }
}
