namespace Halden.Client;

/// <summary>Tells its mesh's shader where the object stands, each time it comes on.</summary>
public sealed class SyncToWorldTransform : Behaviour
{
    public Vector3 worldRotationVector;

    protected override void OnEnabled()
    {
        if (Get<MeshRenderer>() is not { } mesh) return;
        mesh.Properties.SetVector("_WorldCenterPosition", new(Object.Position, 0));
        mesh.Properties.SetVector("_WorldRoationVector", new(worldRotationVector, 0));
    }
}
