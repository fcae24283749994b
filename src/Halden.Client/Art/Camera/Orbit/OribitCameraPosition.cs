namespace Halden.Client.Artkit;

/// <summary>An object that the orbit camera carries along its orbit at another rate.</summary>
public sealed class OribitCameraPositionTrickPosition
{
    public SceneObject? TargeTransform;
    public Vector2 Position;
    public Vector3 ZoomVector;
    public float PositionRate;
}

/// <summary>The home planet's camera: circles the planet as the player drags, and flies to buildings.</summary>
public sealed class OribitCameraPosition : Behaviour
{
    const float RestingSqrDistance = 0.001f, TrickTurnRate = 1.1f;

    public TouchScrollExt TouchScrollExtComp;

    /// <summary>Degrees to a scroll unit. Reverse the drag by its sign: a fly-to ignores the invert switch.</summary>
    public Vector2 CameraMoveRate = Vector2.One;
    public bool IsInvertTouchDirection;
    public SceneObject? TargetAxis;

    /// <summary>The <see cref="Orbit"/> angles that the camera heads for, and how far ahead of them it looks.</summary>
    public Vector3 Position, LookRelativePosition;

    /// <summary>An extra turn after looking ahead.</summary>
    public Vector3 Rotation;

    /// <summary>Where the camera stands to look at a building, in angles from that building.</summary>
    public Vector2 AddingMoveToPosition;
    public float Radius, RadiusAddedByZoom;
    public Curve CameraZoomRotateRateCurve = CameraCurves.LateDrop;
    public float CameraMoveDamper = 10, CurrentCameraMoveDamper = 10;
    public bool IsActiveCameraMoveDamper;
    public Camera? SyncedCameraComp;

    /// <summary>Set in the close view and clear in the top view.</summary>
    public bool IsActiveTrickPosition;
    public OribitCameraPositionTrickPosition TrickPosition = new();

    Vector3 _currentPosition, _cachedPosition, _prevMainCameraPosition;

    public bool IsMovingTo { get; private set; }
    public Vector3 VirtualLookPosition { get; private set; }

    public void FocusTargetAndMove(SceneObject targetObject)
    {
        _cachedPosition = _currentPosition;
        IsActiveCameraMoveDamper = true;
        MoveTo(targetObject);
    }

    public void MoveTo(SceneObject targetObject)
    {
        if (targetObject.Get<IOrbitPosition>() is not { } target) return;
        IsMovingTo = true;
        _cachedPosition = Position;
        var angles = target.GetCenterPositionByOribit() + AddingMoveToPosition;
        if (TouchScrollExtComp != null) TouchScrollExtComp.PositionValue = angles / CameraMoveRate;
        else Position = angles.WithZ(Position.Z);
    }

    public void FocusDefaultAndRePosition() => MovePrevPostion();

    /// <summary>Takes effect only while touch is off: otherwise the scroll says where the camera is.</summary>
    public void MovePrevPostion() => Position = _cachedPosition;

    public void SetEnable(bool enable) => Enabled = enable;

    public Vector3 CalLookVector() => VirtualLookPosition - Object.Position;

    public SceneObject GetSceneObject() => Object;

    public void SetSyncedCameraSync() => SyncedCameraComp.OrNull()?.Object.Rotation = Object.Rotation;

    /// <summary>Puts the camera's object at the angles and the distance from the centre.</summary>
    public void Place(Vector3 centre, Vector2 angles, float radius)
    {
        var offset = new Vector3(0, 0, radius);
        var eye = Orbit.Point(centre, angles, offset);
        VirtualLookPosition = Orbit.Point(centre, angles + LookRelativePosition.XY, offset);
        Object.Position = eye;
        Object.Rotation = Quaternion.Look(VirtualLookPosition - eye, eye - centre) * Quaternion.Euler(Rotation);
    }

    protected override void OnCreated() => _currentPosition = _cachedPosition = Position with { Z = 0 };

    protected override void OnEnabled() => (CurrentCameraMoveDamper, IsActiveCameraMoveDamper) = (CameraMoveDamper, true);

    protected override void OnDestroyed() => TargetAxis = null;

    protected override void OnLateUpdate()
    {
        if (TargetAxis == null) return;
        FollowScroll();
        var zoomedOut = 1 - CameraZoomRotateRateCurve.Evaluate(TouchScrollExtComp.ZoomPercent);
        Place(TargetAxis.Position, _currentPosition.XY, Radius + zoomedOut * RadiusAddedByZoom);
        if (IsActiveTrickPosition) CarryTrick(TargetAxis.Position);
        WatchForArrival();
    }

    void FollowScroll()
    {
        if (TouchScrollExtComp is { IsEnableTouchEventHandler: true } scroll)
        {
            Position = (scroll.ScrollPositionValue * CameraMoveRate * (IsInvertTouchDirection ? -1 : 1)).WithZ(Position.Z);
            if (scroll.IsDragging) IsActiveCameraMoveDamper = false;
        }
        var share = IsActiveCameraMoveDamper ? Clock.Delta * CurrentCameraMoveDamper : 1;
        _currentPosition = Maths.Lerp(_currentPosition.XY, Position.XY, share).WithZ();
        if (Vector3.DistanceSquared(Position, _currentPosition) < RestingSqrDistance) IsActiveCameraMoveDamper = false;
    }

    void CarryTrick(Vector3 centre)
    {
        var trick = TrickPosition;
        if (trick.TargeTransform == null) return;
        var turn = Object.Rotation;
        trick.TargeTransform.Position = Orbit.Point(centre, trick.Position + Position.XY * trick.PositionRate, trick.ZoomVector);
        trick.TargeTransform.Rotation = new(new Vector3(turn.X, turn.Y, turn.Z) * TrickTurnRate, turn.W);
    }

    void WatchForArrival()
    {
        var seenFrom = (Camera.Main?.Object ?? Object).Position;
        if (IsMovingTo && Vector3.DistanceSquared(seenFrom, _prevMainCameraPosition) < RestingSqrDistance)
        {
            TouchScrollExtComp.PositionValue = Position.XY / CameraMoveRate;
            IsMovingTo = false;
        }
        _prevMainCameraPosition = seenFrom;
    }
}
