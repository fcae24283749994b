namespace Halden.Client.Battle;

/// <summary>Keeps its object turned the way that the main camera looks.</summary>
public sealed class BillboardCanvas : Behaviour
{
    public void LookAtCamera()
    {
        if (Camera.Main is { } camera) Object.Rotation = camera.Object.Rotation;
    }

    protected override void OnLateUpdate() => LookAtCamera();
}
