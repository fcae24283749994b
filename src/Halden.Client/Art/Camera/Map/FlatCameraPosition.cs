namespace Halden.Client.Artkit;

/// <summary>The map camera: glides over a flat ground, and tilts and backs away as the player zooms out.</summary>
public sealed class FlatCameraPosition : TouchScrollCamera, IMainCamera
{
    public delegate void TouchScrollCameraDelegate(IMainCamera target);

    const float SettledSqrDistance = 0.001f;

    public static FlatCameraPosition CurrentInstance;

    public float CameraHeight = 10;
    public Vector3 CameraLookVectorOnMaxZoom;
    public Curve CameraZoomRotateRateCurve = CameraCurves.LateDrop, HeightByZoomRateCurve = CameraCurves.LateDrop;

    /// <summary>How much the zoom widens the scroll's spring band.</summary>
    public float OverdragMarginWeight;

    /// <summary>A pinch that ends above the first zoom percent eases to the second.</summary>
    public float AutoZoomMaxOverEdge = 0.5f, AutoZoomGroundUnderEdge = 0.5f;

    /// <summary>The zoom percent above which the map counts as zoomed out.</summary>
    public float AutoNearZoomMax = 0.9f;
    public float ZoomGestureInputRateOnGround = 1, ZoomGestureInputRateOnSky = 10;

    /// <summary>
    /// The ground that the view keeps over on its way up to the overview, and how far beyond its edges it may look: at a
    /// corner of the galaxy the overview then frames the corner, with a strip of space beyond its border, instead of
    /// centring on it over three quarters of empty sky. Unset, the view looks wherever the scroll does.
    /// </summary>
    public (Vector2 Min, Vector2 Max)? FramedGround;
    public float FramedMargin;

    public SceneObject FollowLookTargetPivot;
    public SceneObject? SyncRotationTransform;
    public Vector3 LastMoveToPosition;

    IMainCameraTweener? CameraTweenerRef;
    SceneObject? _syncTransformTarget;
    float? StartCamOverdragMargin;
    float LastPinchAmount;

    // The galaxy dispatch listens to these, but no zoom announces itself.
#pragma warning disable CS0067
    public static event TouchScrollCameraDelegate? DelegateAutoZoomStart, DelegateAutoZoomWillHigh, DelegateAutoZoomWillLow;
#pragma warning restore CS0067

    TouchScrollExt Scroll => TouchScrollExtComp;
    float HeightRate => HeightByZoomRateCurve.Evaluate(Scroll.ZoomPercent);
    Vector3 CurrentPositionInWorld => new(CurrentPosition.X, CameraHeight, CurrentPosition.Y);

    public void SetEnable(bool enable) => Enabled = enable;

    public void SetThisTweenerReference(IMainCameraTweener instance) => CameraTweenerRef = instance;

    public SceneObject GetSceneObject() => Object;

    public Vector3 GetLastPosition() => LastMoveToPosition;

    public Vector3 CalLookVector() =>
        Maths.Lerp(DefaultCameraLookVector, CameraLookVectorOnMaxZoom, CameraZoomRotateRateCurve.Evaluate(Scroll.ZoomPercent));

    public void FollowTo(SceneObject target) => _syncTransformTarget = target;

    public void UnFollow() => _syncTransformTarget = null;

    public bool IsWillCameraStop() =>
        !Scroll.IsDragging && !Scroll.IsZooming && !Scroll.IsGliding && CameraToTargetSqrMagnitude < SettledSqrDistance;

    public bool IsHighZoomPercent() => Scroll.ZoomPercent > AutoNearZoomMax;

    /// <summary>The zoom is out at the overview, or on its way there.</summary>
    public bool IsHeadingForOverview() => IsHighZoomPercent()
        || (Scroll.TargetZoom - Scroll.ZoomValueMin) / (Scroll.ZoomValueMax - Scroll.ZoomValueMin) > AutoNearZoomMax;

    /// <summary>Close enough that a tap on empty space picks its tile.</summary>
    public bool IsBelowAutoNearZoom() => Scroll.ZoomPercent < AutoNearZoomMax;

    public void ZoomToMinValue() => Scroll.SetZoom(Scroll.ZoomValueMin, false);

    public void ZoomToMaxValue() => Scroll.SetZoom(Scroll.ZoomValueMax, false);

    public void _IntroCamera()
    {
        CameraTweenerRef?.Intro();
        Scroll.SetZoom(Scroll.ZoomValueMin, true);
    }

    public void _OutroCamera() => CameraTweenerRef?.Outro();

    /// <summary>Moves to stand above a ground point.</summary>
    public override void MoveTo(float v, float h)
    {
        if (!Scroll.IsEnableTouch()) Position = new(v, h, Position.Z);
        SyncPositionToScrollValue(v * TouchDirection, h * TouchDirection);
        CameraToTargetSqrMagnitude = 0;
        if (IsRunning) return;
        // During an intro the camera is off, yet the map is already built around its look point.
        Arrive();
        Object.Position = CurrentPositionInWorld;
    }

