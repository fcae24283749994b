using Halden.Client;
using Halden.Client.Artkit;
using Halden.Engine;

namespace Halden.Game.Tests;

/// <summary>Getting around the map.</summary>
public static class MapVerbs
{
    static WorldPlanetManager Map => WorldPlanetManager.instance;
    static FlatCameraPosition Mover => FlatCameraPosition.CurrentInstance;

    public static Game OpenMap(this Game game) => game.Play(2).Tap("WorldButton").UntilMap();

    public static Game UntilMap(this Game game) =>
        game.Until(() => game.Mode == App.SceneMode.WORLD && Map.bIsEndIntroAction, what: "the map");

    public static Game CloseMap(this Game game) =>
        game.Tap("WorldButton").Until(() => game.Mode == App.SceneMode.MYPLANET && !Planet_Panel.instance.isWorldBtnClicked);

    public static Game JumpTo(this Game game, long tile)
    {
        EventManager.Notify(EventEnum.GalaxyMapMove, tile);
        return game.RestCamera();
    }

    public static Game RestCamera(this Game game) => game.Play(0.6f).Until(Mover.IsWillCameraStop).Play(0.6f);

    /// <summary>Jumps to the tile first, unless it is well in view.</summary>
    public static Game TapTile(this Game game, long tile)
    {
        var place = WorldUtil.GetWorldPosition(tile);
        if (Camera.Main!.WorldToViewport(place) is not { X: > 0.3f and < 0.7f, Y: > 0.3f and < 0.7f, Z: > 0 }) game.JumpTo(tile);
        if (WorldUtil.IsWorldEmptyPlace(tile)) return game.TapWorld(place).RestCamera();
        return game.Until(() => Map.GetWorldObject(tile) != null).TapWorld(Map.GetWorldObject(tile)!.Object).RestCamera();
    }

    public static Game OpenGalaxyView(this Game game)
    {
        // A found bounty flies to the overview by itself.
        game.UntilMap().Play(1);
        if (!Map.bGalaxyView) game.Tap("galaxy");
        return game.Until(() => Mover.TouchScrollExtComp.ZoomPercent > 0.99f, what: "the overview").RestCamera();
    }

    public static Game TapBounty(this Game game) => game.TapLandmark(Map.woAlien!);

    public static Game TapOutpost(this Game game) => game.TapLandmark(Map.dicOutpostObject.Values.First());

    static Game TapLandmark(this Game game, WorldObject landmark)
    {
        CameraMove.instance!.GalaxyCameraMove(landmark.Object.Position.X, landmark.Object.Position.Z);
        return game.RestCamera().TapWorld(landmark.Object);
    }
}
