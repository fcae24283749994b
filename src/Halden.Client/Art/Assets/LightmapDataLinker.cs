namespace Halden.Client.Artkit;

/// <summary>Gives an instantiated group its archived light map entries.</summary>
public sealed class LightmapDataLinker : Behaviour
{
    public LightmapArchives LightmapArchivesRef;
    public int DataKey;

    public void UpdateLightMap() => LightmapArchivesRef.GetLightmapArchiveBy(DataKey)?.ApplyTo(Object);

    protected override void OnStart() => UpdateLightMap();
}
