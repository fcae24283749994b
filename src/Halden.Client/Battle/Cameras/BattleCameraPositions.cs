using Halden.Client.Battle;

namespace Halden.Client.Artkit;

/// <summary>Lets a view drift sideways and up by a little every frame.</summary>
public sealed class BattleAutoCameraPosition : Behaviour
{
    public VirtualCamera? LinkedCMCamera;
    public Vector3 CoordFollowOffset, AutoMovingDelta;

    protected override void OnStart() => CoordFollowOffset = LinkedCMCamera?.FollowOffset ?? CoordFollowOffset;

    protected override void OnUpdate()
    {
        CoordFollowOffset -= AutoMovingDelta;
        LinkedCMCamera?.FollowOffset = CoordFollowOffset with { Z = LinkedCMCamera.FollowOffset.Z };
    }
}

/// <summary>Swings a view with the finger that is down.</summary>
public sealed class BattleTouchCameraPosition : Behaviour
{
    public TouchScrollExt? TouchScrollExtComp;
    public Vector2 CameraMoveRate = Vector2.One;
    public VirtualCamera? LinkedCMCamera;

    protected override void OnUpdate()
    {
        if (TouchScrollExtComp is { IsTouchDown: true } scroll)
            LinkedCMCamera?.FollowOffset = new(-scroll.ScrollPositionValue * CameraMoveRate, LinkedCMCamera.FollowOffset.Z);
    }
}

/// <summary>Carries its object forward.</summary>
public sealed class BattleIntroCameraPosition : Behaviour
{
    public float IntroSpeed = 1;

    protected override void OnUpdate() => Object.Position += Object.Forward * IntroSpeed * Clock.Delta;
}

/// <summary>
/// Gives the base view, and the free view, the direction and nearness to which the player has turned and zoomed the eye.
/// </summary>
public sealed class BattleBaseCameraPosition : Behaviour
{
    public VirtualCamera LinkedCMCamera, Eye;
    public SceneObject Pivot;
    /// <summary>The view that takes over under a finger. It follows the seat, which is kept at the base view's place.</summary>
    public VirtualCamera Held;
    public SceneObject Seat;
    /// <summary>A view that the player steers like the base view, from a little farther off.</summary>
    public VirtualCamera? Free;
    /// <summary>The view's group framing while the eye is at its starting height.</summary>
    public float Framing = 1;
    /// <summary>The free view's framing as a share of the base view's: below 1, it stands farther off.</summary>
    public float FreeFraming = 0.8f;

    protected override void OnLateUpdate()
    {
        var offset = Eye.Object.Position - Pivot.Position;
        LinkedCMCamera.FollowOffset = offset;
        Seat.Position = LinkedCMCamera.Follow?.ToWorld(offset) ?? offset;
        Held.GroupFraming = LinkedCMCamera.GroupFraming =
            Framing * CameraTouchRotateMove.START_LOCAL_POS.Y / MathF.Max(offset.Y, CameraTouchRotateMove.MIN_LOCAL_POS_Y);
        if (Free == null) return;
        Free.FollowOffset = offset;
        Free.GroupFraming = LinkedCMCamera.GroupFraming * FreeFraming;
    }
}
