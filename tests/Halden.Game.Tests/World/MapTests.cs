using Halden.Client;
using Halden.Client.Artkit;
using Halden.Desktop;
using Halden.Engine;
using Halden.Shared;

namespace Halden.Game.Tests;

public class MapTests
{
    static long FirstNpc => Content.FleetIds.Npc(Content.FleetIds.Roaming, 1);
    static WorldPlanetManager Map => WorldPlanetManager.instance;

    [Fact]
    public void TheMapOpensOnHomeMarksAWorkedFieldAndSelectsWhatIsTapped()
    {
        using var game = Game.OnHomePlanet().OpenMap().Screenshot("map-home");
        Assert.IsType<WO_Player>(Map.GetWorldObject(WorldUtil.MyWorldNo()));
        AssertWindowMatchesModel();
        long field = game.NearestField();
        game.SendFleet(field).FinishLeg().JumpTo(field).Screenshot("map-collecting");
        Assert.NotNull(Map.GetWorldObject(field)!.tResourceCollectIcon);
        game.TapTile(game.NearestNpc()).Screenshot("map-npc");
        Assert.True(WorldObject.IsSelectWorldObject(Map.GetWorldObject(game.NearestNpc())));
        // The selected label opens out with its name and place, over the labels of its neighbours.
        var labels = Scenes.FindAll<GalaxyLabelRoot>().ToLookup(label => label.no == game.NearestNpc(), Depth);
        Assert.All(labels[false], depth => Assert.True(depth < labels[true].Single()));
    }

    [Fact]
    public void TheWindowOfTheMapAtRestShowsWhatItWouldDrawAfresh()
    {
        using var game = Game.OnHomePlanet().OpenMap().Play(2);
        // A few frames at rest, in which the kept picture is made while the rings, stars and planets turn on.
        KeptPictures.ShowWhatWouldBeDrawnAfresh(() => game.Play(0.1f));
    }

    static int Depth(GalaxyLabelRoot label) => label.Object.Require<Panel>().Depth;

    /// <summary>
    /// Each way, the scene left is wholly dark as the other is asked for, and the ninth frame drawn after the tap's shows the
    /// other through the fade: five frames of the fade-out, the other scene's first, still covered, in which its camera takes
    /// up the view from outside, and three of the fade-in.
    /// </summary>
    [Fact]
    public void TheWayToTheMapAndBackIsQuick()
    {
        using var game = Game.OnHomePlanet().OpenMap().CloseMap().Play(1);
        var (to, tapped, shown, dark) = (App.SceneMode.WORLD, 0, 0, (bool?)null);
        BaseCameraMaster.CameraMasterDelegate leaving = _ => tapped = game.FramesPlayed;
        BaseCameraMaster.OutroWillStartDelegate += leaving;
        // What the window shows of a frame is what stands as it is drawn.
        Loop.Render = () =>
        {
            if (dark is null && App.instance.IsChangingScene) dark = IsBlack(Screenshots.Capture());
            if (shown == 0 && game.Mode == to && !App.instance.IsChangingScene && ScreenFader.instance.fadeMaterial.Color.A <= 0.5f)
                shown = game.FramesPlayed;
        };
        try
        {
            foreach (var mode in (App.SceneMode[])[App.SceneMode.WORLD, App.SceneMode.MYPLANET])
            {
                (to, shown, dark) = (mode, 0, null);
                game.Tap("WorldButton").Until(() => shown > 0, seconds: 3);
                Assert.Equal((true, 9), (dark, shown - tapped));
                game.Play(2);
            }
        }
        finally
        {
            BaseCameraMaster.OutroWillStartDelegate -= leaving;
            Loop.Render = null;
        }

        static bool IsBlack(Texture picture) => picture.Pixels.Where((_, i) => i % 4 != 3).All(value => value == 0);
    }

    /// <summary>
    /// A quick press of the world button as the scene that a flight reached still fades in is kept until the fade is over,
    /// rather than lost to it, each way; a second press meanwhile makes no second flight.
    /// </summary>
    [Fact]
    public void APressOfTheWorldButtonDuringTheFadeInIsNotLost()
    {
        using var game = Game.OnHomePlanet().Play(2).Tap("WorldButton");
        foreach (var arriving in (App.SceneMode[])[App.SceneMode.WORLD, App.SceneMode.MYPLANET])
        {
            game.Until(() => game.Mode == arriving && Planet_Panel.instance.Object.ActiveInHierarchy, what: $"{arriving}");
            var button = Pointer.ScreenPointOf(Planet_Panel.instance.Object.Tree(false).Single(part => part.Name == "WorldButton"));
            for (int press = 0; press < 2; press++)
            {
                if (!ScreenFader.instance.IsRunning()) throw game.Failure("the press came after the fade");
                game.Press(button);
                Input.SetHeld(false);
                game.Frames();
            }
            game.Until(() => game.Mode != arriving, seconds: 3, what: $"the press to leave {arriving}");
        }
        game.Until(() => !Planet_Panel.instance.isWorldBtnClicked).Play(2);
        Assert.Equal(App.SceneMode.WORLD, game.Mode);
    }

    /// <summary>
    /// A press of the world button kept through the fade-in lapses once the player opens a popup meanwhile, even one that he
    /// puts away before the fade is over: the map doesn't open from under what he went on to.
    /// </summary>
    [Fact]
    public void AKeptPressOfTheWorldButtonLapsesOnceAPopupOpens()
    {
        using var game = Game.OnHomePlanet().Play(2).Tap("WorldButton");
        game.Until(() => game.Mode == App.SceneMode.WORLD && Planet_Panel.instance.Object.ActiveInHierarchy, what: "the map");
        game.Press(Pointer.ScreenPointOf(Planet_Panel.instance.Object.Tree(false).Single(part => part.Name == "WorldButton")));
        Input.SetHeld(false);
        game.Frames();
        if (!ScreenFader.instance.IsRunning()) throw game.Failure("the press came after the fade");
        UIManager.Instance.ShowUI(UI_NAME.InventoryPopup);
        game.Frames();
        UIManager.Instance.HideUI(UI_NAME.InventoryPopup);
        game.Until(() => !ScreenFader.instance.IsRunning() && !Planet_Panel.instance.isWorldBtnClicked).Play(2);
        Assert.Equal(App.SceneMode.WORLD, game.Mode);
    }

    /// <summary>A selected label opens out with its position; the labels that it then lies over are hidden meanwhile.</summary>
    [Fact]
    public void AnOpenedLabelHidesTheLabelsThatItLiesOver()
    {
        using var game = Game.OnHomePlanet().OpenMap().RestCamera();
        var camera = Camera.Main!;
        var found = false;
        var labelled = Scenes.FindAll<WorldObject>().Where(wo => wo.tGalaxyLabel is { ActiveInHierarchy: true }).ToList();
        foreach (var target in labelled)
        {
            target.Select(true);
            game.Frames(2);
            var opened = target.tGalaxyLabel!;
            var beneath = Scenes.FindAll<GalaxyLabelRoot>().Select(label => label.Object)
                .Where(label => label != opened && label.ActiveInHierarchy && UnderHud.Overlap(label, opened, camera)).ToList();
            Assert.All(beneath, label => Assert.Equal(0, label.Get<Panel>()!.Alpha));
            WorldObject.UnSelect();
            game.Frames(2);
            if (beneath.Count == 0) continue;
            found = true;
            UnderHud.Measure();
            Assert.All(beneath, label => Assert.Equal(!UnderHud.Covers(label, camera) && !UnderHud.CutByView(label, camera),
                label.Get<Panel>() is { Enabled: true, Alpha: 1 }));
        }
        Assert.True(found, "No opened label lay over another.");
    }

    /// <summary>
    /// A label stands just south of its object, where a planet two rows further south rises on the screen: there the label
    /// stands north of its object, until it is selected and opens out in its usual place. So it does too when the planet
    /// is a neighbour's that comes there while the map shows.
    /// </summary>
    [Theory]
    [InlineData(false, "map-label-north")]
    [InlineData(true, "map-label-north-arrived")]
    public void ALabelThatAPlanetWouldCoverStandsNorthOfItsObject(bool arrives, string shot)
    {
        const long DarkMatterRift = 111;
        long rift = 0, planet = 0;
        using var game = Game.OnHomePlanet(player =>
        {
            if (arrives)
            {
                // Where a neighbour finds room north-east of home.
                MoveHomeClearOfTheNorth(player);
            }
            planet = player.Nation.planet_no + (arrives ? 6 - 2 * HexGrid.MapSize : 0);
            player.Galaxy.AddField(rift = planet - 2 * HexGrid.MapSize, DarkMatterRift);
        }).OpenMap();
        game.JumpTo(rift).Until(() => Map.GetWorldObject(rift)?.tGalaxyLabel != null);
        if (arrives)
        {
            var neighbour = game.NearestNeighbour();
            game.Server.Transact(world =>
            {
                var other = world.Player(world.Player(game.UserNo).Galaxy.BlockAt(neighbour)!.player_list
                    .First(shown => shown.no == neighbour).user_no);
                other.Galaxy.MovePlanet(other, planet);
                return other;
            });
            game.Until(() => Map.GetWorldObject(planet)?.tGalaxyLabel != null).RestCamera();
        }
        game.Screenshot(shot);
        var (camera, field) = (Camera.Main!, Map.GetWorldObject(rift)!);
        var label = field.tGalaxyLabel!;
        var home = camera.WorldToScreen(WorldUtil.GetWorldPosition_Height(planet)).XY;
        float Height(SceneObject thing) => camera.WorldToScreen(thing.Position).Y;
        Assert.True(Height(label) > Height(field.Object), "The label stands south of the rift, over the planet.");
        Assert.True(Pointer.ScreenPointOf(label).Y - home.Y > 100, "The label lies on the planet.");
        // A planet stands two rows north of the rift, and its name just north of the rift's label.
        var named = Scenes.FindAll<GalaxyLabelRoot>().Select(other => other.Object)
            .Where(other => other != label && other.ActiveInHierarchy && other.Require<Panel>().Alpha == 1);
        Assert.DoesNotContain(named, other => UnderHud.Overlap(label, other, camera));

        game.TapTile(rift).Screenshot("map-label-north-open");
        Assert.True(Height(label) < Height(field.Object), "The opened label stands where the rift's map popup covers it.");
        game.Tap("Dialogue").Esc().Play(1);
        Assert.True(Height(label) > Height(field.Object));
    }

