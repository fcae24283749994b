/*
 * Stands for the home planet and gives other code a way to it through CurrentInstance, which is
 * set on creation. Creation also gathers the two tree groups by tag; Build then starts the site
 * builders and collects the building art, so GetBuildings is empty before SetBuildings has run.
 * The intro and outro calls go on to the camera master and do nothing without one.
 */
using Halden.Client.Artkit;

namespace Halden.Client;

/// <summary>The home planet, with its building sites and decorations.</summary>
public sealed partial class Planet : Behaviour
{
    /// <summary>
    /// Callers must allow for null; PlanetUtil, for one, then finds no builders.
    /// </summary>
    public static Planet? CurrentInstance { get => field.OrNull(); private set; }

    public OribitCameraPosition OribitCameraPositionRef;
    public SceneObject StructRoot;
    public SceneObject[] airplaneDeco = [], cloudDeco = [];

    SceneObject[] treeGroupA = [], treeGroupB = [];
    HomeStructArt[] homeBuildings = [];

    /// <summary>Starts every site's controller; called at each entry into the home planet.</summary>
    public void Build()
    {
        foreach (var builder in Object.GetAllInChildren<BuildingBuilderBase>()) builder.Build();
        // Comes after the builders, so that any art they put in place is counted.
        SetBuildings();
    }

    /// <summary>
    /// Takes a snapshot: building art added or replaced later shows up only after another call.
    /// </summary>
    public void SetBuildings() => homeBuildings = [.. StructRoot.GetAllInChildren<HomeStructArt>()];
    public SceneObject[] GetTreeGrouptA() => treeGroupA;
    public SceneObject[] GetTreeGrouptB() => treeGroupB;
    public HomeStructArt[] GetBuildings() => homeBuildings;
    public List<Material> GetAllFogMaterials() => [.. HomePlanetMoodChanger.FogMaterialsUnder(Object)];
    public void WillIntoPlanet() => PlanetCameraMaster.CurrentInstance?.IntroCamera();
    public void WillOutToUniverse() => PlanetCameraMaster.CurrentInstance?.OutroCamera();

    protected override void OnCreated()
    {
        CurrentInstance = this;
        (treeGroupA, treeGroupB) = (Tagged("Deco_Tree1"), Tagged("Deco_Tree2"));
    }

    SceneObject[] Tagged(string tag) => [.. Object.Tree().Where(part => part.Tag == tag)];
}
