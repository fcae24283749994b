using Halden.Client;
using Halden.Engine;
using Halden.Server;
using Halden.Shared;
using Halden.Shared.Clan;

namespace Halden.Game.Tests;

public sealed class ClanBaseTests
{
    const int BaseTerritory = 15;

    static WorldPlanetMoveControl Control => WorldPlanetMoveControl.instance;

    /// <summary>A leader whose clan has finished the base's research, with resources, a shield and dimension energy.</summary>
    static Game Ready(SystemLanguage language) => OwnClan.Led((player, clan) =>
    {
        clan.ResearchSlot(ClanResearchBuffs.VorholdResearch)!.research_level = 1;
        (player.Gold, player.Metal, player.Cosment) = (60_000, 60_000, 20_000);
        player.AddItem(Content.ItemIds.BaseShield, 1);
        player.AddItem(Content.ItemIds.DimensionEnergy, 14);
        player.AddItem(Content.ItemIds.BaseRecall, 1);
    }).Language(language);

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void TheLeaderPlacesTheBaseAndMembersStoreShieldAndChargeItsScanner(SystemLanguage language)
    {
        using var game = Ready(language);
        game.OpenClan().Tap("clan_base_build").UntilMap().Until(() => Control.Object.Active).Play(1);
        long tile = FreeTileNear(WorldUtil.MyWorldNo());
        // A drag can end a tile short of where the finger let go; the player then drags the base on again.
        for (var drags = 0; drags < 3 && Control.curNo != tile; drags++)
        {
            var (from, to) = (Pixel(Control.curNo), Pixel(tile));
            game.Drag(from, to - from).RestCamera();
        }
        game.Screenshot($"clan-base-place-{language}").Tap("relocate_build_base").Play(3);
        long placed = game.Player.Nation.clan_no > 0 ? BaseOnServer(game) : 0;
        Assert.NotEqual(0, placed);
        game.Until(() => WorldPlanetManager.instance.GetWorldObject(placed) != null, what: "the base on the map");
        Assert.Equal(placed, ClanModel.instance.GetVorholdNo());

        game.TapTile(placed).Screenshot($"clan-base-popup-{language}");
        // The base's reinforcement is for its members: the leader is not offered it.
        Assert.False(game.CanTap("map_reinforce"));
        game.Tap("map_storage").Settle();
        var storage = game.Find<ClanStorage>();
        Assert.Equal(12_000, storage.keepResourceMax[2]);
        // Nothing chosen keeps or collects nothing, and looks it.
        Assert.False(storage.btnKeep.IsEnabled);
        storage.sliderKeep[0].Value = 0.25f;
        Assert.True(storage.btnKeep.IsEnabled);
        game.Settle().Screenshot($"clan-storage-{language}").Tap(storage.btnKeep).Settle();
        Assert.Equal((15_000, 45_000), (Kept(game).gold, game.Player.Gold));

        game.TapTile(placed).Tap("map_storage").Settle().Tap(storage.tabCollect.Object).Settle()
            .Screenshot($"clan-storage-collect-none-{language}");
        Assert.False(storage.btnCollect.IsEnabled);
        Assert.Equal([true, false, false, false], storage.sliderCollect.Select(slider => slider.IsEnabled));
        storage.sliderCollect[0].Value = 0.5f;
        game.Screenshot($"clan-storage-collect-{language}").Tap(storage.btnCollect).Settle();
        Assert.Equal(12_500, Kept(game).gold);

        game.TapTile(placed).Tap("map_manage").Tap("map_shield").Settle().Screenshot($"clan-shield-{language}");
        Assert.False(game.Find<ClanShieldPopup>().lblTime.Object.Active);
        game.Tap(game.Find<ClanShieldPopup>().slots[0].btnUse).Settle();
        game.Until(() => ClanModel.instance.vorholdDTO?.protect_attack_t_end > Common.GetNowTime(), what: "the shield");
        game.TapTile(placed).Tap("map_manage").Tap("map_shield").Settle().Screenshot($"clan-shield-up-{language}");
        Assert.True(game.Find<ClanShieldPopup>().lblTime.Object.Active);
        game.Esc();

        game.TapTile(placed).Tap("map_scanner").Settle();
        var energy = game.Find<DimensionEnergyPopup>();
        Assert.Equal(14, energy.quantity);
        game.Screenshot($"clan-energy-{language}").Tap(energy.btnDonate).Settle();
        Assert.Equal((14L, 0L), (ClanModel.instance.vorholdDTO!.scan_energy, game.Player.ItemCount(Content.ItemIds.DimensionEnergy)));

        game.TapTile(placed).Tap("map_scanner").Settle().Tap(energy.btnRunScanner).Settle();
        var targets = game.Find<AlienSelectPopup>();
        game.Screenshot($"clan-scanner-{language}").Tap(targets.scrollViewList[0].btnSelect).Play(3);
        long raid = ClanModel.instance.vorholdDTO!.raid_no;
        Assert.NotEqual(0, raid);
        // The map flies to the aliens called, which it shows with their card.
        game.Until(() => Planet_Panel.instance.GetGalaxyNo() == raid, what: "the map at the aliens");
        game.Until(() => WorldPlanetManager.instance.GetWorldObject(raid) != null, what: "the aliens on the map")
            .RestCamera().Screenshot($"clan-scanner-called-{language}");
        game.Restart();
        Assert.Equal((placed, 12_500L), (BaseOnServer(game), Kept(game).gold));

        game.OpenMap().TapTile(placed).Tap("map_manage").Tap("map_withdraw").Settle().Screenshot($"clan-base-withdraw-{language}");
        game.Tap(game.Find<CommonMsgPopup>().btnOk).Play(3);
        game.Until(() => WorldPlanetManager.instance.GetWorldObject(placed) == null, what: "the base gone from the map");
        game.RestCamera().Screenshot($"clan-base-withdrawn-{language}");
        Assert.Equal((0L, 0L, 0L), (ClanModel.instance.GetVorholdNo(), BaseOnServer(game),
            game.Player.ItemCount(Content.ItemIds.BaseRecall)));
    }

