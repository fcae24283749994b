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

    /// <summary>Goes home, from the galaxy's overview by way of the map.</summary>
    public static Game CloseMap(this Game game) => game.LeaveOverview()
        .Tap("WorldButton").Until(() => game.Mode == App.SceneMode.MYPLANET && !Planet_Panel.instance.isWorldBtnClicked);

    /// <summary>The overview shows neither the planet's button nor the things on the tiles.</summary>
    static Game LeaveOverview(this Game game) =>
        Map.bGalaxyView && game.CanTap("LeaveOverview") ? game.Tap("LeaveOverview").Until(() => !Map.bGalaxyView).RestCamera() : game;

    public static Game JumpTo(this Game game, long tile)
    {
        EventManager.Notify(new GalaxyMapMove(tile));
        return game.RestCamera();
    }

    public static Game RestCamera(this Game game) => game.Play(0.6f).Until(Mover.IsWillCameraStop).Play(0.6f);

    /// <summary>Jumps to the tile first, unless it is well in view.</summary>
    public static Game TapTile(this Game game, long tile)
    {
        game.LeaveOverview();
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

    /// <summary>Moves the map's camera until a point, which moves with the map, lies at a pixel, within one.</summary>
    public static Game Put(this Game game, Func<Vector2> point, Vector2 pixel)
    {
        var camera = Camera.Main!;
        var aim = Ground(camera, new Vector2(Screen.Width, Screen.Height) / 2);
        for (var move = 0; move < 6; move++)
        {
            var at = point();
            if (Vector2.Distance(at, pixel) < 1) return game;
            aim += Ground(camera, at) - Ground(camera, pixel);
            CameraMove.instance!.GalaxyCameraMove(aim.X, aim.Z);
            game.RestCamera();
        }
        throw game.Failure($"The point stands at {point()}, not {pixel}.");
    }

    static Vector3 Ground(Camera camera, Vector2 pixel)
    {
        var ray = camera.ScreenRay(pixel);
        return ray.Hits(new Plane(Vector3.UnitY, 0), out var distance) ? ray.At(distance) : ray.Origin;
    }

    /// <summary>Slides the map until the thing lies at a pixel. The map moves a little faster than the pointer at a label's
    /// height, so it takes a few slides to get there.</summary>
    public static Game Bring(this Game game, SceneObject thing, Vector2 to)
    {
        var middle = new Vector2(Screen.Width, Screen.Height) / 2;
        for (var slide = 0; slide < 8 && Vector2.Distance(Pointer.ScreenPointOf(thing), to) > 12; slide++)
            game.Slide(middle, middle + (to - Pointer.ScreenPointOf(thing)) * 0.6f);
        return game;
    }

    /// <summary>Held still before letting go, so that the map doesn't glide on.</summary>
    static void Slide(this Game game, Vector2 from, Vector2 to)
    {
        game.Press(from);
        for (var step = 1; step <= 10; step++)
        {
            Input.Position = Vector2.Lerp(from, to, step / 10f);
            game.Frames();
        }
        game.Frames(10).Release().Play(0.5);
    }
}
