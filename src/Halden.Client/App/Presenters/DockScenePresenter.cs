using Halden.Client.Artkit;

namespace Halden.Client;

/// <summary>Shows one ship or flagship in the dock.</summary>
[SceneLayout("Dock")]
public sealed class DockScenePresenter : Behaviour
{
    const long FlagshipType = 5;

    public static DockScenePresenter instance;

    public SceneObject root;
    public SceneObject? current;

    public void RemoveShip() => current.OrNull()?.Destroy();

    public void ShowShip(bool flag) => root.SetActive(flag);

    public void SetShip(long shipId, long tier, GameData.ShipDTO.ShipListDTO info) => Exhibit(shipId, tier, info.type);

    public void SetFlagship(long shipId, long tier) => Exhibit(shipId, tier, FlagshipType);

    public SceneObject LoadShip(long shipId, long tier, SceneObject parent, bool isUI) => LoadFlagship(shipId, tier, parent, isUI);

    public SceneObject LoadFlagship(long shipId, long tier, SceneObject parent, bool isUI)
    {
        var model = SceneObject.Spawn("Ship", parent);
        // PENDING MaterialPool.GetMaterial: with the ship-asset row of (shipId, tier): pop its skin_mesh_h from the ObjectPool as
        //     MESH_PREFAB, put it on Layers.Ui when isUI (else reset its rotation), and combine it with
        //     MaterialPool.GetMaterial(skin_material_h, "") into model.
        return model;
    }

    protected override SceneObject Layout() => new SceneObject().With(root = new SceneObject("Root"));

    protected override void OnCreated() => instance = this;

    void Exhibit(long shipId, long tier, long type)
    {
        RemoveShip();
        current = LoadShip(shipId, tier, root, isUI: false);
        root.LocalScale = new(DockArt.ShipScale(type));
        DockCameraMaster.CurrentInstance?.SetCameraDistanceFromShip(type);
    }
}
