namespace Halden.Client.Artkit;

/// <summary>One view of a scene: a virtual camera that a master switches on and off and aims.</summary>
public sealed class CameraStand(VirtualCamera camera)
{
    public VirtualCamera TargetCamera = camera;

    public SceneObject Object => TargetCamera.Object;

    public void ActiveCamera() => SetActive(true);

    public void InactiveCamera() => SetActive(false);

    public void SetActive(bool active) => Object.SetActive(active);

    public void SetLookTarget(SceneObject? target) => TargetCamera.LookAt = target;

    public SceneObject? GetLookTarget() => TargetCamera.LookAt;

    public void ClearLookTarget() => SetLookTarget(null);
}