    /// <summary>
    /// A label that stands north of its object, clear of a planet two rows south, stands within its own tile, nearer it
    /// than the two tiles north of it, whose shared corner it would be read as theirs at. It keeps clear of the label of a
    /// field or an NPC two rows further north too, which stands in its usual place: the two lay on each other and read as
    /// one.
    /// </summary>
    [Theory]
    [InlineData("none", "map-label-north-alone")]
    [InlineData("field", "map-label-north-under-field")]
    [InlineData("npc", "map-label-north-under-npc")]
    public void ALabelStandingNorthStandsWithinItsTileClearOfTheLabelTwoRowsNorth(string northOf, string shot)
    {
        const long DarkMatterRift = 111, MetalAsteroids = 101;
        long rift = 0, north = 0;
        using var game = Game.OnHomePlanet(player =>
        {
            // Where nothing else stands near the rift and north of it, beside it north-west or north-east, where a label
            // would stand where the rift's would north.
            var home = MoveHomeClearOfTheNorth(player);
            (rift, north) = (home - 2 * HexGrid.MapSize, home - 4 * HexGrid.MapSize);
            player.Galaxy.AddField(rift, DarkMatterRift);
            if (northOf == "npc") player.Galaxy.AddNpc(north, FirstNpc);
            else if (northOf == "field") player.Galaxy.AddField(north, MetalAsteroids);
        }).OpenMap();
        game.JumpTo(rift).Until(() => Map.GetWorldObject(rift)?.tGalaxyLabel != null
            && (northOf == "none" || Map.GetWorldObject(north)?.tGalaxyLabel != null)).RestCamera().Screenshot(shot);
        var (camera, label) = (Camera.Main!, Map.GetWorldObject(rift)!.tGalaxyLabel!);
        Vector2 Tile(long no) => camera.WorldToScreen(WorldUtil.GetWorldPosition(no)).XY;
        var at = Pointer.ScreenPointOf(label);
        Assert.True(at.Y > Tile(rift).Y, "The rift's label stands south of it, on the planet.");
        var (own, next) = (Vector2.Distance(at, Tile(rift)),
            Halden.Server.Galaxy.Around(rift, 1).Where(tile => tile != rift).Min(tile => Vector2.Distance(at, Tile(tile))));
        Assert.True(own < 0.6f * next, $"The label at {at} stands {own} from its tile and {next} from the next.");
        if (northOf == "none") return;
        var above = Map.GetWorldObject(north)!.tGalaxyLabel!;
        // Nearer than a label's height, the two read as one label of two lines.
        Assert.False(UnderHud.Overlap(label, above, camera, gap: UnderHud.HeightOf(label, camera)),
            $"The rift's label at {Pointer.ScreenPointOf(label)} lies on the one at {Pointer.ScreenPointOf(above)}.");
    }

    /// <summary>
    /// Each label shown stands nearer its own tile than any other tile of the case's or home's, and clear of the others'
    /// labels. A field north of home, whose usual place the planet takes, with an NPC or a field north-east of it: north, its
    /// label stood beside the neighbour and the neighbour's beside it, so it keeps its usual place, also when the NPC appears
    /// only after the map has opened and the field's label has stood north. A dark matter
    /// field east of a selected target, whose label the target's opened one lies over, is named north of it until the
    /// target closes. A lone field is labelled in its usual place.
    /// </summary>
    [Theory]
    [InlineData("north-beside-npc", SystemLanguage.English)]
    [InlineData("north-beside-npc-later", SystemLanguage.English)]
    [InlineData("north-beside-field", SystemLanguage.Korean)]
    [InlineData("beside-target", SystemLanguage.English)]
    [InlineData("beside-target", SystemLanguage.Korean)]
    [InlineData("lone", SystemLanguage.English)]
    public void EachLabelStandsByItsOwnTile(string layout, SystemLanguage language)
    {
        const long MetalAsteroids = 101, DarkMatterRift = 111;
        long[] tiles = [];
        using var game = Game.OnHomePlanet(player =>
        {
            var home = player.Nation.planet_no;
            var free = WestOfHome(player).First(tile => Clear(player, tile));
            // Where no neighbour comes to stand near the NPC that appears later.
            if (layout == "north-beside-npc-later") player.Galaxy.MovePlanet(player, home = free);
            void Free(long tile)
            {
                var block = player.Galaxy.BlockAt(tile)!;
                block.npc_list.RemoveAll(each => each.no == tile);
                block.resource_list.RemoveAll(each => each.no == tile);
            }
            void Put(long tile, bool npc, long field = MetalAsteroids)
            {
                Free(tile);
                if (npc) player.Galaxy.AddNpc(tile, FirstNpc);
                else player.Galaxy.AddField(tile, field);
            }
            var north = home - 2 * HexGrid.MapSize;
            long northEast = NorthEastOf(north);
            tiles = layout switch
            {
                "north-beside-npc" or "north-beside-npc-later" or "north-beside-field" => [north, northEast],
                "beside-target" => [free, free + 1],
                _ => [free],
            };
            foreach (var (index, tile) in tiles.Index())
                if (index == 1 && layout == "north-beside-npc-later") Free(tile);
                else Put(tile, npc: index == 0 && layout == "beside-target" || index == 1 && layout == "north-beside-npc",
                    layout == "beside-target" ? DarkMatterRift : MetalAsteroids);
        }).Language(language).OpenMap();
        if (layout == "north-beside-npc-later")
        {
            game.JumpTo(tiles[0]).Until(() => Map.GetWorldObject(tiles[0])?.tGalaxyLabel != null).Frames(2);
            game.Server.Transact(world => world.Player(game.UserNo).Galaxy.AddNpc(tiles[1], FirstNpc));
        }
        game.JumpTo(tiles[0]).Until(() => tiles.All(tile => Map.GetWorldObject(tile)?.tGalaxyLabel != null)).RestCamera();
        var camera = Camera.Main!;
        var labels = tiles.Select(tile => Map.GetWorldObject(tile)!.tGalaxyLabel!).ToList();
        long[] around = [.. tiles, WorldUtil.MyWorldNo()];
        Vector2 Tile(long no) => camera.WorldToScreen(WorldUtil.GetWorldPosition(no)).XY;
        bool Shows(SceneObject label) => label.ActiveInHierarchy && label.Require<Panel>() is { Enabled: true, Alpha: 1 };

        void Check(string shot)
        {
            game.Screenshot($"map-labels-{shot}{(language == SystemLanguage.Korean ? "-ko" : "")}");
            foreach (var (tile, label) in tiles.Zip(labels).Where(each => Shows(each.Second)))
            {
                var at = Pointer.ScreenPointOf(label);
                var own = Vector2.Distance(at, Tile(tile));
                foreach (var other in around.Where(other => other != tile))
                    Assert.True(own < Vector2.Distance(at, Tile(other)),
                        $"{shot}: the label of {tile} at {at} stands nearer {other} than its own tile.");
                foreach (var next in labels.Where(next => next != label && Shows(next)))
                    Assert.False(UnderHud.Overlap(label, next, camera), $"{shot}: the label of {tile} at {at} lies on another.");
            }
        }

        Check(layout);
        Assert.All(labels, label => Assert.True(Shows(label), $"The label at {Pointer.ScreenPointOf(label)} is hidden."));
        if (layout != "beside-target")
        {
            Assert.Equal(InLayerPlace(tiles[0]) + WorldObjectLabelPoolManager.instance.labelOffset, labels[0].LocalPosition);
            // In its usual place a label stands within its own tile's side, not at the corner that it shares with the two
            // tiles below, where it is as much theirs.
            var (at, near) = (Pointer.ScreenPointOf(labels[0]), Halden.Server.Galaxy.Around(tiles[0], 1).Where(tile => tile != tiles[0]));
            var (own, next) = (Vector2.Distance(at, Tile(tiles[0])), near.Min(tile => Vector2.Distance(at, Tile(tile))));
            Assert.True(own < 0.6f * next, $"The label at {at} stands {own} from its tile and {next} from the next.");
            return;
        }
        var usual = labels[1].LocalPosition;
        Map.GetWorldObject(tiles[0])!.Select(true);
        game.Frames(2);
        Check($"{layout}-open");
        Assert.True(Shows(labels[1]), "The field's label hides under the target's.");
        WorldObject.UnSelect();
        game.Frames(2);
        Assert.Equal(usual, labels[1].LocalPosition);
    }

    /// <summary>The tiles of home's row from 40 to 99 west of it, beyond the neighbours that settle near a new nation.</summary>
    static IEnumerable<long> WestOfHome(Halden.Server.Player player)
    {
        var (x, y) = HexGrid.Cell(player.Nation.planet_no);
        return Enumerable.Range(40, 60).Select(west => (long)HexGrid.GetWorldNo(x - west, y));
    }

    /// <summary>Whether nothing stands within three tiles of the tile.</summary>
    static bool Clear(Halden.Server.Player player, long tile) =>
        Halden.Server.Galaxy.Around(tile, 3).All(near => player.Galaxy.IsFree(near));

    /// <summary>The tile north-east of another, in the row above it.</summary>
    static long NorthEastOf(long tile)
    {
        var (x, y) = HexGrid.Cell(tile);
        return HexGrid.GetWorldNo(y % 2 == 0 ? x : x + 1, y - 1);
    }

    /// <summary>Moves home west, to where nothing stands near the tiles three rows north of it.</summary>
    static long MoveHomeClearOfTheNorth(Halden.Server.Player player)
    {
        var home = WestOfHome(player).First(tile => player.Galaxy.HasRoomForPlanet(tile)
            && Halden.Server.Galaxy.Around(tile - 3 * HexGrid.MapSize, 2).All(near => player.Galaxy.IsFree(near)));
        player.Galaxy.MovePlanet(player, home);
        return home;
    }

