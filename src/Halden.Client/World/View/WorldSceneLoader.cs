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
        new SceneObject(nameof(ArmadaManager)).With(Armadas()), SceneObject.Build(out WorldPlanetMoveControl _),
        RelocationArt.Obstacles());

    // Tiles are 2 apart and a planet's neighbours are its own, so the shortest attack runs 4: the fleet stops 2.2 short of
    // its target, clear of both, and a run of 1.8 takes it there from the middle of its planet.
    static ArmadaManager Armadas() => new() { attackDistance = 2.2f, minAttackMoveDistance = 1.8f };
}
