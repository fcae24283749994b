namespace Halden.Client;

/// <summary>Brings the map's managers into their scene, and goes.</summary>
[SceneLayout("World")]
public sealed class WorldSceneLoader : Behaviour
{
    const string Presenter = "WorldScenePresenter";

    protected override void OnCreated()
    {
        AssetBundleUtil.Load<SceneObject>(GlobalManager.Bundle, Presenter)?.Instantiate(Object).SetParent(null);
        Object.Destroy();
    }

    [Template(GlobalManager.Bundle, Presenter)]
    static SceneObject Managers() => new SceneObject().With(
        SceneObject.Build(out WorldPlanetManager _), SceneObject.Build(out WorldTouchControl _),
        SceneObject.Build(out WorldObjectSelectGrid _), SceneObject.Build(out WorldObjectFindEffect _),
        SceneObject.Build(out NavigationRayBox _), SceneObject.Build(out PoolMoveLineManager _),
        SceneObject.Build(out ArmadaManager _), SceneObject.Build(out WorldPlanetMoveControl _), RelocationArt.Obstacles());
}