    static Vector3 InLayerPlace(long tile) => WorldUtil.GetWorldPosition(tile) / MapLabels.LayerScale;

    /// <summary>
    /// A clan's emblem stands before its planet's name, clear of the labels of the tiles around, here fields on every free
    /// tile two steps from home, and it never shows without its name.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "map-emblems")]
    [InlineData(SystemLanguage.Korean, "map-emblems-ko")]
    public void AnEmblemStandsBeforeItsNameClearOfTheLabelsAround(SystemLanguage language, string shot)
    {
        const long MetalAsteroids = 101;
        using var game = OwnClan.Led((player, _) =>
        {
            long home = player.Nation.planet_no;
            foreach (var near in Halden.Server.Galaxy.Around(home, 2))
                if (HexGrid.HexDistance(home, near) == 2 && player.Galaxy.IsFree(near)) player.Galaxy.AddField(near, MetalAsteroids);
        }).Language(language).OpenMap().RestCamera().Screenshot(shot);
        var camera = Camera.Main!;
        var shown = WorldObjectLabelPoolManager.instance.Object.GetAllInChildren<Panel>()
            .Where(panel => panel is { Enabled: true, Alpha: 1, Object.ActiveInHierarchy: true }).Select(panel => panel.Object).ToList();
        var inView = Scenes.FindAll<WorldObject>()
            .Where(wo => wo.tEmblemLabel is { ActiveInHierarchy: true } && wo.tGalaxyLabel is { ActiveInHierarchy: true })
            .Where(wo => camera.WorldToViewport(wo.Object.Position) is { X: > 0 and < 1, Y: > 0 and < 1, Z: > 0 }).ToList();
        Assert.Contains(inView, wo => shown.Contains(wo.tEmblemLabel!));
        foreach (var wo in inView)
        {
            var (emblem, name) = (wo.tEmblemLabel!, wo.tGalaxyLabel!);
            Assert.False(emblem.Require<Panel>().Alpha > name.Require<Panel>().Alpha, $"The emblem of {wo.no} shows without its name.");
            if (!shown.Contains(emblem)) continue;
            foreach (var other in shown)
                Assert.False(other != emblem && UnderHud.Overlap(emblem, other, camera), $"The emblem of {wo.no} lies over a {other.Name} label.");
            var (at, nameAt) = (Pointer.ScreenPointOf(emblem), Pointer.ScreenPointOf(name));
            Assert.True(Math.Abs(at.Y - nameAt.Y) < 4 && at.X < nameAt.X, $"The emblem of {wo.no} stands at {at}, its name at {nameAt}.");
        }
    }

    /// <summary>
    /// Fields on tiles side by side in a row, with the widest grade's name: their labels stand clear of each other, in
    /// both languages, rather than run into one, also where every other one comes only while the map shows.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, false, "map-fields-in-a-row")]
    [InlineData(SystemLanguage.Korean, false, "map-fields-in-a-row-ko")]
    [InlineData(SystemLanguage.English, true, "map-fields-in-a-row-later")]
    public void TheLabelsOfFieldsSideBySideInARowStandClearOfEachOther(SystemLanguage language, bool later, string shot)
    {
        const long AbundantMetal = 104, AbundantCosment = 109;
        long[] row = [];
        using var game = Game.OnHomePlanet(player =>
        {
            var west = player.Nation.planet_no - 4 * HexGrid.MapSize - 2;
            row = [west, west + 1, west + 2, west + 3];
            foreach (var (index, tile) in row.Index())
            {
                var block = player.Galaxy.BlockAt(tile)!;
                block.npc_list.RemoveAll(npc => npc.no == tile);
                block.resource_list.RemoveAll(field => field.no == tile);
                if (!later || tile % 2 == 1) player.Galaxy.AddField(tile, index % 2 == 0 ? AbundantMetal : AbundantCosment);
            }
        }).Language(language).OpenMap();
        if (later)
        {
            game.JumpTo(row[1]).Until(() => row.Where(tile => tile % 2 == 1).All(tile => Map.GetWorldObject(tile)?.tGalaxyLabel != null));
            game.Server.Transact(world => row.Where(tile => tile % 2 == 0)
                .Select(tile => world.Player(game.UserNo).Galaxy.AddField(tile, AbundantMetal)).ToList());
        }
        game.JumpTo(row[1]).Until(() => row.All(tile => Map.GetWorldObject(tile)?.tGalaxyLabel != null)).RestCamera()
            .Screenshot(shot);
        var camera = Camera.Main!;
        var labels = row.Select(tile => Map.GetWorldObject(tile)!.tGalaxyLabel!).ToList();
        foreach (var (west, east) in labels.Zip(labels.Skip(1)))
            Assert.False(UnderHud.Overlap(west, east, camera, gap: 2),
                $"The label at {Pointer.ScreenPointOf(west)} runs into the one at {Pointer.ScreenPointOf(east)}.");
    }

    /// <summary>
    /// The labels of the fields two rows north of a clan base, straight or beside, stand north of their tiles, clear of
    /// the base that rises where they would otherwise lie, unless something north beside them takes that place: there they
    /// stand in their usual place, still nearer their own tiles than the base's.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "map-base-among-fields")]
    [InlineData(SystemLanguage.Korean, "map-base-among-fields-ko")]
    public void TheLabelsNorthOfAClanBaseStandClearOfIt(SystemLanguage language, string shot)
    {
        const long MetalAsteroids = 101;
        long tile = 0;
        using var game = OwnClan.Led((player, clan) =>
        {
            clan.PlaceBase(player, tile = player.Galaxy.FindRoomForPlanet(player.Nation.planet_no - 8 * HexGrid.MapSize, 6));
            foreach (var near in Halden.Server.Galaxy.Around(tile, 2))
                if (HexGrid.HexDistance(tile, near) == 2 && player.Galaxy.IsFree(near)) player.Galaxy.AddField(near, MetalAsteroids);
        }).Language(language).OpenMap();
        game.JumpTo(tile).RestCamera().Screenshot(shot);
        var camera = Camera.Main!;
        var north = Halden.Server.Galaxy.Around(tile, 2)
            .Where(no => HexGrid.HexDistance(tile, no) == 2 && HexGrid.Cell(no).Y == HexGrid.Cell(tile).Y - 2)
            .Select(no => (no, label: Map.GetWorldObject(no)?.tGalaxyLabel)).Where(each => each.label != null).ToList();
        Assert.True(north.Count >= 2, "Fields stand north of the base.");
        Vector2 Tile(long no) => camera.WorldToScreen(WorldUtil.GetWorldPosition(no)).XY;
        foreach (var (no, label) in north)
        {
            var (at, (x, y)) = (Pointer.ScreenPointOf(label!), HexGrid.Cell(no));
            var west = y % 2 == 0 ? x - 1 : x;
            bool taken = new[] { west, west + 1 }.Any(nx => Map.GetWorldObject(HexGrid.GetWorldNo(nx, y - 1))?.tGalaxyLabel != null);
            Assert.True(at.Y > Tile(no).Y || taken && Vector2.Distance(at, Tile(no)) < Vector2.Distance(at, Tile(tile)),
                $"The label of {no} stands south of its tile, on the base.");
        }
    }

    /// <summary>
    /// The planet beside home stands in sight just above the quest's pane, where its name would lie under the pane's
    /// edge: the name stands a little higher, clear of it, and shows.
    /// </summary>
    [Fact]
    public void APlanetInSightAboveAPaneKeepsItsName()
    {
        using var game = Game.OnHomePlanet().OpenMap().RestCamera().Screenshot("map-name-above-pane");
        var (camera, planet) = (Camera.Main!, Map.GetWorldObject(game.NearestNeighbour())!);
        var name = planet.tGalaxyLabel!;
        Assert.Null(Pointer.Pick(camera.WorldToScreen(planet.Object.Position).XY));
        var place = planet.Object.Position with { Y = 0 } + WorldObjectLabelPoolManager.instance.labelOffset * MapLabels.LayerScale;
        Assert.True(name.Position.Z > place.Z + 0.01f, "The name stands in its place.");
        UnderHud.Measure();
        Assert.Equal((1f, false), (name.Require<Panel>().Alpha, UnderHud.Covers(name, camera)));
    }

