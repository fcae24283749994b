namespace Halden.Client;

/// <summary>Makes and holds the managers that the galaxy and the battle share.</summary>
[SceneLayout(App.GlobalScene)]
public sealed class GlobalManager : Behaviour
{
    public const string Bundle = "z_prefab";

    public static GlobalManager instance;

    public bool GenWorldBulletManager() => GenOnce("Pools", "Battle/");

    public bool GenWorldObjectPoolManager() => GenOnce("WorldEntityPool", "World_SceneComponent/");

    public bool GenWorldObjectLabelPoolManager() => GenOnce("WorldEntityLabelPool", "World_SceneComponent/");

    /// <summary>False, and an error in the log, when there is no such template.</summary>
    public bool GenObject(string bundleName, string assetName, string assetFullName) =>
        (AssetBundleUtil.LoadAsset(bundleName, assetName, assetFullName) as SceneObject)?.Instantiate(Object) != null;

    protected override void OnCreated()
    {
        instance = this;
        Scenes.Keep(Object);
    }

    /// <summary>First, because the other managers use these as they are created.</summary>
    [SceneLayout(App.GlobalScene, Order = -1)]
    static IEnumerable<SceneObject> Models() =>
    [
        SceneObject.Build(out AudioUtil _), SceneObject.Build(out UserDataModel _), SceneObject.Build(out ClanModel _),
        SceneObject.Build(out TradeDataModel _), SceneObject.Build(out PostModel _),
        SceneObject.Build(out GraphicManager _), SceneObject.Build(out ScreenFader _),
    ];

    /// <summary>These scenes get all their roots from the features.</summary>
    [SceneLayout("World"), SceneLayout("Battle")]
    static IEnumerable<SceneObject> Collected() => [];

    bool GenOnce(string name, string folder)
    {
        return Object.Find(name) != null
            || GenObject(Bundle, name, $"{ResourceUtil.PATH_DOWNLOADABLE_ASSETS}{Bundle}/{folder}{name}.prefab");
    }
}
