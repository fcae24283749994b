namespace Halden.Client.Artkit;

/// <summary>A scene's camera brain and its stands: base, exit and free, then the master's own.</summary>
public sealed class CameraCoordinator(CameraBrain brain, params IEnumerable<VirtualCamera> cameras)
{
    public CameraBrain CameraBrain = brain;
    public CameraStand[] ManagedCameras = [.. cameras.Select(camera => new CameraStand(camera))];

    public CameraStand GetCameraStandByIndex(int index) => ManagedCameras[index];

    public bool IsShowing(CameraStand stand) => CameraBrain.ActiveVirtualCamera == stand.TargetCamera;
}
