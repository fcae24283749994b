namespace Halden.Client.Artkit;

/// <summary>Entries that zones share, with offsets that are added to each of them.</summary>
public abstract class GraphicDataSetObject : Asset
{
    public float ScaleAdd;
    public Vector3 FoundationRotationAdd, FoundationPositionAdd, AutoRotationVectorAdd;
}

/// <summary>Decorations by tier.</summary>
public sealed class DecoGraphicDataSet(params IEnumerable<LineGraphicData> datas) : GraphicDataSetObject
{
    public LineGraphicData[] Datas = [.. datas];
}

/// <summary>Objects by level.</summary>
public sealed class TierGraphicDataSet(params IEnumerable<GraphicData> datas) : GraphicDataSetObject
{
    public GraphicData[] Datas = [.. datas];
}

/// <summary>Objects by state and level.</summary>
public sealed class PlanetStateGraphicDataSet(params IEnumerable<PlanetStateData> datas) : GraphicDataSetObject
{
    public PlanetStateData[] Datas = [.. datas];
}
