/*
 * Steers the galaxy map's camera by passing moves to the flat camera position and zoom values to
 * its touch scroll. The zoom toggle stores the close zoom before jumping to the maximum, and a tap
 * on the ground in the overview moves there and restores that stored zoom. Tap handling lasts only
 * while the component is enabled. Before the intro, the camera is aimed at a position already
 * requested, or else at the home world.
 */
namespace Halden.Client.Artkit;

/// <summary>The map's camera master: opens on the home planet, toggles the overview and dives into a tapped point.</summary>
public sealed class UniverseCameraMaster : BaseCameraMaster
{
    public static UniverseCameraMaster? CurrentInstance;

    public FlatCameraPosition FlatCameraPositionCramp;

    /// <summary>
    /// Written only when toggling out of the close view, so it stays 0 until then, and reaching the
    /// overview by another route leaves it unchanged.
    /// </summary>
    float beforeValueToggleZoomInOut;

    public CameraStand FollowCamera => Cameras.GetCameraStandByIndex(3);

    TouchScrollExt Scroll => FlatCameraPositionCramp.TouchScrollExtComp;

    public void BaseCameraMoveTo(float x, float y) => FlatCameraPositionCramp.MoveToByLookPosition(x, y);
    public void MoveToWithZoomIn(Vector3 position) => MoveToWithZoomIn(position.X, position.Z);

    public void MoveToWithZoomIn(float x, float y)
    {
        FlatCameraPositionCramp.MoveTo(new Vector3(x, 0, y));
        Scroll.SetZoom(beforeValueToggleZoomInOut, false);
    }

    public void ToggleZoomInOut()
    {
        var zoomedOut = FlatCameraPositionCramp.IsHighZoomPercent();
        if (!zoomedOut) beforeValueToggleZoomInOut = Scroll.ZoomValue;
        Scroll.SetZoom(zoomedOut ? beforeValueToggleZoomInOut : Scroll.ZoomValueMax, false);
    }

    public void FollowObject(SceneObject target) => FlatCameraPositionCramp.FollowTo(target);
    public void UnfollowObject() => FlatCameraPositionCramp.UnFollow();

    protected override void AfterAwake() => CurrentInstance = this;
    protected override void AfterEnable() => TouchScrollExt.DelegateTouchEndWithoutScroll += DelegateTouchEndWithoutScroll;
    protected override void AfterDisable() => TouchScrollExt.DelegateTouchEndWithoutScroll -= DelegateTouchEndWithoutScroll;

    protected override void AfterDestroy()
    {
        // A newer master may have taken the static reference in its own awake, and destroying this
        // one must not clear that.
        if (ReferenceEquals(CurrentInstance, this)) CurrentInstance = null;
    }

    protected override void BeforeIntroCamera()
    {
        var home = WorldUtil.GetWorldPosition(WorldUtil.MyWorldNo());
        // A map that opens on another tile has aimed the camera already, and the intro must not fly over from home.
        var aim = FlatCameraPositionCramp.LastMoveToPosition is var aimed && aimed != Vector3.Zero ? aimed : home;
        FlatCameraPositionCramp.MoveTo(aim);
        ExitCamera.Object.Position = aim;
    }

    /// <summary>
    /// Zero means that no aim was requested, so without this reset the next intro would reuse the
    /// old position instead of home.
    /// </summary>
    protected override void AfterEndOutroCamera() => FlatCameraPositionCramp.LastMoveToPosition = Vector3.Zero;

    void DelegateTouchEndWithoutScroll(TouchScrollExt emitter, Gesture gesture)
    {
        // In the close view a tap must not move the camera.
        if (!FlatCameraPositionCramp.IsHighZoomPercent() || FlatCameraPositionCramp.CameraComp is not { } camera) return;
        if (Rays.Cast(camera.ScreenRay(gesture.Position), out var hit) && hit.Object.Tag == FlatCameraGrouncPlan.Tag)
            MoveToWithZoomIn(hit.Point);
    }
}
