namespace Halden.Engine;

/// <summary>Routes the mouse and the keyboard to widgets at the start of each frame, before the world's gestures.</summary>
public static class Pointer
{
    /// <summary>How far, in design units, a press may wander and still be a tap.</summary>
    const float TapSlack = 8;

    /// <summary>How often, in seconds, a resting pointer looks again at what has come under it.</summary>
    const float RestingInterval = 0.1f;

    static HitTest under, pressedOn;
    static SceneObject? hovered, pressed;
    static Behaviour? dragger;
    static Vector2 position = Vector2.NaN, previous, pressedAt;
    static float rested;
    static bool isDown, wandered;

    /// <summary>Every press (true) and release (false), with the object pressed or none, before that object is told.</summary>
    public static event Action<SceneObject?, bool>? Pressed;

    /// <summary>Every tap, with the object tapped or none, before that object is told.</summary>
    public static event Action<SceneObject?>? Clicked;

    /// <summary>Off, the widgets get no presses, though they still cover the world.</summary>
    public static bool Enabled { get; set; } = true;

    public static SceneObject? Hovered => hovered.OrNull();
    public static SceneObject? PressedObject => pressed.OrNull();
    public static bool IsOverUi => under.IsOnUi;

    /// <summary>The present press, or the last one, began on the interface.</summary>
    public static bool PressBeganOnUi => pressedOn.IsOnUi;

    public static bool IsDragging => dragger is not null;

    /// <summary>This frame's turn of the wheel went to a list.</summary>
    public static bool WheelConsumed { get; private set; }

    /// <summary>The object whose collider a tap at that pixel would reach.</summary>
    public static SceneObject? Pick(Vector2 screen) => HitTest.At(screen).Object;

    /// <summary>The pixel in the middle of the object's collider or widget.</summary>
    public static Vector2 ScreenPointOf(SceneObject item)
    {
        var centre = item.Get<BoxCollider>()?.Centre ?? item.Get<UiRect>()?.LocalRect.Centre.WithZ() ?? Vector3.Zero;
        return CameraOf(item)?.WorldToScreen(item.ToWorld(centre)).XY ?? Vector2.NaN;
    }

