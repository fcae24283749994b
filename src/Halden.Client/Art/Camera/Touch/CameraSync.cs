namespace Halden.Client.Artkit;

/// <summary>Gives the camera on its object another camera's field of view.</summary>
public sealed class CameraSync : Behaviour
{
    public Camera? parentCamera;

    [Transient] Camera thisCamera;

    protected override void OnCreated() => thisCamera = Object.Require<Camera>();

    protected override void OnUpdate()
    {
        if (parentCamera != null) thisCamera.FieldOfView = parentCamera.FieldOfView;
    }
}
