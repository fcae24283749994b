namespace Halden.Client.Artkit;

/// <summary>The light map entries of one group's renderers, in their order.</summary>
public sealed record LightmapArchiveData(int DataId, int[] LightmapIndex, Vector4[] LightmapScaleOffset)
{
    public static LightmapArchiveData Of(int id, SceneObject group)
    {
        var renderers = group.GetAllInChildren<Renderer>();
        return new(id, [.. renderers.Select(r => r.Lightmap.Index)], [.. renderers.Select(r => r.Lightmap.ScaleOffset)]);
    }

    /// <summary>Renderers beyond the last entry keep their values.</summary>
    public void ApplyTo(SceneObject group)
    {
        foreach (var (renderer, index, scaleOffset) in group.GetAllInChildren<Renderer>().Zip(LightmapIndex, LightmapScaleOffset))
            renderer.Lightmap = (index, scaleOffset);
    }
}

/// <summary>The light map entries of a scene's groups.</summary>
public sealed class LightmapArchive
{
    public LightmapArchiveData[] Lightmap = [];

    public LightmapArchiveData? GetLightmapArchiveDataBy(int dataId) => Array.Find(Lightmap, data => data.DataId == dataId);
}

/// <summary>Collects and keeps the light map entries of every marked group.</summary>
public sealed class LightmapArchives : Behaviour
{
    public LightmapArchive Archives = new();

    public LightmapArchiveData? GetLightmapArchiveBy(int dataId) => Archives.GetLightmapArchiveDataBy(dataId);

    public void AcquisitionData() =>
        Archives.Lightmap =
            [.. Scenes.FindAll<LightmapBase>().Select(group => LightmapArchiveData.Of(group.lightmapId, group.Object))];
}

/// <summary>Marks a group of renderers with baked light.</summary>
public class LightmapBase : Behaviour
{
    public int lightmapId;
}

/// <summary>Marks a group of renderers with baked shadow.</summary>
public sealed class LightmapBaseShadow : LightmapBase;
