namespace Halden.Client;

/// <summary>The kinds of marker that stand over the planet, named as their templates are.</summary>
public enum PLANET_UI_NAME { Building_Gauge, ShipBuilding_Popup, BuildingNamePanel, BalloonResourceGuage }

/// <summary>Makes the markers that stand in the planet's space.</summary>
public sealed class PlanetUIManager : Behaviour
{
    /// <summary>Where the markers' templates are published: <c>[Template(PlanetUIManager.Bundle)]</c>.</summary>
    public const string Bundle = "planet_markers";

    public static PlanetUIManager instance;

    public SceneObject defaultAdjust, spaceAdjust;

    public static SceneObject? Template(PLANET_UI_NAME ui) => Templates.Find(Bundle, ui.ToString());

    /// <param name="isDefault">True over the surface, false over an object in space.</param>
    public SceneObject? load(PLANET_UI_NAME ui, Vector3 pos, bool isDefault)
    {
        var parent = isDefault ? defaultAdjust : spaceAdjust;
        var marker = Template(ui)?.Instantiate(pos, Quaternion.Identity, parent);
        if (marker == null) Log.Error($"loadUI Error, LoadAsset Fail {ui}");
        marker?.SetLayerDeep(parent.Layer);
        return marker;
    }

    public void removeAll()
    {
        foreach (var gauge in Object.GetAllInChildren<Building_Gauge>(includeInactive: true)) gauge.Object.Destroy();
    }

    protected override SceneObject Layout() => new SceneObject(nameof(PlanetUIManager)).With(
        defaultAdjust = new SceneObject("Surface"),
        spaceAdjust = new SceneObject("Space") { Layer = Layers.Of(Artkit.PlanetCameraMaster.InSpaceLayer) });

    protected override void OnCreated() => instance = this;
}
