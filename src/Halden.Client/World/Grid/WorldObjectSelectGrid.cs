/*
 * Shows one of four coloured marks on a tile. SetGridNo moves the object to the tile, works out
 * from the entity there which colour applies, and hands it to SetGrid, which lights that mark
 * alone. SetPosition and SetGrid can also be called directly for a place and colour chosen
 * elsewhere.
 */
using Halden.Client.Artkit;
using static Halden.Shared.GALAXY_ENTITY_TYPE;

namespace Halden.Client;

/// <summary>The mark on the selected tile, in the colour of whoever holds it.</summary>
public sealed class WorldObjectSelectGrid : Behaviour
{
    /// <summary>
    /// The values index the grid array, so their order has to match the marks built in Layout.
    /// </summary>
    public enum GRID_COLOR { yellow, green, gray, red }

    const float TileSize = 2.38f;

    public static WorldObjectSelectGrid instance;

    public SceneObject[] grid = [];

    public void SetGridNo(long no)
    {
        SetPosition(WorldUtil.GetWorldPosition(no));
        // A resource field without a record or a holder (who is 0) fails its pattern and falls
        // through to gray, like an empty tile. A Vorhold is green or red, never yellow, as it is
        // passed as not the player's own.
        SetGrid(WorldUtil.GetWorldEntityType(no) switch
        {
            Player => Side(WorldUtil.IsMeNo(no), WorldUtil.IsMyClanPlayer(no)),
            Resource when WorldUtil.GetGalaxyResourceDTO(no) is { who: > 0 and var who } =>
                Side(WorldUtil.IsMe_id(who), WorldUtil.IsMyClanPlayer_id(who)),
            Vorhold => Side(false, WorldUtil.IsMyClanVorhold(no)),
            Npc or Bounty or Assault => GRID_COLOR.red,
            _ => GRID_COLOR.gray,
        });

        // Own comes before allied, so a tile that counts as both is yellow.
        static GRID_COLOR Side(bool mine, bool allied) => mine ? GRID_COLOR.yellow : allied ? GRID_COLOR.green : GRID_COLOR.red;
    }

    public void UnSelect() => Array.ForEach(grid, mark => mark.SetActive(false));
    public void SetPosition(Vector3 pos) => Object.Position = pos;

    public void SetGrid(GRID_COLOR color)
    {
        // Clears the former mark first, or two colours would lie on one tile.
        UnSelect();
        grid[(int)color].SetActive(true);
    }

    protected override SceneObject Layout() => new SceneObject().With(
        grid = [Mark(GalaxyLooks.Gold), Mark(GalaxyLooks.Ally), Mark(GalaxyLooks.Neutral), Mark(GalaxyLooks.Enemy)]);

    protected override void OnCreated() => instance = this;
    protected override void OnEnabled() => UnSelect();

    static SceneObject Mark(Color color) => new SceneObject("Mark").With(
        GalaxyLooks.Plate("Hexagon", GalaxyLooks.Marker(color, 1.8f), TileSize),
        new SceneObject("Sparks").With(new ParticleEmitter
        {
            Looping = false, Burst = 18, Shape = EmitterShape.Sphere, Radius = 0.9f, Speed = (0.4f, 1), Lifetime = (0.3f, 0.6f),
            Size = (0.1f, 0.22f), StartColor = color,
        }));
}
