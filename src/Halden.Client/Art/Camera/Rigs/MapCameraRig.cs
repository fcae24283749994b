namespace Halden.Client.Artkit;

/// <summary>The galaxy map's cameras, looking north over a map that spreads from the origin towards +X and -Z.</summary>
public static class MapCameraRig
{
    /// <summary>The zoom percent above which the overview is shown. The wheel springs back from just below it.</summary>
    public const float OverviewZoomPercent = 0.05f;

    const float WheelZoomPercent = 0.04f, ZoomSpan = 1000, FieldOfView = 35;

    // The distance added by each unit of zoom, among the tiles and at the top of the overview.
    const float NearPullBack = 0.45f, FarPullBack = 1.6f;

    static readonly Vector2 MapSize = new(2000, 1732.5f), Border = new(10);

    /// <summary>How far beyond the galaxy's border the overview may look, so that the border shows as its edge.</summary>
    const float OverviewMargin = 200;

    // Both reach equally far ahead, so that a point picked in the overview is the one looked at after zooming in.
    static readonly Vector3 NearLook = new(0, -17, 14), FarLook = new(0, -50, 14);

    /// <summary>
    /// The master's object, with the cameras and the ground plane below it. The scroll and the mover stay off until the
    /// master's first intro has ended.
    /// </summary>
    public static SceneObject Build(BaseCameraMaster master, out FlatCameraPosition mover)
    {
        var scroll = Scroll();
        var camera = new Camera { FieldOfView = FieldOfView, Near = 1, Far = 6000 };
        var brain = new CameraBrain { DefaultBlendSeconds = 0.8f };
        var follower = new SceneObject("LookTargetFollower").Add<LookTargetFollower>();
        var pivot = new SceneObject("LookTargetPivot");
        var main = CameraRig.Main(camera, brain, scroll);
        var root = new SceneObject("CameraMaster").With(main, follower.Object, pivot);

        var gliding = Stand("BaseCamera", CameraRig.Rank.Base);
        mover = gliding.Object.Add(Mover(scroll, camera, follower, pivot));
        main.Rotation = gliding.Object.Rotation;
        var exit = Stand("ExitCamera", CameraRig.Rank.Outside);
        // A little short of the look point, wherever that is, so that the dive does not end inside a planet.
        (exit.Follow, exit.FollowOffset, exit.OffsetTurnsWithTarget) = (follower.Object, -NearLook / 4, false);
        var follow = Stand("FollowCamera", CameraRig.Rank.View);
        (follow.Follow, follow.FollowOffset, follow.OffsetTurnsWithTarget) = (pivot, -NearLook, false);

        master.Cameras = new(brain, gliding, exit, Stand("FreeCamera", CameraRig.Rank.Free), follow);
        master.TouchScrollExtReference = scroll;
        master.SyncActiveStateComponents = [scroll, mover];
        return root.With(Ground(mover)).With(master).With(new UniverseCentralDispatch());

        VirtualCamera Stand(string name, CameraRig.Rank rank)
        {
            var stand = CameraRig.Stand(name, rank, FieldOfView, root);
            (stand.Object.Position, stand.Object.Forward) = (-NearLook, NearLook);
            return stand;
        }
    }

    // The scroll position is the negative of the ground point. The rates follow the camera's distance, so that the
    // ground stays under the pointer at every zoom.
    static TouchScrollExt Scroll() => new()
    {
        Enabled = false,
        ScrollValueMin = new Vector2(-MapSize.X, NearLook.Z) - Border,
        ScrollValueMax = new Vector2(0, MapSize.Y + NearLook.Z) + Border,
        CamOverdragMargin = 6,
        GestureInputRateMin = new(0.0193f, 0.025f),
        GestureInputRateMax = new(1.45f, 1.6f),
        GestureInputRateCurve = new(new(0, 0, 0, 0.28f), new(OverviewZoomPercent, 0.014f, 0.28f, 0.32f), new(1, 1, 1.76f)),
        CamFollowFactor = 28,
        AutoScrollVelocityMax = 80,
        AutoScrollDamp = 220,
        ZoomValueMin = 0,
        ZoomValueMax = ZoomSpan,
        ZoomSpeed = 6,
    };

    static FlatCameraPosition Mover(TouchScrollExt scroll, Camera camera, LookTargetFollower follower, SceneObject pivot) => new()
    {
        Enabled = false,
        TouchScrollExtComp = scroll,
        CameraComp = camera,
        StartFov = FieldOfView,
        LookTargetFollowerRef = follower,
        FollowLookTargetPivot = pivot,
        IsInvertTouchDirection = true,
        CameraHeight = -NearLook.Y,
        DefaultCameraLookVector = NearLook,
        CameraLookVectorOnMaxZoom = FarLook,
        CameraZoomRotateRateCurve = Curve.Line(OverviewZoomPercent, 0, 1, 1),
        HeightByZoomRateCurve = Curve.Line(OverviewZoomPercent, NearPullBack, 1, FarPullBack),
        OverdragMarginWeight = 2,
        TouchFollowSpeedLerp = 20,
        DefaultLookTargetFollowerLerpSpeed = 28,
        LookSpeed = 28,
        AutoNearZoomMax = OverviewZoomPercent,
        AutoZoomMaxOverEdge = WheelZoomPercent,
        AutoZoomGroundUnderEdge = WheelZoomPercent * 0.9f,
        ZoomGestureInputRateOnGround = 0.18f,
        ZoomGestureInputRateOnSky = 0.004f,
        FramedGround = GalaxyArt.TileBounds,
        FramedMargin = OverviewMargin,
    };

    // Just under the tiles, so that whatever stands on them is hit first.
    static SceneObject Ground(FlatCameraPosition mover) => new SceneObject("Ground") { Tag = FlatCameraGrouncPlan.Tag }
        .At(MapSize.X / 2, -0.51f, -MapSize.Y / 2)
        .With(new BoxCollider { Size = new(MapSize.X, 1, MapSize.Y) })
        .With(new FlatCameraGrouncPlan { FlatCameraPositionRef = mover });
}
