/*
 * Plays a running game to check how a planet or a clan base is moved on the map. Most tests start
 * with Game.OnHomePlanet, whose callback sets up the player before the map opens, pick a tile with
 * FreeTileNear, and then work the map by JumpTo, TapTile and its buttons. Drag carries the planet
 * from wherever the move control holds it. The control, the map and the screen's size are shared
 * statics, so each game is disposed at the end of its test. Results are read from the map's tiles,
 * the control and the player's holdings; the territory's outline is checked without a game.
 */
using Halden.Client;
using Halden.Content;
using Halden.Engine;
using Halden.Shared;

namespace Halden.Game.Tests;

public class RelocationTests
{
    /// <summary>
    /// A property rather than a field, so that each use reads the control of the game now running
    /// and not one kept from an earlier test.
    /// </summary>
    static WorldPlanetMoveControl Control => WorldPlanetMoveControl.instance;

    [Fact]
    public void ThePlanetIsDraggedToAFreePlaceAndMovesThere()
    {
        using var game = Game.OnHomePlanet(player => player.AddItem(74001)).OpenMap();
        long home = WorldUtil.MyWorldNo(), free = FreeTileNear(game.NearestNpc());
        game.JumpTo(free).TapTile(free).Screenshot("relocation-preview").Tap("map_move_here").Screenshot("relocation-free");

        // The NPC's own tile is taken, so the place must count as not empty and the button must
        // refuse a tap; the assertion fails if either holds.
        Drag(game, game.NearestNpc()).Screenshot("relocation-blocked");
        Assert.False(Control.isEmptyPlace || game.CanTap("relocate_with_item"));

        // Drag starts from Control.curNo, so the same move goes on from the blocked tile; there is
        // no need to begin again.
        Drag(game, free).Tap("relocate_with_item").Play(0.7).Screenshot("relocation-leaving").Play(3)
            .Screenshot("relocation-arriving");
        game.Until(() => Planet_Panel.instance.Object.Active).Play(1).Screenshot("relocation-done");
        // Checks both ends of the move: the planet stands on the new tile and the old one is
        // empty, so a planet shown twice would fail.
        Assert.Equal((free, true, true), (WorldUtil.MyWorldNo(), WorldUtil.IsPlayer(free), WorldUtil.IsWorldEmptyPlace(home)));
        Assert.IsType<WO_Player>(WorldPlanetManager.instance.GetWorldObject(free));
        // The control must hide itself and give the pick mask back, or later taps on the map would
        // be picked from the wrong layers.
        Assert.Equal((false, Layers.World), (Control.Object.Active, Gestures.PickMask));
        game.CloseMap();
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void WithoutTheItemThePlanetMovesForItsPriceInCrystals(long spare, bool moves)
    {
        long price = 0;
        using var game = Game.OnHomePlanet(player =>
        {
            // With no such item left, relocate_with_item isn't offered and crystals are the only
            // way to pay.
            player.Items.holdings.RemoveAll(item => item.id == ItemIds.ChosenMove);
            price = player.Tables.GetItemProductDTO(ItemIds.ChosenMove)!.finalPrice;
            // Puts the balance on either side of the limit: were the price 500, a spare of 0 would
            // give 499, one short, and a spare of 1 exactly 500.
            player.Crystals = price - 1 + spare;
        }).OpenMap();
        long home = WorldUtil.MyWorldNo(), free = FreeTileNear(game.NearestNpc());
        game.JumpTo(free).TapTile(free).Tap("map_move_here").Screenshot($"relocation-crystals-{(moves ? "enough" : "short")}");
        Assert.Equal((moves, false), (game.CanTap("relocate"), game.Shows("relocate_with_item")));
        if (!moves) return;

        game.Tap("relocate").Play(4).Until(() => Planet_Panel.instance.Object.Active).Play(1);
        // The whole balance was the price, so both counts of crystals, the player's and the one in
        // the client's user data, must end at 0.
        Assert.Equal((free, 0L, 0L), (WorldUtil.MyWorldNo(), game.Player.Crystals, game.User.nation.crystal));
        Assert.True(WorldUtil.IsWorldEmptyPlace(home));
    }

    /// <summary>
    /// A fleet on its way to a fight holds the planet: the aide refuses a chosen or a blind jump before anything is sent,
    /// and the server refuses the blind jump that the map's own intro sends without asking.
    /// </summary>
    [Fact]
    public void AFleetOnItsWayToAFightHoldsThePlanet()
    {
        using var game = Game.OnHomePlanet(player =>
        {
            // Both items are in hand, so that a refusal can only come from the fleet and not from
            // a missing item.
            player.AddItem(ItemIds.ChosenMove);
            player.AddItem(ItemIds.RandomMove);
        }).OpenMap();
        long jumps = game.Player.ItemCount(ItemIds.ChosenMove) + game.Player.ItemCount(ItemIds.RandomMove);
        long home = WorldUtil.MyWorldNo(), npc = game.NearestNpc(), free = FreeTileNear(npc);
        game.SendFleet(npc).JumpTo(free).TapTile(free).Tap("map_move_here").Tap("relocate_with_item")
            .See("cannot move the planet while our fleets are in action").Screenshot("relocation-held");
        game.Esc().UseItem(ItemIds.RandomMove).See("cannot move the planet while our fleets are in action");
        // Must be checked before the direct request below, which goes past the aide and does reach
        // the server.
        Assert.DoesNotContain(9004L, game.Wire.Commands);

        WebItem.instance.ReqPlanetRandomMoveItemUse(false);
        game.Settle().See("All your fleets must be home first.");
        Assert.Equal((home, home), (WorldUtil.MyWorldNo(), game.Player.Nation.planet_no));
        // A refused jump uses up no item, whichever side refused it.
        Assert.Equal(jumps, game.Player.ItemCount(ItemIds.ChosenMove) + game.Player.ItemCount(ItemIds.RandomMove));
    }

    [Fact]
    public void TheRelocationFitsInKorean()
    {
        using var game = Game.OnHomePlanet(player => player.AddItem(74001)).Language(SystemLanguage.Korean).OpenMap();
        long free = FreeTileNear(game.NearestNpc());
        game.JumpTo(free).TapTile(free).Screenshot("relocation-preview-ko").Tap("map_move_here").Screenshot("relocation-free-ko");
    }

    [Fact]
    public void AClanBaseMayNotTouchAnotherClansTerritoryAndEscGivesTheMapBack()
    {
        using var game = Game.OnHomePlanet().OpenMap();
        long free = FreeTileNear(game.NearestNpc());
        // Puts another clan's base straight into the galaxy's data, on a free place near tile
        // number free + 20, close enough for the new base's territory to touch it.
        GalaxyDataModel.instance.push_CreateVorhold(FreeTileNear(free + 20), 77, 10, 33, 0, 0, 0, 0);
        game.JumpTo(free);
        WorldPlanetManager.instance.MakeVorhold();
        game.Play(2).Screenshot("relocation-base")
            .Tap("relocate_build_base").See(TermModel.instance.getTerm("toast_vel_construction_limit"));
        game.Esc().Play(1);
        Assert.Equal((false, Layers.World), (Control.Object.Active, Gestures.PickMask));
    }

    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.98f)]
    public void AClanBaseOfferedAtASideOfTheWindowKeepsItsButtonsOnTheScreen(float across)
    {
        using var game = Game.OnHomePlanet().OpenMap();
        game.JumpTo(FreeTileNear(game.NearestNpc()));
        WorldPlanetManager.instance.MakeVorhold();
        // The point is given as a function because Put measures it again after each move of the
        // camera. On a window 1000 wide the base ends up at pixel 20 or 980.
        game.Play(2).Put(() => Camera.Main!.WorldToScreen(WorldUtil.GetWorldPosition(Control.curNo)).AsVector2(),
            new(Screen.Width * across, Screen.Height / 2f)).Play(0.5);
        game.Screenshot($"relocation-base-side-{(across < 0.5f ? "left" : "right")}").FitsTheWindow("a clan base at a side");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APlanetThatComesBackToItsTileIsStoredEvenIfTheMapCloses(bool closes)
    {
        using var game = Game.OnHomePlanet().OpenMap();
        // The user's number is read first, since the entity is deleted below.
        long tile = game.NearestNeighbour(), user = WorldUtil.GetGalaxyUserDTO(tile)!.user_no;
        // Departure, deletion and return follow each other with no frame played between them, so
        // the return comes in while the departure is still being shown.
        WorldPlanetMoveControl.ShowOtherPlayerPlanetDisappear(tile, user, battleExplosion: false);
        GalaxyDataModel.instance.push_DeleteEntity(tile, false);
        WorldPlanetMoveControl.ShowOtherPlayerPlanetCreate(new() { no = tile, user_no = user, name = "Back", hq_level = 1 });
        if (closes) game.CloseMap();
        game.Play(4);
        // Only the returning record is named Back, so the name proves that it was stored after the
        // deletion.
        Assert.Equal("Back", WorldUtil.GetGalaxyUserDTO(tile)?.name);
    }

    [Theory]
    [InlineData(1, 7, 24)]
    [InlineData(2, 19, 42)]
    public void ATerritoryHasItsCellsAndAClosedOutline(int range, int cells, int points)
    {
        var outline = HexMeshMaker.Outline(range);
        // Each cell has six triangles of three corners, 18 vertices: 7 cells make 126 and 19 make
        // 342. MakeMeshWith takes one more than the range given to Outline.
        Assert.Equal((cells * 18, points), (HexMeshMaker.MakeMeshWith(range + 1, new()).Vertices.Length, outline.Count));
        // Pairs each point with the next and the last with the first, so a gap where the outline
        // closes is found too.
        Assert.All(outline.Zip([.. outline.Skip(1), outline[0]]), edge =>
            Assert.InRange(Vector3.Distance(edge.First, edge.Second), 0, 1.16f));
    }

    /// <summary>
    /// Tries the cells around the tile from the nearest outwards and takes the first whose own
    /// surroundings are empty as well. First throws if there is none.
    /// </summary>
    internal static long FreeTileNear(long tile) => GalaxyDataModel.Disc(tile, 5).Select(cell => WorldUtil.GetWorldNo(cell.X, cell.Y))
        .OrderBy(no => HexGrid.HexDistance(no, tile))
        .First(no => GalaxyDataModel.Disc(no, 2).All(cell => IsFree(cell.X, cell.Y)));

    static bool IsFree(int x, int y) => WorldUtil.IsWorldEmptyPlace(WorldUtil.GetWorldNo(x, y));

    /// <summary>
    /// Drags the planet onto a tile, with the camera between the two: a finger near the screen's edge would scroll the
    /// map under it.
    /// </summary>
    static Game Drag(Game game, long tile)
    {
        var ((x, y), (toX, toY)) = (HexGrid.Cell(Control.curNo), HexGrid.Cell(tile));
        game.JumpTo(WorldUtil.GetWorldNo((x + toX) / 2, (y + toY) / 2));
        // Measured after the jump, because moving the camera changes where both tiles lie on the
        // screen.
        var (from, to) = (Pixel(Control.curNo), Pixel(tile));
        return game.Drag(from, to - from).RestCamera();

        static Vector2 Pixel(long no) => Camera.Main!.WorldToScreen(WorldUtil.GetWorldPosition(no)).AsVector2();
    }

    /// <summary>
    /// The edge is three tenths of the height without its fraction: 720 gives 216, and 1081 gives
    /// 324.3, so 324. The right side is the width less that edge: 1280 - 216 = 1064 and 1919 - 324
    /// = 1595.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 216, 1064, 569)]
    [InlineData(1919, 1081, 324, 1595, 855)]
    public void ADragScrollsTheMapBeyondEdgesOfWholePixels(int width, int height, int edge, int right, int bottom)
    {
        using var game = Game.OnHomePlanet().OpenMap();
        (Screen.Width, Screen.Height) = (width, height);
        // The window's size was changed after the map opened, so the edges have to be worked out
        // again.
        Control.SetEdges();
        Assert.Equal((edge, edge, right, bottom), (Control.minEdgeX, Control.minEdgeY, Control.maxEdgeX, Control.maxEdgeY));
    }
}