    /// <summary>
    /// A closed NPC's or field's label whose lower edge a button of the HUD takes, here the map's search, stands a little
    /// higher, clear of it, and shows, as one whose side the button's edge takes steps aside; further under, or where
    /// standing higher would bring it onto the label of the row above, it hides whole.
    /// </summary>
    [Fact]
    public void AClosedLabelWhoseEdgeAButtonTakesStandsClearOfIt()
    {
        const long MetalAsteroids = 101;
        long npc = 0, field = 0, above = 0;
        using var game = Game.OnHomePlanet(player =>
        {
            // Tiles well west of home, beyond the neighbours that settle near a new nation, with nothing else near; the
            // field's with a second field on the tile north-east of it.
            var free = WestOfHome(player).Where(tile => Clear(player, tile)).ToList();
            (npc, field) = (free[0], free.First(tile => tile < free[0] - 8));
            above = NorthEastOf(field);
            player.Galaxy.AddNpc(npc, FirstNpc);
            player.Galaxy.AddField(field, MetalAsteroids);
            player.Galaxy.AddField(above, MetalAsteroids);
        }).OpenMap().RestCamera();
        var search = Planet_Panel.instance.btnSearch.Require<Widget>();
        var button = Pointer.ScreenPointOf(search.Object);
        var top = button.Y + search.Height / 2 * UiRoot.PixelScale;
        game.JumpTo(field).Until(() => Map.GetWorldObject(above)?.tGalaxyLabel != null);
        var height = Placed(field).Height;

        var halfButton = search.Width / 2 * UiRoot.PixelScale;

        void Check(long tile, float under, bool shows, float beside = 0)
        {
            // Beside, the label's side reaches a third of its height under the button's right edge.
            var aside = beside == 0 ? 0 : halfButton + Placed(tile).Width / 2 - height / 3;
            game.Put(() => Placed(tile).Bottom, new(button.X + aside, top - under * height))
                .Screenshot($"map-label-lifted-{tile % 1000}-{under:0.0}{(beside == 0 ? "" : "-beside")}");
            var label = Map.GetWorldObject(tile)!.tGalaxyLabel!;
            UnderHud.Measure();
            var seen = (label.Require<Panel>().Alpha, UnderHud.Covers(label, Camera.Main!));
            Assert.True(seen == (shows ? (1f, false) : (0f, true)), $"The label of {tile}, {under} heights under: {seen}.");
            if (shows) Assert.True(Vector3.Distance(label.Position, Place(tile)) > 0.01f, "The label stands in its place.");
        }
        foreach (var (tile, under, shows, beside) in (ReadOnlySpan<(long, float, bool, float)>)
                 [(npc, 0.3f, true, 0), (npc, 2.5f, false, 0), (field, 0.3f, true, 0), (npc, 1.5f, true, 1), (field, 1.5f, true, 1)])
            Check(tile, under, shows, beside);

        // Further under, the field's label would stand less than its own height below the label of the row above.
        var rise = Placed(above).Bottom.Y - Placed(field).Bottom.Y;
        var crowded = rise - height * 1.8f;
        Assert.InRange(crowded, height * 0.3f, height * 1.45f);
        Check(field, crowded / height, shows: false);
        Assert.Equal(1, Map.GetWorldObject(above)!.tGalaxyLabel!.Require<Panel>().Alpha);
    }

    /// <summary>
    /// A closed NPC's label lifted clear of the map's search stands beside the label of the fleet north-east of it, not
    /// over it, so the two read as two and it shows, as far under the button as it may be lifted.
    /// </summary>
    [Fact]
    public void ALiftedLabelBesideTheRowAboveShows()
    {
        long npc = 0, above = 0;
        using var game = Game.OnHomePlanet(player =>
        {
            npc = WestOfHome(player).First(tile => Clear(player, tile));
            above = NorthEastOf(npc);
            player.Galaxy.AddNpc(npc, FirstNpc);
            player.Galaxy.AddNpc(above, FirstNpc);
        }).Language(SystemLanguage.Korean).OpenMap().RestCamera();
        var search = Planet_Panel.instance.btnSearch.Require<Widget>();
        var button = Pointer.ScreenPointOf(search.Object);
        game.JumpTo(npc).Until(() => Map.GetWorldObject(above)?.tGalaxyLabel != null);
        var height = Placed(npc).Height;
        game.Put(() => Placed(npc).Bottom, new(button.X, button.Y + search.Height / 2 * UiRoot.PixelScale - 1.2f * height))
            .Screenshot("map-label-lifted-beside-the-row-above");
        var (label, neighbour, camera) = (Map.GetWorldObject(npc)!.tGalaxyLabel!, Map.GetWorldObject(above)!.tGalaxyLabel!, Camera.Main!);
        UnderHud.Measure();
        Assert.Equal((1f, false, 1f), (label.Require<Panel>().Alpha, UnderHud.Covers(label, camera), neighbour.Require<Panel>().Alpha));
        // Within a height of each other up the screen, but apart across it.
        Assert.True(UnderHud.Overlap(label, neighbour, camera, height) && !UnderHud.Overlap(label, neighbour, camera, height, gapAcross: 0));
    }

    /// <summary>Where a closed label of a tile stands while no pane lifts it, in the world.</summary>
    static Vector3 Place(long tile) =>
        WorldUtil.GetWorldPosition(tile) + WorldObjectLabelPoolManager.instance.labelOffset * MapLabels.LayerScale;

    /// <summary>The middle of a tile's label's lower edge, its height and its width, in pixels, in its place.</summary>
    static (Vector2 Bottom, float Height, float Width) Placed(long tile)
    {
        var (label, camera) = (Map.GetWorldObject(tile)!.tGalaxyLabel!, Camera.Main!);
        var (bounds, lift) = (WidgetBounds.Of(label), label.Position - Place(tile));
        Vector2 At(float x, float y) => camera.WorldToScreen(label.ToWorld(new(x, y, 0)) - lift).XY;
        var (low, high) = (At(bounds.Centre.X, bounds.Y), At(bounds.Centre.X, bounds.Top));
        return (low.Y < high.Y ? low : high, MathF.Abs(high.Y - low.Y), MathF.Abs(At(bounds.Right, bounds.Y).X - At(bounds.X, bounds.Y).X));
    }

    [Fact]
    public void ALabelDraggedUnderTheHudHidesUntilItComesOut()
    {
        using var game = Game.OnHomePlanet().OpenMap();
        var label = game.Find<GalaxyLabelPlayerMy>().Object;
        var (open, button) = (Pointer.ScreenPointOf(label), Pointer.ScreenPointOf(Planet_Panel.instance.btnInventory));
        Assert.Equal(1, label.Require<Panel>().Alpha);
        game.Bring(label, button).Screenshot("map-label-under-hud");
        Assert.Equal(0, label.Require<Panel>().Alpha);
        game.Bring(label, open);
        Assert.Equal(1, label.Require<Panel>().Alpha);
    }

    /// <summary>A name that the window's edge would cut, where no pane lies, hides until it is whole in the window again.</summary>
    [Fact]
    public void ALabelThatTheWindowsEdgeCutsHides()
    {
        using var game = Game.OnHomePlanet().OpenMap();
        var label = game.Find<GalaxyLabelPlayerMy>().Object;
        var open = Pointer.ScreenPointOf(label);
        game.Bring(label, new(Screen.Width - 4, Screen.Height * 0.45f)).Screenshot("map-label-at-the-edge");
        UnderHud.Measure();
        Assert.Equal((true, false, 0f), (UnderHud.CutByView(label, Camera.Main!), UnderHud.Covers(label, Camera.Main!),
            label.Require<Panel>().Alpha));
        game.Bring(label, open);
        Assert.Equal(1, label.Require<Panel>().Alpha);
    }

    /// <summary>
    /// A popup's frame springs in from thin glass, so the labels beneath it hide from its first frame, not once it is
    /// opaque enough to cover them.
    /// </summary>
    [Fact]
    public void ALabelUnderAnOpeningPopupHidesFromItsFirstFrame()
    {
        using var game = Game.OnHomePlanet().OpenMap();
        long npc = game.NearestNpc();
        game.JumpTo(npc).RestCamera().Until(() => Map.GetWorldObject(npc) != null).Play(0.5);
        var collider = Map.GetWorldObject(npc)!.Object.GetInChildren<Collider>()!;
        Input.Position = Camera.Main!.WorldToScreen(collider.Object.ToWorld(collider.Centre)).XY;
        Input.SetHeld(true);
        game.Frames(1);
        Input.SetHeld(false);
        game.Frames(1);
        var frame = PopupWindow.OpenFrames.Single();
        Assert.True(frame.Alpha < 1);
        var (camera, rect) = (frame.Panel!.Camera!, frame.LocalRect);
        var (low, high) = (camera.WorldToScreen(frame.Object.ToWorld(rect.Min.WithZ())).XY,
            camera.WorldToScreen(frame.Object.ToWorld(rect.Max.WithZ())).XY);
        var (min, max) = (Vector2.Min(low, high), Vector2.Max(low, high));
        var beneath = Scenes.FindAll<Panel>().Where(panel => panel.Object.IsUnder(WorldObjectLabelPoolManager.instance.Object))
            .Where(panel => Pointer.ScreenPointOf(panel.Object) is var point && point.X > min.X && point.X < max.X
                && point.Y > min.Y && point.Y < max.Y).ToList();
        Assert.NotEmpty(beneath);
        Assert.All(beneath, panel => Assert.Equal(0, panel.Alpha));
    }

    [Fact]
    public void ALabelHiddenUnderTheHudTakesNoTapsBesideIt()
    {
        using var game = Game.OnHomePlanet().OpenMap();
        long field = game.NearestField();
        // The label closes with the field's menu; opened out again, it stands alone over the map.
        game.TapTile(field).Esc();
        WorldPlanetManager.instance.SelectWorldObject(field, true);
        var plus = WorldObjectLabelPoolManager.instance.Object.Tree(false).Single(part => part.Name == "PositionLink");
        var items = Planet_Panel.instance.btnInventory.Require<Widget>();
        // The plus stands just above the button, so that the label's lower edge lies under the button's glass.
        var above = Pointer.ScreenPointOf(items.Object) + new Vector2(0, (items.Height / 2 + 10) * UiRoot.PixelScale);
        game.Bring(plus, above);
        var point = Pointer.ScreenPointOf(plus);
        Assert.Equal((0f, null), (plus.GetInParents<Panel>()!.Alpha, Pointer.Pick(point)));
        game.TapAt(point).Play(1);
        Assert.False(UIManager.Instance.IsActive(UI_NAME.BookmarkAdd));
    }