    /// <summary>The window's pixels around a rectangle of an object's space.</summary>
    public static Rect ScreenRectOf(SceneObject item, Rect local)
    {
        if (CameraOf(item) is not { } camera) return default;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in (Vector2[])[local.Min, local.Max, new(local.X, local.Top), new(local.Right, local.Y)])
        {
            var pixel = camera.WorldToScreen(item.ToWorld(corner.WithZ())).XY;
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
        }
        return Rect.Between(min, max);
    }

    /// <summary>Where the pointer is in an object's space.</summary>
    public static Vector2 PositionIn(SceneObject item) => ToLocal(item, Input.Position);

    /// <summary>How far the drag went in this frame, in an object's space.</summary>
    public static Vector2 DeltaIn(SceneObject item) =>
        ToLocal(item, position) - ToLocal(item, previous) is var delta && float.IsFinite(delta.X) ? delta : Vector2.Zero;

    internal static bool IsOver(Behaviour control) => !isDown && ReferenceEquals(hovered, control.Object) && hovered is not null;

    internal static void Update()
    {
        if (Input.Pressed) Type(beforePress: true);
        bool moved = Input.Position != position;
        (previous, position, WheelConsumed) = (position, Input.Position, false);
        if (moved || Input.Pressed || Input.Released || Input.Wheel != 0 || (rested += Clock.UnscaledDelta) >= RestingInterval)
            (under, rested) = (HitTest.At(position), 0);

        if (isDown && moved) Drag();
        if (isDown && (Input.Released || !Input.IsHeld)) Release();
        if (Input.Pressed) Press();
        if (isDown && !Input.IsHeld) Release();
        if (!isDown) Hover(Enabled ? under.Object : null);
        if (Input.Wheel != 0 && Enabled && !isDown)
            WheelConsumed = Outwards<IWheelHandler,
                float>(under, Input.Wheel, static (handler, turn) => handler.OnWheel(turn)) is not null;
        Type(beforePress: false);
        TextInput.Focused?.Blink();
    }

    /// <summary>Gives the focused field this frame's typing, before any behaviour can mistake Esc for the back key.</summary>
    static void Type(bool beforePress)
    {
        var strokes = Input.TakeTyping(beforePress);
        if (strokes.Count > 0) TextInput.Focused?.Type(strokes);
    }

    static Camera? CameraOf(SceneObject item) => item.GetInParents<UiRoot>()?.Fitted() ?? item.GetInParents<Panel>()?.Camera;

    static Vector2 ToLocal(SceneObject item, Vector2 screen) =>
        CameraOf(item) is { } camera ? Planar.Crossing(camera.ScreenRay(screen), item) : Vector2.NaN;

    static void Hover(SceneObject? item)
    {
        if (ReferenceEquals(item, hovered)) return;
        (var left, hovered) = (hovered, item);
        Tell<IHoverHandler>(left, static handler => handler.OnHover(false));
        Tell<IHoverHandler>(item, static handler => handler.OnHover(true));
    }

    static void Press()
    {
        pressedOn = under;
        if (!Enabled) return;
        Hover(under.Object);
        (isDown, wandered, pressed, pressedAt) = (true, false, under.Object, position);
        if (TextInput.Focused is { } input && input.Object != pressed) input.Blur();
        under.List?.Catch();
        Announce(true);
        Tell<IPressHandler>(pressed, static handler => handler.OnPress(true));
        // A slider or an input follows from the first pixel, and keeps its press while it does.
        if (PressedObject?.Get<IDragHandler>() is Behaviour { IsRunning: true } own and IPressHandler) dragger = own;
    }

    static void Drag()
    {
        if (!wandered && Vector2.Distance(position, pressedAt) > TapSlack * UiRoot.PixelScale) wandered = true;
        if (wandered && dragger is null)
        {
            dragger = Outwards<IDragHandler,
                Vector2>(pressedOn, position - pressedAt, static (handler, way) => handler.WantsDrag(way));
            if (dragger is null) return;
            previous = pressedAt;
            Hover(null);
            LetGo();
        }
        if (dragger is { IsRunning: true } and IDragHandler handler) handler.OnDrag();
    }

    static void Release()
    {
        var (item, dragged) = (pressed, dragger);
        bool taps = item is null ? !wandered : ReferenceEquals(item, Uncovered(under).Object) && item.ActiveInHierarchy;
        (isDown, dragger) = (false, null);
        Hover(under.Object);
        Announce(false);
        LetGo();
        if (dragged is { IsRunning: true } and IDragHandler handler) handler.OnDragEnd();
        if (!taps || !Enabled) return;
        foreach (var listener in Delegate.EnumerateInvocationList(Clicked)) Handler.Of(listener, item).Invoke();
        Tell<IClickHandler>(item, static handler => handler.OnClick());
    }

    /// <summary>
    /// What lies under the pointer for a press let go there. A cover that has come up over the pressed object since the
    /// press, and lets earlier presses through, is passed: the press could not have begun on it.
    /// </summary>
    static HitTest Uncovered(HitTest hit) =>
        hit.Object?.Get<LateCover>() is { IsRunning: true } && !ReferenceEquals(hit.Object, pressed)
            ? HitTest.At(position, passLateCovers: true) : hit;

    static void LetGo()
    {
        (var item, pressed) = (pressed, null);
        Tell<IPressHandler>(item, static handler => handler.OnPress(false));
    }

    static void Announce(bool isPressed)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(Pressed)) Log.Guard(() => listener(PressedObject, isPressed));
    }

    static void Tell<T>(SceneObject? item, Action<T> call) where T : class
    {
        if (item is not { ActiveInHierarchy: true } || item.Get<T>() is null) return;
        // Chosen beforehand, so that a handler which closes the window doesn't silence the others on the same object.
        foreach (var handler in item.GetAll<T>().FindAll(handler => handler is Behaviour { IsRunning: true }))
            if (handler is Behaviour { IsDestroyed: false }) Log.Guard(() => call(handler), handler);
    }

    /// <summary>The first handler that accepts: from the hit object outwards, unless a list lies over it.</summary>
    static Behaviour? Outwards<T, TArgument>(HitTest hit, TArgument argument, Func<T, TArgument, bool> accepts)
    {
        bool inList = hit.List is null || hit.Object?.IsUnder(hit.List.Object) == true;
        for (var item = inList ? hit.Object : hit.List?.Object; item is not null; item = item.Parent)
            for (int i = 0; i < item.Behaviours.Count; i++)
                if (item.Behaviours[i] is { IsRunning: true } behaviour and T handler && accepts(handler, argument))
                    return behaviour;
        return null;
    }
}