    /// <summary>
    /// Near the centre, where the first nations crowd, few tiles take a base: the map tints them, a tap on one moves the
    /// marks there, and a refused tile says why before anything is sent.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void TheMapShowsWhereABaseFitsNearAHomeInTheCrowdAndBuildsWhereTapped(SystemLanguage language)
    {
        using var game = Ready(language);
        game.OpenClan().Tap("clan_base_build").UntilMap().Until(() => Control.Object.Active).RestCamera();
        long home = WorldUtil.MyWorldNo();
        var near = GalaxyDataModel.Disc(home, 10).Select(cell => (long)WorldUtil.GetWorldNo(cell.X, cell.Y)).ToList();
        var fits = near.Where(Control.Fits).ToHashSet();
        Assert.InRange(fits.Count, 3, near.Count / 4);
        // The client tints just the tiles that the server takes a base on.
        Assert.Equal(fits, game.Server.Transact(world => near.Where(no => world.Player(game.UserNo).Galaxy.HasRoomForPlanet(no)).ToHashSet()));

        long refused = OnScreen(near.Where(no => WorldUtil.IsWorldEmptyPlace(no) && !fits.Contains(no) && HexGrid.HexDistance(no, home) >= 3));
        game.Press(Pixel(refused)).Release().Screenshot($"clan-base-refused-{language}");
        Assert.Equal((refused, false), (Control.curNo, Control.isEmptyPlace));
        game.Tap("relocate_build_base").See(TermModel.instance.getTerm("toast_vel_construction_limit"))
            .Screenshot($"clan-base-refused-toast-{language}");
        Assert.DoesNotContain(20051L, game.Wire.Commands);

        // A drag that starts on a free tile away from the marks carries them along, and the placement goes on.
        long chosen = OnScreen(fits);
        game.Drag(Pixel(refused) + new Vector2(0, 60), Pixel(chosen) - Pixel(refused) - new Vector2(0, 60)).Play(0.5f)
            .Screenshot($"clan-base-fits-{language}");
        Assert.Equal((true, chosen, true), (Control.Object.Active, Control.curNo, Control.isEmptyPlace));
        game.Tap("relocate_build_base").Play(3);
        Assert.Equal(chosen, ClanModel.instance.GetVorholdNo());
    }

