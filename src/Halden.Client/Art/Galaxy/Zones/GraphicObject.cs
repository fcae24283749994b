namespace Halden.Client.Artkit;

/// <summary>The object that a zone has built from an entry of a data set.</summary>
public sealed class GraphicObject(GraphicData data, GraphicDataSetObject dataSet, SceneObject obj)
{
    public GraphicData SourceData => data;
    public GraphicDataSetObject DataSet => dataSet;
    public SceneObject Obj => obj;

    /// <summary>Degrees a second.</summary>
    public Vector3 AutoRotationVector => data.AutoRotationVector + dataSet.AutoRotationVectorAdd;

    public bool IsEnableOption(GraphicOption opt) => data.IsEnableOption(opt);
    public bool HoldsLevel(long level) => data.LevelMin <= level && level <= data.LevelMax;
}
