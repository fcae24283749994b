namespace Halden.Client.Artkit;

/// <summary>Gives an instantiated group its stored light map entries, or those of the scene's group with the same id.</summary>
public sealed class LightmapTemplate : Behaviour
{
    public List<LightmapBase> targetLightmaps = [];
    public int lightmapID;
    public int[] LightmapIndex = [];
    public Vector4[] LightmapScaleOffset = [];
    public bool useArchiveData;

    public void UpdateLightmap()
    {
        targetLightmaps = Scenes.FindAll<LightmapBase>();
        if (useArchiveData)
        {
            new LightmapArchiveData(lightmapID, LightmapIndex, LightmapScaleOffset).ApplyTo(Object);
            return;
        }
        foreach (var group in targetLightmaps.Where(group => group.lightmapId == lightmapID))
            LightmapArchiveData.Of(lightmapID, group.Object).ApplyTo(Object);
        (_, LightmapIndex, LightmapScaleOffset) = LightmapArchiveData.Of(lightmapID, Object);
    }

    protected override void OnStart() => UpdateLightmap();
}