    /// <summary>
    /// The arrow home goes round the middle of the screen, and its dial hides what it lies on instead of showing it through
    /// as the HUD's glass does: a label shows beside it, where under glass it hides. A closed planet's name keeps showing
    /// round the dial, and a selected object's label while the dial lies on its lower lines; on its first line, the name,
    /// the dial hides it, and the rest would read as a neighbour's. A closed fleet's level, too short to read in part, hides.
    /// </summary>
    [Fact]
    public void ALabelShowsBesideTheArrowHome()
    {
        long npc = 0;
        using var game = Game.OnHomePlanet(player =>
        {
            npc = player.Nation.planet_no - 40 * HexGrid.MapSize;
            var block = player.Galaxy.BlockAt(npc)!;
            block.npc_list.RemoveAll(each => each.no == npc);
            block.resource_list.RemoveAll(each => each.no == npc);
            player.Galaxy.AddNpc(npc, FirstNpc);
        }).OpenMap().JumpTo(npc);
        var home = Planet_Panel.instance.navigationHome;
        void OnTheDial(SceneObject label, SceneObject part, bool shows, string? shot = null)
        {
            game.Put(() => Pointer.ScreenPointOf(part), Pointer.ScreenPointOf(home)).Frames(2);
            Assert.True(home.ActiveInHierarchy && UnderHud.Measure() && UnderHud.Covers(label, Camera.Main!),
                $"The label at {Pointer.ScreenPointOf(label)} lies clear of the arrow home at {Pointer.ScreenPointOf(home)}.");
            if (shot != null) game.Screenshot(shot);
            Assert.Equal(shows ? 1 : 0, label.Require<Panel>().Alpha);
        }

        var planet = Scenes.FindAll<WO_Player>()
            .Where(each => each.tGalaxyLabel is { ActiveInHierarchy: true } && !WorldUtil.IsMeNo(each.no))
            .MinBy(each => HexGrid.HexDistance(each.no, npc))!.tGalaxyLabel!;
        OnTheDial(planet, planet, shows: true, "map-planet-name-beside-the-arrow-home");
        var level = Map.GetWorldObject(npc)!.tGalaxyLabel!;
        OnTheDial(level, level, shows: false, "map-level-under-the-arrow-home");

        Map.GetWorldObject(npc)!.Select(true);
        game.Frames(2);
        var label = Map.GetWorldObject(npc)!.tGalaxyLabel!;
        var lines = label.Child(0);
        // Its last line, the coordinates, and then its first, the level, on the dial.
        OnTheDial(label, lines.Child(lines.ChildCount - 1), shows: true, "map-label-beside-the-arrow-home");
        OnTheDial(label, lines.Child(0), shows: false);
    }

    [Fact]
    public void TheOverviewShowsHomeTheBountyAndTheOutposts()
    {
        using var game = Game.OnHomePlanet().FindBounty().OpenGalaxyView().Screenshot("map-overview");
        game.JumpTo(510_510);
        Assert.Equal((GALAXY_ENTITY_TYPE.Bounty, 0), (Map.woAlien!.type, Map.Shown.Count));
        Assert.NotEmpty(Map.dicOutpostObject);

        game.TapWorld(WorldMyPlanetGalaxyView.instance!.Object).Until(() => !Map.bGalaxyView).RestCamera();
        Assert.Equal(WorldUtil.MyWorldNo(), Planet_Panel.instance.GetGalaxyNo());
        AssertWindowMatchesModel();
        game.CloseMap();
        Assert.Empty(GlobalManager.instance.Object.GetAllInChildren<WorldObject>());
    }

    [Theory]
    [InlineData(SystemLanguage.English, "map-overview-labels")]
    [InlineData(SystemLanguage.Korean, "map-overview-labels-ko")]
    public void TheOverviewsCaptionsKeepClearOfEachOtherAndOfTheRings(SystemLanguage language, string shot)
    {
        using var game = Game.OnHomePlanet().Language(language).FindBounty().OpenGalaxyView().Screenshot(shot);
        var layer = WorldObjectLabelPoolManager.instance.Object;
        var captions = layer.GetAllInChildren<Panel>().Where(panel => panel.Alpha > 0)
            .Select(panel => (panel.Object, Area: OnScreen(panel))).Where(caption => caption.Area.Width > 0).ToList();
        Assert.True(captions.Count >= 3, $"The overview shows {captions.Count} captions.");
        var rings = new[] { layer, Map.woAlien!.Object }.Concat(Map.dicOutpostObject.Values.Select(outpost => outpost.Object))
            .SelectMany(owner => owner.GetAllInChildren<MeshRenderer>())
            .Where(part => part.SharedMaterial!.HasKeyword(GalaxyLooks.Ring)).ToList();
        Assert.True(rings.Count >= 3, $"The overview shows {rings.Count} rings.");

        var camera = captions[0].Object.Get<Panel>()!.Camera!;
        foreach (var (caption, area) in captions)
        {
            foreach (var (other, otherArea) in captions)
                Assert.False(caption != other && area.Overlaps(otherArea), $"{Named(caption)} runs into {Named(other)}.");
            foreach (var ring in rings)
                for (var step = 0; step < 48; step++)
                {
                    var (sin, cos) = MathF.SinCos(step * MathF.Tau / 48);
                    var reach = ring.Object.WorldScale.X / 2 * GalaxyLooks.RingReach;
                    var point = camera.WorldToScreen(ring.Object.Position + new Vector3(cos, 0, sin) * reach).XY;
                    Assert.False(area.Contains(point), $"{Named(caption)} runs into the ring of {Named(ring.Object)}.");
                }
        }

        Rect OnScreen(Panel panel)
        {
            var (bounds, min, max) = (WidgetBounds.Of(panel.Object), new Vector2(float.MaxValue), new Vector2(float.MinValue));
            if (bounds.Width == 0) return default;
            for (var corner = 0; corner < 4; corner++)
            {
                var at = panel.Object.ToWorld(new Vector3(corner % 2 == 0 ? bounds.X : bounds.Right, corner < 2 ? bounds.Y : bounds.Top, 0));
                var pixel = panel.Camera!.WorldToScreen(at).XY;
                (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
            }
            return Rect.Between(min, max);
        }

        static string Named(SceneObject part) => string.Join('/', Path(part).TakeLast(3));
        static IEnumerable<string> Path(SceneObject part) => part.Parent is { } parent ? [.. Path(parent), part.Name] : [part.Name];
    }

    [Fact]
    public void TheWayToATileAndHomeFromTheOverviewLeadsBackThroughTheMap()
    {
        using var game = Game.OnHomePlanet().OpenMap().OpenGalaxyView();
        game.TapTile(game.NearestNpc());
        Assert.True(WorldObject.IsSelectWorldObject(Map.GetWorldObject(game.NearestNpc())));
        game.Esc().OpenGalaxyView().CloseMap();
        Assert.Equal(App.SceneMode.MYPLANET, game.Mode);
    }

    /// <summary>
    /// The mark on a tapped tile takes the colour of whoever holds it, and grey where nobody does. A tap beside what was
    /// tapped before only takes the mark away; the next marks the empty tile.
    /// </summary>
    [Fact]
    public void TheTappedTileIsMarkedInTheColourOfItsHolder()
    {
        using var game = Game.OnHomePlanet().OpenMap();
        long home = WorldUtil.MyWorldNo();
        long empty = game.Server.Transact(world => world.Player(game.UserNo).Galaxy.FindRoomForPlanet(home, 3));
        (string What, long Tile, WorldObjectSelectGrid.GRID_COLOR? Colour)[] taps =
        [
            ("home", home, WorldObjectSelectGrid.GRID_COLOR.yellow),
            ("a neighbour", game.NearestNeighbour(), WorldObjectSelectGrid.GRID_COLOR.red),
            ("an alien fleet", game.NearestNpc(), WorldObjectSelectGrid.GRID_COLOR.red),
            ("a field that nobody works", game.NearestField(), WorldObjectSelectGrid.GRID_COLOR.gray),
            ("an empty tile right after the field", empty, null),
            ("an empty tile tapped again", empty, WorldObjectSelectGrid.GRID_COLOR.gray),
        ];
        var marks = WorldObjectSelectGrid.instance.grid;
        foreach (var (what, tile, colour) in taps)
        {
            game.TapTile(tile);
            var shown = marks.Where(mark => mark.Active).Select(mark => (WorldObjectSelectGrid.GRID_COLOR?)Array.IndexOf(marks, mark));
            Assert.True(shown.SequenceEqual(colour is null ? [] : [colour]), $"The mark on {what} is {string.Join(", ", shown)}.");
            if (game.WaysOut().Top != null) game.Esc();
        }
    }

    [Fact]
    public void TheWindowFollowsDragsAcrossBlocksAndSurvivesADroppedSocket()
    {
        using var game = Game.OnHomePlanet().OpenMap();
        int home = Map.GetCurrentBlockNo();
        while (Map.GetCurrentBlockNo() % HexGrid.BlocksPerRow < home % HexGrid.BlocksPerRow + 2) Pan(game, new(-400, 100));
        game.RestCamera();
        AssertWindowMatchesModel();
        Assert.Null(Map.GetWorldObject(WorldUtil.MyWorldNo()));
        Assert.False(WorldObjectSelectGrid.instance.grid.Any(mark => mark.Active), "A drag is no tap.");

        var before = Map.Shown.Keys.Order().ToList();
        game.Wire.DropSockets();
        game.Play(20);
        Assert.Equal(before, Map.Shown.Keys.Order());

        // A lost socket that is noticed on waking empties the map first.
        game.Wire.DropSockets();
        game.Frames(2);
        HaldenNetwork.instance.CheckPauseConnect();
        Assert.Empty(Map.Shown);
        game.Play(20);
        Assert.Equal(before, Map.Shown.Keys.Order());
        game.Wheel(-20).RestCamera().Screenshot("map-reconnected");

        game.JumpTo(0).Screenshot("map-corner");
        AssertWindowMatchesModel();
        TheGridEndsWithTheGalaxy(game);
    }

    /// <summary>Off the galaxy's edge the picture is the same with the tiles' grid as without it, and on the galaxy it is not.</summary>
    static void TheGridEndsWithTheGalaxy(Game game)
    {
        var grid = game.Find<TileEdges>().Object;
        var with = Screenshots.Capture();
        grid.SetActive(false);
        var without = Screenshots.Capture();
        grid.SetActive(true);
        int Differing(float fromX, float toX, float fromZ, float toZ)
        {
            var (differing, seen) = (0, 0);
            for (var x = fromX; x <= toX; x += 0.25f)
            for (var z = fromZ; z <= toZ; z += 0.25f)
            {
                var pixel = Camera.Main!.WorldToScreen(new(x, 0, z));
                var (column, row) = ((int)pixel.X, with.Height - 1 - (int)pixel.Y);
                if (column < 0 || row < 0 || column >= with.Width || row >= with.Height) continue;
                seen++;
                var (a, b) = (with.GetPixel(column, row), without.GetPixel(column, row));
                if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 0.02f) differing++;
            }
            Assert.True(seen > 100, $"Only {seen} points of ({fromX}..{toX}, {fromZ}..{toZ}) are in view.");
            return differing;
        }
        Assert.Equal((0, 0), (Differing(-12, -1.5f, -16, 0), Differing(2, 16, 1.5f, 8)));
        Assert.True(Differing(2, 16, -16, -2) > 50, "The galaxy's own tiles show their grid.");
    }

