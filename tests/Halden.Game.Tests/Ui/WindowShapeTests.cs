/*
 * Walks the game's screens in windows of several shapes and checks that each one fits. The long
 * test goes from the title through the planet, the popups, the map and a battle to a fleet's menu,
 * and Look takes and checks a picture at each stop. Each stop starts from where the last one left
 * the game, with Back closing popups in between, so the steps can't be reordered freely. A second
 * test taps beside a popup in a very wide window.
 */
using Halden.Client;
using Halden.Content;
using Halden.Engine;
using static Halden.Shared.Constant;

namespace Halden.Game.Tests;

public sealed class WindowShapeTests
{
    public static TheoryData<int, int, bool, SystemLanguage> Shapes => new()
    {
        { 1024, 768, false, SystemLanguage.English }, { 2560, 1080, false, SystemLanguage.English },
        { 1024, 768, true, SystemLanguage.English }, { 2560, 1080, true, SystemLanguage.English },
        { 1024, 768, false, SystemLanguage.Korean }, { 1680, 720, false, SystemLanguage.English },
        { 1680, 720, false, SystemLanguage.Korean },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EveryScreenFitsTheWindow(int width, int height, bool resized, SystemLanguage language)
    {
        using var game = Game.Returning(player =>
        {
            // The building level and the ships are there for the shipyard and the battle later in
            // the walk.
            player.SetLevel(BUILDING_LIST.FLEETFACTORY, 3);
            foreach (var type in (SHIP_TYPE[])[SHIP_TYPE.FRIGATE, SHIP_TYPE.DESTROYER]) player.Stack(type).ready_quantity = 200;
            player.Record.npc_best_record = 1;
        }, language: language);
        var shape = $"{width}x{height}{(resized ? "-resized" : "")}";
        void Look(string name)
        {
            // A resized run builds each screen at 1280x720 and changes the window only for the
            // picture, so an open screen has to follow the change. The other runs set the shape
            // once, before the title.
            if (resized) (Screen.Width, Screen.Height) = (width, height);
            game.ScreenshotIn($"shape-{shape}-{name}").FitsTheWindow(name);
            if (resized) (Screen.Width, Screen.Height) = (1280, 720);
        }

        if (!resized) (Screen.Width, Screen.Height) = (width, height);
        game.UntilTitle();
        Look("title");
        game.PassTitle().Until(() => Loading_Panel.isLoading);
        Look("loading");
        game.UntilHome();
        Look("planet");
        game.TapBuilding(BUILDING_LIST.HEADQUARTERS); Look("action");
        game.Tap("UPGRADE"); Look("upgrade");
        Back(game).OpenInventory(); Look("inventory");
        Back(game).TapBuilding(BUILDING_LIST.FLEETFACTORY).Tap("FLEET_PRODUCT"); Look("shipyard");
        Back(game).OpenMap(); Look("map");
        var npc = game.NearestNpc();
        game.TapTile(npc); Look("map-popup");
        Back(game).Change(player => player.SearchBounty()).OpenGalaxyView(); Look("galaxy");
        game.TapBounty(); Look("galaxy-popup");
        game.Tap("map_attack").Tap("fleet_setup_auto"); Look("fleet");
        game.Tap("fleet_setup_launch").UntilTurn(8); Look("battle");
        game.UntilResult(); Look("result");
        // A fleet on its way over the map, and its menu.
        game.Tap("ok").UntilBackOnMap().SendFleet(game.NearestField()).Play(6); Look("map-fleet");
        game.Tap("ShipMove0").Play(1); Look("map-fleet-popup");
    }

    [Fact]
    public void APopupsBackdropTakesTapsToTheSidesOfAVeryWideWindow()
    {
        using var game = Game.OnHomePlanet();
        (Screen.Width, Screen.Height) = (4320, 720);
        game.Play(1).Tap(Planet_Panel.instance.imgUser.Object.GetInParents<Button>()!).Find<UserProfile>();
        // The tap lands 8 pixels from the left edge of a window six times as wide as it is high,
        // far from the popup in the middle.
        game.Play(0.5).Screenshot("shape-4320x720-profile").TapAt(new(8, Screen.Height / 2f));
        Assert.False(game.IsOpen<UserProfile>());
    }

    static Game Back(Game game)
    {
        // Four presses at most, so a popup that stays open on Esc can't hang the test.
        for (var tries = 0; tries < 4 && UIManager.Instance.GetTopPopup() != null; tries++) game.Esc();
        return game;
    }
}
