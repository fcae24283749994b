using Halden.Client;
using Halden.Content;
using Halden.Engine;
using Halden.Server;
using Halden.Shared;
using Halden.Shared.UserData;
using static Halden.Shared.Constant;
using static Halden.Shared.Constant.BUILDING_LIST;

namespace Halden.Game.Tests;

/// <summary>A new player's first session, from an empty data folder, by taps alone and with nothing given to him.</summary>
public sealed class MainRoadTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void FromTheTitleToABattleAndBackAfterARestart(bool realSockets, bool inWindow)
    {
        using var game = Game.Fresh(realSockets, inWindow);
        Play(game);

        var before = Standing(game);
        Assert.Equal(before, Standing(game.Restart()));
    }

    /// <summary>
    /// The road in Korean, chosen before anything else, tapping the Korean captions. As the options do, the choice starts the
    /// game again at the title, which then speaks it.
    /// </summary>
    [Fact]
    public void TheRoadIsPlayedInKorean()
    {
        using var game = Game.Fresh().UntilTitle().Language(SystemLanguage.Korean).Relaunch().UntilTitle()
            .Screenshot("road-ko-title");
        Assert.Contains("\"새벽별\"", Play(game, Captions.Korean));
    }

    /// <summary>
    /// The answer to each request of the road is lost in turn, on the way back from a server that has done the work: every
    /// seventh in one run, so that the runs are few and the losses far apart. The player takes the offer to try again, and
    /// the road ends as it does on a good line, with client and server agreed. So it does when the sockets are cut.
    /// </summary>
    [Fact]
    public void TheRoadGoesOnWhicheverAnswerIsLostAndNothingIsDoneTwice()
    {
        const int Runs = 7;
        string expected;
        int requests;
        using (var game = Game.Fresh())
        {
            expected = Steady(Play(game));
            requests = game.Wire.RequestsSent;
        }

        for (var run = 1; run <= Runs; run++)
        {
            using var game = Game.Fresh();
            game.TakesRetries = true;
            for (var lost = run; lost <= requests; lost += Runs) game.Wire.LosesAnswersTo.Add(lost);
            var losses = $"With the answers to requests {string.Join(", ", game.Wire.LosesAnswersTo)} lost";
            var standing = Steady(Play(game));
            Assert.True(standing == expected, $"{losses}:\n{standing}\ninstead of\n{expected}");

            EachCommandWasDoneOnce(game, losses);
        }

        // Cut sockets come back by themselves, and the game loads the nation again.
        using (var game = Game.Fresh())
        {
            for (var cut = 3; cut <= requests; cut += 4) game.Wire.CutsSocketsAt.Add(cut);
            var standing = Steady(Play(game));
            Assert.True(standing == expected, $"With the sockets cut:\n{standing}\ninstead of\n{expected}");
        }

        // Gold and metal flow with time, and the retries take some.
        static string Steady(string standing)
        {
            var values = Json.ParseMap(standing);
            values.Remove("gold");
            values.Remove("metal");
            return Json.Write(values);
        }

    }

    /// <summary>Each attempt of a command that the server did was given the same answer: it was done once.</summary>
    internal static void EachCommandWasDoneOnce(Game game, string losses)
    {
        var attempts = game.Wire.Requests.Where(request => request.Packet?.Has(PacketKey.RequestId) == true)
            .GroupBy(request => request.Packet![PacketKey.RequestId], request => Done(request.Answer));
        Assert.All(attempts, answers => Assert.True(answers.OfType<string>().Distinct().Count() <= 1,
            $"{losses}, request {answers.Key} was done twice."));

        static string? Done(string? answer)
        {
            if (!Json.TryRead(answer, out JsonMap? envelope) || envelope.Get<long>("rc") != ProtocolCode.Success) return null;
            envelope.Remove("ts");
            return Json.Write(envelope);
        }
    }

    /// <summary>What the road types and the captions that it taps, in the player's language, and its pictures' prefix.</summary>
    internal sealed record Captions(
        string Nation, string Found, string BuildShips, string AutoFill, string Victory, string Ok, string Policy, string Adopt,
        string Pictures)
    {
        public static readonly Captions English =
            new(Game.NationName, "Found nation", "Build ships", "Auto fill", "Victory", "OK", "Fair Taxes", "Adopt", "road");

        public static readonly Captions Korean =
            new("새벽별", "건국", "함선 생산", "자동 편성", "승리", "확인", "공정 과세", "채택", "road-ko");

        public static Captions In(SystemLanguage language) => language == SystemLanguage.Korean ? Korean : English;
    }

    /// <summary>Plays the road from an empty data folder, and returns the standing on which client and server agree.</summary>
    internal static string Play(Game game, Captions? say = null) => PlayOn(Found(game, say), say);

    /// <summary>From the first start to the home planet.</summary>
    internal static Game Found(Game game, Captions? say = null)
    {
        say ??= Captions.English;
        if (game.UntilTitle().Tap("TouchToStart").IsOpen<AccountChange>())
            game.Screenshot($"{say.Pictures}-account").Tap("platform_guest");
        game.Type(say.Nation).Screenshot($"{say.Pictures}-nation").Tap(say.Found);
        if (game.Mode == App.SceneMode.PLAY_MOVIE) game.Screenshot($"{say.Pictures}-movie", settle: 5);
        return game.UntilHome();
    }

    /// <summary>Plays the rest of the road from the home planet.</summary>
    internal static string PlayOn(Game game, Captions? say = null)
    {
        say ??= Captions.English;
        Develop(game, say);
        BuildShips(game, say);
        RaidAnNpc(game, say);
        HuntABounty(game, say);
        Repair(game, say);

        var client = Standing(game);
        Assert.Equal(Standing(game.Player), client);
        return client;
    }

    static void Develop(Game game, Captions say)
    {
        var gold = game.User.nation.gold;
        game.Skip(minutes: 10).Screenshot($"{say.Pictures}-planet").TapBuilding(RESIDENCE)
            .Until(() => game.User.nation.gold > gold);
        foreach (var building in (BUILDING_LIST[])[HEADQUARTERS, FLEETREPAIR])
        {
            var level = game.Level(building);
            game.OpenUpgrade(building).Screenshot($"{say.Pictures}-{building}").Tap("btnBuild").Skip(minutes: 5)
                .TapBuilding(building);
            CloseAnnouncements(game.Until(() => game.Level(building) > level));
        }
    }

    static void BuildShips(Game game, Captions say)
    {
        var before = Frigates(game).ready_quantity;
        game.TapBuilding(FLEETFACTORY).Screenshot($"{say.Pictures}-factory").Tap(say.BuildShips)
            .Tap<ShipProductionSlot>(line => line.shipCategory == SHIP_TYPE.FRIGATE);
        game.Play(1).Type("10", game.Find<ShipProductionSelect>().input).Enter().Screenshot($"{say.Pictures}-ships")
            .Tap("start_ship_product").Play(3).Esc().Skip(minutes: 2);
        game.Play(2).TapBuilding(FLEETFACTORY).Until(() => Frigates(game).ready_quantity == before + 10);
        CloseAnnouncements(game);
    }

    static void RaidAnNpc(Game game, Captions say)
    {
        var npc = game.NearestNpc();
        game.OpenMap().JumpTo(npc).Screenshot($"{say.Pictures}-map").TapTile(npc).Screenshot($"{say.Pictures}-npc")
            .Tap("map_attack").Tap(say.AutoFill).Screenshot($"{say.Pictures}-setup").Tap("fleet_setup_launch");
        game.Play(2).Screenshot($"{say.Pictures}-sally").FinishLeg().FinishLeg().Until(() => game.User.fleet.sallys.Count == 0);
        Assert.Equal(1, game.User.record.npc_best_record);
        CloseAnnouncements(game);
    }

    static void HuntABounty(Game game, Captions say)
    {
        game.TapItem(ItemIds.BountySearch).Screenshot($"{say.Pictures}-bounty-item").Tap(game.Find<ItemInfoPopup>().btnUse)
            .Screenshot($"{say.Pictures}-galaxy").OpenGalaxyView().TapBounty().Screenshot($"{say.Pictures}-bounty")
            .Tap("map_attack").Tap(say.AutoFill).Tap("fleet_setup_launch");
        game.UntilTurn(8).Screenshot($"{say.Pictures}-battle").UntilResult().See(say.Victory)
            .Screenshot($"{say.Pictures}-result").Tap(say.Ok).UntilBackOnMap();
        CloseAnnouncements(game);
    }

    static void Repair(Game game, Captions say)
    {
        Assert.NotEqual(0, game.User.ship.holdings.Sum(stack => stack.damage_quantity));
        CloseAnnouncements(game.CloseMap());
        game.TapBuilding(FLEETREPAIR).Tap("FLEET_REPAIR").Screenshot($"{say.Pictures}-repair").Tap("repair_begin")
            .Skip(minutes: 5).TapBuilding(FLEETREPAIR).Settle().Screenshot($"{say.Pictures}-repaired");
        Assert.Equal(0, game.User.ship.holdings.Sum(stack => stack.damage_quantity + stack.repair_quantity));
    }

    /// <summary>Level-ups and first-kill rewards come when they will.</summary>
    static void CloseAnnouncements(Game game)
    {
        game.Play(2.5);
        for (var tries = 0; tries < 6 && UIManager.Instance.GetTopPopup() != null; tries++) game.Esc().Play(2.5);
    }

    static Shared.UserData.ShipSlotDTO Frigates(Game game) => game.User.GetShipSlot(FleetIds.Frigate, 1)!;

    /// <summary>Resources, levels, ships and items as the client knows them.</summary>
    internal static string Standing(Game game) => Standing(game.User.nation, game.User.building, game.User.ship, game.User.item);

    /// <summary>The same as the server has them.</summary>
    internal static string Standing(Player server) => Standing(server.Nation, server.Buildings, server.Ships, server.Items);

    static string Standing(NationDTO nation, BuildingDTO buildings, ShipDTO ships, ItemDTO items) => Json.Write(new
    {
        nation.name, nation.gold, nation.metal, nation.crystal, nation.exp,
        levels = buildings.holdings.OrderBy(slot => slot.building_id).Select(slot => slot.building_level).ToList(),
        ships = ships.holdings.OrderBy(stack => stack.slot_id)
            .Select(stack => new { stack.ready_quantity, stack.damage_quantity }).ToList(),
        items = items.holdings.Where(slot => slot.count > 0).OrderBy(slot => slot.id).Select(slot => new { slot.id, slot.count })
            .ToList(),
    });
}
