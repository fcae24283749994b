namespace Halden.Client.Artkit;

/// <summary>The dock's views: one at a distance that suits the ship, and one that follows a held finger.</summary>
public sealed class DockCameraMaster : BaseCameraMaster
{
    const long FirstFlagshipType = 5;

    public Vector3 BaseOffset, FlagShipOffset;

    /// <summary>The dock's floor, which makes room for a flagship.</summary>
    public SceneObject PlanRoot;
    public Vector3 BasePlanPosition, FlagShipPlanPosition;

    public static DockCameraMaster? CurrentInstance { get; private set; }

    public CameraStand TouchCamera => Cameras.GetCameraStandByIndex(3);

    public void SetCameraDistanceFromShip(long shipType)
    {
        if (BaseCamera.TargetCamera.Follow == null) return;
        (BaseCamera.TargetCamera.FollowOffset, PlanRoot.Position) =
            shipType < FirstFlagshipType ? (BaseOffset, BasePlanPosition) : (FlagShipOffset, FlagShipPlanPosition);
    }

    protected override void AfterAwake() => CurrentInstance = this;

    protected override void AfterDestroy()
    {
        if (ReferenceEquals(CurrentInstance, this)) CurrentInstance = null;
    }

    protected override void OnLateUpdate() => TouchCamera.SetActive(TouchScrollExtReference is { IsTouchDown: true });
}
