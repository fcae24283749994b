/*
 * Feeds touch gestures into the scroll position and zoom that the late update works out.
 * `SetTouch` attaches or detaches the handlers. A drag sets a target, which the late update makes
 * `PositionValue` follow, and the end of the drag turns the recent movement samples into momentum.
 * Pinches set the zoom target, and the flags tell other code which gesture is under way.
 */
namespace Halden.Client.Artkit;

partial class TouchScrollExt
{
    Vector2 dragStartCamPos;

    [field: Transient] public bool IsEnableTouchEventHandler { get; private set; }
    public bool IsTouchDown { get; private set; }
    public bool IsDragging { get; private set; }
    public bool IsPinchIn { get; private set; }
    public bool IsPinchOut { get; private set; }

    /// <summary>A pinch has just ended.</summary>
    public bool IsWillPinchEnd { get; private set; }

    /// <summary>The net pinch of the current gesture; positive zooms in.</summary>
    public float PinchAmount { get; private set; }

    /// <summary>The pixels that the finger moved in this frame of a drag.</summary>
    public Vector2 DragDelta { get; private set; }

    public bool IsScrolling => IsDragging;
    public bool IsZooming => IsPinchIn || IsPinchOut;
    public bool IsGliding => cameraScrollVelocity.LengthSquared() > 1e-10f;

    public bool IsEnableTouch() => IsEnableTouchEventHandler;

    /// <summary>While touch is off, a glide still runs out and the zoom still eases.</summary>
    public void SetTouch(bool setEnable)
    {
        // Attaching the handlers twice would make each gesture count twice, so a call that changes
        // nothing returns here.
        if (setEnable == IsEnableTouchEventHandler) return;
        IsEnableTouchEventHandler = setEnable;
        if (setEnable) Listen();
        else StopListening();
    }

    void Listen()
    {
        Gestures.SimpleTap += OnTap;
        Gestures.SwipeStart += OnDragStart;
        Gestures.DragStart += OnDragStart;
        Gestures.Swipe += OnDrag;
        Gestures.Drag += OnDrag;
        Gestures.SwipeEnd += OnDragStop;
        Gestures.DragEnd += OnDragStop;
        Gestures.TouchDown += OnFingerDown;
        Gestures.TouchUp += OnFingerUp;
        if (IsUseNotPinch) return;
        Gestures.PinchIn += OnPinchIn;
        Gestures.PinchOut += OnPinchOut;
        Gestures.PinchEnd += OnPinchEnd;
    }

    void StopListening()
    {
        Gestures.SimpleTap -= OnTap;
        Gestures.SwipeStart -= OnDragStart;
        Gestures.DragStart -= OnDragStart;
        Gestures.Swipe -= OnDrag;
        Gestures.Drag -= OnDrag;
        Gestures.SwipeEnd -= OnDragStop;
        Gestures.DragEnd -= OnDragStop;
        Gestures.TouchDown -= OnFingerDown;
        Gestures.TouchUp -= OnFingerUp;
        // Detached whatever `IsUseNotPinch` says, as it may have changed since `Listen`; removing
        // a handler that was not attached does nothing.
        Gestures.PinchIn -= OnPinchIn;
        Gestures.PinchOut -= OnPinchOut;
        Gestures.PinchEnd -= OnPinchEnd;

        // The end of a gesture in progress will never be heard, and a drag left open would pin the position.
        IsTouchDown = IsDragging = IsPinchIn = IsPinchOut = false;
        (PinchAmount, DragDelta) = (0, Vector2.Zero);
    }

    void OnTap(Gesture gesture) => DelegateTouchEndWithoutScroll?.Invoke(this, gesture);

    void OnFingerDown(Gesture _)
    {
        // A finger laid on a gliding view stops it, even if no drag follows.
        ResetTouch();
        IsTouchDown = true;
    }

    void OnFingerUp(Gesture _) => IsTouchDown = false;

    void OnDragStart(Gesture gesture)
    {
        if (gesture.TouchCount > 1) return;
        DragDelta = cameraScrollVelocity = Vector2.Zero;
        // Starting the target at the present position keeps the view from being drawn to the
        // target of an earlier drag.
        dragStartCamPos = _targetPositionClamped = PositionValue;
        IsDragging = true;
        DragCameraMoveVector.Clear();
    }

    void OnDrag(Gesture gesture)
    {
        if (gesture.TouchCount > 1) return;
        DragDelta = gesture.DeltaPosition;
        // In design pixels, so that the ground keeps up with the pointer in a window of any size.
        var travel = (gesture.Position - gesture.StartPosition) / UiRoot.PixelScale;
        // Counted from the start of the drag rather than summed from steps: 100 pixels at a pixel
        // scale of 2 and a rate of 0.5 put the target 25 units from the start.
        _targetPositionClamped = GetClampToBoundaries(dragStartCamPos + travel * GestureInputRate);
    }

    void OnDragStop(Gesture _)
    {
        var mean = Vector2.Zero;
        // Without samples the loop does not run, so nothing is divided by zero and no glide
        // begins.
        foreach (var sample in DragCameraMoveVector) mean += sample / DragCameraMoveVector.Count;
        cameraScrollVelocity = mean.WithZ().ClampLength(AutoScrollVelocityMax).XY;
        // `OnFixedStep` lets the damping grow from this moment, so a glide starts out almost
        // undamped.
        timeRealDragStop = Clock.RealTime;
        DragCameraMoveVector.Clear();
        (DragDelta, IsDragging, _isSwipeEnd) = (Vector2.Zero, false, true);
    }

    void OnPinchIn(Gesture gesture)
    {
        IsPinchIn = true;
        Pinch(-gesture.DeltaPinch);
    }

    void OnPinchOut(Gesture gesture)
    {
        IsPinchOut = true;
        Pinch(gesture.DeltaPinch);
    }

    void Pinch(float amount)
    {
        // Both fields get the same value, leaving the late update nothing to ease, so the zoom
        // keeps up with the fingers. At zoom 2 and a rate of 1, an amount of 0.5 gives 1.5.
        _currentZoomValue = TargetZoom = GetClampToZoomBoundaries(ZoomValue - amount * ZoomGestureInputRate);
        PinchAmount += amount;
    }

    void OnPinchEnd(Gesture _)
    {
        (PinchAmount, TargetZoom) = (0, _currentZoomValue);
        IsPinchIn = IsPinchOut = false;
        IsWillPinchEnd = true;
    }
}