    /// <summary>
    /// The outermost tiles' edges at the galaxy's edge are lit as brightly as the edges between two tiles, whether the grid
    /// is drawn as a plate or as a ring around each tile.
    /// </summary>
    [Fact]
    public void TheOutermostTilesEdgesAreAsThickAsTheOthers()
    {
        using var game = Game.OnHomePlanet().OpenMap().JumpTo(0);
        var grid = game.Find<TileEdges>();
        foreach (var most in (int[])[-1, int.MaxValue])
        {
            grid.MostTiles = most;
            game.Frames(2);
            var with = Screenshots.Capture();
            grid.Object.SetActive(false);
            var without = Screenshots.Capture();
            grid.Object.SetActive(true);
            // Across the outer and the inner upright edge of the first tile of the third row, at its middle's height.
            float Light(float fromX, float toX)
            {
                var light = 0f;
                for (var x = fromX; x <= toX; x += 0.01f)
                {
                    var pixel = Camera.Main!.WorldToScreen(new(x, 0, HexGrid.GetWorldPosition(0, 2).Z));
                    var (a, b) = (with.GetPixel((int)pixel.X, with.Height - 1 - (int)pixel.Y),
                        without.GetPixel((int)pixel.X, without.Height - 1 - (int)pixel.Y));
                    light += Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
                }
                return light;
            }
            var (outer, inner) = (Light(-1.5f, -0.5f), Light(0.5f, 1.5f));
            Assert.True(inner > 0 && outer > 0.9f * inner, $"With at most {most} rings the outer edge has {outer} of {inner}.");
        }
    }

