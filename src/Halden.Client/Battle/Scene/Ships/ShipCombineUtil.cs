/*
 * Joins a mesh, its skin and its fittings under one ship object. The longer overload builds on the
 * shorter and then fills the fields that Ship.Init reads, so it has to run before Init.
 */
namespace Halden.Client.Battle;

/// <summary>Puts a ship model together from its pooled pieces.</summary>
public static class ShipCombineUtil
{
    /// <summary>A model to look at, as in the dock.</summary>
    public static void Combine(SceneObject shipObject, SceneObject meshObject, Material? material)
    {
        meshObject.SetParent(shipObject, keepWorldPose: false);
        meshObject.Require<MeshRenderer>().SharedMaterial = material;
    }

    /// <summary>A model that fights.</summary>
    public static void Combine(SceneObject shipObject, SceneObject meshObject, Material? material,
        Material? strategicViewMaterial, Material? selectedFleetMaterial, ShipComponent shipComponent)
    {
        Combine(shipObject, meshObject, material);
        // The fittings hang on the mesh, not on the ship, so they follow the mesh wherever it is
        // moved.
        shipComponent.Object.SetParent(meshObject, keepWorldPose: false);
        var ship = shipObject.Require<Ship>();
        (ship.shipComponent, ship.shipRenderer) = (shipComponent, meshObject.Require<MeshRenderer>());
        (ship.defaultViewMaterial, ship.strategicViewMaterial) = (material, strategicViewMaterial);
        ship.selectedFleetMaterial = selectedFleetMaterial;
        ship.shipGlow?.Hull = ship.shipRenderer;
        // ShipWarp skips a ship whose model is null, so without this the ship would not take part
        // in the warp.
        shipObject.Get<ShipWarp>()?.model = meshObject;
    }
}