    /// <summary>
    /// The map stands far out while a base is placed; once it is placed the map comes in on the base, which the player
    /// chose away from the middle, and not on the middle of the view, around home, where the base was then out of sight.
    /// </summary>
    [Fact]
    public void APlacedBaseIsWhereTheMapComesIn()
    {
        using var game = Ready(SystemLanguage.English);
        game.OpenClan().Tap("clan_base_build").UntilMap().Until(() => Control.Object.Active).RestCamera();
        long home = WorldUtil.MyWorldNo();
        var near = GalaxyDataModel.Disc(home, 12).Select(cell => (long)WorldUtil.GetWorldNo(cell.X, cell.Y)).Where(Control.Fits);
        long chosen = near.Where(no => Pixel(no) is { X: > 150 and < 1130, Y: > 160 and < 560 })
            .MaxBy(no => Vector2.Distance(Pixel(no), Screen.Size / 2));
        Assert.True(Vector2.Distance(Pixel(chosen), Screen.Size / 2) > 250, $"The base goes at {Pixel(chosen)}.");
        game.Press(Pixel(chosen)).Release().Tap("relocate_build_base").Play(3).RestCamera().Screenshot("clan-base-placed-aside");
        Assert.Equal(chosen, ClanModel.instance.GetVorholdNo());
        var at = Pixel(chosen);
        Assert.True(Vector2.Distance(at, Screen.Size / 2) < 120, $"The base stands at {at}, off the middle of the view.");
    }

    /// <summary>
    /// A base withdrawn while its label was open and placed again elsewhere is labelled afresh: the label that the pool
    /// hands out again no longer shows the old tile's coordinates under the new base.
    /// </summary>
    [Fact]
    public void ABaseMovedElsewhereShowsNoneOfTheOldTilesCoordinates()
    {
        using var game = Ready(SystemLanguage.English);
        long first = Place(game, except: HexGrid.None);
        game.TapTile(first).Tap("map_manage").Tap("map_withdraw").Settle().Tap(game.Find<CommonMsgPopup>().btnOk).Play(3);
        game.Until(() => WorldPlanetManager.instance.GetWorldObject(first) == null, what: "the base gone from the map");
        long second = Place(game, except: first);
        game.Until(() => WorldPlanetManager.instance.GetWorldObject(second)?.tGalaxyLabel != null, what: "the new base labelled");
        game.RestCamera().Screenshot("clan-base-moved");
        Assert.DoesNotContain(Coordinates(first), game.Texts);
        game.TapTile(second).Settle();
        Assert.Contains(Coordinates(second), game.Texts);

        static string Coordinates(long no) => $"x:{no % HexGrid.MapSize} y:{no / HexGrid.MapSize}";

        static long Place(Game game, long except)
        {
            game.OpenClan().Tap("clan_base_build").UntilMap().Until(() => Control.Object.Active).RestCamera();
            long home = WorldUtil.MyWorldNo();
            long chosen = OnScreen(GalaxyDataModel.Disc(home, 12).Select(cell => (long)WorldUtil.GetWorldNo(cell.X, cell.Y))
                .Where(no => Control.Fits(no) && (except == HexGrid.None || HexGrid.HexDistance(no, except) > 3)));
            game.Press(Pixel(chosen)).Release().Tap("relocate_build_base").Play(3).RestCamera();
            Assert.Equal(chosen, ClanModel.instance.GetVorholdNo());
            return chosen;
        }
    }