    /// <summary>
    /// The glow along the galaxy's border begins where the first and the last row end, at their tiles' outer corners: not
    /// over the tiles, and not a strip of empty space away from them. It rises gently from there, so that the tiles at a
    /// corner don't lie on a dark board with a bright rim.
    /// </summary>
    [Fact]
    public void TheBordersGlowBeginsWhereTheTilesEnd()
    {
        using var game = Game.OnHomePlanet().OpenMap();
        var glow = game.Find<UniverseGridMaster>().GridOutskirt.Object;
        foreach (var (row, outwards) in (ReadOnlySpan<(int, float)>)[(0, 1), (HexGrid.MapSize - 1, -1)])
        {
            game.JumpTo(HexGrid.GetWorldNo(6, row));
            var with = Screenshots.Capture();
            glow.SetActive(false);
            var without = Screenshots.Capture();
            glow.SetActive(true);
            // The light that the glow adds so far inside or outside the outer corners of a few tiles of the row.
            List<float> Light(float beyond)
            {
                List<float> light = [];
                for (var column = 3; column <= 9; column++)
                {
                    var corner = HexGrid.GetWorldPosition(column, row) + new Vector3(0, 0, outwards * (HexMetrics.outerRadius + beyond));
                    var pixel = Camera.Main!.WorldToScreen(corner);
                    var (a, b) = (with.GetPixel((int)pixel.X, with.Height - 1 - (int)pixel.Y),
                        without.GetPixel((int)pixel.X, without.Height - 1 - (int)pixel.Y));
                    light.Add(Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B));
                }
                return light;
            }
            int Lit(float beyond) => Light(beyond).Count(light => light > 0.02f);
            Assert.Equal((0, 7), (Lit(-0.12f), Lit(0.12f)));
            var (near, further) = (Light(0.3f).Sum(), Light(1.2f).Sum());
            Assert.True(near < further / 3, $"A little beyond the tiles the glow adds {near}, further out {further}.");
        }
    }

    /// <summary>
    /// Past the galaxy's corner the glow fades with the distance from the corner, round, as it fades with the distance from
    /// an edge beside it, instead of filling the square between the two edges' bands and meeting itself in a crease.
    /// </summary>
    [Fact]
    public void TheBordersGlowTurnsTheCornerRound()
    {
        using var game = Game.OnHomePlanet().OpenMap().JumpTo(0);
        var glow = game.Find<UniverseGridMaster>().GridOutskirt.Object;
        var with = Screenshots.Capture();
        glow.SetActive(false);
        var without = Screenshots.Capture();
        glow.SetActive(true);
        // Out from the upper left corner along its diagonal, nearer than the glow reaches and a little beyond.
        var corner = new Vector3(GalaxyArt.TileBounds.Min.X, 0, GalaxyArt.TileBounds.Max.Y);
        bool Lit(float along)
        {
            var pixel = Camera.Main!.WorldToScreen(corner + new Vector3(-along, 0, along));
            var (a, b) = (with.GetPixel((int)pixel.X, with.Height - 1 - (int)pixel.Y),
                without.GetPixel((int)pixel.X, without.Height - 1 - (int)pixel.Y));
            return Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 0.02f;
        }
        Assert.Equal((true, false), (Lit(1), Lit(2.4f)));
    }

    /// <summary>
    /// The curtain that rises along the galaxy's upper edge fades out towards the corner, where it ended whole in an upright
    /// seam, and the curtain along the left edge, seen edgewise from the map, fades away, where it drew a bright upright line.
    /// </summary>
    [Fact]
    public void TheBordersCurtainFadesOutTowardsTheCorner()
    {
        using var game = Game.OnHomePlanet().OpenMap().JumpTo(0);
        var curtain = game.Find<UniverseGridMaster>().OutskirtAurora[0].Object;
        var with = Screenshots.Capture();
        curtain.SetActive(false);
        var without = Screenshots.Capture();
        curtain.SetActive(true);
        var (least, most) = GalaxyArt.TileBounds;
        // The most light that the curtain adds to the pixels a little above a point of an edge, or beside them.
        float Light(float x, float z, int beside = 0)
        {
            var pixel = Camera.Main!.WorldToScreen(new(x, 1, z));
            var (light, row) = (0f, with.Height - 1 - (int)pixel.Y);
            for (var column = (int)pixel.X - beside; column <= (int)pixel.X + beside; column++)
            {
                var (a, b) = (with.GetPixel(column, row), without.GetPixel(column, row));
                light = MathF.Max(light, Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B));
            }
            return light;
        }
        var (corner, further, left) = (Light(least.X + 0.3f, most.Y), Light(least.X + 6, most.Y), Light(least.X, most.Y - 4, 3));
        Assert.True(further > 0.1f && corner < further / 4 && left < further / 4,
            $"Along the upper edge the curtain adds {corner} by the corner and {further} further on, along the left edge {left}.");
    }

    /// <summary>
    /// On the way out to the overview and back the camera may pass low over the map with the overview's lines shown, and
    /// the galaxy's border line adds next to nothing there, where it would be a broad bright band; at the top it shows.
    /// </summary>
    [Fact]
    public void TheBorderLineShowsOnlyFromHigh()
    {
        using var game = Game.OnHomePlanet().OpenMap().JumpTo(0);
        var lines = game.Find<UniverseGridMaster>().UniverseGrid;
        var master = game.Find<UniverseGraphicMaster>();
        (master.IsIgnoreCheckState, master.GraphicMode) = (true, UniverseGraphicMode.GalaxyView);
        master.ChangeStateAuto();
        game.Frames(2);
        var low = Light(GalaxyArt.TileBounds.Min.X + 1);
        Assert.True(low < 1, $"From {Camera.Main!.Object.Position.Y} high the border line is a broad band: {low}.");
        master.IsIgnoreCheckState = false;
        game.OpenGalaxyView();
        Assert.True(Light(GalaxyArt.TileBounds.Min.X) > 1, "From high the border line does not show.");

        // The light that the lines add along the map's left edge, a little south of the corner.
        float Light(float x)
        {
            var with = Screenshots.Capture();
            lines.SetActive(false);
            var without = Screenshots.Capture();
            lines.SetActive(true);
            var light = 0f;
            var seen = 0;
            for (var z = -1f; z >= -8; z -= 0.5f)
            {
                var pixel = Camera.Main!.WorldToScreen(new(x, 0, z));
                var (column, row) = ((int)pixel.X, with.Height - 1 - (int)pixel.Y);
                if (column < 0 || row < 0 || column >= with.Width || row >= with.Height) continue;
                var (a, b) = (with.GetPixel(column, row), without.GetPixel(column, row));
                light += Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
                seen++;
            }
            Assert.True(seen > 4, $"Only {seen} points of the edge are in view.");
            return light;
        }
    }

    /// <summary>
    /// In the overview the galaxy's border line stands out from the sector lines, as the edge of the map, without being a
    /// glaring frame round it.
    /// </summary>
    [Fact]
    public void TheOverviewsBorderLineIsAFewTimesAsBrightAsASectorLine()
    {
        using var game = Game.OnHomePlanet().OpenMap().JumpTo(0).OpenGalaxyView();
        var lines = game.Find<UniverseGridMaster>().UniverseGrid;
        var with = Screenshots.Capture();
        lines.SetActive(false);
        var without = Screenshots.Capture();
        lines.SetActive(true);
        var (least, most) = GalaxyArt.TileBounds;
        // The most light that a line added to a pixel across it, a little south of the corner.
        float Light(float x)
        {
            var at = Camera.Main!.WorldToScreen(new(x, 0, most.Y - 60));
            var (light, row) = (0f, with.Height - 1 - (int)at.Y);
            for (var column = (int)at.X - 4; column <= (int)at.X + 4; column++)
            {
                var (a, b) = (with.GetPixel(column, row), without.GetPixel(column, row));
                light = MathF.Max(light, Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B));
            }
            return light;
        }
        var (border, sector) = (Light(least.X), Light(least.X + (most.X - least.X) / 10));
        Assert.True(sector > 0.02f && border > 1.5f * sector && border < 4 * sector,
            $"The border line adds {border} to a pixel, a sector line {sector}.");
        game.Screenshot("map-overview-corner");
    }

    /// <summary>
    /// The overview opened at a corner of the galaxy frames that corner instead of centring on it: the ground under each
    /// corner of the view lies on the galaxy or in a narrow strip beyond its border, and the galaxy fills most of the view.
    /// </summary>
    [Fact]
    public void TheOverviewAtACornerOfTheGalaxyFramesIt()
    {
        using var game = Game.OnHomePlanet().OpenMap().JumpTo(0).OpenGalaxyView();
        var (least, most) = GalaxyArt.TileBounds;
        var camera = Camera.Main!;
        Vector2 Ground(float x, float y)
        {
            var ray = camera.ScreenRay(new(x * Screen.Width, y * Screen.Height));
            var at = ray.At(-ray.Origin.Y / ray.Direction.Y);
            return new(at.X, at.Z);
        }
        var span = most - least;
        foreach (var (x, y) in ((float, float)[])[(0, 0), (0, 1), (1, 0), (1, 1)])
        {
            var corner = Ground(x, y);
            Assert.True(corner.X > least.X - span.X / 8 && corner.Y < most.Y + span.Y / 8,
                $"The view's corner ({x}, {y}) looks at {corner}, far beyond the galaxy's corner at {least.X}, {most.Y}.");
        }
        var inside = 0;
        for (var x = 0.05f; x < 1; x += 0.1f)
            for (var y = 0.05f; y < 1; y += 0.1f)
                inside += Ground(x, y) is var point && point.X >= least.X && point.X <= most.X && point.Y >= least.Y
                    && point.Y <= most.Y ? 1 : 0;
        Assert.True(inside >= 70, $"Only {inside} of 100 points of the view look at the galaxy.");
        game.Screenshot("map-overview-corner-framed");
    }

    [Fact]
    public void PanningReusesItsObjectsAndFarEntitiesMakeNone()
    {
        using var game = Game.OnHomePlanet().OpenMap();
        int Objects() => GlobalManager.instance.Object.Tree().Count();
        void Tour()
        {
            foreach (var way in (Vector2[])[new(-400, 0), new(0, 250), new(400, 0), new(0, -250)])
                for (int i = 0; i < 6; i++) Pan(game, way);
            game.JumpTo(WorldUtil.MyWorldNo());
        }
        Tour();
        Tour();
        int warm = Objects();
        for (int i = 0; i < 4; i++) Tour();
        Assert.InRange(Objects(), warm, warm * 1.1);

        var (objects, shown) = (Objects(), Map.Shown.Count);
        for (long no = 1; no < 5_000; no++) GalaxyDataModel.instance.AddNpc(new() { no = no, id = FirstNpc }, false);
        Map.ReMakeCurrentWorld();
        game.Play(1);
        Assert.Equal((objects, shown), (Objects(), Map.Shown.Count));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(2f)]
    [InlineData(8f)]
    public void ADelayedRemovalTakesOnlyTheObjectThatWasDestroyed(float? successorAfter)
    {
        using var game = Game.OnHomePlanet().OpenMap();
        long tile = game.NearestNpc();
        bool IsShown() => Map.GetWorldObject(tile)?.Object.Active == true;
        GalaxyDataModel.instance.push_DeleteEntity(tile, bDestroy: true);
        game.Play(1);
        Assert.True(IsShown());
        if (successorAfter is { } seconds)
        {
            game.Play(seconds - 1);
            GalaxyDataModel.instance.push_CreateNpc(tile, FirstNpc, 0, false);
        }
        game.Play(12);
        Assert.Equal(successorAfter != null, IsShown());
        AssertWindowMatchesModel();
    }

    [Theory]
    [InlineData(55, 600, 55)]
    [InlineData(53, 600, 54)]
    [InlineData(54, 2, 55)]
    [InlineData(50, -1, 55)]
    public void AClanBaseIsRepairedPointByPoint(int hp, double secondsLeft, int expected)
    {
        using var game = Game.OnHomePlanet().OpenMap();
        long tile = WorldUtil.MyWorldNo() + 3;
        GalaxyDataModel.instance.push_DeleteEntity(tile, false);
        GalaxyDataModel.instance.push_CreateVorhold(tile, 7, 12, hp, status: 2, 0, Common.GetNowTime() + secondsLeft, 0);
        game.Play(5).Screenshot($"map-base-{hp}");
        Assert.Equal(expected, WorldUtil.GetGalaxyVorholdDTO(tile)!.hp);
    }

    [Fact]
    public void APlanetsShieldAndThenItsFireEndByThemselves()
    {
        using var game = Game.OnHomePlanet().OpenMap();
        var (me, now) = (WorldUtil.GetGalaxyUserDTO(WorldUtil.MyWorldNo())!, Common.GetNowTime());
        (me.shield_t, me.fireout_t) = (now + 3, now + 8);
        Map.GalaxyPlayerState(me.no);
        var zone = (PlayerPlanetGroupZone)Map.GetWorldObject(me.no)!.ObjectGroupZoneRef;
        foreach (var state in (PlanetState[])[PlanetState.Shielded, PlanetState.Destoryed, PlanetState.Normal])
        {
            Assert.Equal(state, zone.State);
            game.Play(5.5f);
        }
    }

    [Fact]
    public void AfterABattleTheMapAndItsHudAreBack()
    {
        using var game = Game.OnHomePlanet().OpenMap().OpenGalaxyView().AttackOutpost();
        game.Until(() => game.Mode == App.SceneMode.BATTLE).Play(5);
        Client.Battle.BattleScenePresenter.instance!.ChangeScene();
        game.UntilMap().Screenshot("map-after-battle");
        AssertWindowMatchesModel();
        game.See("Planet").CloseMap();
    }

    /// <summary>
    /// A tap on a neighbour's tile just below its globe, on the side towards the camera, passes beside the globe: it
    /// opens the neighbour's planet, as a tap on the globe does, rather than offering to move one's own planet there.
    /// </summary>
    [Fact]
    public void ATapOnAPlanetsTileBesideItsGlobeOpensThePlanet()
    {
        using var game = Game.OnHomePlanet().OpenMap();
        long neighbour = game.NearestNeighbour();
        game.JumpTo(neighbour);
        var (camera, centre) = (Camera.Main!, WorldUtil.GetWorldPosition(neighbour));
        bool PassesBeside(Vector3 point) => WorldUtil.GetWorldNo(point.X, point.Z) == neighbour
            && !(Rays.Cast(camera.ScreenRay(camera.WorldToScreen(point).AsVector2()), out var hit) && hit.Object.Parent?.Get<WO_Player>() != null);
        var beside = (from dx in Enumerable.Range(-9, 19) from dz in Enumerable.Range(-9, 19)
                      select centre + new Vector3(dx, 0, dz) / 10).Where(PassesBeside)
            .MinBy(point => Vector3.Distance(point, centre));
        game.TapWorld(beside).RestCamera();
        Assert.True(game.IsOpen<GalaxyPlanet_Popup>() && !game.IsOpen<GalaxyEmptyTouch_Popup>(),
            "The tap beside the globe did not open the planet.");
    }

    [Fact]
    public void APlanetsMenuStaysReadableWithTheMapZoomedFarOut()
    {
        using var game = Game.OnHomePlanet().OpenMap();
        game.TapTile(game.NearestNeighbour());
        var menu = game.Find<GalaxyPlanet_Popup>();
        while (Mover.TouchScrollExtComp.ZoomPercent < 0.8f * Mover.AutoNearZoomMax) game.Wheel(-1);
        game.RestCamera().Screenshot("map-planet-menu-far");
        Assert.True(menu.Object.ActiveInHierarchy, "Zooming out closed the planet's menu.");
        var captions = menu.Object.GetAllInChildren<Label>().Where(label => label.Object.ActiveInHierarchy).ToList();
        Assert.NotEmpty(captions);
        foreach (var caption in captions)
        {
            var camera = caption.Object.GetInParents<UiRoot>()!.Camera!;
            float Pixel(float y) => camera.WorldToScreen(caption.Object.ToWorld(new Vector3(0, y, 0))).Y;
            var tall = MathF.Abs(Pixel(caption.PrintedFontSize) - Pixel(0));
            Assert.True(tall >= 11, $"\"{caption.Text}\" stands {tall:0.0} pixels tall.");
        }
        // The menu stands just over the planet, which looks small by now, not as high over it as over a planet seen near.
        var root = menu.Object.GetInParents<UiRoot>()!.Camera!;
        var buttons = menu.Object.GetAllInChildren<Button>().Where(button => button.Object.ActiveInHierarchy).ToList();
        var lowest = buttons.Max(button =>
            root.WorldToScreen(button.Object.ToWorld(new(0, WidgetBounds.Of(button.Object).Y, 0))).Y);
        var planet = Camera.Main!.WorldToScreen(Map.GetWorldObject(game.NearestNeighbour())!.Object.Position).Y;
        Assert.InRange(lowest - planet, 0, 85);
    }

    static FlatCameraPosition Mover => FlatCameraPosition.CurrentInstance;

    /// <summary>A tap on each of a hostile fleet's first drops names it within the window, clear of the drops' heading.</summary>
    [Fact]
    public void AHostileFleetsDropsAreNamedWithinTheWindowClearOfTheirHeading()
    {
        using var game = Game.OnHomePlanet().OpenMap();
        game.TapTile(game.NearestNpc());
        foreach (var drop in game.Find<NpcInfo_Popup>().Object.GetAllInChildren<NpcInfo_DragScrollView>()
                     .Where(drop => drop.Object.ActiveInHierarchy).Take(3))
            game.TellsClear(drop.icoItem.Object);
    }

    [Fact]
    public void EachKindOfTapOpensItsOwnPopup()
    {
        using var game = Game.OnHomePlanet().OpenMap();
        Game Opens(UI_NAME popup) => game.Until(() => UIManager.Instance.IsActive(popup), what: $"{popup}");

        game.TapTile(game.NearestNpc());
        Opens(UI_NAME.NpcInfoPopup).Esc().TapTile(game.NearestNeighbour());
        Opens(UI_NAME.GalaxyPlanet_Popup2).Screenshot("map-tap-planet").TapTile(game.NearestField());
        Opens(UI_NAME.GalaxyResource_Popup).Screenshot("map-tap-field");
        game.TapWorld(WorldObjectLabelPoolManager.instance.Object.Tree(false).Single(part => part.Name == "PositionLink"));
        Opens(UI_NAME.BookmarkAdd).Esc().FindBounty().OpenGalaxyView().TapBounty();
        Opens(UI_NAME.BountyPopup).Esc().TapOutpost();
        Opens(UI_NAME.GalaxyOutpostSelectPopup).Screenshot("map-tap-outpost");
    }

    /// <summary>
    /// A jump that the player makes while a search for an enemy is still under way, as a mission's way starts one, stays where
    /// it went when the search finds its tile, which lies past the blocks around home.
    /// </summary>
    [Fact]
    public void AJumpMadeWhileASearchIsUnderWayIsNotUndoneByIt()
    {
        using var game = Game.OnHomePlanet(player =>
        {
            foreach (int block in HexGrid.GetBlockJoinList(HexGrid.GetBlockNo(player.Nation.planet_no), 1))
                foreach (var npc in player.Galaxy.Block(block).npc_list.ToList()) player.Galaxy.Remove(npc);
            // The nearest, five blocks east.
            var (x, y) = HexGrid.Cell(player.Nation.planet_no);
            player.Galaxy.AddNpc(Enumerable.Range(0, 20).Select(dy => (long)HexGrid.GetWorldNo(x / HexGrid.BlockSize * HexGrid.BlockSize + 275, y + dy))
                .First(tile => player.Galaxy.IsFree(tile)), FirstNpc);
        }).OpenMap().RestCamera();
        var (x, y) = HexGrid.Cell(WorldUtil.MyWorldNo());
        long away = HexGrid.GetWorldNo(x + 30, y + 30);
        long found = 0;
        EventManager.Register<GalaxyFindObject>(search => found = search.Tile);
        Map.FindMoveNpc(1);
        game.JumpTo(away).Play(2).RestCamera();
        Assert.True(found > 0, "The search found its raider.");
        var look = Mover.LookTargetFollowerRef!.Object.Position;
        Assert.True(HexGrid.HexDistance(away, WorldUtil.GetWorldNo_InMapArea(look.X, look.Z)) < 3,
            $"The camera looks at {HexGrid.Cell(WorldUtil.GetWorldNo_InMapArea(look.X, look.Z))}, not {HexGrid.Cell(away)}.");
    }

    static void Pan(Game game, Vector2 by) => game.Drag(Screen.Size / 2 - by / 2, by).Play(0.3f);

    static void AssertWindowMatchesModel()
    {
        var occupied = Enumerable.Range(0, GalaxyDataModel.entityTypeCount)
            .Where(no => !WorldUtil.IsWorldEmptyPlace(no) && Map.IsInViewArea(no)).ToList();
        Assert.NotEmpty(occupied);
        Assert.Equal(occupied.Select(no => ((long)no, WorldUtil.GetWorldEntityType(no))),
            Map.Shown.Values.Select(shown => (shown.no, shown.type)).Order());
    }

    [Fact]
    public void EscGoesBackFromTheOverviewToTheMapToThePlanetAndAsksToLeaveOnlyThere()
    {
        using var game = Game.OnHomePlanet().OpenMap().OpenGalaxyView();
        game.Esc().Until(() => !Map.bGalaxyView && !Planet_Panel.instance.isGalaxyView).RestCamera();
        Assert.Equal(App.SceneMode.WORLD, App.instance.Mode);
        game.Esc().Until(() => App.instance.Mode == App.SceneMode.MYPLANET).Settle();
        Assert.False(game.Shows(TermModel.instance.getTerm("msg_game_off")));
        game.Esc().See(TermModel.instance.getTerm("msg_game_off"));
    }

    /// <summary>
    /// The invasion's countdown flies to the map and on to the overview; a player who taps back to the planet before the
    /// map has zoomed out lands on the planet with its HUD, and the next time he opens the map it stays at the map.
    /// </summary>
    [Fact]
    public void GoingBackToThePlanetBeforeTheInvasionsOverviewOpensDropsTheOverview()
    {
        using var game = Game.OnHomePlanet();
        Assert.Equal((long)Constant.ALIEN_EVENT_STATUS.OUTPOST, game.User.GetServerAlienEvent()?.status);
        game.Play(2).Tap("AlienRaid").Until(() => game.Mode == App.SceneMode.WORLD && ScreenFader.instance?.IsRunning() == false
            && game.CanTap("WorldButton"), what: "the map's way home");
        Assert.False(Map.bIsEndIntroAction, "The map has already flown on to the overview.");
        game.Tap("WorldButton").Until(() => game.Mode == App.SceneMode.MYPLANET && !Planet_Panel.instance.isWorldBtnClicked)
            .Play(3);
        Assert.True(game.CanTap("Commander") && !game.CanTap("LeaveOverview"), "The planet shows the overview's HUD.");
        game.OpenMap().Play(3);
        Assert.Equal((false, false), (Planet_Panel.instance.isGalaxyView, Map.bGalaxyView));
    }

    /// <summary>
    /// What the map does a moment after it arrives, asked for on the planet: a player who taps back home before it has run
    /// has changed his mind, and neither the planet nor the next map does it by itself.
    /// </summary>
    [Theory]
    [InlineData("base")]
    [InlineData("relocation")]
    [InlineData("guard")]
    [InlineData("resources")]
    public void GoingBackToThePlanetBeforeTheMapsArrivalStepRunsDropsTheStep(string step)
    {
        using var game = step == "relocation"
            ? Game.OnHomePlanet(player => player.AddItem(Content.ItemIds.RandomMove, 1))
            : OwnClan.Led((player, clan) => clan.ResearchSlot(Shared.Clan.ClanResearchBuffs.VorholdResearch)!.research_level = 1);
        var (home, moves) = (game.Player.Nation.planet_no, game.Player.ItemCount(Content.ItemIds.RandomMove));
        if (step == "relocation")
        {
            game.Play(2);
            EventManager.Notify(EventEnum.UseRandomPlanetMoveInPlanet);
        }
        else if (step == "base") game.OpenClan().Tap("clan_base_build");
        else game.OpenClan().Tap("clan_members").Tap(ClanGrades.Name(Shared.Clan.CLANMEMBER_GRADE.G1))
            .Tap<ClanUserSlot>(row => row.data?.grade == 1).Tap(step == "guard" ? "clan_support_ship" : "clan_support_resource");
        game.Until(() => game.Mode == App.SceneMode.WORLD && ScreenFader.instance?.IsRunning() == false
            && game.CanTap("WorldButton"), what: "the map's way home");
        Assert.False(Map.bIsEndIntroAction, "The map has already taken its step.");
        game.Tap("WorldButton").Until(() => game.Mode == App.SceneMode.MYPLANET && !Planet_Panel.instance.isWorldBtnClicked);
        AssertNothingTaken(game.Play(3));
        AssertNothingTaken(game.OpenMap().Play(3));
        var look = FlatCameraPosition.CurrentInstance.LookTargetFollowerRef!.Object.Position;
        Assert.True(HexGrid.HexDistance(home, WorldUtil.GetWorldNo_InMapArea(look.X, look.Z)) < 3, "The map flew away from home.");

        void AssertNothingTaken(Game game)
        {
            Assert.Null(game.WaysOut().Top?.Name);
            Assert.False(WorldPlanetMoveControl.instance.OrNull()?.Object.Active ?? false, "The base is being placed.");
            Assert.Equal((home, moves), (game.Player.Nation.planet_no, game.Player.ItemCount(Content.ItemIds.RandomMove)));
        }
    }

    /// <summary>
    /// Esc right after the overview's exit, while the map still zooms back in, takes the player home; the planet's HUD shows
    /// without the overview's exit, which there would open the overview's layout over the planet.
    /// </summary>
    [Fact]
    public void LeavingTheMapOnTheWayBackFromTheOverviewLeavesNoOverviewButtonOnThePlanet()
    {
        using var game = Game.OnHomePlanet();
        game.Play(2).Tap("AlienRaid").Until(() => Map.bGalaxyView && game.CanTap("LeaveOverview"), what: "the overview");
        game.Tap("LeaveOverview").Esc()
            .Until(() => game.Mode == App.SceneMode.MYPLANET && !Planet_Panel.instance.isWorldBtnClicked, what: "the planet").Play(3);
        Assert.True(game.CanTap("Commander") && !game.CanTap("LeaveOverview"), "The planet shows the overview's exit.");
    }

    /// <summary>
    /// The coordinates of an empty tile chosen beside a planet in its row are wider than the tile: they stand north of it,
    /// clear of the planet's name, which they would otherwise lie on and read as.
    /// </summary>
    [Fact]
    public void AnEmptyTilesCoordinatesBesideAPlanetKeepOffItsName()
    {
        using var game = Game.OnHomePlanet().OpenMap();
        long neighbour = game.NearestNeighbour();
        long beside = new[] { neighbour + 1, neighbour - 1 }.First(WorldUtil.IsWorldEmptyPlace);
        game.JumpTo(neighbour).TapWorld(WorldUtil.GetWorldPosition(beside)).RestCamera().Screenshot("map-empty-tile-beside-planet");
        Assert.True(game.IsOpen<GalaxyEmptyTouch_Popup>(), "The empty tile offers no move.");
        var (camera, name) = (Camera.Main!, Map.GetWorldObject(neighbour)!.tGalaxyLabel!);
        var coordinates = Scenes.FindAll<GalaxyLabelEmpty>().Single().Object;
        Assert.False(UnderHud.Overlap(coordinates, name, camera), "The coordinates lie on the planet's name.");
    }
}
