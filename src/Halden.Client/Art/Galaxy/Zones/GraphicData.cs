namespace Halden.Client.Artkit;

/// <summary>One object that a zone may show: what it is, when it is shown and where.</summary>
public class GraphicData(SceneObject template)
{
    public SceneObject ObjectTemplate = template;

    /// <summary>The tiers at which a decoration is shown.</summary>
    public GraphicTier IncludeLevel;

    /// <summary>The levels, inclusive, at which any other entry is shown.</summary>
    public int LevelMin, LevelMax;

    public GraphicOption Option;
    public float Scale = 1;
    public Vector3 FoundationPosition, FoundationRotation, AutoRotationVector;

    public bool IsEnableOption(GraphicOption opt) => (Option & opt) == opt;
}

/// <summary>A decoration, chosen by tier.</summary>
public sealed class LineGraphicData(SceneObject template) : GraphicData(template);

/// <summary>An entry that is shown in some states of a planet.</summary>
public sealed class PlanetStateData(SceneObject template) : GraphicData(template)
{
    public PlanetState State;
}