    /// <summary>Moves to look at a world point.</summary>
    public override void MoveTo(Vector3 to)
    {
        var stand = to - CalLookVector();
        MoveTo(stand.X, stand.Z);
        LastMoveToPosition = to;
    }

    public override void MoveToByLookPosition(float v, float h) => MoveTo(new Vector3(v, 0, h));

    protected override void OnCreated() => CurrentInstance = this;

    protected override void OnEnabled() => Arrive();

    protected override void OnDisabled()
    {
        Scroll.SetZoom(Scroll.ZoomValueMin, true);
        UpdateCameraPosition();
    }

    protected override void UpdateCameraPosition()
    {
        // Taken only once: from then on the scroll holds the widened margin.
        StartCamOverdragMargin ??= Scroll.CamOverdragMargin;
        Scroll.CamOverdragMargin = StartCamOverdragMargin.Value + OverdragMarginWeight * HeightRate;
        var inSky = Scroll.IsZooming && Scroll.ZoomPercent >= AutoZoomMaxOverEdge;
        Scroll.ZoomGestureInputRate = inSky ? ZoomGestureInputRateOnSky : ZoomGestureInputRateOnGround;
        if (Scroll.IsZooming) LastPinchAmount = Scroll.PinchAmount;
        else if (Scroll.IsWillPinchEnd && Scroll.ZoomPercent > AutoZoomMaxOverEdge && LastPinchAmount != 0)
            Scroll.SetZoomPercent(AutoZoomGroundUnderEdge);
    }

    protected override void UpdateLookTarget()
    {
        if (LookTargetFollowerRef == null) return;
        if (_syncTransformTarget != null) MoveToByLookPosition(_syncTransformTarget.Position.X, _syncTransformTarget.Position.Z);
        var seconds = Clock.Delta;
        var look = LookVector = CalLookVector();
        CurrentPosition = Maths.Lerp(CurrentPosition, Position, MoveFollowSpeedLerp * seconds);
        var target = Framed(CurrentPositionInWorld + look, look);
        FollowLookTargetPivot.Position = target with { Y = 0 };

        var follower = LookTargetFollowerRef.Object;
        follower.Position = Maths.Lerp(follower.Position, target, DefaultLookTargetFollowerLerpSpeed * seconds);
        Object.Rotation = Maths.Lerp(Object.Rotation, Quaternion.Look(look), LookSpeed * seconds);
        if (SyncRotationTransform != null)
            SyncRotationTransform.Rotation = Maths.Lerp(SyncRotationTransform.Rotation, Object.Rotation, LookSpeed * seconds);
        Object.Position = follower.Position - look - look.Normalized * Zoom * HeightRate;
        CameraToTargetSqrMagnitude = Vector3.DistanceSquared(target, follower.Position);
    }

    /// <summary>
    /// The look point, moved by the share of the way up to the overview towards where the view's corners fall on the
    /// framed ground; a view wider than the ground is centred on it.
    /// </summary>
    Vector3 Framed(Vector3 target, Vector3 look)
    {
        float rise = Maths.Clamp01((Scroll.ZoomPercent - AutoNearZoomMax) / (1 - AutoNearZoomMax));
        if (FramedGround is not { } ground || CameraComp is not { } camera || rise <= 0) return target;
        var (least, most) = ground;
        var forward = look.Normalized;
        var eye = -look - forward * Zoom * HeightRate;
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        var up = Vector3.Cross(forward, right);
        float tall = MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2), wide = tall * camera.Aspect;
        // Where the corners of the view meet the ground, from the look point.
        var (near, far) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var (x, y) in ((float, float)[])[(-1, -1), (-1, 1), (1, -1), (1, 1)])
        {
            var ray = forward + right * (x * wide) + up * (y * tall);
            if (ray.Y >= 0) return target;
            var corner = eye + ray * ((-target.Y - eye.Y) / ray.Y);
            (near, far) = (Vector2.Min(near, new(corner.X, corner.Z)), Vector2.Max(far, new(corner.X, corner.Z)));
        }
        var (lowest, highest) = (least - new Vector2(FramedMargin) - near, most + new Vector2(FramedMargin) - far);
        var at = new Vector2(target.X, target.Z);
        var framed = new Vector2(
            lowest.X <= highest.X ? Maths.Clamp(at.X, lowest.X, highest.X) : (lowest.X + highest.X) / 2,
            lowest.Y <= highest.Y ? Maths.Clamp(at.Y, lowest.Y, highest.Y) : (lowest.Y + highest.Y) / 2);
        var moved = Maths.Lerp(at, framed, rise);
        return new(moved.X, target.Y, moved.Y);
    }

    void Arrive()
    {
        CurrentPosition = Position;
        LookTargetFollowerRef.OrNull()?.Object.Position = CurrentPositionInWorld + DefaultCameraLookVector;
    }
}
