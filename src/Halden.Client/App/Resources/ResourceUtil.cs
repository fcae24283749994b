/*
 * Loads scene objects by names built from ids and enum members, and holds the bundle and folder
 * names they are found under. Bundled art goes through LoadAsset, which finds something only when
 * asset bundles are in use and the bundle is already loaded; Copy adds a warning and makes the
 * instance. Space zones and UI presets come from Templates instead, and so do not depend on
 * bundles. A missing asset comes back as null.
 */
namespace Halden.Client;

/// <summary>Turns game ids into pictures, sprite names and scene objects. The names are a contract with the baked art.</summary>
public sealed partial class ResourceUtil : Behaviour
{
    /// <summary>
    /// The member names are themselves asset names, as LoadBalloon passes ToString() to the bundle;
    /// renaming one breaks its lookup.
    /// </summary>
    public enum BALLOON_TYPE { Building_Balloon, Building_Balloon_Fortification, Building_Balloon_Mission }

    /// <summary>
    /// Member names double as asset names here too, so their mixed casing has to stay as it is.
    /// </summary>
    public enum PLANET_EFFECT
    {
        power_gain, gold_gain, metal_gain, cosment_gain, dark_gain, glow_icon, crystal_gain, Planet_disappear, Planet_create,
        Planet_disappear_other, Planet_create_other, Building_Completion_small, Building_Completion_Big, ButtonHighLight,
        ItemIncreaseEntity, ResourceIncreaseEntity,
    }

    public enum PLANET_VFX_EFFECT { ui_particle_1 }

    public const string PATH_DOWNLOADABLE_ASSETS = "Assets/DownloadableAssets/";
    public const string PATH_ART_UI = "Assets/ArtUIBundle/", PATH_ART_BUNDLE = "Assets/ArtBundle/";
    public const string PATH_BULIDING_PREFAB = "prefab_buildings", PATH_EFFECT_PREFAB = "prefab_old";
    public const string PATH_SHIP_PREFAB = "prefab_ship", PATH_UI_SHIP_PREFAB = PATH_SHIP_PREFAB;
    public const string PATH_VFX_EFFECT = "vfx_prefab", PATH_PURCHASE_EFFECT = PATH_VFX_EFFECT;
    public const string PATH_SPACE_ZONE_PREFAB = "Prefabs/SpaceZone/", PATH_UI_PRESET_PREFAB = "Prefabs/UI/Preset/";
    public const string PATH_JSON_DATA = "Data/", PATH_MOCK_POST = "Data/Mockup/Post/";

    /// <summary>
    /// Null until a ResourceUtil has been created; a later one replaces it. The static loaders do
    /// not need it.
    /// </summary>
    public static ResourceUtil? i;

    /// <summary>The asset of that type, or null without a word.</summary>
    public static T? LoadAsset<T>(string bundle, string asset) where T : class =>
        Constant.USE_ASSET_BUNDLE ? AssetBundleManager.GetLoadedAssetBundle(bundle, out _)?.m_AssetBundle.Load<T>(asset) : null;

    /// <summary>
    /// Each level has its own template: building 3 at level 10 is "Building_3_10". Null means that
    /// the template is missing or the copy has no Building on it.
    /// </summary>
    public static Building? LoadBuilding(long buildingId, long lv, SceneObject parent) =>
        Copy(PATH_BULIDING_PREFAB, $"Building_{buildingId}_{lv}", parent, "gPrefab")?.Get<Building>();

    public static Building_Balloon? LoadBalloon(BALLOON_TYPE type, SceneObject parent)
    {
        if (Copy(PATH_BULIDING_PREFAB, type.ToString(), parent, "gPrefab") is not { } balloon) return null;
        // Placed by world position, 8 units above the parent, so the parent's own rotation does
        // not tilt the offset.
        balloon.Position = parent.Position + new Vector3(0, 8, 0);
        balloon.LocalEuler = new(-90, 0, 0);
        return balloon.Get<Building_Balloon>();
    }

    public static SceneObject? LoadPleanetEffect(PLANET_EFFECT effect, SceneObject? parent) =>
        Copy(PATH_EFFECT_PREFAB, effect.ToString(), parent);

    public static SceneObject? LoadPlanetEffect(PLANET_VFX_EFFECT effect, SceneObject? parent) =>
        Copy(PATH_VFX_EFFECT, effect.ToString(), parent);

    public static SceneObject? LoadNPCShip(string assetName, SceneObject parent, bool isUI = false) =>
        AtOrigin(Copy(PATH_SHIP_PREFAB, assetName, parent));

    /// <summary>The template itself, not a copy.</summary>
    public static SceneObject? GetCrystalIco() => LoadAsset<SceneObject>(PATH_EFFECT_PREFAB, "crystal_ico");

    public static SceneObject? GetCrystalShopEffect(string ico) =>
        LoadAsset<SceneObject>(PATH_PURCHASE_EFFECT, ico + "_FX")?.Instantiate();

    public static SceneObject? LoadSpaceZone(string assetName, SceneObject parent) =>
        AtOrigin(Templates.Find(PATH_SPACE_ZONE_PREFAB, assetName)?.Instantiate(parent));

    public static SceneObject? LoadUIPreset(string assetName, SceneObject destination) =>
        AtOrigin(Templates.Find(PATH_UI_PRESET_PREFAB, assetName)?.Instantiate(destination));

    /// <summary>
    /// Names whose file is missing or cannot be read as a post are left out, and the rest keep the
    /// order of MOCK_POST_LIST.
    /// </summary>
    public static List<PostDTO.PostSlot> GetMockPost() => [.. Constant.MOCK_POST_LIST
        .Select(name =>
        Json.TryRead<PostDTO.PostSlot>(BuiltIn.Load<TextAsset>(PATH_MOCK_POST + name)?.Text, out var post) ? post : null)
        .OfType<PostDTO.PostSlot>()];

    protected override void OnCreated() => i = this;

    static SceneObject? Copy(string bundle, string name, SceneObject? parent, string kind = "Prefab")
    {
        // The template is shared, so callers get an instance of it and can move or change that
        // freely.
        var template = LoadAsset<SceneObject>(bundle, name);
        if (template == null) Log.Warning($"Cannot find {kind} -> {bundle}{name}");
        return template?.Instantiate(parent);
    }

    /// <summary>
    /// Clears whatever offset the template was saved with, and passes null through so that the
    /// loaders can chain it.
    /// </summary>
    static SceneObject? AtOrigin(SceneObject? copy)
    {
        copy?.LocalPosition = Vector3.Zero;
        return copy;
    }
}
