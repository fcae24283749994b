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
    [Transient] Material? onShow;

    public void RemoveShip() => current.OrNull()?.Destroy();

    public void ShowShip(bool flag) => root.SetActive(flag);

    /// <summary>
    /// A ship put on show by a popup that is being made, the choice of hull over a dock that stands still, shows a frame
    /// after the popup first does. The dock keeps its still picture: shown at once, the ship was drawn with the dock in the
    /// making frame and the new picture kept, all of it drawn again, in the popup's first frame, on top of its first paint.
    /// Now those two frames copy the picture as it stood, and the next draws the ship and keeps the picture at once.
    /// </summary>
    public void SetShip(long shipId, long tier, GameData.ShipDTO.ShipListDTO info)
    {
        Exhibit(shipId, tier, info.type);
        if (Panel.AnyHeldBack && current != null) Renderer.HoldBack(current, frames: 2);
    }

    public void SetFlagship(long shipId, long tier) => Exhibit(shipId, tier, FlagshipType);

    public SceneObject LoadShip(long shipId, long tier, SceneObject parent, bool isUI) =>
        LoadFlagship(shipId, tier, parent, isUI);

    public SceneObject LoadFlagship(long shipId, long tier, SceneObject parent, bool isUI)
    {
        var model = SceneObject.Spawn("Ship", parent);
        if (GameDataModel.instance.GetShipAssetInfo(shipId, tier) is { } asset) model.With(ShipArt.Body(asset.skin_mesh_h));
        if (isUI) model.SetLayerDeep(Layers.Ui);
        return model;
    }

    protected override SceneObject Layout() => new SceneObject().With(root = new SceneObject("Root"));

    protected override void OnCreated() => instance = this;

    void Exhibit(long shipId, long tier, long type)
    {
        RemoveShip();
        current = LoadShip(shipId, tier, root, isUI: false);
        if (current.GetInChildren<MeshRenderer>() is { SharedMaterial: { } plain } body) body.SharedMaterial = onShow ??= DockArt.OnShow(plain);
        root.LocalScale = new(DockArt.ShipScale(type));
        DockCameraMaster.CurrentInstance?.SetCameraDistanceFromShip(type);
    }
}
