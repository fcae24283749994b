namespace Halden.Client.Artkit;

/// <summary>A template that a container may attach, and its local pose there. Filters match the key as a substring.</summary>
public sealed record ArtAssetData(string Key, SceneObject? Template)
{
    public Vector3 FoundationPosition { get; init; }
    public Vector3 FoundationRotation { get; init; }
    public Vector3 FoundationScale { get; init; } = Vector3.One;
}

/// <summary>Decorations or effects by key, with a pose that is added to each one's own.</summary>
public sealed class ArtAssetDataSetObject : Asset
{
    public Vector3 FoundationPositionAdd, FoundationRotationAdd, FoundationScaleAdd;
    public List<ArtAssetData> DataList = [];
}
