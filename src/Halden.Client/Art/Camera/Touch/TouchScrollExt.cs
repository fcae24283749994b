namespace Halden.Client.Artkit;

/// <summary>Turns drags and pinches into a bounded scroll position with momentum and a zoom value for a camera.</summary>
public sealed partial class TouchScrollExt : Behaviour
{
    public delegate void CameraDelegate(TouchScrollExt emitter);
    public delegate void CameraWithGestureDelegate(TouchScrollExt emitter, Gesture gesture);

    const int momentumSamplesCount = 5;

    public Vector2 PositionValue, ScrollValueMin, ScrollValueMax;
    public float ZoomValue, ZoomPercent, TargetZoom;
    public float ZoomValueMin = -5, ZoomValueMax = 5, ZoomSpeed = 10;
    public bool IsUseNotPinch, IsSmoothingEnabled = true;
    public float CamFollowFactor = 15;

    /// <summary>The width of the band inside each bound from which the position springs back.</summary>
    public float CamOverdragMargin = 5;
    public float DragBackSpringFactor = 10;

    /// <summary>Scroll units to a pixel of the design size, blended between the two rates by the curve over the zoom.</summary>
    public Vector2 GestureInputRate = Vector2.One;
    public Vector2 GestureInputRateMin = Vector2.One, GestureInputRateMax = Vector2.One;
    public Curve GestureInputRateCurve = CameraCurves.LateDrop;
    public float ZoomGestureInputRate = 1;

    public float AutoScrollVelocityMax = 60, AutoScrollDamp = 300, DampFactorTimeMultiplier = 2;
    public Curve? autoScrollDampCurve = CameraCurves.LateDrop;

    /// <summary>The momentum, as the negative of the position's change in a second.</summary>
    public Vector2 cameraScrollVelocity;

    readonly Queue<Vector2> DragCameraMoveVector = [];
    Vector2 _targetPositionClamped;
    float _currentZoomValue, timeRealDragStop;
    bool _isSwipeEnd, _isPinchEndOnNextFrame;

    /// <summary>The momentum of a drag has come to rest.</summary>
    public static event CameraDelegate? DelegateScrollEndWithTouch;
    public static event CameraWithGestureDelegate? DelegateTouchEndWithoutScroll;

    public Vector2 ScrollPositionValue => PositionValue;

    public void SetScrollValue(float x, float y) => PositionValue = new(x, y);

    public void SetZoom(float level, bool IsInstance)
    {
        TargetZoom = GetClampToZoomBoundaries(level);
        if (!IsInstance) return;
        (ZoomValue, _currentZoomValue) = (level, TargetZoom);
        UpdateInputValues();
    }

    /// <summary>Eases to a share of the zoom's span, counted from 0 rather than from the lower bound.</summary>
    public void SetZoomPercent(float level, bool IsInstance = false) => SetZoom(level * (ZoomValueMax - ZoomValueMin), false);

    public void ResetTouch() => cameraScrollVelocity = Vector2.Zero;

    public Vector2 GetClampToBoundaries(Vector2 newPosition, bool includeSpringBackMargin = false)
    {
        var margin = includeSpringBackMargin ? CamOverdragMargin : 0;
        return new(
            Maths.Clamp(newPosition.X, ScrollValueMin.X + margin, ScrollValueMax.X - margin),
            Maths.Clamp(newPosition.Y, ScrollValueMin.Y + margin, ScrollValueMax.Y - margin));
    }

    public float GetClampToZoomBoundaries(float newZoomLevel) => Maths.Clamp(newZoomLevel, ZoomValueMin, ZoomValueMax);

    protected override void OnCreated()
    {
        _currentZoomValue = ZoomValue;
        UpdateInputValues();
    }

    protected override void OnEnabled()
    {
        TargetZoom = ZoomValue;
        Gestures.PinchEnabled = true;
        _isSwipeEnd = false;
        SetTouch(true);
    }

    protected override void OnDisabled() => SetTouch(false);

    protected override void OnDestroyed() => SetTouch(false);

    protected override void OnLateUpdate()
    {
        UpdateInputValues();
        UpdatePosition(Clock.Delta);
        _currentZoomValue = ZoomValue = Maths.Lerp(_currentZoomValue, TargetZoom, Clock.Delta * ZoomSpeed);
        if (_isSwipeEnd && !IsGliding)
        {
            _isSwipeEnd = false;
            DelegateScrollEndWithTouch?.Invoke(this);
        }
        // The flag outlives one late update, so that cameras in the ordinary update get to see it.
        if (IsWillPinchEnd) IsWillPinchEnd = _isPinchEndOnNextFrame = !_isPinchEndOnNextFrame;
    }

    protected override void OnFixedStep()
    {
        var speed = cameraScrollVelocity.Length();
        if (speed == 0) return;
        var ramp = Maths.Clamp01((Clock.RealTime - timeRealDragStop) * DampFactorTimeMultiplier);
        var strength = autoScrollDampCurve is { Keys.Count: > 0 } curve ? curve.Evaluate(1 - speed / AutoScrollVelocityMax) : 1;
        cameraScrollVelocity *= MathF.Max(0, 1 - ramp * AutoScrollDamp * Clock.FixedDelta * strength / speed);
    }

    void UpdateInputValues()
    {
        ZoomPercent = (ZoomValue - ZoomValueMin) / (ZoomValueMax - ZoomValueMin);
        GestureInputRate = Vector2.Lerp(GestureInputRateMin, GestureInputRateMax, GestureInputRateCurve.Evaluate(ZoomPercent));
    }

    void UpdatePosition(float seconds)
    {
        if (IsDragging) FollowFinger(seconds);
        var next = PositionValue - cameraScrollVelocity * seconds;
        if (!IsDragging)
        {
            var spring = GetClampToBoundaries(next, includeSpringBackMargin: true) - next;
            if (spring.X != 0) cameraScrollVelocity.X = 0;
            if (spring.Y != 0) cameraScrollVelocity.Y = 0;
            next += spring * Maths.Clamp01(seconds * DragBackSpringFactor);
        }
        PositionValue = GetClampToBoundaries(next);
    }

    void FollowFinger(float seconds)
    {
        var before = PositionValue;
        PositionValue = Maths.Lerp(before, _targetPositionClamped, IsSmoothingEnabled ? seconds * CamFollowFactor : 1);
        if (seconds <= 0) return;
        DragCameraMoveVector.Enqueue((before - PositionValue) / seconds);
        if (DragCameraMoveVector.Count > momentumSamplesCount) DragCameraMoveVector.Dequeue();
    }
}
