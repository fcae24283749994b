namespace Halden.Client.Artkit;

/// <summary>The home planet's cameras, tuned for a planet of radius 100 whose city lies within 30 degrees of its top.</summary>
public static class PlanetCameraRig
{
    /// <summary>What lies on this layer is drawn in the top view only.</summary>
    public const string SkyViewLayer = "SkyView";

    const float FieldOfView = 31.5f;

    // The close view stands this far from the centre and these degrees short of what it shows, with the horizon in sight.
    const float CloseRadius = 205, StandBack = 27, Pitch = 70.6f, PullBack = 30;

    /// <summary>At rest the city lies a little high, clear of the HUD's buttons; a building flown to is centred.</summary>
    const float FocusBack = 22;

    const float TopRadius = 470, ExitRadius = 1100, DockApproach = 32;

    /// <summary>The degrees from the city's middle within which the view can rest, and by which a drag may overshoot.</summary>
    const float Reach = 26, Overdrag = 6;

    /// <summary>The camera master's object, with all cameras below it. Put it beside "StructRoot".</summary>
    public static SceneObject Build(SceneObject planetCentre, out PlanetCameraMaster master)
    {
        var scroll = Scroll();
        var camera = new Camera
        {
            FieldOfView = FieldOfView, Near = 10, Far = 4000, ShadowDistance = 160, CullingMask = ~Layers.Mask(SkyViewLayer),
        };
        var skyView = new Camera
        {
            Enabled = false, Depth = 1, Clear = CameraClear.Nothing, Near = camera.Near, Far = camera.Far,
            CullingMask = Layers.Mask(SkyViewLayer),
        };
        var brain = new CameraBrain { DefaultBlendSeconds = 0.9f };
        var root = new SceneObject("CameraMaster").With(CameraRig.Main(camera, brain, scroll)
            .With(new SceneObject("SkyViewCamera").With(skyView).With(new CameraSync { parentCamera = camera })));

        var close = CameraRig.Stand("BaseCamera", CameraRig.Rank.Base, FieldOfView, root);
        var orbit = close.Object.Add(OrbitCamera(planetCentre, scroll));

        // The other views ride on the orbit camera, so that a drag turns the planet under all of them.
        var centre = planetCentre.Position;
        orbit.Place(centre, orbit.Position.XY, CloseRadius + PullBack);
        var top = Overhead("TopViewCamera", CameraRig.Rank.View, TopRadius, close.Object, centre);
        var exit = Overhead("ExitCamera", CameraRig.Rank.Outside, ExitRadius, close.Object, centre);
        orbit.Place(centre, orbit.Position.XY, CloseRadius);
        var free = CameraRig.Stand("FreeCamera", CameraRig.Rank.Free, FieldOfView, close.Object);
        var inDock = CameraRig.Stand("InDockCamera", CameraRig.Rank.Outside, FieldOfView, close.Object);
        inDock.Object.At(0, 0, DockApproach);
        var focus = CameraRig.Stand("FocusCamera", CameraRig.Rank.Focus, FieldOfView, root);
        (focus.Follow, focus.UpFromFollow, focus.Damping) = (close.Object, true, 0.4f);

        master = new PlanetCameraMaster
        {
            Cameras = new(brain, close, exit, free, top, focus, inDock),
            TouchScrollExtReference = scroll,
            SyncActiveStateComponents = [scroll],
            CameraPositionCramp = orbit,
            SkyViewCamera = skyView,
            GroudLowerBorderZoomValue = 0.1f,
        };
        return root.With(master).With(new PlanetCentralDispatch());
    }

    // Scroll units are degrees against the orbit's angles. One notch of the wheel crosses a zoom border from either end.
    static TouchScrollExt Scroll() => new()
    {
        PositionValue = new(0, StandBack),
        ScrollValueMin = new Vector2(0, StandBack) - new Vector2(Reach + Overdrag),
        ScrollValueMax = new Vector2(0, StandBack) + new Vector2(Reach + Overdrag),
        CamOverdragMargin = Overdrag,
        GestureInputRateMax = new(0.058f, 0.074f),
        GestureInputRateMin = new(0.16f),
        CamFollowFactor = 22,
        AutoScrollVelocityMax = 90,
        AutoScrollDamp = 200,
        ZoomValueMin = 0,
        ZoomValueMax = 100,
        ZoomGestureInputRate = 0.6f,
        ZoomSpeed = 5,
    };

    static OribitCameraPosition OrbitCamera(SceneObject planetCentre, TouchScrollExt scroll) => new()
    {
        TargetAxis = planetCentre,
        TouchScrollExtComp = scroll,
        CameraMoveRate = new(-1),
        Position = new(0, -StandBack, 0),
        AddingMoveToPosition = new(0, -FocusBack),
        LookRelativePosition = new(0, 2, 0),
        Rotation = new(Pitch, 0, 0),
        Radius = CloseRadius,
        RadiusAddedByZoom = PullBack,
        CameraZoomRotateRateCurve = Curve.Line(0, 1, 1, 0),
        CameraMoveDamper = 6,
        IsActiveTrickPosition = true,
    };

    /// <summary>A view of the whole planet, from straight above the orbit camera.</summary>
    static VirtualCamera Overhead(string name, CameraRig.Rank rank, float radius, SceneObject orbiter, Vector3 centre)
    {
        var stand = CameraRig.Stand(name, rank, FieldOfView, orbiter);
        stand.Object.Position = centre + (orbiter.Position - centre).Normalized * radius;
        stand.Object.LookAt(centre, orbiter.Up);
        return stand;
    }
}
