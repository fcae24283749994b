namespace Halden.Client.Artkit;

/// <summary>The dock's cameras: a view of the ship from ahead and above that a held drag swings and the wheel zooms.</summary>
public static class DockCameraRig
{
    const float FieldOfView = 40;

    /// <summary>How far a drag can carry the camera to the side and up or down.</summary>
    static readonly Vector2 Swing = new(22, 6);

    /// <param name="berth">Where the ship is shown.</param>
    /// <param name="floor">Lies at its present position for ships, and <paramref name="floorDrop"/> lower for flagships.</param>
    public static SceneObject Build(
        SceneObject berth, SceneObject floor, Vector3 shipOffset, Vector3 flagshipOffset, float floorDrop,
        out DockCameraMaster master)
    {
        // The spring band covers the whole range, so that every drag starts from the resting view.
        var scroll = new TouchScrollExt
        {
            IsUseNotPinch = true, ScrollValueMin = -Vector2.One, ScrollValueMax = Vector2.One, CamOverdragMargin = 1,
            GestureInputRateMin = new(1 / 400f), GestureInputRateMax = new(1 / 400f),
        };
        var brain = new CameraBrain { DefaultBlendSeconds = 0.7f };
        var main = CameraRig.Main(new Camera { FieldOfView = FieldOfView, Far = 2000, ShadowDistance = 90 }, brain, scroll);
        var root = new SceneObject("CameraMaster").With(main);

        var resting = Watching("BaseCamera", CameraRig.Rank.Base, berth, shipOffset);
        var touch = Watching("TouchCamera", CameraRig.Rank.View, resting.Object, Vector3.Zero);
        (touch.OffsetTurnsWithTarget, touch.BlendInSeconds, touch.Damping) = (true, 0.2f, 0.15f);
        main.With(new CameraZoom { LinkedCMCamera = resting })
            .With(new CameraZoom { LinkedCMCamera = touch, TouchScrollExtComp = scroll, CameraMoveRate = Swing });

        var exit = Watching("ExitCamera", CameraRig.Rank.Outside, berth, flagshipOffset * 2);
        var free = Watching("FreeCamera", CameraRig.Rank.Free, berth, shipOffset);
        master = new DockCameraMaster
        {
            Cameras = new(brain, resting, exit, free, touch),
            TouchScrollExtReference = scroll,
            BaseOffset = shipOffset,
            FlagShipOffset = flagshipOffset,
            PlanRoot = floor,
            BasePlanPosition = floor.Position,
            FlagShipPlanPosition = floor.Position - Vector3.Up * floorDrop,
        };
        return root.With(master);

        VirtualCamera Watching(string name, CameraRig.Rank rank, SceneObject follow, Vector3 offset)
        {
            var stand = CameraRig.Stand(name, rank, FieldOfView, root);
            (stand.Follow, stand.FollowOffset, stand.OffsetTurnsWithTarget) = (follow, offset, false);
            (stand.LookAt, stand.Damping) = (berth, 0.6f);
            return stand;
        }
    }
}