    /// <summary>
    /// A placement asked for from the planet and begun again from the clan's window on the map before the map's intro is
    /// over stays closed once the player closes it, and isn't opened again when the intro ends.
    /// </summary>
    [Fact]
    public void APlacementBegunAgainDuringTheMapsIntroStaysClosed()
    {
        using var game = Ready(SystemLanguage.English);
        game.OpenClan().Tap("clan_base_build").Until(() => App.instance.Mode == App.SceneMode.WORLD, what: "the map")
            .OpenClan().Tap("clan_base_build").Until(() => Control.Object.Active).EscClosing().UntilMap().Play(3);
        Assert.False(Control.Object.Active);
        Assert.Null(UIManager.Instance.Showing<UIBase>(UI_NAME.GalaxyPlanetMove_Popup));
    }

    /// <summary>
    /// Marks moved to an edge of the view, where the placement panel standing above them would cover the HUD's column down
    /// that side (the commander and the fleets out on the left, the side buttons on the right), keep the panel beside the
    /// column, and still near the marks.
    /// </summary>
    [Fact]
    public void ThePlacementPanelAtAnEdgeStandsBesideTheHudsColumn()
    {
        using var game = Ready(SystemLanguage.English);
        game.OpenClan().Tap("clan_base_build").UntilMap().Until(() => Control.Object.Active).RestCamera();
        var (hud, popup) = (Planet_Panel.instance, game.Find<GalaxyPlanetMove_Popup>());
        var root = popup.Object.GetInParents<UiRoot>()!.Object;
        Assert.Equal("state_wait", hud.shipGageInfo[0].lpState.Term);
        foreach (var (x, column) in (ReadOnlySpan<(int, SceneObject[])>)[(90, [hud.top_user, hud.shipGageInfo[0].Object]),
                     (Screen.Width - 90, [hud.rightMenu])])
            foreach (var y in (ReadOnlySpan<int>)[300, 330, 360])
            {
                game.Press(new(x, y)).Release().Play(0.5);
                var (panel, marks) = (WidgetBounds.Of(popup.Object, root), MapAnchor.Project(Control.Object.Position, default));
                var covered = column.Select(part => WidgetBounds.Of(part, root)).Where(part => part.Overlaps(panel));
                Assert.True(popup.Object.ActiveInHierarchy && !covered.Any(),
                    $"With the marks at {marks}, the panel at {panel} covers the HUD at {string.Join(", ", covered)}.");
                Assert.InRange(marks.X, panel.X - 300, panel.Right + 300);
                if (y == 330) game.Screenshot($"clan-base-place-{(x < 640 ? "left" : "right")}");
            }
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void AnotherClansTerritoryKeepsABaseAwayOnTheMapAndOnTheServerAlike(SystemLanguage language)
    {
        using var game = OwnClan.Led((player, clan) =>
        {
            clan.ResearchSlot(ClanResearchBuffs.VorholdResearch)!.research_level = 1;
            // A simulated clan's base moves to some 35 tiles east of the player's home.
            var (x, y) = HexGrid.Cell(player.Nation.planet_no);
            MoveASimulatedBase(player, HexGrid.GetWorldNo(x + 35, y));
        }).Language(language);
        game.OpenClan().Tap("clan_base_build").UntilMap().Until(() => Control.Object.Active).RestCamera();
        var (home, clanNo) = (WorldUtil.MyWorldNo(), game.Player.Nation.clan_no);
        var near = GalaxyDataModel.Disc(home, 12).Select(cell => (long)WorldUtil.GetWorldNo(cell.X, cell.Y)).ToList();
        var (free, clear) = game.Server.Transact(world =>
        {
            var galaxy = world.Player(game.UserNo).Galaxy;
            return (near.Where(no => galaxy.HasRoomForPlanet(no)).ToList(), near.Where(no => galaxy.IsClearOfOtherClans(no, clanNo)).ToHashSet());
        });
        Assert.Contains(free, no => !clear.Contains(no));
        Assert.Equal(free.Where(clear.Contains).ToHashSet(), near.Where(Control.Fits).ToHashSet());
        game.Screenshot($"clan-base-territory-{language}");

        // Sent all the same, the server refuses it in words of its own.
        game.Esc();
        WebClan.instance.ReqVorholdBuilding(free.First(no => !clear.Contains(no)));
        game.See(TermModel.instance.getTerm("msg_error_2005102")).Screenshot($"clan-base-territory-refused-{language}");
        Assert.Equal(0, ClanModel.instance.GetVorholdNo());
    }

    /// <summary>
    /// Another clan's base just past the blocks whose obstacles the map marks still keeps a base off the tiles near it:
    /// none of the tinted tiles is one that the server refuses.
    /// </summary>
    [Fact]
    public void ABaseBeyondTheMarkedBlocksKeepsTheTintOffTheTilesNearIt()
    {
        long beyond = 0;
        using var game = OwnClan.Led((player, clan) =>
        {
            clan.ResearchSlot(ClanResearchBuffs.VorholdResearch)!.research_level = 1;
            // Two blocks east of the home's block, a few tiles in: nearer than two territories to the block between.
            var (x, y) = HexGrid.Cell(player.Nation.planet_no);
            int column = (x / HexGrid.BlockSize + 2) * HexGrid.BlockSize + 4;
            beyond = MoveASimulatedBase(player, HexGrid.GetWorldNo(column, y));
        });
        game.OpenClan().Tap("clan_base_build").UntilMap().Until(() => Control.Object.Active).RestCamera();
        var clanNo = game.Player.Nation.clan_no;
        var near = GalaxyDataModel.Disc(beyond, 70).Select(cell => (long)WorldUtil.GetWorldNo(cell.X, cell.Y))
            .Where(Control.Fits).ToList();
        Assert.NotEmpty(near);
        var refused = game.Server.Transact(world =>
        {
            var galaxy = world.Player(game.UserNo).Galaxy;
            return near.Where(no => !galaxy.HasRoomForPlanet(no) || !galaxy.IsClearOfOtherClans(no, clanNo)).ToList();
        });
        Assert.Empty(refused);
    }

    /// <summary>Moves a simulated clan's base to the first free tile around a tile, and returns where it stands.</summary>
    static long MoveASimulatedBase(Player player, long near)
    {
        var other = Society.Clans(player.World, player.Zone).First(each => each.IsSimulated && each.HasBase);
        var galaxy = player.Galaxy;
        galaxy.Remove(galaxy.VorholdAt(other.Base.planet_no)!, destroyed: false);
        long tile = Enumerable.Range(0, 6).SelectMany(radius => Galaxy.Around(near, radius)).First(no => galaxy.HasRoomForPlanet(no));
        other.PlaceBase(player.World.Player(other.Leader.UserNo), tile);
        return tile;
    }

    /// <summary>The nearest of some tiles that stand clear of the interface over the map.</summary>
    static long OnScreen(IEnumerable<long> tiles) => tiles.Where(no => Pixel(no) is { X: > 300 and < 980, Y: > 260 and < 520 })
        .OrderBy(no => HexGrid.HexDistance(no, WorldUtil.MyWorldNo())).First();

    /// <summary>
    /// A base over a night: the day's allowance, kept whole, is back after midnight; the shield has run out by its time;
    /// the scanner, cooled down and its raid over, runs again on the energy left.
    /// </summary>
    [Fact]
    public void TheDaysAllowanceComesBackAtMidnightAndTheShieldAndScannerRunOut()
    {
        long tile = 0;
        using var game = OwnClan.Led((player, clan) =>
        {
            clan.ResearchSlot(ClanResearchBuffs.VorholdResearch)!.research_level = 1;
            tile = PlaceBaseNearHome(player, clan);
            (player.Gold, player.Metal) = (60_000, 60_000);
            player.AddItem(Content.ItemIds.BaseShield, 1);
            clan.Base.scan_energy = 2 * player.Tables.alien.data.Find(row => row.id == Clan.ScannerAlien)!.scan_energy;
        });
        game.OpenMap().JumpTo(tile).TapTile(tile).Tap("map_storage").Settle();
        var storage = game.Find<ClanStorage>();
        long allowance = storage.keepMaxAmount;
        Assert.Equal(allowance, storage.keepResourceMax[0]);
        storage.sliderKeep[0].Value = 1;
        game.Settle().Tap(storage.btnKeep).Settle();
        game.TapTile(tile).Tap("map_storage").Settle();
        Assert.Equal((allowance, 0L, 0L), (Kept(game).gold, storage.keepMaxAmount, storage.keepResourceMax[1]));
        game.Esc().TapTile(tile).Tap("map_manage").Tap("map_shield").Settle().Tap(game.Find<ClanShieldPopup>().slots[0].btnUse).Settle();
        game.TapTile(tile).Tap("map_scanner").Settle().Tap(game.Find<DimensionEnergyPopup>().btnRunScanner)
            .Tap(game.Find<AlienSelectPopup>().scrollViewList[0].btnSelect).Play(3);
        Assert.NotEqual(0, ClanModel.instance.vorholdDTO!.raid_no);

        game.ToMidnight(20).JumpTo(tile).TapTile(tile).Tap("map_storage").Settle().Screenshot("clan-storage-next-day");
        Assert.Equal((allowance, allowance), (storage.keepMaxAmount, storage.keepResourceMax[1]));
        game.Esc().TapTile(tile).Tap("map_manage").Tap("map_shield").Settle().Screenshot("clan-shield-over");
        Assert.False(game.Find<ClanShieldPopup>().lblTime.Object.Active);
        // A tap waits for its button to be enabled.
        game.Esc().TapTile(tile).Tap("map_scanner").Settle().Tap(game.Find<DimensionEnergyPopup>().btnRunScanner)
            .Tap(game.Find<AlienSelectPopup>().scrollViewList[0].btnSelect).Play(3);
        long clanNo = game.Player.Nation.clan_no;
        Assert.Equal((true, 0L), game.Server.Transact(world => Clan.Find(world, clanNo)!.Base is var held
            ? (held.raid_no > 0, held.scan_energy) : default));
    }

    /// <summary>
    /// A deputy, who is no leader, is offered the reinforcement of the base that its leader is not; asked to withdraw it,
    /// the aide tells him that only the leader may, and nothing is sent: the base stands, and the item is kept.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "Only the clan's leader can withdraw the base.")]
    [InlineData(SystemLanguage.Korean, "클랜장만 기지를 회수할 수 있습니다.")]
    public void ADeputyMayReinforceTheBaseButOnlyTheLeaderWithdrawsIt(SystemLanguage language, string told)
    {
        long tile = 0;
        using var game = OwnClan.Led((player, clan) =>
        {
            tile = PlaceBaseNearHome(player, clan);
            player.AddItem(Content.ItemIds.BaseRecall, 1);
            OwnClan.HandOver(player, clan);
        }).Language(language);
        game.OpenMap().JumpTo(tile).TapTile(tile);
        Assert.True(game.CanTap("map_reinforce"));
        game.Tap("map_manage").Tap("map_withdraw").See(told).Screenshot($"clan-base-withdraw-deputy-{language}");
        Assert.False(game.IsOpen<CommonMsgPopup>());
        Assert.Equal((0, tile, 1L),
            (game.Wire.Commands.Count(cc => cc == 20052), BaseOnServer(game), game.Player.ItemCount(Content.ItemIds.BaseRecall)));
    }

    /// <summary>A leader without the withdrawal item is asked for its shop price in crystals, and pays that for it.</summary>
    [Fact]
    public void ALeaderWithoutTheItemWithdrawsTheBaseForItsPriceInCrystals()
    {
        long tile = 0;
        using var game = OwnClan.Led((player, clan) => tile = PlaceBaseNearHome(player, clan));
        long price = ModelUtil.GetItemProductDTO(Content.ItemIds.BaseRecall)!.price_value, crystals = game.Player.Nation.crystal;
        game.OpenMap().JumpTo(tile).TapTile(tile).Tap("map_manage").Tap("map_withdraw").Settle()
            .Screenshot("clan-base-withdraw-crystals").Tap(game.Find<CommonMsgPopup>().btnOk).Play(3);
        Assert.Equal((0L, crystals - price), (BaseOnServer(game), game.Player.Nation.crystal));
        Assert.Equal(crystals - price, game.User.nation.crystal);
    }

    [Fact]
    public void DimensionEnergyUsedFromTheInventoryIsDonatedWithoutTheScanner()
    {
        using var game = OwnClan.Led((player, clan) =>
        {
            clan.ResearchSlot(ClanResearchBuffs.VorholdResearch)!.research_level = 1;
            PlaceBaseNearHome(player, clan);
            player.AddItem(Content.ItemIds.DimensionEnergy, 22);
        });
        game.Settle().UseItem(Content.ItemIds.DimensionEnergy).Settle();
        var popup = game.Find<DimensionEnergyPopup>();
        Assert.False(popup.btnRunScanner.Object.Active);
        // All that is held is offered, so only the minus can move; none taken leaves only the plus.
        (long, bool, bool) Steps() => (popup.quantity, popup.btnMinus.IsEnabled, popup.btnPlus.IsEnabled);
        Assert.Equal((22L, true, false), Steps());
        // What is typed counts at once, without a return: a tap on donate gives what the field shows.
        game.Type("0", popup.inputQuantity);
        Assert.Equal((0L, false, true), Steps());
        game.Type("99", popup.inputQuantity);
        Assert.Equal(((22L, true, false), "22"), (Steps(), popup.inputQuantity.Value));
        game.Tap("glyph_minus").Settle();
        Assert.Equal((21L, true, true), Steps());
        game.Type("5", popup.inputQuantity).Screenshot("clan-energy-inventory").Tap(popup.btnDonate).Settle();
        Assert.Equal(17, game.Player.ItemCount(Content.ItemIds.DimensionEnergy));
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void ABaseDestroyedReportTellsWhereTheBaseStandsAndWhatItLostAndLeadsThere(SystemLanguage language)
    {
        long tile = 0, report = 0;
        using var game = OwnClan.Led((player, clan) =>
        {
            clan.ResearchSlot(ClanResearchBuffs.VorholdResearch)!.research_level = 1;
            tile = PlaceBaseNearHome(player, clan);
            report = player.Send(PostCategory.Clan, (long)PostClanType.VorholdHalfDestroy, new VorholdDestroyedDTO
            {
                planet_no = tile, loss_rate = 20, nation = new() { name = "Korvane", clan_name = "VXL" },
                storage = new() { gold = 3_000, metal = 2_000, cosment = 150, dark = 40 },
            }).no;
        }).Language(language);
        var terms = TermModel.instance;
        game.MailTab(PostCategory.Clan).OpenPost(report).Screenshot($"clan-base-destroyed-{language}");
        var body = game.Find<ClanVorholdDestroyedInfo>();
        Assert.Equal($"X:{tile % 1000},Y:{tile / 1000}\n{terms.GetTermTerm("msg_vel_need_repair_lose", 20)}", body.lblText.PlainText);
        Assert.Equal(["[VXL] Korvane", "3,000", "2,000", "150", "40", "20%"],
            new[] { body.lblAttacker, body.lblGold, body.lblMetal, body.lblCosment, body.lblDark, body.lblLossRate }.Select(label => label.PlainText));
        Assert.True(body.btnRepair.Active && body.btnStorage.Active);

        // A post that lost its record on the way shows the bare news, with nothing lost and no way to the base.
        body.SetData(new() { category = (long)PostCategory.Clan, type = (long)PostClanType.VorholdHalfDestroy });
        Assert.Equal((terms.getTerm("msg_vel_half_destroyed"), "-", "0", "0%", false, false), (body.lblText.PlainText,
            body.lblAttacker.PlainText, body.lblGold.Text, body.lblLossRate.Text, body.btnRepair.Active, body.btnStorage.Active));

        game.Esc().Restart().MailTab(PostCategory.Clan).OpenPost(report);
        game.Tap(game.Find<ClanVorholdDestroyedInfo>().btnRepair).UntilMap().RestCamera();
        Assert.False(game.IsOpen<PostReportPopup>());
        var seen = Camera.Main!.WorldToViewport(WorldUtil.GetWorldPosition(tile));
        Assert.InRange(seen.X, 0.4f, 0.6f);
        Assert.InRange(seen.Y, 0.4f, 0.6f);
    }

    /// <summary>
    /// The galaxy's overview rings the mates' planets, the leader's and the clan's base, each kind for as long as its filter is
    /// on; the player's own planet is home and no mate's.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void TheOverviewMarksTheMatesTheLeaderAndTheBaseThatItsFiltersChoose(SystemLanguage language)
    {
        long baseTile = 0, leaderTile = 0;
        using var game = OwnClan.Led((player, clan) =>
        {
            baseTile = PlaceBaseNearHome(player, clan);
            OwnClan.HandOver(player, clan);
            leaderTile = clan.Leader.PlanetNo;
        }).Language(language).OpenMap().OpenGalaxyView();
        var labels = WorldObjectLabelPoolManager.instance;
        var mates = labels.Object.Find("WorldLabel_CLAN_POSITION")!.Require<SpawnPool>();
        bool Over(long tile, SceneObject mark) =>
            Vector2.Distance(new(mark.Position.X, mark.Position.Z), WorldUtil.GetWorldPosition(tile) is var at ? new(at.X, at.Z) : default) < 0.01f;
        (int, bool, bool) Marked() => (mates.SpawnedCount, labels.galaxyViewClanLeader.Active, labels.galaxyViewClanVorhold.Active);

        Assert.Equal((2, true, true), Marked());
        Assert.True(Over(leaderTile, labels.galaxyViewClanLeader) && Over(baseTile, labels.galaxyViewClanVorhold));
        game.Tap("Filters").Settle().Screenshot($"overview-clan-{language}");
        game.Tap("hud_filter_members").Settle();
        Assert.Equal((0, true, true), Marked());
        game.Tap("hud_filter_leader").Tap("hud_filter_base").Settle();
        Assert.Equal((0, false, false), Marked());
        game.Tap("hud_filter_members").Settle().Screenshot($"overview-clan-mates-only-{language}");
        Assert.Equal((2, false, false), Marked());
    }

    /// <summary>Places the clan's base where it finds room near the player's home, and answers its tile.</summary>
    static long PlaceBaseNearHome(Player player, Clan clan)
    {
        long tile = player.Galaxy.FindRoomForPlanet(player.Nation.planet_no, 4);
        clan.PlaceBase(player, tile);
        return tile;
    }

    /// <summary>Where the server has the player's clan's base, 0 where it has none.</summary>
    static long BaseOnServer(Game game)
    {
        long clanNo = game.Player.Nation.clan_no;
        return game.Server.Transact(world => Clan.Find(world, clanNo)!.Base.planet_no);
    }

    static ClanStorageSlotDTO Kept(Game game)
    {
        var (clanNo, userNo) = (game.Player.Nation.clan_no, game.UserNo);
        return game.Server.Transact(world => Clan.Find(world, clanNo)!.Kept(world, userNo, create: false)!.Slot);
    }

    /// <summary>A tile where the base fits, as the map tints it: room for its seven tiles, and clear of other clans' territories.</summary>
    internal static long FreeTileNear(long tile) => GalaxyDataModel.Disc(tile, 8).Select(cell => WorldUtil.GetWorldNo(cell.X, cell.Y))
        .Where(no => HexGrid.HexDistance(no, tile) >= 4).OrderBy(no => HexGrid.HexDistance(no, tile))
        .First(no => GalaxyDataModel.Disc(no, 2).All(cell => WorldUtil.IsWorldEmptyPlace(WorldUtil.GetWorldNo(cell.X, cell.Y)))
            && GalaxyDataModel.Disc(no, BaseTerritory).All(cell => !GalaxyDataModel.instance.galaxyVorholdArea[cell.Y, cell.X]));

    internal static Vector2 Pixel(long no) => Camera.Main!.WorldToScreen(WorldUtil.GetWorldPosition(no)).AsVector2();
}
