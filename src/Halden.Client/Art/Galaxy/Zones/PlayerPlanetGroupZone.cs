namespace Halden.Client.Artkit;

/// <summary>The look of a planet: objects by state and by level, in the colour of its side.</summary>
public class PlayerPlanetGroupZone : ObjectGroupZone
{
    /// <summary>The custom value reaches the state objects' shaders as vertex alpha, in steps of this.</summary>
    public const float AlphaPerCustomValue = 0.25f;

    public PlanetState State = PlanetState.Normal;
    public PlanetStateGraphicDataSet StateDataSet = new();
    public TierGraphicDataSet TierDataSet = new();
    public Vector3 AddScale;

    [Transient] GraphicObject[] _stateObjectList = [], _tierGraphicObjectList = [];

    protected override void Setup()
    {
        _stateObjectList = CreateObjects(StateDataSet.Datas, StateDataSet);
        _tierGraphicObjectList = CreateObjects(TierDataSet.Datas, TierDataSet);
    }

    protected override void UpdateView()
    {
        foreach (var graphic in _stateObjectList)
        {
            var inState = graphic.SourceData is PlanetStateData data && data.State.HasFlag(State);
            if (!Show(graphic, inState && graphic.HoldsLevel(Level), isRandomRotateY: false)) continue;
            graphic.Obj.LocalScale += AddScale;
            // A tint, unlike recoloured vertices, leaves the mesh shared between all planets.
            foreach (var mesh in graphic.Obj.GetAllInChildren<MeshRenderer>(includeInactive: true))
                mesh.Tint = mesh.Tint.WithAlpha(GraphicCustomValue * AlphaPerCustomValue);
        }
        foreach (var graphic in _tierGraphicObjectList)
            if (Show(graphic, graphic.HoldsLevel(Level), isRandomRotateY: true)) graphic.Obj.LocalScale += AddScale;
    }

    protected override void UpdateColor(Color color)
    {
        foreach (var renderer in ObjectRendererList)
            if (renderer != null) ZoneMaterials.SetGroupColor(renderer, color);
        foreach (var renderer in ColoredDecoRendererList) ZoneMaterials.SetEmission(renderer, color);
    }
}

/// <summary>The look of a clan base.</summary>
public sealed class VorholtGroupZone : PlayerPlanetGroupZone;
